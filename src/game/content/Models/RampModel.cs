namespace Mudhaul.Game.Content.Models;

/// <summary>
/// A timber ramp a vehicle can drive up, ground at y 0, rising toward +Z from its foot at z 0 to
/// <see cref="Height"/> at z <see cref="Length"/>, with a short flat top. <see cref="Width"/> across.
/// </summary>
public static class RampModel
{
    private static readonly Color Plank = Color.FromHex(0x8B6238);
    private static readonly Color PlankDark = Color.FromHex(0x6E4B2A);
    private static readonly Color Frame = Color.FromHex(0x4C4A46);
    private static readonly Color Hazard = Color.FromHex(0xF0B81D);
    private static readonly Lazy<Mesh> Mesh1 = new(Make);

    /// <summary>Width, m; run of the slope, m; height of the top, m; length of the flat top, m.</summary>
    public const float Width = 3.6f;

    public const float Length = 6f;

    public const float Height = 1.2f;

    public const float Top = 2f;

    /// <summary>The slope's angle, degrees.</summary>
    public static float SlopeDegrees => MathF.Atan2(Height, Length) * 180f / MathF.PI;

    /// <summary>A ramp named "Ramp" under <paramref name="parent"/>.</summary>
    public static GameObject Build(Scene scene, Transform? parent) => ModelKit.Attach(scene, parent, "Ramp", Mesh1.Value);

    private static Mesh Make()
    {
        var k = new ModelKit();
        var slope = MathF.Sqrt((Length * Length) + (Height * Height));
        var pitch = -SlopeDegrees;
        const int Planks = 10;
        for (var i = 0; i < Planks; i++)
        {
            var t = (i + 0.5f) / Planks;
            var c = new Vector3(0f, Height * t, Length * t);
            k.Box(c, new Vector3(Width, 0.1f, (slope / Planks) - 0.03f), i % 2 == 0 ? Plank : PlankDark, new Vector3(pitch, 0f, 0f));
        }
        k.Box(new Vector3(0f, Height, Length + (Top / 2f)), new Vector3(Width, 0.1f, Top), Plank);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * ((Width / 2f) - 0.1f);
            // Uprights to the ground and a yellow kerb along the edge.
            k.Box(new Vector3(side * (Width / 2f), (Height / 2f) + 0.06f, Length / 2f), new Vector3(0.1f, 0.1f, slope), Hazard, new Vector3(pitch, 0f, 0f));
            k.Box(new Vector3(side * (Width / 2f), Height + 0.06f, Length + (Top / 2f)), new Vector3(0.1f, 0.1f, Top), Hazard);
            for (var u = 1; u <= 3; u++)
            {
                var z = Length * u / 3f;
                var h = (Height * u / 3f) - 0.1f;
                k.Box(new Vector3(x, h / 2f, z), new Vector3(0.14f, h, 0.14f), Frame);
            }
            k.Box(new Vector3(x, (Height - 0.1f) / 2f, Length + Top - 0.1f), new Vector3(0.14f, Height - 0.1f, 0.14f), Frame);
        }
        return k.Build("Ramp");
    }
}
