namespace Mudhaul.Engine.Rendering;

/// <summary>
/// Builds a <see cref="Mesh"/> a vertex and a triangle at a time, and merges meshes under transforms (composite
/// models, static geometry). Build time only: it allocates freely.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>Most sets of lists kept for reuse on one thread.</summary>
    private const int MaxSpare = 8;

    // Scenes build the same large meshes on every load, and these lists growing to fit them were most of a load's
    // garbage (and of its large-object collections): a build hands its lists on to the next builder on its thread.
    [ThreadStatic]
    private static Stack<Lists>? spare;

    private List<Vector3> positions = null!;
    private List<Vector3> normals = null!;
    private List<Vector2> uvs = null!;
    private List<Color> colors = null!;
    private List<ushort> indices = null!;
    private bool hasColors;

    public MeshBuilder() => TakeLists();

    public int VertexCount => positions.Count;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color? color = null)
    {
        if (positions.Count >= Mesh.MaxVertices)
        {
            throw new InvalidOperationException($"a mesh holds at most {Mesh.MaxVertices} vertices");
        }
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(color ?? Color.White);
        hasColors |= color.HasValue;
        return positions.Count - 1;
    }

    /// <summary>A triangle as given: (b − a) × (c − a) should point out of the surface.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>A triangle wound to face <paramref name="outward"/>, whatever order its corners come in.</summary>
    public void AddTriangleFacing(int a, int b, int c, Vector3 outward)
    {
        var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(n, outward) < 0f)
        {
            (b, c) = (c, b);
        }
        AddTriangle(a, b, c);
    }

    /// <summary>A quad a-b-c-d (corners in order around it) wound to face <paramref name="outward"/>.</summary>
    public void AddQuadFacing(int a, int b, int c, int d, Vector3 outward)
    {
        AddTriangleFacing(a, b, c, outward);
        AddTriangleFacing(a, c, d, outward);
    }

    /// <summary>
    /// Appends <paramref name="mesh"/> moved by <paramref name="transform"/> (row-vector, as System.Numerics) with
    /// its colour multiplied by <paramref name="tint"/>.
    /// </summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        if (positions.Count + mesh.VertexCount > Mesh.MaxVertices)
        {
            throw new InvalidOperationException($"merging '{mesh.Name}' would pass {Mesh.MaxVertices} vertices");
        }
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var mirrored = transform.GetDeterminant() < 0f;
        var start = positions.Count;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            var c = (mesh.Colors?[i] ?? Color.White) * tint;
            AddVertex(Vector3.Transform(mesh.Positions[i], transform), n, mesh.Uvs[i], c);
        }
        var src = mesh.Indices;
        for (var i = 0; i < src.Length; i += 3)
        {
            // A mirroring transform turns the winding inside out; swap two corners to keep the front outside.
            if (mirrored)
            {
                AddTriangle(start + src[i], start + src[i + 2], start + src[i + 1]);
            }
            else
            {
                AddTriangle(start + src[i], start + src[i + 1], start + src[i + 2]);
            }
        }
    }

    /// <summary>The mesh of everything added so far. The builder then starts empty again, its lists passed on.</summary>
    public Mesh Build(string name)
    {
        var mesh = new Mesh(name, [.. positions], [.. normals], [.. uvs], [.. indices], hasColors ? [.. colors] : null);
        spare ??= new Stack<Lists>();
        if (spare.Count < MaxSpare)
        {
            positions.Clear();
            normals.Clear();
            uvs.Clear();
            colors.Clear();
            indices.Clear();
            spare.Push(new Lists(positions, normals, uvs, colors, indices));
        }
        hasColors = false;
        // Fresh empty lists, so the set just passed on waits for the next builder.
        (positions, normals, uvs, colors, indices) = ([], [], [], [], []);
        return mesh;
    }

    private void TakeLists()
    {
        if (spare != null && spare.TryPop(out var l))
        {
            (positions, normals, uvs, colors, indices) = (l.Positions, l.Normals, l.Uvs, l.Colors, l.Indices);
            return;
        }
        (positions, normals, uvs, colors, indices) = ([], [], [], [], []);
    }

    private sealed record Lists(List<Vector3> Positions, List<Vector3> Normals, List<Vector2> Uvs, List<Color> Colors, List<ushort> Indices);
}
