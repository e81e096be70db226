namespace Mudhaul.Engine.Rendering;

/// <summary>
/// Flat drawing over the 3D view: what the GUI pass, the canvases and the screen painters draw through, and what a
/// back end implements (the window draws at once, the headless back end records). Every rectangle, pivot and clip
/// is in window pixels with the origin at the top left, y down. Colours are straight alpha with every opacity group
/// already multiplied in. Calls come in drawing order (later ones on top); each is clipped to <c>clip</c>
/// (<see cref="Rect.Unbounded"/> when nothing clips it).
/// Valid only in the draw phase (the GUI pass and <see cref="IScreenPainter.Paint"/>), on the main thread;
/// implementations must not keep the text span past the call.
/// </summary>
public interface IDrawer2D
{
    /// <summary>Size of the drawing surface, pixels.</summary>
    Vector2 Size { get; }

    /// <summary>A flat rectangle.</summary>
    void FillRect(Rect rect, Color color, Rect clip);

    /// <summary>
    /// <paramref name="picture"/> stretched over <paramref name="rect"/>, tinted, turned clockwise on screen by
    /// <paramref name="angleDegrees"/> about <paramref name="pivot"/> (window pixels).
    /// </summary>
    void DrawPicture(Picture picture, Rect rect, Color tint, float angleDegrees, Vector2 pivot, Rect clip);

    /// <summary>
    /// Text in <paramref name="rect"/> at <paramref name="fontSize"/> window pixels, placed by <paramref name="align"/>
    /// (see <see cref="TextLayout"/>); with <paramref name="wrap"/> lines break at spaces to fit the rectangle's
    /// width (and at '\n' always).
    /// </summary>
    void DrawText(ReadOnlySpan<char> text, Rect rect, float fontSize, Color color, TextAlign align, bool wrap, Rect clip);

    /// <summary>Width and height one line of <paramref name="text"/> covers at <paramref name="fontSize"/>, pixels.</summary>
    Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize);
}
