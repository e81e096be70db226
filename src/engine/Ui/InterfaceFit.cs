namespace Mudhaul.Engine.Ui;

/// <summary>
/// How far a canvas's layout may grow past its fitted size. A top element's edges move in straight lines as the
/// scale grows (anchors stay, offsets and sizes grow), so each edge gives the factor at which it reaches the
/// screen's edge, and each pair of elements apart at the fitted size the factor at which they meet. Elements
/// outside the screen at the fitted size (parked for a slide-in), hidden ones, and pairs already overlapping there
/// (a panel over its backdrop) are left out: each set of shown panels is a screen of its own and gets the size it
/// has room for.
/// </summary>
internal static class InterfaceFit
{
    /// <summary>The largest factor (at least 1) the layout of <paramref name="canvas"/> allows at <paramref name="fitted"/> pixels per reference pixel.</summary>
    public static float Largest(Canvas canvas, float fitted)
    {
        var screen = canvas.PixelRect;
        var children = canvas.Transform.Children;
        var limit = float.PositiveInfinity;
        for (var i = 0; i < children.Count; i++)
        {
            if (!Edges(children[i], screen, fitted, out var a) || !Inside(a, screen))
            {
                continue;
            }
            limit = MathF.Min(limit, ScreenLimit(a, screen));
            for (var j = i + 1; j < children.Count; j++)
            {
                if (Edges(children[j], screen, fitted, out var b) && Inside(b, screen) && Apart(a, b, 1f))
                {
                    limit = MathF.Min(limit, PairLimit(a, b));
                }
            }
        }
        return MathF.Max(1f, limit);
    }

    /// <summary>An element's edges as a factor k grows: low = Lo + k·DLo, high = Hi + k·DHi, per axis.</summary>
    private readonly record struct Lines(Vector2 Lo, Vector2 DLo, Vector2 Hi, Vector2 DHi)
    {
        public Vector2 Low(float k) => Lo + (k * DLo);

        public Vector2 High(float k) => Hi + (k * DHi);
    }

    private static bool Edges(Transform t, Rect screen, float fitted, out Lines lines)
    {
        lines = default;
        var rt = t.GameObject.GetComponent<RectTransform>();
        if (rt == null || !t.GameObject.ActiveSelf || t.GameObject.GetComponent<Canvas>() != null)
        {
            return false;
        }
        var size = new Vector2(screen.Width, screen.Height);
        var min = rt.AnchorMin * size;
        var max = rt.AnchorMax * size;
        var lo = (rt.AnchoredPosition - (rt.SizeDelta * rt.Pivot)) * fitted;
        var hi = (rt.AnchoredPosition + (rt.SizeDelta * (Vector2.One - rt.Pivot))) * fitted;
        lines = new Lines(min, lo, max, hi);
        return lines.High(1f).X - lines.Low(1f).X > 0f && lines.High(1f).Y - lines.Low(1f).Y > 0f;
    }

    private static bool Inside(Lines a, Rect screen)
    {
        const float slack = 0.5f;
        var lo = a.Low(1f);
        var hi = a.High(1f);
        return lo.X >= -slack && lo.Y >= -slack && hi.X <= screen.Width + slack && hi.Y <= screen.Height + slack;
    }

    private static float ScreenLimit(Lines a, Rect screen)
    {
        var limit = float.PositiveInfinity;
        limit = MathF.Min(limit, Reach(a.Lo.X, a.DLo.X, 0f, below: true));
        limit = MathF.Min(limit, Reach(a.Lo.Y, a.DLo.Y, 0f, below: true));
        limit = MathF.Min(limit, Reach(a.Hi.X, a.DHi.X, screen.Width, below: false));
        limit = MathF.Min(limit, Reach(a.Hi.Y, a.DHi.Y, screen.Height, below: false));
        return limit;
    }

    /// <summary>The k at which the edge c + k·d reaches <paramref name="bound"/> from inside; infinity if it never does.</summary>
    private static float Reach(float c, float d, float bound, bool below)
    {
        var moving = below ? d < 0f : d > 0f;
        return moving ? (bound - c) / d : float.PositiveInfinity;
    }

    private static bool Apart(Lines a, Lines b, float k)
    {
        const float touch = 0.01f;
        return a.High(k).X <= b.Low(k).X + touch || b.High(k).X <= a.Low(k).X + touch
            || a.High(k).Y <= b.Low(k).Y + touch || b.High(k).Y <= a.Low(k).Y + touch;
    }

    /// <summary>The largest k that keeps <paramref name="a"/> and <paramref name="b"/> apart along one of the ways they are apart at 1.</summary>
    private static float PairLimit(Lines a, Lines b)
    {
        var best = 1f;
        best = MathF.Max(best, Gap(a.Hi.X, a.DHi.X, b.Lo.X, b.DLo.X));
        best = MathF.Max(best, Gap(b.Hi.X, b.DHi.X, a.Lo.X, a.DLo.X));
        best = MathF.Max(best, Gap(a.Hi.Y, a.DHi.Y, b.Lo.Y, b.DLo.Y));
        best = MathF.Max(best, Gap(b.Hi.Y, b.DHi.Y, a.Lo.Y, a.DLo.Y));
        return best;
    }

    /// <summary>While high(k) ≤ low(k) holds: the k where the gap closes (1 when it is already shut, infinity when it never closes).</summary>
    private static float Gap(float hi, float dHi, float lo, float dLo)
    {
        var gap = lo - hi;
        var closing = dHi - dLo;
        if (gap + (closing * -1f) < -0.01f)
        {
            // Not apart this way at k = 1.
            return 1f;
        }
        return closing <= 0f ? float.PositiveInfinity : gap / closing;
    }
}
