namespace Mudhaul.Game.Content.Models;

/// <summary>
/// Collects a model's primitive parts, each with its colour baked into the vertices, into one mesh, so a whole
/// part of a model (a tractor's body, a stand full of seats) costs one draw call with the shared
/// <see cref="Paint"/> material. Parts are placed in the kit's space, moved by <see cref="Frame"/> when one is set
/// (an assembly placed somewhere in a larger kit). Build time only: it allocates freely.
/// </summary>
public sealed class ModelKit
{
    private static readonly Lazy<Mesh> Cylinder12 = new(() => Meshes.Cylinder(0.5f, 1f, 12, "Kit Cylinder"));
    private static readonly Lazy<Mesh> Cylinder6 = new(() => Meshes.Cylinder(0.5f, 1f, 6, "Kit Post"));
    private static readonly Lazy<Mesh> Cone8 = new(() => Meshes.Cone(0.5f, 1f, 8, "Kit Cone"));
    private static readonly Lazy<Mesh> Ball = new(() => Meshes.Sphere(0.5f, 8, 6, "Kit Ball"));

    private readonly List<MeshBuilder> builders = [new MeshBuilder()];

    /// <summary>The one lit white material every kit-built mesh is drawn with; vertex colours carry the paint.</summary>
    public static Material Paint { get; } = new(Color.White);

    /// <summary>A paint as a cache key: its red, green and blue bytes (two paints that draw alike share a mesh).</summary>
    public static uint PaintKey(Color paint) => ((uint)paint.R8 << 16) | ((uint)paint.G8 << 8) | paint.B8;

    /// <summary>Where the next parts go, in the kit's space (row-vector, as System.Numerics); identity by default.</summary>
    public Matrix4x4 Frame { get; set; } = Matrix4x4.Identity;

    /// <summary>Vertices gathered so far, across every mesh the kit will make.</summary>
    public int VertexCount => builders.Sum(b => b.VertexCount);

    /// <summary>A box of <paramref name="size"/> (m) centred on <paramref name="centre"/>, turned by <paramref name="euler"/> (degrees: pitch about X, yaw about Y, roll about Z).</summary>
    public void Box(Vector3 centre, Vector3 size, Color color, Vector3 euler = default) =>
        Part(Meshes.Cube, centre, size, euler, color);

    /// <summary>A 12-sided cylinder whose axis runs along <paramref name="axis"/> (X, Y or Z).</summary>
    public void Cylinder(Vector3 centre, float radius, float length, Axis axis, Color color) =>
        Part(Cylinder12.Value, centre, new Vector3(radius * 2f, length, radius * 2f), AxisTurn(axis), color);

    /// <summary>A six-sided upright post (cheap: fences, poles, trunks).</summary>
    public void Post(Vector3 centre, float radius, float height, Color color) =>
        Part(Cylinder6.Value, centre, new Vector3(radius * 2f, height, radius * 2f), default, color);

    /// <summary>An upright eight-sided cone, its base <paramref name="height"/>/2 below <paramref name="centre"/>.</summary>
    public void Cone(Vector3 centre, float radius, float height, Color color) =>
        Part(Cone8.Value, centre, new Vector3(radius * 2f, height, radius * 2f), default, color);

    /// <summary>A low-poly ball, stretched to <paramref name="size"/> (m across on each axis).</summary>
    public void Sphere(Vector3 centre, Vector3 size, Color color) =>
        Part(Ball.Value, centre, size, default, color);

    /// <summary>Any mesh, placed by <paramref name="transform"/> inside the kit's space and tinted.</summary>
    public void Add(Mesh mesh, Matrix4x4 transform, Color color)
    {
        var m = transform * Frame;
        if (builders[^1].VertexCount + mesh.VertexCount > Mesh.MaxVertices)
        {
            builders.Add(new MeshBuilder());
        }
        builders[^1].Append(mesh, m, color);
    }

    /// <summary>The single mesh of a model part; throws when the parts overflowed one mesh.</summary>
    public Mesh Build(string name)
    {
        if (builders.Count > 1)
        {
            throw new InvalidOperationException($"'{name}' needs {builders.Count} meshes; use BuildAll");
        }
        return builders[0].Build(name);
    }

    /// <summary>Every mesh the parts fill, each within the 16-bit vertex limit (large scenery).</summary>
    public Mesh[] BuildAll(string name) =>
        [.. builders.Where(b => b.VertexCount > 0).Select((b, i) => b.Build($"{name} {i}"))];

    /// <summary>A child object of <paramref name="parent"/> that draws <paramref name="mesh"/> with <see cref="Paint"/>.</summary>
    public static GameObject Attach(Scene scene, Transform? parent, string name, Mesh mesh, Vector3 localPosition = default)
    {
        var go = scene.CreateObject(name, parent);
        go.Layer = parent?.GameObject.Layer ?? 0;
        go.Transform.LocalPosition = localPosition;
        var mr = go.AddComponent<MeshRenderer>();
        mr.Mesh = mesh;
        mr.Material = Paint;
        return go;
    }

    /// <summary>
    /// An axle's pair of wheels under <paramref name="root"/>: "Wheel {axle}L" and then "Wheel {axle}R", centred
    /// <paramref name="halfTrack"/> m either side of the middle at height <paramref name="y"/> and <paramref name="z"/> along, m.
    /// </summary>
    public static void AttachAxle(Scene scene, Transform root, string axle, Mesh wheel, float halfTrack, float y, float z)
    {
        Attach(scene, root, $"Wheel {axle}L", wheel, new Vector3(-halfTrack, y, z));
        Attach(scene, root, $"Wheel {axle}R", wheel, new Vector3(halfTrack, y, z));
    }

    private void Part(Mesh mesh, Vector3 centre, Vector3 size, Vector3 euler, Color color)
    {
        var turn = euler == default
            ? Matrix4x4.Identity
            : Matrix4x4.CreateFromYawPitchRoll(euler.Y * Deg, euler.X * Deg, euler.Z * Deg);
        Add(mesh, Matrix4x4.CreateScale(size) * turn * Matrix4x4.CreateTranslation(centre), color);
    }

    private static Vector3 AxisTurn(Axis axis) => axis switch
    {
        Axis.X => new Vector3(0f, 0f, 90f),
        Axis.Z => new Vector3(90f, 0f, 0f),
        _ => default,
    };

    private const float Deg = MathF.PI / 180f;
}
