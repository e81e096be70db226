namespace Mudhaul.Engine.Rendering;

/// <summary>A scene's light for the lit shader: one sun and an ambient term. Set by the scene builder or at run time.</summary>
public sealed class Lighting
{
    private Vector3 sunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.55f));

    /// <summary>The direction sunlight travels (world space, pointing down from the sun); kept unit length.</summary>
    public Vector3 SunDirection
    {
        get => sunDirection;
        set => sunDirection = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : -Vector3.UnitY;
    }

    /// <summary>Colour and strength of the sun.</summary>
    public Color SunColor { get; set; } = new(1f, 0.96f, 0.88f);

    /// <summary>Light that reaches every face, whatever its direction.</summary>
    public Color Ambient { get; set; } = new(0.42f, 0.45f, 0.5f);

    /// <summary>
    /// What the lit shader gives a surface of <paramref name="albedo"/> facing <paramref name="normal"/> (world), fog
    /// aside; the window's shader does the same sum, and tests use this to know the colour to expect.
    /// </summary>
    public Color Shade(Color albedo, Vector3 normal)
    {
        var d = MathF.Max(0f, Vector3.Dot(Vector3.Normalize(normal), -sunDirection));
        return new Color(
            MathF.Min(1f, albedo.R * (Ambient.R + (SunColor.R * d))),
            MathF.Min(1f, albedo.G * (Ambient.G + (SunColor.G * d))),
            MathF.Min(1f, albedo.B * (Ambient.B + (SunColor.B * d))),
            albedo.A);
    }
}
