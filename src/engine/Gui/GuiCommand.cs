namespace Mudhaul.Engine;

/// <summary>
/// One picture drawn by the GUI pass: <see cref="Rect"/> in GUI pixels (origin top left, y down), turned clockwise
/// on screen by <see cref="AngleDegrees"/> about <see cref="Pivot"/> (GUI pixels), tinted by <see cref="Color"/>.
/// A lower <see cref="Depth"/> is drawn later, on top; equal depths keep the order they were drawn in.
/// </summary>
public readonly record struct GuiCommand(Rect Rect, Picture Picture, float AngleDegrees, Vector2 Pivot, Color Color, int Depth, int Sequence);
