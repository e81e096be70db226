namespace Mudhaul.Engine.Rendering;

/// <summary>Which <see cref="IDrawer2D"/> call a recorded command came from.</summary>
public enum DrawKind
{
    Rect,
    Picture,
    Text,
}
