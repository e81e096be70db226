using Jitter2.Collision.Shapes;

namespace Mudhaul.Engine.Physics;

/// <summary>
/// Static ground from a grid of heights in the object's local space: sample (i, j) stands at
/// x = i × <see cref="CellSize"/>, z = j × <see cref="CellSize"/>, y = height, offset by <see cref="Collider.Center"/>.
/// </summary>
public sealed class TerrainCollider : Collider
{
    private float[,] heights = new float[2, 2];
    private float cellSize = 1f;

    /// <summary>Heights in metres, indexed [i along x, j along z]; at least 2 × 2.</summary>
    public float[,] Heights => heights;

    /// <summary>Spacing of the samples, m.</summary>
    public float CellSize => cellSize;

    /// <summary>Replaces the grid; the collider is rebuilt if it is in the world.</summary>
    public void SetHeights(float[,] newHeights, float newCellSize)
    {
        ArgumentNullException.ThrowIfNull(newHeights);
        if (newHeights.GetLength(0) < 2 || newHeights.GetLength(1) < 2)
        {
            throw new ArgumentException("a terrain needs at least 2 × 2 height samples", nameof(newHeights));
        }
        if (!(newCellSize > 0f) || float.IsInfinity(newCellSize))
        {
            throw new ArgumentOutOfRangeException(nameof(newCellSize), newCellSize, "the cell size must be a positive number of metres");
        }
        heights = newHeights;
        cellSize = newCellSize;
        World?.Rebuild(this);
    }

    /// <summary>The grid's height at a local (x, z), interpolated across the triangle it falls in; clamped at the edges.</summary>
    public float SampleHeight(float x, float z)
    {
        var nx = heights.GetLength(0) - 1;
        var nz = heights.GetLength(1) - 1;
        var fx = Math.Clamp((x - Center.X) / cellSize, 0f, nx);
        var fz = Math.Clamp((z - Center.Z) / cellSize, 0f, nz);
        var i = Math.Min((int)fx, nx - 1);
        var j = Math.Min((int)fz, nz - 1);
        var u = fx - i;
        var v = fz - j;
        var h00 = heights[i, j];
        var h10 = heights[i + 1, j];
        var h01 = heights[i, j + 1];
        var h11 = heights[i + 1, j + 1];
        // The cell is split along its (i+1, j)–(i, j+1) diagonal, as the triangles below are.
        var h = u + v <= 1f ? h00 + (u * (h10 - h00)) + (v * (h01 - h00)) : h11 + ((1f - u) * (h01 - h11)) + ((1f - v) * (h10 - h11));
        return h + Center.Y;
    }

    internal override RigidBodyShape? CreateConvex(Vector3 scale) => null;

    internal override void BuildShapes(List<RigidBodyShape> into, Matrix4x4 toBody, bool wrap)
    {
        var nx = heights.GetLength(0);
        var nz = heights.GetLength(1);
        var vertices = new Vector3[nx * nz];
        for (var i = 0; i < nx; i++)
        {
            for (var j = 0; j < nz; j++)
            {
                vertices[(i * nz) + j] = new Vector3(i * cellSize, heights[i, j], j * cellSize);
            }
        }
        var triangles = new int[(nx - 1) * (nz - 1) * 6];
        var t = 0;
        for (var i = 0; i < nx - 1; i++)
        {
            for (var j = 0; j < nz - 1; j++)
            {
                var v00 = (i * nz) + j;
                var v10 = v00 + nz;
                var v01 = v00 + 1;
                var v11 = v10 + 1;
                // Wound so that (b − a) × (c − a) points up: the solid side is below.
                triangles[t++] = v00;
                triangles[t++] = v01;
                triangles[t++] = v10;
                triangles[t++] = v10;
                triangles[t++] = v01;
                triangles[t++] = v11;
            }
        }
        MeshCollider.AddTriangles(into, vertices, triangles, Matrix4x4.CreateTranslation(Center) * toBody);
    }
}
