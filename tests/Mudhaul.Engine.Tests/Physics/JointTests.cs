/*
 * Hangs bodies from joints and checks the geometry the joints must keep: chain length, hinge
 * anchor and axis, and ball socket radius. Joints are added during the scene build, with anchors
 * given in the body's local space. A joint with no ConnectedBody holds its body to a fixed point
 * in the world.
 */
namespace Mudhaul.Engine.Tests.Physics;

[Collection("Physics")]
public class JointTests
{
    [Fact]
    public void ChainHoldsTwoBodiesAtItsLength()
    {
        GameObject hook = null!, first = null!, second = null!;
        var engine = PhysicsScene.Start(s =>
        {
            // The mass matters only in that Box adds a Rigidbody when it is above zero; the hook
            // is then made kinematic to hold the chain up.
            hook = PhysicsScene.Box(s, "Hook", new Vector3(0f, 10f, 0f), new Vector3(0.2f, 0.2f, 0.2f), mass: 1f);
            hook.GetComponent<Rigidbody>()!.IsKinematic = true;
            // Hung a little slack: the links drop, pull tight and then hold.
            first = PhysicsScene.Ball(s, "First", new Vector3(0f, 8.7f, 0.1f), 0.2f, mass: 20f);
            second = PhysicsScene.Ball(s, "Second", new Vector3(0f, 7.4f, 0.2f), 0.2f, mass: 20f);
            // The links start about 1.30 m apart (1.3 down, 0.1 across), which leaves some 0.2 m
            // of slack before the 1.5 m limit pulls.
            var upper = first.AddComponent<DistanceLimit>();
            upper.ConnectedBody = hook.GetComponent<Rigidbody>();
            upper.MaxDistance = 1.5f;
            var lower = second.AddComponent<DistanceLimit>();
            lower.ConnectedBody = first.GetComponent<Rigidbody>();
            lower.MaxDistance = 1.5f;
        });
        engine.Run(4f);
        Assert.InRange(Vector3.Distance(hook.Transform.Position, first.Transform.Position), 1.47f, 1.53f);
        Assert.InRange(Vector3.Distance(first.Transform.Position, second.Transform.Position), 1.47f, 1.53f);
        // Two full lengths straight below the hook: 10 - 2 × 1.5 = 7.
        Assert.InRange(second.Transform.Position.Y, 6.9f, 7.1f);

        // Hiding the middle link lets the bottom one fall.
        first.SetActive(false);
        engine.Run(1f);
        Assert.True(second.Transform.Position.Y < 5f);
    }

    [Fact]
    public void HingeKeepsAnchorAndTurnsAboutItsAxis()
    {
        GameObject door = null!;
        var engine = PhysicsScene.Start(s =>
        {
            door = PhysicsScene.Box(s, "Door", new Vector3(0.5f, 5f, 0f), new Vector3(1f, 0.1f, 0.4f), mass: 5f);
            var hinge = door.AddComponent<Hinge>();
            // Half the door's width to the left of its centre at x = 0.5, which puts the pivot at
            // (0, 5, 0) in the world.
            hinge.Anchor = new Vector3(-0.5f, 0f, 0f);
            hinge.Axis = Vector3.UnitZ;
        });
        // The door may be anywhere in its swing when the loop ends, so the lowest point is tracked
        // over the 180 frames.
        var lowest = float.MaxValue;
        for (var f = 0; f < 180; f++)
        {
            engine.Frame(PhysicsScene.FrameTime);
            lowest = MathF.Min(lowest, door.Transform.Position.Y);
            var anchor = door.Transform.TransformPoint(new Vector3(-0.5f, 0f, 0f));
            Assert.True(Vector3.Distance(anchor, new Vector3(0f, 5f, 0f)) < 0.02f, $"anchor drifted to {anchor}");
            // It swings about Z only, so its centre never leaves the XY plane.
            Assert.InRange(door.Transform.Position.Z, -0.01f, 0.01f);
        }
        // Hanging straight down, the centre is 0.5 below the pivot, at 4.5. The upper bound proves
        // that the door really swung.
        Assert.InRange(lowest, 4.48f, 4.55f);
    }

    [Fact]
    public void BallSocketPinsABodyToTheWorld()
    {
        GameObject bob = null!;
        var engine = PhysicsScene.Start(s =>
        {
            bob = PhysicsScene.Ball(s, "Bob", new Vector3(1f, 5f, 0f), 0.2f, mass: 2f);
            bob.AddComponent<BallSocket>().Anchor = new Vector3(-1f, 0f, 0f);
        });
        engine.Run(2f);
        // The anchor lies 1 m from the ball's centre, so the distance must stay 1 wherever the
        // swing has got to.
        Assert.InRange(Vector3.Distance(bob.Transform.Position, new Vector3(0f, 5f, 0f)), 0.97f, 1.03f);
    }
}
