/*
 * Checks generated shapes, terrain, the Mesh constructor, Lighting.Shade and MeshBuilder by
 * calling them directly, with no engine or scene running. The winding checks take the cross
 * product of two triangle edges and compare its direction with a known outside: away from the
 * centre for closed shapes, up for terrain. The limit checks sit on both sides of the largest
 * vertex count, and the constructor checks hand over arrays that don't fit together. The last test
 * measures allocated bytes, so its order of building, reading the counter and building again
 * matters.
 */
namespace Mudhaul.Engine.Tests.Rendering;

/// <summary>Generated meshes: faces wound outward (the window culls by winding), sizes as asked, limits enforced.</summary>
public class MeshTests
{
    public static TheoryData<string> ClosedShapes => ["box", "sphere", "cylinder", "cone", "merged mirrored box"];

    /// <summary>
    /// The theory passes names rather than meshes, so a failure message can say which shape broke.
    /// A name added to ClosedShapes needs an arm here, or the switch throws.
    /// </summary>
    private static Mesh Make(string name) => name switch
    {
        "box" => Meshes.Box(new Vector3(2f, 1f, 3f)),
        "sphere" => Meshes.Sphere(1.5f, 12, 8),
        "cylinder" => Meshes.Cylinder(0.7f, 2f, 10),
        "cone" => Meshes.Cone(1f, 2f, 10),
        // A mirroring transform must not turn the merged faces inside out.
        "merged mirrored box" => Meshes.Merge("m", (Meshes.Cube, Matrix4x4.CreateScale(-1f, 1f, 1f), Color.White)),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void EveryTriangleOfAClosedShapeFacesOutAndAgreesWithItsNormals(string shape)
    {
        var mesh = Make(shape);
        // The middle of the bounds lies inside these convex shapes, so an outward face always
        // points away from it. A concave shape could fail this check even when wound correctly.
        var centre = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
        var p = mesh.Positions;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (p[mesh.Indices[i]], p[mesh.Indices[i + 1]], p[mesh.Indices[i + 2]]);
            var n = Vector3.Cross(b - a, c - a);
            // A triangle with two corners in the same place has a zero cross product and no
            // facing, and would fail the strict checks below. The limit is on the squared length,
            // so it skips cross products shorter than about 1e-6.
            if (n.LengthSquared() < 1e-12f)
            {
                continue;
            }
            var mid = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(n, mid - centre) > 0f, $"{shape}: triangle {i / 3} faces inward");
            // Only the first corner's normal is compared, and a positive dot product allows
            // anything under 90 degrees. Smooth normals that lean away from the flat face
            // therefore still pass.
            Assert.True(Vector3.Dot(n, mesh.Normals[mesh.Indices[i]]) > 0f, $"{shape}: triangle {i / 3} disagrees with its normal");
        }
    }

    [Fact]
    public void TerrainFollowsItsHeightFunctionAndFacesUp()
    {
        // The 10 by 20 ground is centred on the origin, so x runs from -5 to 5 and the height from
        // 1.5 to 2.5, which gives the bounds below. Five by four cells need 6 × 5 = 30 vertices
        // and two triangles per cell, 40 in all. A slope of 0.1 gives a normal along (-0.1, 1, 0),
        // whose Y is about 0.995 at unit length.
        var mesh = Meshes.Terrain((x, z) => (0.1f * x) + 2f, new Vector2(10f, 20f), 5, 4);
        Assert.Equal(6 * 5, mesh.VertexCount);
        Assert.Equal(5 * 4 * 2, mesh.TriangleCount);
        Assert.Equal(new Vector3(-5f, 1.5f, -10f), mesh.BoundsMin);
        Assert.Equal(new Vector3(5f, 2.5f, 10f), mesh.BoundsMax);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var p = mesh.Positions;
            var n = Vector3.Cross(p[mesh.Indices[i + 1]] - p[mesh.Indices[i]], p[mesh.Indices[i + 2]] - p[mesh.Indices[i]]);
            Assert.True(n.Y > 0f, "terrain triangles must face up");
        }
        // The slope of 0.1 tips every normal toward −X.
        Assert.All(mesh.Normals, n => Assert.True(n.X < 0f && n.Y > 0.99f));
    }

    [Theory]
    [InlineData(255, 255, false)] // 65,536 vertices: one too many for 16-bit indices
    [InlineData(254, 256, true)]  // 65,535: the most that fits
    public void TerrainRefusesMoreVerticesThanSixteenBitIndicesReach(int cellsX, int cellsZ, bool fits)
    {
        // A grid has one more vertex than cells along each side: 255 by 255 cells make 256 × 256 =
        // 65,536 vertices, and 254 by 256 make 255 × 257 = 65,535. Being a local function, the
        // build runs only when called, so Assert.Throws can catch its exception.
        Mesh Build() => Meshes.Terrain((_, _) => 0f, new Vector2(100f, 100f), cellsX, cellsZ);
        if (fits)
        {
            Assert.Equal(Mesh.MaxVertices, Build().VertexCount);
        }
        else
        {
            var e = Assert.Throws<ArgumentOutOfRangeException>(Build);
            Assert.Contains("65535", e.Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void AMeshWithBadIndicesOrMismatchedArraysIsRefusedWithItsName()
    {
        var v = new Vector3[3];
        var n = new Vector3[3];
        var uv = new Vector2[3];
        // Three vertices allow indices 0 to 2, so 3 is the first one out of range.
        var past = Assert.Throws<ArgumentException>(() => new Mesh("Wheel", v, n, uv, [0, 1, 3]));
        Assert.Contains("Wheel", past.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => new Mesh("Wheel", v, new Vector3[2], uv, [0, 1, 2]));
        // Two indices don't make a whole triangle, though both are in range.
        Assert.Throws<ArgumentException>(() => new Mesh("Wheel", v, n, uv, [0, 1]));
    }

    [Fact]
    public void LightingShadesAFaceTurnedToTheSunBrighterThanOneTurnedAway()
    {
        var light = new Lighting { SunDirection = -Vector3.UnitY, SunColor = new Color(0.5f, 0.5f, 0.5f), Ambient = new Color(0.25f, 0.25f, 0.25f) };
        var albedo = new Color(0.8f, 0.4f, 1f);
        // SunDirection is the way the light travels, so straight down lights a face whose normal
        // is up in full: 0.8 × (0.25 + 0.5) = 0.6 for red. The face turned away keeps only the
        // ambient part, 0.8 × 0.25 = 0.2.
        Assert.Equal(new Color(0.6f, 0.3f, 0.75f), light.Shade(albedo, Vector3.UnitY));
        Assert.Equal(new Color(0.2f, 0.1f, 0.25f), light.Shade(albedo, -Vector3.UnitY));
    }

    [Fact]
    public void TheSameLargeMeshBuiltAgainCostsOnlyItsOwnArraysAndEachBuildStandsAlone()
    {
        const int Vertices = 20_000;
        static Mesh Strip(float height)
        {
            var b = new MeshBuilder();
            for (var i = 0; i < Vertices; i++)
            {
                // Odd vertices sit at the given height and even ones at zero, so the Y of vertex 1
                // tells the two meshes apart at the end.
                b.AddVertex(new Vector3(i, height * (i % 2), 0f), Vector3.UnitZ, Vector2.Zero, Color.White);
            }
            for (var i = 0; i + 2 < Vertices; i += 2)
            {
                b.AddTriangle(i, i + 1, i + 2);
            }
            var mesh = b.Build("strip");
            Assert.Equal(0, b.VertexCount); // the builder starts empty again
            return mesh;
        }

        var first = Strip(1f); // as a scene's first load: the lists grow
        var before = GC.GetAllocatedBytesForCurrentThread();
        var second = Strip(2f); // as every load after it
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The mesh's own arrays: positions, normals, uvs, colours and indices. Growing the lists again would cost
        // about as much once more.
        var own = (Vertices * (12 + 12 + 8 + 16)) + ((Vertices - 2) / 2 * 3 * 2);
        // The sum comes to 20,000 × 48 + 9,999 × 3 × 2 = 1,019,994 bytes. The lower bound shows
        // the second mesh got fresh arrays; the upper one leaves about a tenth for small extras,
        // far too little for growing the lists again.
        Assert.InRange(allocated, own, (own * 1.1) + 4096);
        Assert.Equal(Vertices, second.VertexCount);
        Assert.Equal(1f, first.Positions[1].Y); // the first mesh's arrays are its own, untouched by the second
        Assert.Equal(2f, second.Positions[1].Y);
    }
}
