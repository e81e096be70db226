namespace Mudhaul.Game.Content.Models;

/// <summary>
/// A road barrier, ground at y 0, across the X axis: a red-and-white striped board on two A-frame legs, with a lamp
/// on top. <see cref="Length"/> wide, <see cref="Height"/> tall.
/// </summary>
public static class BarrierModel
{
    private static readonly Color Red = Color.FromHex(0xD0302A);
    private static readonly Color White = Color.FromHex(0xF2F0EA);
    private static readonly Color Leg = Color.FromHex(0x4A4D52);
    private static readonly Color Lamp = Color.FromHex(0xF5B21B);
    private static readonly Lazy<Mesh> Mesh1 = new(Make);

    /// <summary>Width of the board, m; height to the top of the board, m; depth of the legs' feet, m.</summary>
    public const float Length = 2.4f;

    public const float Height = 1.1f;

    public const float Depth = 0.7f;

    /// <summary>A barrier named "Barrier" under <paramref name="parent"/>.</summary>
    public static GameObject Build(Scene scene, Transform? parent) => ModelKit.Attach(scene, parent, "Barrier", Mesh1.Value);

    private static Mesh Make()
    {
        var k = new ModelKit();
        const int Stripes = 6;
        var w = Length / Stripes;
        for (var i = 0; i < Stripes; i++)
        {
            var x = -(Length / 2f) + (w * (i + 0.5f));
            // Stripes lean, as a barrier's chevrons do; each is a slanted slab clipped by the board's height.
            k.Box(new Vector3(x, Height - 0.17f, 0f), new Vector3(w, 0.3f, 0.05f), i % 2 == 0 ? Red : White);
        }
        k.Box(new Vector3(0f, Height - 0.01f, 0f), new Vector3(Length + 0.04f, 0.03f, 0.07f), Leg);
        k.Box(new Vector3(0f, Height - 0.33f, 0f), new Vector3(Length + 0.04f, 0.03f, 0.07f), Leg);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * ((Length / 2f) - 0.2f);
            k.Box(new Vector3(x, Height * 0.5f, -0.17f), new Vector3(0.06f, Height + 0.02f, 0.06f), Leg, new Vector3(-17f, 0f, 0f));
            k.Box(new Vector3(x, Height * 0.5f, 0.17f), new Vector3(0.06f, Height + 0.02f, 0.06f), Leg, new Vector3(17f, 0f, 0f));
            k.Box(new Vector3(x, 0.03f, 0f), new Vector3(0.12f, 0.06f, Depth), Leg);
        }
        k.Box(new Vector3(-(Length / 2f) + 0.2f, Height + 0.06f, 0f), new Vector3(0.1f, 0.1f, 0.04f), Leg);
        k.Cylinder(new Vector3(-(Length / 2f) + 0.2f, Height + 0.16f, 0f), 0.09f, 0.07f, Axis.Z, Lamp);
        return k.Build("Barrier");
    }
}
