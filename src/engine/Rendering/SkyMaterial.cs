namespace Mudhaul.Engine.Rendering;

/// <summary>The scene's sky: a vertical gradient that cameras clearing to sky draw behind everything.</summary>
public sealed class SkyMaterial
{
    /// <summary>Colour straight up.</summary>
    public Color Top { get; set; } = Color.FromHex(0x3C78C8);

    /// <summary>Colour at the horizon.</summary>
    public Color Horizon { get; set; } = Color.FromHex(0xBFD8EC);

    /// <summary>Colour below the horizon.</summary>
    public Color Bottom { get; set; } = Color.FromHex(0x8C7B62);
}
