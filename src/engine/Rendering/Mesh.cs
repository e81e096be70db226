namespace Mudhaul.Engine.Rendering;

/// <summary>
/// Triangles in the object's local space. A front face winds so that (b − a) × (c − a) points out of the surface.
/// At most 65,535 vertices (the window draws with 16-bit indices). Vertex colours, when present, multiply the
/// material's colour (merged static geometry keeps each part's colour this way).
/// </summary>
public sealed class Mesh
{
    /// <summary>The most vertices one mesh may have.</summary>
    public const int MaxVertices = 65535;

    private static int nextId;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices, Color[]? colors = null)
    {
        Name = name;
        if (positions.Length > MaxVertices)
        {
            throw new ArgumentException($"mesh '{name}' has {positions.Length} vertices; at most {MaxVertices} fit (split it)", nameof(positions));
        }
        if (normals.Length != positions.Length || uvs.Length != positions.Length || (colors != null && colors.Length != positions.Length))
        {
            throw new ArgumentException($"mesh '{name}': normals, uvs and colours must have one entry per vertex", nameof(normals));
        }
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"mesh '{name}': {indices.Length} indices is not a whole number of triangles", nameof(indices));
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        foreach (var i in indices)
        {
            if (i >= positions.Length)
            {
                throw new ArgumentException($"mesh '{name}': index {i} is past its {positions.Length} vertices", nameof(indices));
            }
        }
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        BoundsMin = positions.Length > 0 ? min : Vector3.Zero;
        BoundsMax = positions.Length > 0 ? max : Vector3.Zero;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>A process-wide number; the window keys its GPU copy and draw order on it.</summary>
    public int Id { get; }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public Color[]? Colors { get; }

    public ushort[] Indices { get; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Local bounding box.</summary>
    public Vector3 BoundsMin { get; }

    public Vector3 BoundsMax { get; }

    /// <summary>Radius of a sphere about the box centre that holds every vertex, local units.</summary>
    public float BoundingRadius => (BoundsMax - BoundsMin).Length() * 0.5f;

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
