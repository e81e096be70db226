/*
 * Assembles a car from one body mesh and four wheels. Build creates the root, hangs the body on it
 * at the root's origin, then adds a front and a rear axle that use the same wheel mesh. BodyOf
 * looks the body up by paint key and supplies the recipe that models it from boxes.
 */
namespace Mudhaul.Game.Content.Models;

/// <summary>A small hatchback car, ground at y 0, nose toward +Z: "Chassis" and wheels "Wheel FL", "Wheel FR", "Wheel RL", "Wheel RR".</summary>
public static class CarModel
{
    private static readonly Color Glass = Color.FromHex(0x7FA8BD);
    /// <summary>
    /// The key covers paint alone, so anything else that changes the body's shape or colours would
    /// have to join it.
    /// </summary>
    private static readonly MeshCache<uint> Bodies = new();

    /// <summary>Wheel radius, m.</summary>
    public const float WheelRadius = 0.33f;

    /// <summary>A car painted <paramref name="paint"/> under <paramref name="parent"/>.</summary>
    public static GameObject Build(Scene scene, Transform? parent, Color paint)
    {
        var root = scene.CreateObject("Car", parent);
        ModelKit.Attach(scene, root.Transform, "Chassis", BodyOf(paint));
        var wheel = WheelMeshes.Get(WheelRadius, 0.22f, 0, Color.FromHex(0xB8BEC4));
        // Hub height equals the wheel radius, so the tyres touch y 0; the axles sit 1.25 + 1.2 =
        // 2.45 m apart.
        ModelKit.AttachAxle(scene, root.Transform, "F", wheel, 0.78f, WheelRadius, 1.25f);
        ModelKit.AttachAxle(scene, root.Transform, "R", wheel, 0.78f, WheelRadius, -1.2f);
        return root;
    }

    private static Mesh BodyOf(Color paint) => Bodies.Get(ModelKit.PaintKey(paint), paint, static paint =>
    {
        var k = new ModelKit();
        k.Box(new Vector3(0f, 0.55f, 0f), new Vector3(1.7f, 0.5f, 3.9f), paint);
        // The cabin starts at y 0.77, 0.03 below the lower body's top at 0.8, so no gap shows.
        k.Box(new Vector3(0f, 1.02f, -0.35f), new Vector3(1.5f, 0.5f, 2.1f), paint);
        k.Box(new Vector3(0f, 1.0f, 0.72f), new Vector3(1.4f, 0.42f, 0.04f), Glass, new Vector3(-35f, 0f, 0f));
        k.Box(new Vector3(0f, 1.0f, -1.41f), new Vector3(1.4f, 0.42f, 0.04f), Glass, new Vector3(20f, 0f, 0f));
        // The cabin's side is at x 0.75; this pane reaches 0.77, so it stays visible.
        k.Box(new Vector3(-0.76f, 1.02f, -0.35f), new Vector3(0.02f, 0.36f, 1.9f), Glass);
        k.Box(new Vector3(0.76f, 1.02f, -0.35f), new Vector3(0.02f, 0.36f, 1.9f), Glass);
        k.Box(new Vector3(0f, 0.38f, 1.96f), new Vector3(1.72f, 0.2f, 0.08f), Color.FromHex(0x2A2A2A));
        k.Box(new Vector3(0f, 0.38f, -1.96f), new Vector3(1.72f, 0.2f, 0.08f), Color.FromHex(0x2A2A2A));
        // Lamps end at z 1.98, 0.03 proud of the body's 1.95 end.
        k.Box(new Vector3(-0.6f, 0.62f, 1.96f), new Vector3(0.3f, 0.12f, 0.04f), Color.FromHex(0xFFF1B8));
        k.Box(new Vector3(0.6f, 0.62f, 1.96f), new Vector3(0.3f, 0.12f, 0.04f), Color.FromHex(0xFFF1B8));
        k.Box(new Vector3(-0.6f, 0.62f, -1.96f), new Vector3(0.3f, 0.12f, 0.04f), Color.FromHex(0xC81E1E));
        k.Box(new Vector3(0.6f, 0.62f, -1.96f), new Vector3(0.3f, 0.12f, 0.04f), Color.FromHex(0xC81E1E));
        return k.Build("Car Body");
    });
}
