/*
 * Builds each prop model in an empty scene and measures the result through the ModelStage helpers:
 * draw calls, mesh validity, material and world bounds. The Builders table gives every model the
 * same call shape, so one theory can check them all against its row of limits. A second test
 * checks that the parts which move are separate child objects with the expected names and pivot
 * heights.
 */
using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.Content.Models;
using Mudhaul.Game.Tests.Content.Models;

namespace Mudhaul.Game.Tests.Props;

/// <summary>The props' models: few draw calls, faces out, standing on the ground, and the size their colliders are given.</summary>
[Collection("Scenes")]
public class PropModelTests
{
    /// <summary>
    /// Keys must match the first column of the theory's rows. Each entry is a function, so a model
    /// is built afresh in the scene it is given and nothing is shared between cases.
    /// </summary>
    private static readonly Dictionary<string, Func<Scene, GameObject>> Builders = new()
    {
        ["traffic car"] = s => TrafficCarModel.Build(s, null, TrafficCarModel.Paints[0]),
        ["signal"] = s => SignalPostModel.Build(s, null),
        ["cow"] = s => CowModel.Build(s, null),
        ["windmill"] = s => WindmillModel.Build(s, null),
        ["cone"] = s => RoadConeModel.Build(s, null),
        ["barrier"] = s => BarrierModel.Build(s, null),
        ["ramp"] = s => RampModel.Build(s, null),
        ["bridge"] = s => BridgeModel.Build(s, null),
    };

    [Theory]
    [InlineData("traffic car", 2, 2.1f, 1.76f, 5f, "body and the two wheel pairs' one mesh")]
    [InlineData("signal", 1, 0.5f, 3.3f, 0.5f, "")]
    [InlineData("cow", 2, 0.8f, 1.6f, 2.3f, "body and legs")]
    [InlineData("windmill", 2, 5.8f, 12f, 5f, "tower and rotor")]
    [InlineData("cone", 1, 0.42f, 0.75f, 0.42f, "")]
    [InlineData("barrier", 1, 2.5f, 1.4f, 0.75f, "")]
    [InlineData("ramp", 1, 3.7f, 1.4f, 8.1f, "")]
    [InlineData("bridge", 1, 4.85f, 1.9f, 20.1f, "piers stand out past the rails")]
    public void EachPropDrawsInFewCallsStandsOnTheGroundAndKeepsItsSize(string model, int maxCalls, float w, float h, float l, string note)
    {
        var root = Builders[model](ModelStage.Empty());
        // The lower limit of 1 catches a model that draws nothing, which would otherwise pass as
        // cheap.
        Assert.InRange(ModelStage.DrawCalls(root), 1, maxCalls);
        foreach (var r in ModelStage.Drawn(root))
        {
            Assert.InRange(r.Mesh!.VertexCount, 3, Mesh.MaxVertices);
            Assert.Equal(0, ModelStage.InsideOut(r.Mesh));
            // One shared paint material for all of a prop's meshes; a material of its own would
            // break this even if it looked the same.
            Assert.Same(ModelKit.Paint, r.Material);
        }
        var (min, max) = ModelStage.WorldBounds(root);
        var size = max - min;
        // A ramp's slanted foot may bed a few centimetres into the ground; nothing floats or sinks further.
        Assert.InRange(min.Y, -0.08f, 0.05f);
        // Size is checked from both sides: at most 1 cm over the stated figure, and more than 60%
        // of it. The cone, stated as 0.75 m high, may be anything above 0.45 m and up to 0.76 m.
        Assert.True(size.X <= w + 0.01f && size.Y <= h + 0.01f && size.Z <= l + 0.01f, $"{model} ({note}) is {size}, over {new Vector3(w, h, l)}");
        Assert.True(size.X > w * 0.6f && size.Y > h * 0.6f && size.Z > l * 0.6f, $"{model} is {size}, well under {new Vector3(w, h, l)}");
    }

    [Fact]
    public void TheMovingPartsAreTheirOwnObjects()
    {
        // Animation code can only turn a part that is its own transform, so wheels, legs and rotor
        // must be found by name under the root.
        var scene = ModelStage.Empty();
        var car = TrafficCarModel.Build(scene, null, TrafficCarModel.Paints[1]);
        Assert.All(new[] { "Wheel FL", "Wheel FR", "Wheel RL", "Wheel RR" }, n => Assert.NotNull(car.Transform.Find(n)));
        // A wheel centre one radius above the car's origin makes the tyre just touch the ground
        // and lets the wheel spin about its own axle.
        Assert.Equal(TrafficCarModel.WheelRadius, car.Transform.Find("Wheel FL")!.LocalPosition.Y);
        var cow = CowModel.Build(scene, null);
        Assert.All(new[] { "Leg FL", "Leg FR", "Leg RL", "Leg RR" }, n => Assert.NotNull(cow.Transform.Find(n)));
        var mill = WindmillModel.Build(scene, null);
        Assert.Equal(WindmillModel.HubHeight, mill.Transform.Find("Rotor")!.LocalPosition.Y);
    }
}
