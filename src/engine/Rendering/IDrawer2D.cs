namespace Mudhaul.Engine.Rendering;

/// <summary>
/// Flat drawing over the 3D view, in GUI coordinates: pixels, origin at the top left, y down. The canvas and the
/// immediate-mode GUI draw through it; the window draws at once, the headless back end records what was asked.
/// Valid only in the draw phase (the GUI pass and <see cref="IScreenPainter.Paint"/>), on the main thread.
/// </summary>
public interface IDrawer2D
{
    /// <summary>Size of the drawing surface, pixels.</summary>
    Vector2 Size { get; }

    /// <summary>A filled rectangle.</summary>
    void FillRect(RectF rect, Color color);

    /// <summary>A picture stretched over <paramref name="rect"/>; <paramref name="source"/> in 0–1 picture units (null: all of it), multiplied by <paramref name="tint"/>.</summary>
    void DrawPicture(Picture picture, RectF rect, Color tint, RectF? source = null);

    /// <summary>
    /// A picture stretched over <paramref name="rect"/>, turned clockwise on screen by <paramref name="angleDegrees"/>
    /// about <paramref name="pivot"/> (GUI pixels).
    /// </summary>
    void DrawPictureRotated(Picture picture, RectF rect, Color tint, float angleDegrees, Vector2 pivot);

    /// <summary>A line of text with its top left at <paramref name="position"/>; <paramref name="size"/> is the line height, pixels.</summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Color color);

    /// <summary>Width and height <see cref="DrawText"/> would cover, pixels.</summary>
    Vector2 MeasureText(ReadOnlySpan<char> text, float size);

    /// <summary>Limits drawing to <paramref name="rect"/> (intersected with any clip already pushed) until <see cref="PopClip"/>.</summary>
    void PushClip(RectF rect);

    void PopClip();
}
