namespace Mudhaul.Game.Content.Models;

/// <summary>
/// A heavy six-wheel tipper, ground at y 0, nose toward +Z: a cab-over "Chassis", a long "Bed" hinged at its rear
/// lower edge (turn it about X to tip) carrying a hidden "Load", and wheels "Wheel FL", "Wheel FR", "Wheel ML",
/// "Wheel MR", "Wheel RL", "Wheel RR" (the four rear ones twinned).
/// </summary>
public static class TipperModel
{
    private static readonly Color Paint = Color.FromHex(0xB8322A);
    private static readonly Color Steel = Color.FromHex(0x8A9096);
    private static readonly Color Dark = Color.FromHex(0x262626);
    private static readonly Color Glass = Color.FromHex(0x8DB7CC);
    private static readonly Lazy<(Mesh Chassis, Mesh Bed)> Meshes2 = new(Make);

    /// <summary>Wheel radius, m.</summary>
    public const float WheelRadius = 0.6f;

    /// <summary>The bed's hinge in the model's space, and the inside of the bed (centre of its floor, size), in bed space.</summary>
    /// <summary>The driver's eye, high over the front axle, at the windscreen; and the guide arrow's place over the cab.</summary>
    public static readonly Vector3 Eye = new(-0.55f, 2.4f, 3.9f);

    public static readonly Vector3 ArrowAt = new(0f, 4.2f, 2.9f);

    public static readonly Vector3 Hinge = new(0f, 1.45f, -3.7f);

    public static readonly Vector3 BedFloor = new(0f, 0.22f, 2.75f);

    public static readonly Vector3 BedInside = new(2.3f, 1.25f, 5.2f);

    public static GameObject Build(Scene scene, Transform? parent)
    {
        var root = scene.CreateObject("Heavy Tipper", parent);
        ModelKit.Attach(scene, root.Transform, "Chassis", Meshes2.Value.Chassis);
        var bed = ModelKit.Attach(scene, root.Transform, "Bed", Meshes2.Value.Bed, Hinge);
        LoadMound.Attach(scene, bed.Transform, BedFloor, BedInside);
        var front = WheelMeshes.Get(WheelRadius, 0.5f, 14, Steel);
        var twin = WheelMeshes.Get(WheelRadius, 0.42f, 14, Steel, dual: true);
        (string Name, float Z, Mesh Mesh)[] axles = [("F", 2.55f, front), ("M", -1.55f, twin), ("R", -2.95f, twin)];
        foreach (var (name, z, mesh) in axles)
        {
            ModelKit.AttachAxle(scene, root.Transform, name, mesh, 1.12f, WheelRadius, z);
        }
        return root;
    }

    private static (Mesh, Mesh) Make()
    {
        var k = new ModelKit();
        k.Box(new Vector3(0f, 0.85f, -0.4f), new Vector3(1.15f, 0.4f, 7.2f), Dark);
        // Cab over the front axle, with a sun visor and a grille.
        k.Box(new Vector3(0f, 2.0f, 2.95f), new Vector3(2.5f, 1.9f, 1.7f), Paint);
        k.Box(new Vector3(0f, 2.35f, 3.81f), new Vector3(2.3f, 0.85f, 0.03f), Glass);
        k.Box(new Vector3(0f, 3.0f, 3.85f), new Vector3(2.4f, 0.08f, 0.3f), Dark);
        k.Box(new Vector3(0f, 1.45f, 3.82f), new Vector3(1.6f, 0.45f, 0.04f), Dark);
        k.Box(new Vector3(0f, 0.7f, 3.9f), new Vector3(2.5f, 0.3f, 0.25f), Steel);
        foreach (var side in new[] { -1f, 1f })
        {
            k.Box(new Vector3(side * 1.26f, 2.35f, 3.1f), new Vector3(0.03f, 0.8f, 1.1f), Glass);
            k.Box(new Vector3(side * 0.95f, 1.05f, 3.82f), new Vector3(0.35f, 0.2f, 0.04f), Color.FromHex(0xFFF1B8));
            k.Box(new Vector3(side * 1.12f, 1.3f, 2.55f), new Vector3(0.55f, 0.08f, 1.3f), Paint * 0.85f);
            k.Box(new Vector3(side * 1.12f, 1.3f, -2.25f), new Vector3(0.55f, 0.08f, 2.6f), Paint * 0.85f);
            k.Box(new Vector3(side * 0.75f, 1.0f, 0.9f), new Vector3(0.4f, 0.5f, 1.0f), Steel);
        }
        k.Cylinder(new Vector3(0.95f, 3.3f, 2.1f), 0.09f, 1.4f, Axis.Y, Dark);
        // The tipping ram, under the front of the bed.
        k.Cylinder(new Vector3(0f, 1.45f, 1.55f), 0.14f, 0.9f, Axis.Y, Steel);
        var chassis = k.Build("Tipper Chassis");

        // The bed's origin is its hinge, so tipping turns it about the rear edge.
        var b = new ModelKit();
        b.Box(new Vector3(0f, 0.11f, 2.75f), new Vector3(2.5f, 0.22f, 5.5f), Paint * 0.8f);
        b.Box(new Vector3(-1.2f, 0.85f, 2.75f), new Vector3(0.1f, 1.3f, 5.5f), Paint);
        b.Box(new Vector3(1.2f, 0.85f, 2.75f), new Vector3(0.1f, 1.3f, 5.5f), Paint);
        b.Box(new Vector3(0f, 1.05f, 5.5f), new Vector3(2.5f, 1.9f, 0.12f), Paint);
        b.Box(new Vector3(0f, 2.0f, 5.85f), new Vector3(2.5f, 0.1f, 0.8f), Paint * 0.9f);
        b.Box(new Vector3(0f, 0.8f, 0.04f), new Vector3(2.4f, 1.2f, 0.08f), Paint * 0.75f);
        for (var i = 0; i < 4; i++)
        {
            b.Box(new Vector3(-1.27f, 0.85f, 0.8f + (i * 1.35f)), new Vector3(0.05f, 1.3f, 0.12f), Paint * 0.7f);
            b.Box(new Vector3(1.27f, 0.85f, 0.8f + (i * 1.35f)), new Vector3(0.05f, 1.3f, 0.12f), Paint * 0.7f);
        }
        return (chassis, b.Build("Tipper Bed"));
    }
}
