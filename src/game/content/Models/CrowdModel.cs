namespace Mudhaul.Game.Content.Models;

/// <summary>
/// Spectators: one small seated figure mesh per shirt colour, shared, so a whole crowd draws in a handful of
/// instanced calls. Each figure is its own object (feet at its origin, facing +Z) so the crowd can bob.
/// </summary>
public static class CrowdModel
{
    private static readonly Color[] Shirts =
    [
        Color.FromHex(0xD93B3B), Color.FromHex(0x3B6FD9), Color.FromHex(0xF2C230), Color.FromHex(0x48A860),
        Color.FromHex(0xEDEDED), Color.FromHex(0x8E4FB8),
    ];

    private static readonly Color[] Skins = [Color.FromHex(0xF0C8A0), Color.FromHex(0xC68E5E), Color.FromHex(0x8A5A3A)];

    // A head is a dozen pixels across from the contest camera, and the crowd is most of the arena's triangles: a
    // coarser ball than the kit's draws the same there with well under half the triangles.
    private static readonly Lazy<Mesh> Head = new(() => Meshes.Sphere(0.5f, 6, 4, "Fan Head"));

    private static readonly Lazy<Mesh[]> Figures = new(() => [.. Enumerable.Range(0, Shirts.Length).Select(Figure)]);

    /// <summary>How many looks a figure comes in.</summary>
    public static int Variants => Shirts.Length;

    /// <summary>The figure mesh of <paramref name="variant"/> (any number; it wraps).</summary>
    public static Mesh FigureMesh(int variant) => Figures.Value[Math.Abs(variant) % Shirts.Length];

    /// <summary>
    /// A crowd object under <paramref name="parent"/> with a figure at each of <paramref name="seats"/> (world
    /// positions), turned to face <paramref name="yaw"/> degrees, and a <see cref="CrowdCheer"/> that bobs them.
    /// </summary>
    public static GameObject Build(Scene scene, Transform? parent, IReadOnlyList<Vector3> seats, float yaw, int seed = 0)
    {
        var root = scene.CreateObject("Crowd", parent);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        for (var i = 0; i < seats.Count; i++)
        {
            // A fixed scramble, so the same arena always seats the same crowd.
            var h = (uint)((i * 2654435761u) ^ (uint)(seed * 40503));
            if (h % 7 == 0)
            {
                continue;
            }
            var fan = ModelKit.Attach(scene, root.Transform, "Fan", FigureMesh((int)(h >> 8)));
            fan.Transform.Position = seats[i];
            fan.Transform.Rotation = rotation;
        }
        root.AddComponent<CrowdCheer>();
        return root;
    }

    private static Mesh Figure(int shirt)
    {
        var k = new ModelKit();
        var skin = Skins[shirt % Skins.Length];
        var trousers = Color.FromHex(0x2F3A4A);
        k.Box(new Vector3(0f, 0.12f, 0.22f), new Vector3(0.34f, 0.16f, 0.4f), trousers);
        k.Box(new Vector3(0f, 0.45f, 0.02f), new Vector3(0.38f, 0.5f, 0.24f), Shirts[shirt]);
        k.Add(Head.Value, Matrix4x4.CreateScale(0.24f, 0.27f, 0.24f) * Matrix4x4.CreateTranslation(0f, 0.86f, 0.02f), skin);
        k.Box(new Vector3(-0.24f, 0.55f, 0.08f), new Vector3(0.1f, 0.36f, 0.1f), Shirts[shirt] * 0.9f, new Vector3(-20f, 0f, 0f));
        k.Box(new Vector3(0.24f, 0.55f, 0.08f), new Vector3(0.1f, 0.36f, 0.1f), Shirts[shirt] * 0.9f, new Vector3(-20f, 0f, 0f));
        if (shirt % 2 == 0)
        {
            k.Box(new Vector3(0f, 1.0f, 0.02f), new Vector3(0.28f, 0.06f, 0.28f), Color.FromHex(0xE8D8A8));
        }
        return k.Build($"Fan {shirt}");
    }
}
