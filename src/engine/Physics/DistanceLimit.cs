using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using LibraryDistanceLimit = Jitter2.Dynamics.Constraints.DistanceLimit;

namespace Mudhaul.Engine.Physics;

/// <summary>A rope or chain: the two anchors may come as close as they like but never further apart than <see cref="MaxDistance"/>.</summary>
public sealed class DistanceLimit : PhysicsJoint
{
    private LibraryDistanceLimit? constraint;

    /// <summary>Longest allowed distance between the anchors, m; 0 or less takes the distance when the joint takes hold.</summary>
    public float MaxDistance { get; set; }

    /// <summary>The anchors' distance as of the last step, m (0 while not holding).</summary>
    public float CurrentDistance => constraint?.Distance ?? 0f;

    private protected override void Create(World world, RigidBody a, RigidBody b)
    {
        var anchorA = WorldAnchor;
        // Without a connected anchor a rope ties to the other body's origin, not to a point beside this one.
        var anchorB = ConnectedAnchor == null && ConnectedBody != null ? ConnectedBody.Transform.Position : WorldConnectedAnchor;
        var now = Vector3.Distance(anchorA, anchorB);
        var length = MaxDistance > 0f ? MaxDistance : now;
        constraint = world.CreateConstraint<LibraryDistanceLimit>(a, b);
        // The limit is an offset from today's distance: anything from touching to the full length.
        constraint.Initialize(anchorA.ToJ(), anchorB.ToJ(), new LinearLimit(-now, length - now));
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
