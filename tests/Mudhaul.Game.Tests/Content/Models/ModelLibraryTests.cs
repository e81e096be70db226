/*
 * Builds the game's vehicles in an empty headless scene and measures what they would draw: call
 * counts, vertex limits, winding, ground contact and moving joints. Builders maps a model name to
 * the call that makes it, and ModelStage supplies the scene and the measurements taken from the
 * built root. Further tests tie the table of tractor looks to the contest's vehicle list and check
 * that copies of a tractor reuse meshes.
 */
using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.Content.Contest;
using Mudhaul.Game.Content.Models;

namespace Mudhaul.Game.Tests.Content.Models;

[Collection("Scenes")]
public class ModelLibraryTests
{
    /// <summary>
    /// The theories look models up by these keys, so a key renamed here must be renamed in their
    /// InlineData too, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, Func<Scene, GameObject>> Builders = new()
    {
        ["tractor 0"] = s => TractorModel.Build(s, null, 0),
        ["tractor 2"] = s => TractorModel.Build(s, null, 2),
        ["tractor 5"] = s => TractorModel.Build(s, null, 5),
        ["rival 0"] = s => TractorModel.BuildRival(s, null, 0),
        ["rival 11"] = s => TractorModel.BuildRival(s, null, 11),
        ["dump truck"] = s => DumpTruckModel.Build(s, null),
        ["excavator"] = s => ExcavatorModel.Build(s, null),
        ["car"] = s => CarModel.Build(s, null, Color.FromHex(0x3366CC)),
    };

    [Theory]
    // Tractors: body, front pair, rear pair (each pair one instanced call).
    [InlineData("tractor 0", 3)]
    [InlineData("tractor 2", 3)]
    [InlineData("tractor 5", 3)]
    [InlineData("rival 0", 3)]
    [InlineData("rival 11", 3)]
    // Truck: chassis, tipping bed, front pair, rear pair.
    [InlineData("dump truck", 4)]
    // Excavator: tracks, cab, boom, dipper, bucket, each movable.
    [InlineData("excavator", 5)]
    [InlineData("car", 2)]
    public void Each_model_draws_in_few_calls_within_the_vertex_limit_facing_out(string model, int maxCalls)
    {
        var root = Builders[model](ModelStage.Empty());

        // Calls are counted per distinct mesh and material, so a pair of wheels sharing one mesh
        // costs one. The lower bound of 1 matters: a model that drew nothing would pass the loop
        // below without a single check.
        Assert.InRange(ModelStage.DrawCalls(root), 1, maxCalls);
        foreach (var r in ModelStage.Drawn(root))
        {
            Assert.InRange(r.Mesh!.VertexCount, 3, Mesh.MaxVertices);
            Assert.Equal(0, ModelStage.InsideOut(r.Mesh));
            // The material must be the very same instance, because a second one with its own id
            // would add a draw call even for a shared mesh.
            Assert.Same(ModelKit.Paint, r.Material);
        }
    }

    [Theory]
    [InlineData("tractor 0")]
    [InlineData("tractor 5")]
    [InlineData("rival 11")]
    [InlineData("dump truck")]
    [InlineData("excavator")]
    [InlineData("car")]
    public void Each_model_stands_on_the_ground_plane_at_its_root(string model)
    {
        var scene = ModelStage.Empty();
        var root = Builders[model](scene);
        // Moving the root off the origin proves that the parts follow it: the lowest point must
        // land at the root's height of 2, not at 0.
        root.Transform.Position = new Vector3(5f, 2f, -3f);

        var (min, max) = ModelStage.WorldBounds(root);

        Assert.Equal(2f, min.Y, 0.03f);
        Assert.InRange(max.Y - min.Y, 1f, 9f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_tractor_has_four_named_wheels_touching_the_ground(int vehicle)
    {
        var root = TractorModel.Build(ModelStage.Empty(), null, vehicle);

        foreach (var name in TractorModel.WheelNames)
        {
            var wheel = root.Transform.Find(name);
            Assert.NotNull(wheel);
            // Measures the wheel alone, so one that hovers cannot hide behind another that touches
            // the ground.
            var (min, _) = ModelStage.WorldBounds(wheel!.GameObject);
            Assert.Equal(0f, min.Y, 0.03f);
        }
        // Left and right wheels sit mirror-wise about the middle, so the tractor does not lean.
        Assert.Equal(-root.Transform.Find("Wheel RL")!.Position.X, root.Transform.Find("Wheel RR")!.Position.X, 0.001f);
    }

    [Fact]
    public void Every_contest_vehicle_has_its_own_look_and_dearer_ones_look_heavier()
    {
        // Looks are matched to contest vehicles by index, so a shorter table would leave the loop
        // below reading past its end.
        Assert.True(TractorLooks.Vehicles.Count >= ContestTable.Vehicles.Count);
        Assert.Equal(TractorLooks.Vehicles.Count, TractorLooks.Vehicles.Select(l => l.Body).Distinct().Count());
        // Starts at 1 because each vehicle is compared with the one before it; equal sizes fail as
        // well as smaller ones.
        for (var i = 1; i < ContestTable.Vehicles.Count; i++)
        {
            Assert.True(TractorLooks.Vehicles[i].RearRadius > TractorLooks.Vehicles[i - 1].RearRadius, $"vehicle {i}'s rear wheels");
            Assert.True(TractorLooks.Vehicles[i].Scale > TractorLooks.Vehicles[i - 1].Scale, $"vehicle {i}'s body");
        }
    }

    /// <summary>
    /// Index 99 has to land on entry 5, the last look, so adding a seventh look means changing this
    /// case.
    /// </summary>
    [Theory]
    // Out-of-range indices (a stale save) still give a tractor, never a crash.
    [InlineData(-1, 0)]
    [InlineData(99, 5)]
    public void A_vehicle_index_out_of_range_takes_the_nearest_look(int index, int expected) =>
        Assert.Same(TractorLooks.Vehicles[expected], TractorLooks.Vehicle(index));

    [Fact]
    public void Copies_of_a_tractor_share_meshes_so_they_draw_instanced()
    {
        var scene = ModelStage.Empty();
        var a = TractorModel.Build(scene, null, 4);
        var b = TractorModel.Build(scene, null, 4);
        var both = scene.CreateObject("Both");
        a.Transform.SetParent(both.Transform);
        b.Transform.SetParent(both.Transform);

        // With three calls for one tractor, the pair must still count three; if the second copy
        // made its own meshes, the count would rise to six.
        Assert.Equal(ModelStage.DrawCalls(a), ModelStage.DrawCalls(both));
    }

    [Fact]
    public void The_excavator_arm_is_a_chain_of_joints_each_carrying_the_next()
    {
        var root = ExcavatorModel.Build(ModelStage.Empty(), null);
        var cab = root.Transform.Find("Cab")!;
        var boom = cab.Find("Boom")!;
        var dipper = boom.Find("Dipper")!;
        var bucket = dipper.Find("Bucket")!;
        // Position is in world space and a Vector3 is a value, so this copy stays put while the
        // joints above the bucket turn.
        var before = bucket.Position;

        boom.LocalEulerAngles += new Vector3(-20f, 0f, 0f);
        var raised = bucket.Position;
        // The boom stays raised during the slew. A quarter turn about Y carries the arm's forward
        // reach over to the X axis, which is why X is checked last.
        cab.LocalEulerAngles = new Vector3(0f, 90f, 0f);

        Assert.True(raised.Y > before.Y + 0.5f, "raising the boom lifts the bucket");
        Assert.True(MathF.Abs(bucket.Position.X) > 2f, "slewing the cab swings the arm round");
    }
}
