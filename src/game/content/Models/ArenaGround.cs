using Mudhaul.Game.Content.Contest;

namespace Mudhaul.Game.Content.Models;

/// <summary>
/// An arena's field: a coarse height mesh (flat inside, gentle hills beyond) whose colours live in a picture, so a
/// software rasteriser pushes some two thousand triangles rather than a fine grid coloured at every vertex. Each
/// style's mesh and picture are made once per process and shared by every load of an arena in that style.
/// </summary>
public static class ArenaGround
{
    /// <summary>Picture texels a side: one per 2.5 m, the size of the colour patches.</summary>
    private const int Texels = 96;

    /// <summary>Mesh cells a side (8 m): a cell edge falls on ±40 m, where the flat ground ends.</summary>
    private const int Cells = 30;

    /// <summary>The base colour the field's colours are seen through (the look of an untextured mesh).</summary>
    private static readonly Color Shade = Color.FromHex(0xC8C8C8);

    private static readonly Lock Gate = new();
    private static readonly Dictionary<ArenaStyle, (Mesh Mesh, Material Material)> Made = new(ReferenceEqualityComparer.Instance);

    /// <summary>The field's mesh and material for <paramref name="style"/>; <paramref name="height"/> and <paramref name="color"/> must be the same for a style.</summary>
    public static (Mesh Mesh, Material Material) For(ArenaStyle style, Vector2 size, Func<float, float, float> height, Func<float, float, float, Color> color)
    {
        lock (Gate)
        {
            if (!Made.TryGetValue(style, out var made))
            {
                made = (Meshes.Terrain(height, size, Cells, Cells, null, "Arena Ground"), new Material(Shade, texture: Paint(size, height, color)));
                Made[style] = made;
            }
            return made;
        }
    }

    /// <summary>The colours at texel centres; row r lies along z, as the mesh's v runs.</summary>
    private static Picture Paint(Vector2 size, Func<float, float, float> height, Func<float, float, float, Color> color)
    {
        var p = new Picture(Texels, Texels, "Arena Ground");
        for (var r = 0; r < Texels; r++)
        {
            for (var c = 0; c < Texels; c++)
            {
                var x = (-size.X * 0.5f) + ((c + 0.5f) * size.X / Texels);
                var z = (-size.Y * 0.5f) + ((r + 0.5f) * size.Y / Texels);
                p.SetPixel(c, r, color(x, z, height(x, z)) with { A = 1f });
            }
        }
        p.Apply();
        return p;
    }
}
