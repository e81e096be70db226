namespace Mudhaul.Engine.Rendering;

/// <summary>
/// One recorded <see cref="IDrawer2D"/> call, in window pixels (origin top left). Text is kept in the recorder's
/// character pool; read it with <see cref="DrawRecorder.TextOf"/>.
/// </summary>
public readonly record struct DrawCommand(
    DrawKind Kind,
    Rect Rect,
    Color Color,
    Rect Clip,
    Picture? Picture = null,
    float AngleDegrees = 0f,
    Vector2 Pivot = default,
    float FontSize = 0f,
    TextAlign Align = TextAlign.MiddleCenter,
    bool Wrap = false,
    int TextStart = 0,
    int TextLength = 0);
