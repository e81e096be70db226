namespace Mudhaul.Engine.Rendering;

/// <summary>
/// Generated meshes, centred on the local origin with Y up. The shared unit shapes (<see cref="Cube"/> and the like)
/// are worth reusing: objects that share a mesh and a material are drawn together in one instanced call.
/// </summary>
public static partial class Meshes
{
    private static readonly Lazy<Mesh> SharedCube = new(() => Box(Vector3.One, "Cube"));
    private static readonly Lazy<Mesh> SharedSphere = new(() => Sphere(0.5f, 16, 10, "Sphere"));
    private static readonly Lazy<Mesh> SharedCylinder = new(() => Cylinder(0.5f, 1f, 16, "Cylinder"));
    private static readonly Lazy<Mesh> SharedQuad = new(() => Quad(Vector2.One, "Quad"));

    /// <summary>A shared 1 m cube.</summary>
    public static Mesh Cube => SharedCube.Value;

    /// <summary>A shared sphere 1 m across.</summary>
    public static Mesh UnitSphere => SharedSphere.Value;

    /// <summary>A shared cylinder 1 m across and 1 m tall.</summary>
    public static Mesh UnitCylinder => SharedCylinder.Value;

    /// <summary>A shared 1 m square in the XY plane facing −Z (toward a camera looking along +Z).</summary>
    public static Mesh UnitQuad => SharedQuad.Value;

    /// <summary>A box of <paramref name="size"/> (m), flat-shaded.</summary>
    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        // Each face: its normal and two in-plane axes u, v with u × v = normal.
        Face(b, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, h);
        Face(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        Face(b, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, h);
        Face(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        Face(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        Face(b, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, h);
        return b.Build(name);
    }

    /// <summary>A flat rectangle in the XZ plane facing +Y, <paramref name="size"/> m (x by z).</summary>
    public static Mesh Plane(Vector2 size, string name = "Plane")
    {
        var b = new MeshBuilder();
        var hx = size.X * 0.5f;
        var hz = size.Y * 0.5f;
        var i0 = b.AddVertex(new Vector3(-hx, 0f, -hz), Vector3.UnitY, new Vector2(0f, 1f));
        var i1 = b.AddVertex(new Vector3(hx, 0f, -hz), Vector3.UnitY, new Vector2(1f, 1f));
        var i2 = b.AddVertex(new Vector3(hx, 0f, hz), Vector3.UnitY, new Vector2(1f, 0f));
        var i3 = b.AddVertex(new Vector3(-hx, 0f, hz), Vector3.UnitY, new Vector2(0f, 0f));
        b.AddQuadFacing(i0, i1, i2, i3, Vector3.UnitY);
        return b.Build(name);
    }

    /// <summary>A rectangle in the XY plane facing −Z, <paramref name="size"/> m; uv (0, 0) at its top left.</summary>
    public static Mesh Quad(Vector2 size, string name = "Quad")
    {
        var b = new MeshBuilder();
        var hx = size.X * 0.5f;
        var hy = size.Y * 0.5f;
        var n = -Vector3.UnitZ;
        var i0 = b.AddVertex(new Vector3(-hx, -hy, 0f), n, new Vector2(0f, 1f));
        var i1 = b.AddVertex(new Vector3(hx, -hy, 0f), n, new Vector2(1f, 1f));
        var i2 = b.AddVertex(new Vector3(hx, hy, 0f), n, new Vector2(1f, 0f));
        var i3 = b.AddVertex(new Vector3(-hx, hy, 0f), n, new Vector2(0f, 0f));
        b.AddQuadFacing(i0, i1, i2, i3, n);
        return b.Build(name);
    }

    /// <summary>A UV sphere of <paramref name="radius"/> m, smooth-shaded.</summary>
    public static Mesh Sphere(float radius, int segments = 16, int rings = 10, string name = "Sphere")
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var b = new MeshBuilder();
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.AddVertex(n * radius, n, new Vector2(s / (float)segments, r / (float)rings));
            }
        }
        var row = segments + 1;
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = (r * row) + s;
                var mid = Centre(r + 0.5f, s + 0.5f, rings, segments);
                if (r > 0)
                {
                    b.AddTriangleFacing(a, a + 1, a + row + 1, mid);
                }
                if (r < rings - 1)
                {
                    b.AddTriangleFacing(a, a + row + 1, a + row, mid);
                }
            }
        }
        return b.Build(name);
    }

    /// <summary>A cylinder along Y, <paramref name="height"/> m tall, closed at both ends.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16, string name = "Cylinder") =>
        Lathe(radius, radius, height, segments, name);

    /// <summary>A cone along Y: its base at −height/2, its tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 16, string name = "Cone") =>
        Lathe(radius, 0f, height, segments, name);

    private static Vector3 Centre(float r, float s, int rings, int segments)
    {
        var phi = MathF.PI * r / rings;
        var theta = 2f * MathF.PI * s / segments;
        return new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
    }

    private static void Face(MeshBuilder b, Vector3 n, Vector3 u, Vector3 v, Vector3 half)
    {
        var c = n * half;
        var du = u * half;
        var dv = v * half;
        var i0 = b.AddVertex(c - du - dv, n, new Vector2(0f, 1f));
        var i1 = b.AddVertex(c + du - dv, n, new Vector2(1f, 1f));
        var i2 = b.AddVertex(c + du + dv, n, new Vector2(1f, 0f));
        var i3 = b.AddVertex(c - du + dv, n, new Vector2(0f, 0f));
        b.AddQuadFacing(i0, i1, i2, i3, n);
    }

    /// <summary>A solid of revolution about Y from a bottom radius to a top radius, with flat caps.</summary>
    private static Mesh Lathe(float bottom, float top, float height, int segments, string name)
    {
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
            var a = b.AddVertex((d0 * bottom) - new Vector3(0f, hy, 0f), n0, new Vector2(u0, 1f));
            var c = b.AddVertex((d1 * bottom) - new Vector3(0f, hy, 0f), n1, new Vector2(u1, 1f));
            var e = b.AddVertex((d1 * top) + new Vector3(0f, hy, 0f), n1, new Vector2(u1, 0f));
            var f = b.AddVertex((d0 * top) + new Vector3(0f, hy, 0f), n0, new Vector2(u0, 0f));
            var outward = (d0 + d1) * 0.5f;
            b.AddTriangleFacing(a, c, e, outward);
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
            b.AddTriangleFacing(centre, first + s, first + ((s + 1) % segments), n);
        }
    }
}
