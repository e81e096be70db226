namespace Mudhaul.Engine.Rendering;

/// <summary>
/// A scene's light for the lit shader: one sun, an ambient term, the scene's lamps (<see cref="Lamp"/>) scaled by
/// <see cref="LampScale"/>, and how wet the ground is. Set by the scene builder or at run time.
/// </summary>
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

    /// <summary>The most lamps the window lights one view with (the nearest to its camera).</summary>
    public const int MaxLamps = 8;

    /// <summary>Factor on every lamp of the scene: 0 by day (lamps off), about 1 at night.</summary>
    public float LampScale
    {
        get;
        set => field = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>
    /// How wet the ground is, 0 to 1: surfaces that face up darken and pick up a gloss of the sun and the lamps,
    /// as puddled ground and roofs do after rain.
    /// </summary>
    public float Wetness
    {
        get;
        set => field = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>
    /// What the lit shader gives a surface of <paramref name="albedo"/> facing <paramref name="normal"/> (world), fog
    /// aside, with no lamps and a dry ground; the window's shader does the same sum, and tests use this to know the colour to expect.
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
