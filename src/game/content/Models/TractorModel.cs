namespace Mudhaul.Game.Content.Models;

/// <summary>
/// Farm tractor models. The root sits on the ground (y 0 at the tyres' bottoms) with its nose toward +Z and holds a
/// "Chassis" child (one mesh) and four wheel children "Wheel FL", "Wheel FR", "Wheel RL", "Wheel RR" placed at the
/// wheel centres, each its own object so a wheel rig can turn and steer it. Meshes are made once per look and
/// shared, so every copy of a tractor costs three draw calls (body, front pair, rear pair). Main thread, build time.
/// </summary>
public static class TractorModel
{
    /// <summary>The wheel objects' names, front left first.</summary>
    public static readonly string[] WheelNames = ["Wheel FL", "Wheel FR", "Wheel RL", "Wheel RR"];

    private static readonly MeshCache<TractorLook> Bodies = new();

    /// <summary>The tractor of contest vehicle <paramref name="vehicleIndex"/> (brought into range) under <paramref name="parent"/>.</summary>
    public static GameObject Build(Scene scene, Transform? parent, int vehicleIndex) =>
        Build(scene, parent, TractorLooks.Vehicle(vehicleIndex), "Tractor Model");

    /// <summary>The rival tractor of contest opponent <paramref name="opponentIndex"/> under <paramref name="parent"/>.</summary>
    public static GameObject BuildRival(Scene scene, Transform? parent, int opponentIndex) =>
        Build(scene, parent, TractorLooks.Rival(opponentIndex), "Rival Model");

    /// <summary>A tractor of any <paramref name="look"/>.</summary>
    public static GameObject Build(Scene scene, Transform? parent, TractorLook look, string name)
    {
        ArgumentNullException.ThrowIfNull(look);
        var at = TractorLayout.Of(look);
        var root = scene.CreateObject(name, parent);
        root.Layer = parent?.GameObject.Layer ?? 0;
        ModelKit.Attach(scene, root.Transform, "Chassis", BodyOf(look, at));

        var frontWidth = 0.26f + (0.2f * look.FrontRadius);
        var front = WheelMeshes.Get(look.FrontRadius, frontWidth, 10, look.Rim);
        var rear = WheelMeshes.Get(look.RearRadius, look.RearWidth, 16, look.Rim, look.DualRear);
        ModelKit.Attach(scene, root.Transform, WheelNames[0], front, at.FrontAxle with { X = -at.FrontX });
        ModelKit.Attach(scene, root.Transform, WheelNames[1], front, at.FrontAxle with { X = at.FrontX });
        ModelKit.Attach(scene, root.Transform, WheelNames[2], rear, at.RearAxle with { X = -at.RearX });
        ModelKit.Attach(scene, root.Transform, WheelNames[3], rear, at.RearAxle with { X = at.RearX });
        return root;
    }

    private static Mesh BodyOf(TractorLook look, TractorLayout at) =>
        Bodies.Get(look, (look, at), static s => TractorBody.Build(s.look, s.at, "Tractor Body"));
}
