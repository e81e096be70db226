namespace Mudhaul.Engine.Ui;

/// <summary>
/// A picture stretched over its element's rectangle, or a flat colour when it has none. An image that
/// <see cref="BlocksHits"/> (the default) stops the pointer: a panel's background over a button takes the press.
/// Drawn in the canvas walk; set from the main thread.
/// </summary>
public sealed class Image : Component
{
    /// <summary>The picture; null draws a flat rectangle of <see cref="Color"/>.</summary>
    public Picture? Picture { get; set; }

    /// <summary>Colour of the rectangle, or the tint over the picture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops here (turn off for decoration over controls).</summary>
    public bool BlocksHits { get; set; } = true;

    /// <summary>The button whose state tints this image, if any.</summary>
    internal Button? TintFrom { get; set; }

    /// <summary>What is drawn before opacity groups: the colour times the button's state tint.</summary>
    public Color DrawnColor => TintFrom != null && TintFrom.IsActiveAndEnabled ? Color * TintFrom.CurrentTint : Color;
}
