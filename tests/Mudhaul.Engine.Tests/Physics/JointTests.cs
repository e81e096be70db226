using System.Numerics;
using Mudhaul.Engine.Physics;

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
            hook = PhysicsScene.Box(s, "Hook", new Vector3(0f, 10f, 0f), new Vector3(0.2f, 0.2f, 0.2f), mass: 1f);
            hook.GetComponent<Rigidbody>()!.IsKinematic = true;
            // Hung from the side, so the links swing down and pull tight.
            first = PhysicsScene.Ball(s, "First", new Vector3(1f, 10f, 0f), 0.2f, mass: 20f);
            second = PhysicsScene.Ball(s, "Second", new Vector3(2f, 10f, 0f), 0.2f, mass: 20f);
            var upper = first.AddComponent<DistanceLimit>();
            upper.ConnectedBody = hook.GetComponent<Rigidbody>();
            upper.MaxDistance = 1.5f;
            var lower = second.AddComponent<DistanceLimit>();
            lower.ConnectedBody = first.GetComponent<Rigidbody>();
            lower.MaxDistance = 1.5f;
        });
        engine.Run(4f);
        Assert.InRange(Vector3.Distance(hook.Transform.Position, first.Transform.Position), 1.45f, 1.55f);
        Assert.InRange(Vector3.Distance(first.Transform.Position, second.Transform.Position), 1.45f, 1.55f);
        Assert.True(second.Transform.Position.Y < 8f, $"the chain did not take the weight: {second.Transform.Position}");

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
            hinge.Anchor = new Vector3(-0.5f, 0f, 0f);
            hinge.Axis = Vector3.UnitZ;
        });
        engine.Run(3f);
        var anchor = door.Transform.TransformPoint(new Vector3(-0.5f, 0f, 0f));
        Assert.True(Vector3.Distance(anchor, new Vector3(0f, 5f, 0f)) < 0.02f, $"anchor drifted to {anchor}");
        // It swings down about Z: its far end drops, and it never leaves the XY plane.
        Assert.True(door.Transform.Position.Y < 4.8f);
        Assert.InRange(door.Transform.Position.Z, -0.01f, 0.01f);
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
        Assert.InRange(Vector3.Distance(bob.Transform.Position, new Vector3(0f, 5f, 0f)), 0.97f, 1.03f);
    }
}
