namespace Mudhaul.Game.Contest;

/// <summary>
/// A small plot of the pull on a result panel, drawn with the canvas's own rectangles: each tractor's distance
/// from its finish line over time (the player's green, the rival's red; the line itself is the bottom), a white
/// rule at "GO", and an amber tick under each press of the gas. Built each time the panel is shown, from the
/// scene's <see cref="PullRecord"/>; it sits on the plot's area, whose size is the plot's. The pieces are made
/// once, hidden, when the scene is built (<see cref="Prepare"/>), and reused on each build, so showing the card makes
/// no objects.
/// </summary>
public sealed class PullPlot : Component
{
    /// <summary>Most line pieces per tractor; a long pull is drawn from evenly spaced samples.</summary>
    public const int MaxPoints = 120;

    public static readonly Color PlayerColor = Color.FromHex(0x5FD35F);

    public static readonly Color RivalColor = Color.FromHex(0xE0503C);

    public static readonly Color GoColor = Color.White;

    public static readonly Color PressColor = Color.FromHex(0xF2B632);

    private const float Thickness = 2f;
    private const float PressTick = 6f;

    /// <summary>Pieces made up front: a flat and an upright one per step of both curves, the "GO" rule and room for presses.</summary>
    private const int Reserve = (4 * MaxPoints) + 1 + 128;

    public PullRecord? Record;

    private readonly List<Pooled> pieces = new(Reserve);
    private GameObject? drawn;
    private int used;

    /// <summary>The samples drawn for each tractor the last time the plot was built (0 when there was nothing to draw).</summary>
    public int PointsDrawn { get; private set; }

    /// <summary>Gas presses marked the last time.</summary>
    public int PressesDrawn { get; private set; }

    protected override void OnEnabled() => Build();

    /// <summary>
    /// Makes the plot's holder and its pieces, hidden, unless made already: called by the scene builder, so the
    /// objects come with the scene's load and not with the card's first showing (hidden objects are not dumped).
    /// </summary>
    public void Prepare()
    {
        if (drawn != null)
        {
            return;
        }
        drawn = Scene.CreateObject("Plot", GameObject);
        drawn.AddComponent<RectTransform>().Stretch();
        while (pieces.Count < Reserve)
        {
            MakePiece();
        }
    }

    /// <summary>Draws the plot again from the record as it is now.</summary>
    public void Build()
    {
        Prepare();
        used = 0;
        Draw();
        // Pieces the last build showed and this one did not use.
        for (var i = used; i < pieces.Count; i++)
        {
            pieces[i].GameObject.SetActive(false);
        }
    }

    private void Draw()
    {
        PointsDrawn = 0;
        PressesDrawn = 0;
        var rt = GetComponent<RectTransform>();
        if (Record == null || Record.Count < 2 || rt == null)
        {
            return;
        }
        var size = rt.SizeDelta;
        var top = MathF.Max(Max(Record.Player), Max(Record.Rival)) * 1.1f;
        if (top <= 0f)
        {
            return;
        }
        var length = (Record.Count - 1) * PullRecord.Interval;
        PointsDrawn = Curve(Record.Player, size, top, PlayerColor);
        Curve(Record.Rival, size, top, RivalColor);
        if (!float.IsNaN(Record.GoAt))
        {
            Piece(new Vector2((Record.GoAt / length) * size.X, 0f), new Vector2(1f, size.Y), GoColor);
        }
        foreach (var at in Record.Presses)
        {
            if (at <= length)
            {
                Piece(new Vector2((at / length) * size.X, 0f), new Vector2(1.5f, PressTick), PressColor);
                PressesDrawn++;
            }
        }
    }

    /// <summary>A line through the samples: for each step a flat piece, then an upright one joining the next height.</summary>
    private int Curve(ReadOnlySpan<float> samples, Vector2 size, float top, Color color)
    {
        var steps = Math.Min(MaxPoints, samples.Length - 1);
        var last = new Vector2(0f, Height(samples[0], size, top));
        for (var i = 1; i <= steps; i++)
        {
            var index = (int)MathF.Round(i * (samples.Length - 1) / (float)steps);
            var next = new Vector2(i * size.X / steps, Height(samples[index], size, top));
            Piece(new Vector2(last.X, last.Y - (Thickness / 2f)), new Vector2(next.X - last.X + (Thickness / 2f), Thickness), color);
            var low = MathF.Min(last.Y, next.Y);
            var rise = MathF.Abs(next.Y - last.Y);
            if (rise > 0.5f)
            {
                Piece(new Vector2(next.X - (Thickness / 2f), low), new Vector2(Thickness, rise), color);
            }
            last = next;
        }
        return steps + 1;
    }

    private static float Height(float distance, Vector2 size, float top) => Math.Clamp(distance / top, 0f, 1f) * size.Y;

    /// <summary>A flat rectangle at <paramref name="corner"/> (bottom left, reference pixels inside the plot): the next piece, shown.</summary>
    private void Piece(Vector2 corner, Vector2 size, Color color)
    {
        if (used == pieces.Count)
        {
            // More presses than the reserve holds: a rare long pumping pull makes the rest now.
            MakePiece();
        }
        var piece = pieces[used++];
        piece.Transform.Set(Vector2.Zero, Vector2.Zero, corner, size, Vector2.Zero);
        piece.Image.Color = color;
        piece.GameObject.SetActive(true);
    }

    private void MakePiece()
    {
        var go = Scene.CreateObject("Piece", drawn!);
        go.SetActive(false);
        var rt = go.AddComponent<RectTransform>();
        var image = go.AddComponent<Image>();
        image.BlocksHits = false;
        pieces.Add(new Pooled(go, rt, image));
    }

    private static float Max(ReadOnlySpan<float> values)
    {
        var max = 0f;
        foreach (var v in values)
        {
            max = MathF.Max(max, v);
        }
        return max;
    }

    private readonly record struct Pooled(GameObject GameObject, RectTransform Transform, Image Image);
}
