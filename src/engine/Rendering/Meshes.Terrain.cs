namespace Mudhaul.Engine.Rendering;

public static partial class Meshes
{
    /// <summary>
    /// A height field over the XZ rectangle <paramref name="size"/> (m), centred on the origin, with
    /// <paramref name="cellsX"/> by <paramref name="cellsZ"/> cells. <paramref name="height"/> gives y (m) at local
    /// (x, z); <paramref name="color"/>, when given, colours each vertex from (x, z, y). Smooth normals.
    /// </summary>
    public static Mesh Terrain(Func<float, float, float> height, Vector2 size, int cellsX, int cellsZ,
        Func<float, float, float, Color>? color = null, string name = "Terrain")
    {
        ArgumentNullException.ThrowIfNull(height);
        if (cellsX < 1 || cellsZ < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(cellsX), "a terrain needs at least one cell each way");
        }
        var vertices = (cellsX + 1) * (cellsZ + 1);
        if (vertices > Mesh.MaxVertices)
        {
            throw new ArgumentOutOfRangeException(nameof(cellsX),
                $"{cellsX} x {cellsZ} cells make {vertices} vertices; one mesh holds at most {Mesh.MaxVertices} (use tiles)");
        }
        var b = new MeshBuilder();
        var dx = size.X / cellsX;
        var dz = size.Y / cellsZ;
        var x0 = -size.X * 0.5f;
        var z0 = -size.Y * 0.5f;
        for (var j = 0; j <= cellsZ; j++)
        {
            for (var i = 0; i <= cellsX; i++)
            {
                var x = x0 + (i * dx);
                var z = z0 + (j * dz);
                var y = height(x, z);
                // Central differences give a smooth normal that matches the neighbouring tiles' edges.
                var sx = height(x + (dx * 0.5f), z) - height(x - (dx * 0.5f), z);
                var sz = height(x, z + (dz * 0.5f)) - height(x, z - (dz * 0.5f));
                var n = Vector3.Normalize(new Vector3(-sx / dx, 1f, -sz / dz));
                var uv = new Vector2(i / (float)cellsX, j / (float)cellsZ);
                b.AddVertex(new Vector3(x, y, z), n, uv, color?.Invoke(x, z, y));
            }
        }
        var row = cellsX + 1;
        for (var j = 0; j < cellsZ; j++)
        {
            for (var i = 0; i < cellsX; i++)
            {
                var a = (j * row) + i;
                // Corners a (x, z), a + row (x, z + 1), a + row + 1, a + 1: (b − a) × (c − a) points up.
                b.AddTriangle(a, a + row, a + row + 1);
                b.AddTriangle(a, a + row + 1, a + 1);
            }
        }
        return b.Build(name);
    }

    /// <summary>One mesh from parts, each moved by its transform and tinted (a composite model).</summary>
    public static Mesh Merge(string name, params ReadOnlySpan<(Mesh Mesh, Matrix4x4 Transform, Color Tint)> parts)
    {
        var b = new MeshBuilder();
        foreach (var (mesh, transform, tint) in parts)
        {
            b.Append(mesh, transform, tint);
        }
        return b.Build(name);
    }
}
