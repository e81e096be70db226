namespace Mudhaul.Engine.Rendering;

/// <summary>
/// An <see cref="IDrawer2D"/> that keeps the frame's calls instead of drawing them: the headless back end draws
/// into one, so tests and scripts can see what a player would see. Text is measured as if every glyph were
/// <see cref="GlyphWidth"/> of the font size wide. Once its lists have grown it records without allocating.
/// Main thread only.
/// </summary>
public sealed class DrawRecorder : IDrawer2D
{
    /// <summary>Width of one glyph as a share of the font size, for <see cref="MeasureText"/>.</summary>
    public const float GlyphWidth = 0.55f;

    private readonly List<DrawCommand> commands = new(256);
    private char[] pool = new char[1024];
    private int used;

    public Vector2 Size { get; private set; }

    /// <summary>The commands since the last <see cref="Clear"/>, in drawing order.</summary>
    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>Rectangles and pictures drawn since the last <see cref="Clear"/>.</summary>
    public int QuadCount { get; private set; }

    /// <summary>Texts drawn since the last <see cref="Clear"/>.</summary>
    public int TextCount { get; private set; }

    /// <summary>The texts drawn since the last <see cref="Clear"/>, in drawing order (a fresh list: for tests).</summary>
    public IReadOnlyList<string> Texts
    {
        get
        {
            var texts = new List<string>(TextCount);
            foreach (var c in commands)
            {
                if (c.Kind == DrawKind.Text)
                {
                    texts.Add(TextOf(c));
                }
            }
            return texts;
        }
    }

    /// <summary>Forgets the last frame's calls and starts one on a surface of <paramref name="size"/> pixels.</summary>
    public void BeginFrame(Vector2 size)
    {
        Size = size;
        Clear();
    }

    public void Clear()
    {
        commands.Clear();
        used = 0;
        QuadCount = 0;
        TextCount = 0;
    }

    public void FillRect(Rect rect, Color color, Rect clip)
    {
        QuadCount++;
        commands.Add(new DrawCommand(DrawKind.Rect, rect, color, clip));
    }

    public void DrawPicture(Picture picture, Rect rect, Color tint, float angleDegrees, Vector2 pivot, Rect clip)
    {
        QuadCount++;
        commands.Add(new DrawCommand(DrawKind.Picture, rect, tint, clip, picture, angleDegrees, pivot));
    }

    public void DrawText(ReadOnlySpan<char> text, Rect rect, float fontSize, Color color, TextAlign align, bool wrap, Rect clip)
    {
        if (used + text.Length > pool.Length)
        {
            Array.Resize(ref pool, Math.Max(pool.Length * 2, used + text.Length));
        }
        text.CopyTo(pool.AsSpan(used));
        TextCount++;
        commands.Add(new DrawCommand(DrawKind.Text, rect, color, clip, null, 0f, default, fontSize, align, wrap, used, text.Length));
        used += text.Length;
    }

    public Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize) => new(text.Length * fontSize * GlyphWidth, fontSize);

    /// <summary>The text of a text command ("" for the others).</summary>
    public string TextOf(in DrawCommand command) =>
        command.Kind == DrawKind.Text ? new string(pool, command.TextStart, command.TextLength) : "";

    /// <summary>The first text command showing exactly <paramref name="text"/>, or null when none does.</summary>
    public DrawCommand? FindText(string text)
    {
        foreach (var c in commands)
        {
            if (c.Kind == DrawKind.Text && pool.AsSpan(c.TextStart, c.TextLength).SequenceEqual(text))
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>
    /// The colour of the topmost flat rectangle or unturned picture covering <paramref name="windowPoint"/>
    /// (origin top left) inside its clip, as a screenshot would show it before blending; null when nothing does.
    /// </summary>
    public Color? ColorAt(Vector2 windowPoint)
    {
        for (var i = commands.Count - 1; i >= 0; i--)
        {
            var c = commands[i];
            if (c.Kind == DrawKind.Text || c.AngleDegrees != 0f || !c.Rect.Contains(windowPoint) || !c.Clip.Contains(windowPoint))
            {
                continue;
            }
            return c.Picture == null ? c.Color : c.Color * SamplePicture(c.Picture, c.Rect, windowPoint);
        }
        return null;
    }

    private static Color SamplePicture(Picture p, Rect r, Vector2 at)
    {
        var u = (at.X - r.X) / r.Width;
        var v = (at.Y - r.Y) / r.Height;
        return p.GetPixel((int)(u * p.Width), (int)(v * p.Height));
    }
}
