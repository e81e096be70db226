namespace Mudhaul.Game.Content.Models;

/// <summary>
/// The free drive's light car: a low two-door body with a spoiler, nose toward +Z, ground at y 0, and its wheel
/// mesh (one mesh for all four, centred on the axle). The wheels are placed by the car's rig, so the figures of
/// the wheel layout are public.
/// </summary>
public static class TouchCarModel
{
    /// <summary>Wheel radius and width, m.</summary>
    public const float WheelRadius = 0.33f, WheelWidth = 0.24f;

    /// <summary>Axle positions along the car, m from its centre.</summary>
    public const float FrontAxleZ = 1.25f, RearAxleZ = -1.2f;

    /// <summary>Half the track, m: the wheels' centres from the middle.</summary>
    public const float HalfTrack = 0.8f;

    /// <summary>Length, width and height of the body, m (its physics box follows them).</summary>
    public static readonly Vector3 BodySize = new(1.74f, 1.1f, 3.9f);

    private static readonly Color Glass = Color.FromHex(0x6E96AD);
    private static readonly Color Trim = Color.FromHex(0x22262B);
    private static readonly Lazy<Mesh> WheelMade = new(() => WheelMeshes.Get(WheelRadius, WheelWidth, 12, Color.FromHex(0xD0D4D8)));
    private static readonly MeshCache<uint> Bodies = new();

    /// <summary>The wheel mesh, about its local X axis.</summary>
    public static Mesh Wheel => WheelMade.Value;

    /// <summary>The body painted <paramref name="paint"/>, as "Car Body" under <paramref name="parent"/>, ground at the parent's y 0.</summary>
    public static GameObject Build(Scene scene, Transform? parent, Color paint) =>
        ModelKit.Attach(scene, parent, "Car Body", BodyOf(paint));

    private static Mesh BodyOf(Color paint) => Bodies.Get(ModelKit.PaintKey(paint), paint, static paint =>
    {
        var k = new ModelKit();
        // Low tub, wedge nose and a short cabin set back.
        k.Box(new Vector3(0f, 0.55f, 0f), new Vector3(1.52f, 0.4f, 3.9f), paint);
        // Flared sills between the wheels.
        k.Box(new Vector3(0f, 0.5f, 0f), new Vector3(1.74f, 0.22f, 1.5f), paint);
        k.Box(new Vector3(0f, 0.72f, 1.45f), new Vector3(1.5f, 0.14f, 1.0f), paint, new Vector3(8f, 0f, 0f));
        k.Box(new Vector3(0f, 0.92f, -0.3f), new Vector3(1.46f, 0.44f, 1.7f), paint);
        k.Box(new Vector3(0f, 0.92f, 0.62f), new Vector3(1.38f, 0.38f, 0.04f), Glass, new Vector3(-40f, 0f, 0f));
        k.Box(new Vector3(0f, 0.92f, -1.17f), new Vector3(1.38f, 0.36f, 0.04f), Glass, new Vector3(30f, 0f, 0f));
        k.Box(new Vector3(-0.74f, 0.94f, -0.3f), new Vector3(0.02f, 0.3f, 1.5f), Glass);
        k.Box(new Vector3(0.74f, 0.94f, -0.3f), new Vector3(0.02f, 0.3f, 1.5f), Glass);
        // Spoiler on two posts, bumpers, lamps and a stripe.
        k.Box(new Vector3(0f, 1.02f, -1.78f), new Vector3(1.6f, 0.05f, 0.32f), Trim);
        k.Box(new Vector3(-0.55f, 0.84f, -1.78f), new Vector3(0.06f, 0.3f, 0.1f), Trim);
        k.Box(new Vector3(0.55f, 0.84f, -1.78f), new Vector3(0.06f, 0.3f, 0.1f), Trim);
        k.Box(new Vector3(0f, 0.34f, 1.96f), new Vector3(1.76f, 0.18f, 0.1f), Trim);
        k.Box(new Vector3(0f, 0.34f, -1.96f), new Vector3(1.76f, 0.18f, 0.1f), Trim);
        k.Box(new Vector3(-0.6f, 0.58f, 1.95f), new Vector3(0.32f, 0.1f, 0.04f), Color.FromHex(0xFFF1B8));
        k.Box(new Vector3(0.6f, 0.58f, 1.95f), new Vector3(0.32f, 0.1f, 0.04f), Color.FromHex(0xFFF1B8));
        k.Box(new Vector3(-0.6f, 0.6f, -1.96f), new Vector3(0.34f, 0.1f, 0.04f), Color.FromHex(0xC81E1E));
        k.Box(new Vector3(0.6f, 0.6f, -1.96f), new Vector3(0.34f, 0.1f, 0.04f), Color.FromHex(0xC81E1E));
        k.Box(new Vector3(0f, 0.755f, 0f), new Vector3(0.34f, 0.01f, 3.9f), Color.FromHex(0xF4F1E8));
        return k.Build("Touch Car Body");
    });
}
