namespace Mudhaul.Game.Content.Models;

/// <summary>
/// A farm windmill, ground at y 0, its rotor facing +Z: "Tower" (a tapering lattice tower with a tail vane) and a
/// "Rotor" of sails centred on its hub at <see cref="HubHeight"/>, to be turned about its local Z.
/// </summary>
public static class WindmillModel
{
    private static readonly Color Steel = Color.FromHex(0x9AA1A8);
    private static readonly Color Sail = Color.FromHex(0xE6E2D6);
    private static readonly Color Red = Color.FromHex(0xB23A2E);
    private static readonly Lazy<(Mesh Tower, Mesh Rotor)> Meshes2 = new(Make);

    /// <summary>Height of the rotor's hub, m.</summary>
    public const float HubHeight = 9f;

    public static GameObject Build(Scene scene, Transform? parent)
    {
        var root = scene.CreateObject("Windmill", parent);
        ModelKit.Attach(scene, root.Transform, "Tower", Meshes2.Value.Tower);
        ModelKit.Attach(scene, root.Transform, "Rotor", Meshes2.Value.Rotor, new Vector3(0f, HubHeight, 0.45f));
        return root;
    }

    private static (Mesh, Mesh) Make()
    {
        var k = new ModelKit();
        // Four legs leaning in to the head, with cross braces every few metres.
        for (var i = 0; i < 4; i++)
        {
            var sx = i % 2 == 0 ? -1f : 1f;
            var sz = i < 2 ? -1f : 1f;
            var foot = new Vector3(sx * 1.3f, 0f, sz * 1.3f);
            var head = new Vector3(sx * 0.25f, HubHeight - 0.4f, sz * 0.25f);
            Beam(k, foot, head, 0.12f, Steel);
        }
        for (var level = 1; level <= 3; level++)
        {
            var t = level / 4f;
            var half = 1.3f + ((0.25f - 1.3f) * t);
            var y = t * (HubHeight - 0.4f);
            k.Box(new Vector3(0f, y, -half), new Vector3(half * 2f, 0.08f, 0.08f), Steel);
            k.Box(new Vector3(0f, y, half), new Vector3(half * 2f, 0.08f, 0.08f), Steel);
            k.Box(new Vector3(-half, y, 0f), new Vector3(0.08f, 0.08f, half * 2f), Steel);
            k.Box(new Vector3(half, y, 0f), new Vector3(0.08f, 0.08f, half * 2f), Steel);
        }
        k.Box(new Vector3(0f, HubHeight - 0.3f, 0f), new Vector3(0.8f, 0.2f, 0.8f), Steel * 0.8f);
        k.Cylinder(new Vector3(0f, HubHeight, -0.2f), 0.2f, 1.0f, Axis.Z, Steel * 0.7f);
        k.Box(new Vector3(0f, HubHeight, -1.6f), new Vector3(0.06f, 0.1f, 1.8f), Steel * 0.7f);
        k.Box(new Vector3(0f, HubHeight + 0.2f, -2.6f), new Vector3(0.04f, 1.0f, 1.2f), Red);
        var tower = k.Build("Windmill Tower");

        var r = new ModelKit();
        r.Cylinder(Vector3.Zero, 0.28f, 0.3f, Axis.Z, Red);
        const int Sails = 12;
        for (var i = 0; i < Sails; i++)
        {
            var a = i * 360f / Sails;
            var rad = a * MathF.PI / 180f;
            var dir = new Vector3(MathF.Sin(rad), MathF.Cos(rad), 0f);
            // Each sail is twisted a little about its own length, as the blades of a pump windmill are.
            r.Box(dir * 1.6f, new Vector3(0.5f, 2.4f, 0.03f), i % 3 == 0 ? Red : Sail, new Vector3(0f, 18f, -a));
        }
        return (tower, r.Build("Windmill Rotor"));
    }

    /// <summary>A square beam from <paramref name="a"/> to <paramref name="b"/>.</summary>
    internal static void Beam(ModelKit k, Vector3 a, Vector3 b, float thick, Color color)
    {
        var d = b - a;
        var length = d.Length();
        var dir = d / length;
        var yaw = MathF.Atan2(dir.X, dir.Z) * 180f / MathF.PI;
        var pitch = MathF.Asin(Math.Clamp(-dir.Y, -1f, 1f)) * 180f / MathF.PI;
        k.Box((a + b) / 2f, new Vector3(thick, thick, length), color, new Vector3(pitch, yaw, 0f));
    }
}
