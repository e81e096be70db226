using Jitter2;
using Jitter2.Dynamics;
using LibraryBallSocket = Jitter2.Dynamics.Constraints.BallSocket;

namespace Mudhaul.Engine.Physics;

/// <summary>A ball joint: the anchors stay together and the bodies turn freely about them (a tow hitch).</summary>
public sealed class BallSocket : PhysicsJoint
{
    private LibraryBallSocket? constraint;

    private protected override void Create(World world, RigidBody a, RigidBody b)
    {
        constraint = world.CreateConstraint<LibraryBallSocket>(a, b);
        constraint.Initialize(WorldAnchor.ToJ());
    }

    private protected override void Destroy(World world)
    {
        if (constraint != null && constraint.IsValid)
        {
            world.Remove(constraint);
        }
        constraint = null;
    }
}
