namespace Mudhaul.Game.Content.Models;

/// <summary>
/// A light pickup with a tipping bed, ground at y 0, nose toward +Z: "Chassis" (cab, bonnet, frame), a "Bed" hinged
/// at its rear lower edge (turn it about X to tip) carrying a hidden "Load", and wheels "Wheel FL", "Wheel FR",
/// "Wheel RL", "Wheel RR".
/// </summary>
public static class PickupModel
{
    private static readonly Color Paint = Color.FromHex(0x3A7CC2);
    private static readonly Color Dark = Color.FromHex(0x262626);
    private static readonly Color Glass = Color.FromHex(0x8DB7CC);
    private static readonly Color Chrome = Color.FromHex(0xC9CED3);
    private static readonly Lazy<(Mesh Chassis, Mesh Bed)> Meshes2 = new(Make);

    /// <summary>Wheel radius, m.</summary>
    public const float WheelRadius = 0.42f;

    /// <summary>The bed's hinge in the model's space, and the inside of the bed (centre of its floor, size), in bed space.</summary>
    /// <summary>The driver's eye, at the foot of the low, sloping windscreen; and the guide arrow's place over the cab.</summary>
    public static readonly Vector3 Eye = new(-0.4f, 1.45f, 1.35f);

    public static readonly Vector3 ArrowAt = new(0f, 2.6f, 0.4f);

    public static readonly Vector3 Hinge = new(0f, 0.98f, -2.45f);

    public static readonly Vector3 BedFloor = new(0f, 0.1f, 1.05f);

    public static readonly Vector3 BedInside = new(1.6f, 0.5f, 1.95f);

    public static GameObject Build(Scene scene, Transform? parent)
    {
        var root = scene.CreateObject("Pickup", parent);
        ModelKit.Attach(scene, root.Transform, "Chassis", Meshes2.Value.Chassis);
        var bed = ModelKit.Attach(scene, root.Transform, "Bed", Meshes2.Value.Bed, Hinge);
        LoadMound.Attach(scene, bed.Transform, BedFloor, BedInside);
        var wheel = WheelMeshes.Get(WheelRadius, 0.3f, 12, Chrome);
        ModelKit.AttachAxle(scene, root.Transform, "F", wheel, 0.86f, WheelRadius, 1.55f);
        ModelKit.AttachAxle(scene, root.Transform, "R", wheel, 0.86f, WheelRadius, -1.5f);
        return root;
    }

    private static (Mesh, Mesh) Make()
    {
        var k = new ModelKit();
        k.Box(new Vector3(0f, 0.6f, -0.2f), new Vector3(0.9f, 0.25f, 4.6f), Dark);
        k.Box(new Vector3(0f, 0.88f, 1.75f), new Vector3(1.85f, 0.5f, 1.3f), Paint);
        k.Box(new Vector3(0f, 1.28f, 0.35f), new Vector3(1.85f, 0.8f, 1.5f), Paint);
        k.Box(new Vector3(0f, 1.75f, 0.25f), new Vector3(1.7f, 0.12f, 1.2f), Paint * 0.9f);
        k.Box(new Vector3(0f, 1.38f, 1.12f), new Vector3(1.65f, 0.55f, 0.03f), Glass, new Vector3(-25f, 0f, 0f));
        k.Box(new Vector3(0f, 0.85f, 2.41f), new Vector3(1.2f, 0.3f, 0.03f), Chrome);
        k.Box(new Vector3(0f, 0.5f, 2.45f), new Vector3(1.9f, 0.2f, 0.16f), Dark);
        foreach (var side in new[] { -1f, 1f })
        {
            k.Box(new Vector3(side * 0.93f, 1.38f, 0.35f), new Vector3(0.03f, 0.5f, 1.2f), Glass);
            k.Box(new Vector3(side * 0.7f, 0.92f, 2.41f), new Vector3(0.28f, 0.16f, 0.03f), Color.FromHex(0xFFF1B8));
            k.Box(new Vector3(side * 0.92f, 0.95f, 1.55f), new Vector3(0.2f, 0.08f, 0.95f), Paint * 0.8f);
            k.Box(new Vector3(side * 0.92f, 0.95f, -1.5f), new Vector3(0.2f, 0.08f, 0.95f), Paint * 0.8f);
        }
        // The small tipping ram under the bed.
        k.Cylinder(new Vector3(0f, 0.85f, -0.9f), 0.07f, 0.35f, Axis.Y, Chrome);
        var chassis = k.Build("Pickup Chassis");

        var b = new ModelKit();
        b.Box(new Vector3(0f, 0.05f, 1.05f), new Vector3(1.8f, 0.1f, 2.1f), Paint * 0.75f);
        b.Box(new Vector3(-0.87f, 0.35f, 1.05f), new Vector3(0.06f, 0.6f, 2.1f), Paint);
        b.Box(new Vector3(0.87f, 0.35f, 1.05f), new Vector3(0.06f, 0.6f, 2.1f), Paint);
        b.Box(new Vector3(0f, 0.35f, 2.08f), new Vector3(1.8f, 0.6f, 0.06f), Paint);
        b.Box(new Vector3(0f, 0.3f, 0.03f), new Vector3(1.75f, 0.5f, 0.06f), Paint * 0.85f);
        b.Box(new Vector3(0f, 0.67f, 2.08f), new Vector3(1.8f, 0.05f, 0.1f), Chrome);
        return (chassis, b.Build("Pickup Bed"));
    }
}
