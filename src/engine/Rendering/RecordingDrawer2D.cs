namespace Mudhaul.Engine.Rendering;

/// <summary>
/// The headless 2D drawer: draws nothing, but counts what a frame asked for and keeps the last frame's text, so
/// tests can see that a label was drawn. Text is measured as if every glyph were 0.55 of the line height wide.
/// </summary>
public sealed class RecordingDrawer2D : IDrawer2D
{
    private readonly List<RectF> clips = [];
    private readonly List<string> texts = [];

    public RecordingDrawer2D(Screen screen) => Screen = screen;

    private Screen Screen { get; }

    public Vector2 Size => new(Screen.Width, Screen.Height);

    /// <summary>Rectangles and pictures drawn since <see cref="BeginFrame"/>.</summary>
    public int QuadCount { get; private set; }

    /// <summary>Texts drawn since <see cref="BeginFrame"/> (kept only when <see cref="KeepTexts"/> is on, as it allocates).</summary>
    public IReadOnlyList<string> Texts => texts;

    /// <summary>Keep a copy of each text drawn (tests); off by default so headless runs stay allocation-free.</summary>
    public bool KeepTexts { get; set; }

    public int TextCount { get; private set; }

    internal void BeginFrame()
    {
        QuadCount = 0;
        TextCount = 0;
        texts.Clear();
        clips.Clear();
    }

    public void FillRect(RectF rect, Color color) => QuadCount++;

    public void DrawPictureRotated(Picture picture, RectF rect, Color tint, float angleDegrees, Vector2 pivot) => QuadCount++;

    public void DrawPicture(Picture picture, RectF rect, Color tint, RectF? source = null) => QuadCount++;

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Color color)
    {
        TextCount++;
        if (KeepTexts)
        {
            texts.Add(text.ToString());
        }
    }

    public Vector2 MeasureText(ReadOnlySpan<char> text, float size) => new(text.Length * size * 0.55f, size);

    public void PushClip(RectF rect) => clips.Add(clips.Count > 0 ? clips[^1].Intersect(rect) : rect);

    public void PopClip()
    {
        if (clips.Count > 0)
        {
            clips.RemoveAt(clips.Count - 1);
        }
    }
}
