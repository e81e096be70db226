namespace Mudhaul.Game.Content.Models;

/// <summary>
/// A dump truck, ground at y 0, nose toward +Z: a "Chassis" (cab, hood, frame), a "Bed" child hinged at its rear
/// lower edge (turn it about X to tip), and wheels "Wheel FL", "Wheel FR" on the steered axle and, on the two rear
/// axles, "Wheel RL1", "Wheel RR1" (the forward one) and "Wheel RL2", "Wheel RR2", each origin at its hub so it spins
/// about its own X.
/// </summary>
public static class DumpTruckModel
{
    private static readonly Color Paint = Color.FromHex(0xE8A317);
    private static readonly Color Dark = Color.FromHex(0x2A2A2A);
    private static readonly Color Glass = Color.FromHex(0x8DB7CC);
    private static readonly Lazy<(Mesh Chassis, Mesh Bed)> Meshes2 = new(Make);

    /// <summary>Wheel radius, m.</summary>
    public const float WheelRadius = 0.62f;

    /// <summary>Front axle along the truck, m from the model's origin.</summary>
    public const float FrontAxleZ = 1.7f;

    /// <summary>The two rear axles along the truck, m.</summary>
    public static readonly float[] RearAxleZ = [-1.15f, -2.45f];

    /// <summary>Half the track, m.</summary>
    public const float HalfTrack = 1.05f;

    public static GameObject Build(Scene scene, Transform? parent)
    {
        var root = scene.CreateObject("Dump Truck", parent);
        ModelKit.Attach(scene, root.Transform, "Chassis", Meshes2.Value.Chassis);
        ModelKit.Attach(scene, root.Transform, "Bed", Meshes2.Value.Bed, new Vector3(0f, 1.25f, -2.6f));
        var wheel = WheelMeshes.Get(WheelRadius, 0.5f, 14, Color.FromHex(0xC8C8C8));
        var rear = WheelMeshes.Get(WheelRadius, 0.4f, 14, Color.FromHex(0xC8C8C8), dual: true);
        ModelKit.AttachAxle(scene, root.Transform, "F", wheel, HalfTrack, WheelRadius, FrontAxleZ);
        // Two rear axles, named by axle number after the side ("Wheel RL1"), as the drive looks them up.
        foreach (var (axle, z) in new[] { ("1", RearAxleZ[0]), ("2", RearAxleZ[1]) })
        {
            ModelKit.Attach(scene, root.Transform, "Wheel RL" + axle, rear, new Vector3(-HalfTrack, WheelRadius, z));
            ModelKit.Attach(scene, root.Transform, "Wheel RR" + axle, rear, new Vector3(HalfTrack, WheelRadius, z));
        }
        return root;
    }

    private static (Mesh, Mesh) Make()
    {
        var k = new ModelKit();
        k.Box(new Vector3(0f, 0.8f, -0.3f), new Vector3(1.1f, 0.35f, 5.6f), Dark);
        k.Box(new Vector3(0f, 1.15f, 2.05f), new Vector3(2.2f, 0.9f, 1.3f), Paint);
        k.Box(new Vector3(0f, 1.9f, 1.3f), new Vector3(2.2f, 1.5f, 1.5f), Paint);
        k.Box(new Vector3(0f, 2.05f, 2.06f), new Vector3(2.0f, 0.8f, 0.03f), Glass);
        foreach (var side in new[] { -1f, 1f })
        {
            k.Box(new Vector3(side * 1.1f, 2.05f, 1.35f), new Vector3(0.03f, 0.7f, 1.1f), Glass);
            k.Box(new Vector3(side * 1.05f, 1.3f, 1.7f), new Vector3(0.5f, 0.08f, 1.4f), Paint * 0.9f);
            k.Box(new Vector3(side * 0.75f, 1.1f, 2.71f), new Vector3(0.3f, 0.18f, 0.03f), Color.FromHex(0xFFF1B8));
        }
        k.Box(new Vector3(0f, 1.0f, 2.72f), new Vector3(1.2f, 0.5f, 0.03f), Dark);
        k.Box(new Vector3(0f, 0.55f, 2.8f), new Vector3(2.3f, 0.25f, 0.2f), Dark);
        k.Cylinder(new Vector3(-0.9f, 2.6f, 0.45f), 0.08f, 1.6f, Axis.Y, Dark);
        var chassis = k.Build("Truck Chassis");

        // The bed's origin is its hinge, so tipping turns it about the rear edge.
        var b = new ModelKit();
        b.Box(new Vector3(0f, 0.1f, 1.8f), new Vector3(2.3f, 0.2f, 3.6f), Paint * 0.85f);
        b.Box(new Vector3(-1.1f, 0.65f, 1.8f), new Vector3(0.1f, 1.0f, 3.6f), Paint);
        b.Box(new Vector3(1.1f, 0.65f, 1.8f), new Vector3(0.1f, 1.0f, 3.6f), Paint);
        b.Box(new Vector3(0f, 0.85f, 3.6f), new Vector3(2.3f, 1.4f, 0.1f), Paint);
        b.Box(new Vector3(0f, 1.55f, 3.9f), new Vector3(2.3f, 0.08f, 0.7f), Paint * 0.9f);
        b.Box(new Vector3(0f, 0.6f, 0.02f), new Vector3(2.2f, 0.9f, 0.08f), Paint * 0.8f);
        return (chassis, b.Build("Truck Bed"));
    }
}
