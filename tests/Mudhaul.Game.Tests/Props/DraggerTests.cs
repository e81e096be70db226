using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Physics;
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.Excavator;

namespace Mudhaul.Game.Tests.Props;

/// <summary>
/// A prop dragged with the pointer, seen by a camera 10 m back and 5 m up: a crate with or without a body. Frames
/// are 0.01 s (one physics step each) unless a case asks for none or two.
/// </summary>
[Collection("Scenes")]
public class DraggerTests
{
    private const float Step = 0.01f;

    private static PropsWorld World(bool withBody)
    {
        return new PropsWorld(scene =>
        {
            var eye = scene.CreateObject("Camera");
            eye.Transform.Position = new Vector3(0f, 5f, -10f);
            eye.Transform.LookAt(Vector3.Zero);
            scene.MainCamera = eye.AddComponent<Camera>();
            var crate = PropsWorld.Box(scene, "Crate", "", new Vector3(0f, 0.5f, 0f), Vector3.One);
            if (withBody)
            {
                var body = crate.AddComponent<Rigidbody>();
                body.UseGravity = false;
            }
            crate.AddComponent<ObjectDragger>();
        });
    }

    private static Vector2 ScreenOf(PropsWorld w, Vector3 at)
    {
        var p = w.Scene.MainCamera!.WorldToScreenPoint(at);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses 8 px right of the crate's centre, so the grab has an offset.</summary>
    private static (Vector2 Press, float Depth) Grab(PropsWorld w, GameObject crate)
    {
        var camera = w.Scene.MainCamera!;
        var press = ScreenOf(w, crate.Transform.Position) + new Vector2(8f, 0f);
        w.Engine.Input.Feed.PointerPosition = press;
        w.Engine.Input.Feed.PointerPressed = true;
        w.Frames(1, Step);
        return (press, camera.WorldToScreenPoint(crate.Transform.Position).Z);
    }

    [Theory]
    [InlineData(false, "a plain collider")]
    [InlineData(true, "a rigid body")]
    public void TheCrateFollowsThePointerKeepingItsDepthAndGrabOffset(bool withBody, string note)
    {
        using var w = World(withBody);
        var crate = w.Find("Crate");
        var start = crate.Transform.Position;
        var camera = w.Scene.MainCamera!;
        var (press, depth) = Grab(w, crate);
        var offset = start - camera.ScreenToWorldPoint(new Vector3(press.X, press.Y, depth));
        var to = press + new Vector2(120f, -60f);
        w.Engine.Input.Feed.PointerPosition = to;
        w.Frames(3, Step);
        var expected = camera.ScreenToWorldPoint(new Vector3(to.X, to.Y, depth)) + offset;
        Assert.True(Vector3.Distance(expected, crate.Transform.Position) < 1e-3f, $"{note}: at {crate.Transform.Position}, not {expected}");
        Assert.Equal(depth, camera.WorldToScreenPoint(crate.Transform.Position).Z, 3);
        // Let go: it stays where it was dropped.
        w.Engine.Input.Feed.PointerPressed = false;
        w.Engine.Input.Feed.PointerPosition = press;
        w.Frames(10, Step);
        Assert.True(Vector3.Distance(expected, crate.Transform.Position) < 1e-3f, $"{note}: moved after release");
    }

    [Fact]
    public void NothingElseCanMoveTheCrateItIsPinnedEveryFrame()
    {
        using var w = World(false);
        var crate = w.Find("Crate");
        var start = crate.Transform.Position;
        crate.Transform.Position = new Vector3(4f, 0.5f, 2f);
        w.Frames(1, Step);
        Assert.Equal(start, crate.Transform.Position);
    }

    [Fact]
    public void AFrameWithNoPhysicsStepLeavesTheCrateWhereItWas()
    {
        using var w = World(false);
        var crate = w.Find("Crate");
        var (press, _) = Grab(w, crate);
        w.Frames(1, Step);
        var held = crate.Transform.Position;
        w.Engine.Input.Feed.PointerPosition = press + new Vector2(150f, 0f);
        w.Frames(1, 0.004f);
        Assert.Equal(held, crate.Transform.Position);
        // The drag that frame carries into the next frame's step.
        w.Frames(1, 0.006f);
        Assert.NotEqual(held, crate.Transform.Position);
    }

    [Fact]
    public void AFrameWithTwoPhysicsStepsUsesTheDragOnlyInTheFirst()
    {
        using var w = World(true);
        var crate = w.Find("Crate");
        var body = crate.GetComponent<Rigidbody>()!;
        var (press, _) = Grab(w, crate);
        w.Frames(1, Step);
        var from = crate.Transform.Position;
        w.Engine.Input.Feed.PointerPosition = press + new Vector2(100f, 0f);
        w.Frames(1, 2f * Step);
        var moved = crate.Transform.Position - from;
        // The first step gave the body the speed to reach the pointer in one step; the second left it alone (a
        // second drag would have found the body there already and stilled it).
        Assert.True(Vector3.Distance(body.Velocity, moved / Step) < 0.05f * moved.Length() / Step, $"velocity {body.Velocity}, move {moved}");
    }
}
