/*
 * Generates round solids about the Y axis, centred on the origin. Both public shapes share one
 * routine: a cylinder passes equal radii, a cone a top radius of 0. It lays the side down facet by
 * facet, then the flat ends as triangle fans, all into one builder. Vertices must go in before the
 * triangles that use them, since the builder reads their positions to choose the winding.
 */
namespace Mudhaul.Engine.Rendering;

public static partial class Meshes
{
    /// <summary>A cylinder along Y, <paramref name="height"/> m tall, closed at both ends.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16, string name = "Cylinder") =>
        Lathe(radius, radius, height, segments, name);

    /// <summary>A cone along Y: its base at −height/2, its tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 16, string name = "Cone") =>
        Lathe(radius, 0f, height, segments, name);

    /// <summary>A solid of revolution about Y from a bottom radius to a top radius, with flat caps.</summary>
    private static Mesh Lathe(float bottom, float top, float height, int segments, string name)
    {
        // Fewer than 3 segments would enclose no volume, so lower values are raised to 3.
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        var hy = height * 0.5f;
        // Side normals lean by the slope so a cone shades as a cone.
        var slope = (bottom - top) / MathF.Max(height, 1e-6f);
        for (var s = 0; s < segments; s++)
        {
            var t0 = 2f * MathF.PI * s / segments;
            var t1 = 2f * MathF.PI * (s + 1) / segments;
            var d0 = new Vector3(MathF.Cos(t0), 0f, MathF.Sin(t0));
            var d1 = new Vector3(MathF.Cos(t1), 0f, MathF.Sin(t1));
            var n0 = Vector3.Normalize(d0 + new Vector3(0f, slope, 0f));
            var n1 = Vector3.Normalize(d1 + new Vector3(0f, slope, 0f));
            var u0 = s / (float)segments;
            var u1 = (s + 1) / (float)segments;
            // Each facet adds its own four corners, so the seam can hold u = 1 on the last facet
            // and u = 0 on the first.
            var a = b.AddVertex((d0 * bottom) - new Vector3(0f, hy, 0f), n0, new Vector2(u0, 1f));
            var c = b.AddVertex((d1 * bottom) - new Vector3(0f, hy, 0f), n1, new Vector2(u1, 1f));
            var e = b.AddVertex((d1 * top) + new Vector3(0f, hy, 0f), n1, new Vector2(u1, 0f));
            var f = b.AddVertex((d0 * top) + new Vector3(0f, hy, 0f), n0, new Vector2(u0, 0f));
            var outward = (d0 + d1) * 0.5f;
            b.AddTriangleFacing(a, c, e, outward);
            // At a pointed top e and f coincide, so this second triangle would have no area.
            if (top > 0f)
            {
                b.AddTriangleFacing(a, e, f, outward);
            }
        }
        Cap(b, bottom, -hy, -Vector3.UnitY, segments);
        if (top > 0f)
        {
            Cap(b, top, hy, Vector3.UnitY, segments);
        }
        return b.Build(name);
    }

    private static void Cap(MeshBuilder b, float radius, float y, Vector3 n, int segments)
    {
        // Caps share no vertices with the side: their flat normal keeps the rim a hard edge.
        var centre = b.AddVertex(new Vector3(0f, y, 0f), n, new Vector2(0.5f, 0.5f));
        var first = b.VertexCount;
        for (var s = 0; s < segments; s++)
        {
            var t = 2f * MathF.PI * s / segments;
            var d = new Vector3(MathF.Cos(t), 0f, MathF.Sin(t));
            b.AddVertex((d * radius) + new Vector3(0f, y, 0f), n, new Vector2(0.5f + (d.X * 0.5f), 0.5f + (d.Z * 0.5f)));
        }
        for (var s = 0; s < segments; s++)
        {
            // The modulo closes the fan: with 16 segments, s = 15 joins rim vertex 15 to rim
            // vertex 0.
            b.AddTriangleFacing(centre, first + s, first + ((s + 1) % segments), n);
        }
    }
}
