namespace Mudhaul.Engine.Rendering;

/// <summary>
/// Where a headless frame's painters draw when no recorder watches: it keeps nothing, and measures text as the
/// recorder does, so what a component works out from a measurement is the same either way. Main thread only.
/// </summary>
internal sealed class DiscardDrawer2D : IDrawer2D
{
    public Vector2 Size { get; set; }

    public void FillRect(Rect rect, Color color, Rect clip)
    {
    }

    public void DrawPicture(Picture picture, Rect rect, Color tint, float angleDegrees, Vector2 pivot, Rect clip)
    {
    }

    public void DrawText(ReadOnlySpan<char> text, Rect rect, float fontSize, Color color, TextAlign align, bool wrap, Rect clip)
    {
    }

    public Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize) => new(text.Length * fontSize * DrawRecorder.GlyphWidth, fontSize);
}
