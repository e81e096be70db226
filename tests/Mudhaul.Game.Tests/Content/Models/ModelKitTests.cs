/*
 * Checks the model builder: parts are added to a ModelKit, turned into one mesh by Build or
 * several by BuildAll, and the resulting vertices, colours and bounds are read back. The meshes
 * are inspected directly, with no engine or scene. Winding is judged by ModelStage.InsideOut, and
 * the last test feeds that check a wrongly wound triangle, so that a zero from it elsewhere
 * carries weight.
 */
using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.Content.Models;

namespace Mudhaul.Game.Tests.Content.Models;

public class ModelKitTests
{
    [Theory]
    // 2,000 boxes (48,000 vertices) fit one mesh; 3,000 (72,000) need two.
    [InlineData(2000, 1)]
    [InlineData(3000, 2)]
    public void Scenery_past_the_vertex_limit_splits_into_meshes_that_each_fit(int boxes, int meshes)
    {
        var kit = new ModelKit();
        for (var i = 0; i < boxes; i++)
        {
            kit.Box(new Vector3(i, 0.5f, 0f), Vector3.One, Color.White);
        }

        var built = kit.BuildAll("Test");

        Assert.Equal(meshes, built.Length);
        Assert.All(built, m => Assert.InRange(m.VertexCount, 1, Mesh.MaxVertices));
        // A box has six faces of four corners, 24 vertices, so 2,000 boxes must total 48,000. The
        // sum shows that no box was lost or doubled where the meshes split.
        Assert.Equal(boxes * 24, built.Sum(m => m.VertexCount));
    }

    [Fact]
    public void A_single_mesh_that_overflowed_says_so()
    {
        var kit = new ModelKit();
        for (var i = 0; i < 3000; i++)
        {
            kit.Box(Vector3.Zero, Vector3.One, Color.White);
        }

        Assert.Throws<InvalidOperationException>(() => kit.Build("Too Big"));
    }

    [Fact]
    public void Parts_keep_their_colour_and_follow_the_frame()
    {
        var kit = new ModelKit { Frame = Matrix4x4.CreateTranslation(10f, 0f, 0f) };
        var red = Color.FromHex(0xC02020);
        kit.Box(new Vector3(0f, 0.5f, 0f), Vector3.One, red);

        var mesh = kit.Build("Red Box");

        Assert.All(mesh.Colors!, c => Assert.Equal(red, c));
        // The unit box spans -0.5 to 0.5 in X, and the frame's shift of 10 puts its low side at
        // 9.5.
        Assert.Equal(9.5f, mesh.BoundsMin.X, 0.001f);
        Assert.Equal(0f, mesh.BoundsMin.Y, 0.001f);
        Assert.Equal(0, ModelStage.InsideOut(mesh));
    }

    [Theory]
    // Upright and lying cylinders: a turn must not flip any face inward.
    [InlineData(Axis.X)]
    [InlineData(Axis.Y)]
    [InlineData(Axis.Z)]
    public void A_cylinder_along_any_axis_faces_out(Axis axis)
    {
        var kit = new ModelKit();
        kit.Cylinder(new Vector3(0f, 1f, 0f), 0.5f, 2f, axis, Color.White);

        var mesh = kit.Build("Cylinder");

        Assert.Equal(0, ModelStage.InsideOut(mesh));
        var extent = mesh.BoundsMax - mesh.BoundsMin;
        var along = axis switch { Axis.X => extent.X, Axis.Y => extent.Y, _ => extent.Z };
        Assert.Equal(2f, along, 0.01f);
    }

    [Fact]
    public void The_inside_out_check_finds_a_triangle_wound_against_its_normal()
    {
        var up = Vector3.UnitY;
        // X cross Z points down while the three normals point up, so the dot product is -3 and the
        // triangle counts as inside out.
        var mesh = new Mesh("Flipped", [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [up, up, up], [Vector2.Zero, Vector2.Zero, Vector2.Zero], [0, 1, 2]);

        Assert.Equal(1, ModelStage.InsideOut(mesh));
    }
}
