namespace Mudhaul.Game.Content.Models;

/// <summary>
/// A site crew bus, ground at y 0, nose toward +Z: "Chassis" (the passenger body with its windows), a "Bed" at the
/// back (an open load tray with low sides, hinged at its rear lower edge like a tipper's) carrying a hidden "Load",
/// and wheels "Wheel FL", "Wheel FR", "Wheel RL", "Wheel RR".
/// </summary>
public static class BusModel
{
    private static readonly Color Paint = Color.FromHex(0x3F8F5A);
    private static readonly Color Roof = Color.FromHex(0xE9ECE6);
    private static readonly Color Dark = Color.FromHex(0x262626);
    private static readonly Color Glass = Color.FromHex(0x7FA8BD);
    private static readonly Lazy<(Mesh Chassis, Mesh Bed)> Meshes2 = new(Make);

    /// <summary>Wheel radius, m.</summary>
    public const float WheelRadius = 0.5f;

    /// <summary>The tray's hinge in the model's space, and the inside of the tray (centre of its floor, size), in tray space.</summary>
    /// <summary>The driver's eye, on the left of the door, at the windscreen; and the guide arrow's place over the cab.</summary>
    public static readonly Vector3 Eye = new(-0.6f, 2.25f, 3.64f);

    public static readonly Vector3 ArrowAt = new(0f, 3.7f, 2.4f);

    public static readonly Vector3 Hinge = new(0f, 1.05f, -3.75f);

    public static readonly Vector3 BedFloor = new(0f, 0.12f, 0.95f);

    public static readonly Vector3 BedInside = new(2.15f, 0.55f, 1.75f);

    public static GameObject Build(Scene scene, Transform? parent)
    {
        var root = scene.CreateObject("Bus", parent);
        ModelKit.Attach(scene, root.Transform, "Chassis", Meshes2.Value.Chassis);
        var bed = ModelKit.Attach(scene, root.Transform, "Bed", Meshes2.Value.Bed, Hinge);
        LoadMound.Attach(scene, bed.Transform, BedFloor, BedInside);
        var wheel = WheelMeshes.Get(WheelRadius, 0.4f, 12, Color.FromHex(0xC8C8C8));
        var rear = WheelMeshes.Get(WheelRadius, 0.34f, 12, Color.FromHex(0xC8C8C8), dual: true);
        ModelKit.AttachAxle(scene, root.Transform, "F", wheel, 1.08f, WheelRadius, 2.45f);
        ModelKit.AttachAxle(scene, root.Transform, "R", rear, 1.08f, WheelRadius, -2.1f);
        return root;
    }

    private static (Mesh, Mesh) Make()
    {
        var k = new ModelKit();
        k.Box(new Vector3(0f, 0.75f, -0.3f), new Vector3(1.1f, 0.3f, 7.0f), Dark);
        // The passenger body runs from the nose back to the tray; a white roof, a window band on each side.
        k.Box(new Vector3(0f, 1.45f, 0.85f), new Vector3(2.4f, 1.2f, 5.4f), Paint);
        k.Box(new Vector3(0f, 2.45f, 0.85f), new Vector3(2.4f, 0.8f, 5.4f), Roof);
        k.Box(new Vector3(0f, 2.9f, 0.85f), new Vector3(2.3f, 0.1f, 5.2f), Roof * 0.92f);
        k.Box(new Vector3(0f, 2.35f, 3.56f), new Vector3(2.2f, 0.85f, 0.03f), Glass);
        k.Box(new Vector3(0f, 1.25f, 3.57f), new Vector3(1.4f, 0.35f, 0.03f), Dark);
        k.Box(new Vector3(0f, 0.7f, 3.62f), new Vector3(2.45f, 0.25f, 0.16f), Dark);
        k.Box(new Vector3(0f, 1.7f, -1.86f), new Vector3(2.3f, 1.7f, 0.04f), Paint * 0.85f);
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 4; i++)
            {
                k.Box(new Vector3(side * 1.21f, 2.4f, 2.6f - (i * 1.2f)), new Vector3(0.03f, 0.6f, 1.0f), Glass);
            }
            k.Box(new Vector3(side * 0.85f, 1.55f, 3.57f), new Vector3(0.3f, 0.2f, 0.03f), Color.FromHex(0xFFF1B8));
            k.Box(new Vector3(side * 1.21f, 1.2f, 0.85f), new Vector3(0.03f, 0.12f, 5.4f), Roof);
        }
        k.Box(new Vector3(1.21f, 1.65f, 3.0f), new Vector3(0.04f, 1.9f, 0.8f), Dark * 1.4f);
        var chassis = k.Build("Bus Chassis");

        var b = new ModelKit();
        b.Box(new Vector3(0f, 0.06f, 0.95f), new Vector3(2.35f, 0.12f, 1.9f), Paint * 0.7f);
        b.Box(new Vector3(-1.15f, 0.38f, 0.95f), new Vector3(0.06f, 0.55f, 1.9f), Paint);
        b.Box(new Vector3(1.15f, 0.38f, 0.95f), new Vector3(0.06f, 0.55f, 1.9f), Paint);
        b.Box(new Vector3(0f, 0.38f, 0.03f), new Vector3(2.35f, 0.55f, 0.06f), Paint * 0.85f);
        return (chassis, b.Build("Bus Tray"));
    }
}
