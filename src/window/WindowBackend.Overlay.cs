namespace Mudhaul.Window;

public sealed partial class WindowBackend
{
    // The screens' layouts are authored for 800 x 480 and scaled by the smaller of the two ratios; the overlay's
    // spots and text follow them, so they keep to the same gaps at every window size.
    private const float LayoutWidth = 800f, LayoutHeight = 480f;

    // OverlayTextSize is the line height at 1280 x 720, a layout scale of 1.5.
    private const float SizeScale = 1.5f;

    // Spots the screens tend to leave to their scenery, in the order tried: an anchor on the screen (0 left or
    // top, 1 right or bottom) and an offset inward in layout pixels. First, the left edge above the bottom-left
    // buttons (the arena's BRAKE pad reaches 155 up); then the bottom gap right of those buttons; then the corners.
    private static readonly (float X, float Y, float Dx, float Dy)[] Spots =
    [
        (0f, 1f, 3f, 162f), (0f, 1f, 176f, 3f), (0f, 0.5f, 3f, 0f), (0f, 0f, 3f, 3f), (1f, 0.5f, 3f, 0f),
        (0.5f, 1f, 0f, 3f), (1f, 1f, 3f, 3f), (1f, 0f, 3f, 3f), (0.5f, 0f, 0f, 3f),
    ];

    private readonly char[] overlayTop = new char[64];
    private readonly char[] overlayBottom = new char[64];
    private int overlaySpot;

    /// <summary>Where the overlay was drawn last, GUI pixels (origin top left).</summary>
    internal Rect OverlayRect { get; private set; }

    /// <summary>
    /// The F3 overlay: the last frame's work in ms, the frame rate and the frame cap over the bytes it allocated and its draw calls.
    /// It sits in the first of a few spots that nothing of this frame's screen was drawn on (backdrops aside), and
    /// stays there while that spot is free, so it hides none of the menus' or the contest's labels, buttons or icons.
    /// </summary>
    private void DrawOverlay()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var scale = MathF.Min(width / LayoutWidth, height / LayoutHeight);
        var size = MathF.Max(10f, settings.OverlayTextSize * scale / SizeScale);

        var top = overlayTop.AsSpan();
        var n = 0;
        AppendNumber(top, ref n, Stats?.LastFrameMs ?? 0, "F2");
        Append(top, ref n, " ms  ");
        AppendNumber(top, ref n, Raylib.GetFPS(), "F0");
        Append(top, ref n, " fps (cap ");
        if (FrameCap > 0)
        {
            AppendNumber(top, ref n, FrameCap, "F0");
        }
        else
        {
            Append(top, ref n, "none");
        }
        Append(top, ref n, vsync ? ", vsync)" : ")");
        var bottom = overlayBottom.AsSpan();
        var m = 0;
        AppendNumber(bottom, ref m, Stats?.LastFrameAllocBytes ?? 0, "F0");
        Append(bottom, ref m, " B  ");
        AppendNumber(bottom, ref m, LastDrawCalls, "F0");
        Append(bottom, ref m, " draws");

        var d = drawer!;
        var first = d.MeasureText(top[..n], size);
        var second = d.MeasureText(bottom[..m], size);
        var pad = MathF.Round(size * 0.3f);
        var box = new Vector2(MathF.Max(first.X, second.X) + 2f * pad, first.Y + second.Y + pad);
        // The marks are taken before the overlay draws, so it never steps aside for itself.
        d.Marks.Enabled = false;
        var at = Place(overlaySpot, box, width, height, scale);
        if (d.Marks.Covers(at))
        {
            for (var i = 0; i < Spots.Length; i++)
            {
                var r = Place(i, box, width, height, scale);
                if (!d.Marks.Covers(r))
                {
                    overlaySpot = i;
                    at = r;
                    break;
                }
            }
        }
        OverlayRect = at;
        d.FillRect(at, new Color(0f, 0f, 0f, 0.6f));
        d.DrawLine(top[..n], new Vector2(at.X + pad, at.Y + pad * 0.5f), size, Color.White);
        d.DrawLine(bottom[..m], new Vector2(at.X + pad, at.Y + pad * 0.5f + first.Y), size, Color.White);
    }

    private static Rect Place(int spot, Vector2 box, float width, float height, float scale)
    {
        var (ax, ay, dx, dy) = Spots[spot];
        // Inward from the anchor: right of a left anchor, left of a right one, centred on a middle one.
        var x = ax * width + (ax < 0.25f ? dx * scale : ax > 0.75f ? -dx * scale - box.X : -box.X * 0.5f);
        var y = ay * height + (ay < 0.25f ? dy * scale : ay > 0.75f ? -dy * scale - box.Y : -box.Y * 0.5f);
        return new Rect(MathF.Round(x), MathF.Round(y), box.X, box.Y);
    }

    private static void Append(Span<char> into, ref int n, string s)
    {
        s.AsSpan().CopyTo(into[n..]);
        n += s.Length;
    }

    private static void AppendNumber(Span<char> into, ref int n, double value, string format)
    {
        if (value.TryFormat(into[n..], out var written, format, System.Globalization.CultureInfo.InvariantCulture))
        {
            n += written;
        }
    }
}
