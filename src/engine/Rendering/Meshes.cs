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
}
