namespace Mudhaul.Engine.Ui;

/// <summary>Which <see cref="IDraw2D"/> call a recorded command came from.</summary>
public enum DrawKind
{
    Rect,
    Picture,
    Text,
}
