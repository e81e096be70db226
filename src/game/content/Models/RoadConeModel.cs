namespace Mudhaul.Game.Content.Models;

/// <summary>A traffic cone on a square foot, ground at y 0, <see cref="Height"/> tall, with two reflective bands.</summary>
public static class RoadConeModel
{
    private static readonly Color Orange = Color.FromHex(0xF26B1D);
    private static readonly Color Band = Color.FromHex(0xF4F4F0);
    private static readonly Color Foot = Color.FromHex(0x2B2B2B);
    private static readonly Lazy<Mesh> Mesh1 = new(Make);

    /// <summary>Height of the cone, m; its foot is <see cref="FootSize"/> m square.</summary>
    public const float Height = 0.75f;

    public const float FootSize = 0.42f;

    /// <summary>A cone named "Cone" under <paramref name="parent"/>.</summary>
    public static GameObject Build(Scene scene, Transform? parent) => ModelKit.Attach(scene, parent, "Cone", Mesh1.Value);

    private static Mesh Make()
    {
        var k = new ModelKit();
        k.Box(new Vector3(0f, 0.02f, 0f), new Vector3(FootSize, 0.04f, FootSize), Foot);
        k.Cone(new Vector3(0f, 0.04f + ((Height - 0.04f) / 2f), 0f), 0.17f, Height - 0.04f, Orange);
        k.Cylinder(new Vector3(0f, 0.36f, 0f), 0.1f, 0.08f, Axis.Y, Band);
        k.Cylinder(new Vector3(0f, 0.55f, 0f), 0.062f, 0.06f, Axis.Y, Band);
        return k.Build("Road Cone");
    }
}
