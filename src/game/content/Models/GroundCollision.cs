namespace Mudhaul.Game.Content.Models;

/// <summary>
/// The triangles a height grid collides with, laid out as the terrain collider lays them (sample (i, j) at
/// x = i × cell, z = j × cell; each cell split along its (i+1, j)–(i, j+1) diagonal, wound so the solid side is
/// below), except that runs of level cells, all four corners at one height, are joined into rectangles of at most
/// <see cref="MaxRun"/> cells a side, two triangles each. The surface is the same; there are just far fewer
/// triangles where the vehicles and the traffic spend their time, so each body's broad phase, each contact search
/// and each ray cast along the flat track visits a handful of triangles instead of dozens.
/// </summary>
public static class GroundCollision
{
    /// <summary>The longest side of a joined rectangle, in cells.</summary>
    public const int MaxRun = 16;

    /// <summary>The grid's vertices (one per sample, local space) and the triangles over them.</summary>
    public static (Vector3[] Vertices, int[] Triangles) Build(float[,] heights, float cell)
    {
        var nx = heights.GetLength(0);
        var nz = heights.GetLength(1);
        var vertices = new Vector3[nx * nz];
        for (var i = 0; i < nx; i++)
        {
            for (var j = 0; j < nz; j++)
            {
                vertices[(i * nz) + j] = new Vector3(i * cell, heights[i, j], j * cell);
            }
        }
        var triangles = new List<int>((nx - 1) * (nz - 1) * 6);
        var done = new bool[nx - 1, nz - 1];
        for (var i = 0; i < nx - 1; i++)
        {
            for (var j = 0; j < nz - 1; j++)
            {
                if (done[i, j])
                {
                    continue;
                }
                if (!Level(heights, i, j, out var h))
                {
                    Quad(triangles, nz, i, j, i + 1, j + 1);
                    done[i, j] = true;
                    continue;
                }
                // Along z first, then as many whole rows of that length along x as stay level at the same height.
                var j1 = j + 1;
                while (j1 < nz - 1 && j1 - j < MaxRun && !done[i, j1] && LevelAt(heights, i, j1, h))
                {
                    j1++;
                }
                var i1 = i + 1;
                while (i1 < nx - 1 && i1 - i < MaxRun && RowLevel(heights, done, i1, j, j1, h))
                {
                    i1++;
                }
                for (var a = i; a < i1; a++)
                {
                    for (var b = j; b < j1; b++)
                    {
                        done[a, b] = true;
                    }
                }
                Quad(triangles, nz, i, j, i1, j1);
            }
        }
        return (vertices, triangles.ToArray());
    }

    /// <summary>Two triangles over the samples (i0, j0) to (i1, j1), split and wound as a single cell is.</summary>
    private static void Quad(List<int> into, int nz, int i0, int j0, int i1, int j1)
    {
        var v00 = (i0 * nz) + j0;
        var v10 = (i1 * nz) + j0;
        var v01 = (i0 * nz) + j1;
        var v11 = (i1 * nz) + j1;
        into.Add(v00);
        into.Add(v01);
        into.Add(v10);
        into.Add(v10);
        into.Add(v01);
        into.Add(v11);
    }

    private static bool Level(float[,] heights, int i, int j, out float h)
    {
        h = heights[i, j];
        return LevelAt(heights, i, j, h);
    }

    // Exactly equal: the ground's flat parts are computed as exactly 0, and only an exact plane may be joined.
    private static bool LevelAt(float[,] heights, int i, int j, float h) =>
        heights[i, j] == h && heights[i + 1, j] == h && heights[i, j + 1] == h && heights[i + 1, j + 1] == h;

    private static bool RowLevel(float[,] heights, bool[,] done, int i, int j0, int j1, float h)
    {
        for (var j = j0; j < j1; j++)
        {
            if (done[i, j] || !LevelAt(heights, i, j, h))
            {
                return false;
            }
        }
        return true;
    }
}
