namespace Mudhaul.Engine.Ui;

/// <summary>
/// What a back end implements to draw the 2D layers (the GUI pass, then the canvases) over the cameras. Every
/// rectangle, pivot and clip is in window pixels with the origin at the top left, y down. Colours are straight
/// alpha with every opacity group already multiplied in. Commands come in drawing order (later ones on top);
/// a command is clipped to <c>clip</c> (<see cref="Rect.Unbounded"/> when nothing clips it).
/// Called on the main thread in the draw phase; implementations must not keep the text span past the call.
/// </summary>
public interface IDraw2D
{
    /// <summary>A flat rectangle.</summary>
    void FillRect(Rect rect, Color color, Rect clip);

    /// <summary>
    /// <paramref name="picture"/> stretched over <paramref name="rect"/>, tinted, turned clockwise on screen by
    /// <paramref name="angleDegrees"/> about <paramref name="pivot"/> (window pixels).
    /// </summary>
    void DrawPicture(Picture picture, Rect rect, Color tint, float angleDegrees, Vector2 pivot, Rect clip);

    /// <summary>
    /// Text in <paramref name="rect"/> at <paramref name="fontSize"/> window pixels, placed by <paramref name="align"/>;
    /// with <paramref name="wrap"/> lines break at spaces to fit the rectangle's width (and at '\n' always).
    /// </summary>
    void DrawText(ReadOnlySpan<char> text, Rect rect, float fontSize, Color color, TextAlign align, bool wrap, Rect clip);
}
