using Jitter2;
using Jitter2.Dynamics;

namespace Mudhaul.Engine.Physics;

/// <summary>
/// A constraint between the <see cref="Rigidbody"/> on this object and <see cref="ConnectedBody"/> (or a fixed
/// point in the world when that is null). It takes hold, in the poses the bodies have then, once both are in the
/// world and the joint is enabled; hiding or disabling either lets go. Main thread.
/// </summary>
public abstract class PhysicsJoint : Component
{
    /// <summary>The other body; null pins this body to the world.</summary>
    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>Where the joint holds this body, in this object's local space, m.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>
    /// Where the joint holds the other body, in its object's local space (world space without one), m. When null,
    /// the point that lies under <see cref="Anchor"/> when the joint takes hold (for a <see cref="DistanceLimit"/>, the
    /// other body's origin).
    /// </summary>
    public Vector3? ConnectedAnchor { get; set; }

    /// <summary>True while the joint holds.</summary>
    public bool IsHolding => BuiltA != null;

    internal RigidBody? BuiltA { get; private set; }

    internal RigidBody? BuiltB { get; private set; }

    internal PhysicsWorld? World { get; set; }

    protected sealed override void OnEnabled() => Scene.GetSystem<PhysicsWorld>().AddJoint(this);

    protected sealed override void OnDisabled() => World?.RemoveJoint(this);

    /// <summary>This body's anchor in world space.</summary>
    protected Vector3 WorldAnchor => Transform.TransformPoint(Anchor);

    /// <summary>The other body's anchor in world space.</summary>
    protected Vector3 WorldConnectedAnchor
    {
        get
        {
            if (ConnectedAnchor is not { } local)
            {
                return WorldAnchor;
            }
            return ConnectedBody != null ? ConnectedBody.Transform.TransformPoint(local) : local;
        }
    }

    internal override void ResetAfterCopy()
    {
        BuiltA = null;
        BuiltB = null;
        World = null;
    }

    internal void Build(World world, RigidBody a, RigidBody b)
    {
        Create(world, a, b);
        BuiltA = a;
        BuiltB = b;
    }

    internal void Teardown(World world)
    {
        if (BuiltA == null)
        {
            return;
        }
        Destroy(world);
        BuiltA = null;
        BuiltB = null;
    }

    /// <summary>Makes the library's constraints between <paramref name="a"/> and <paramref name="b"/>.</summary>
    private protected abstract void Create(World world, RigidBody a, RigidBody b);

    /// <summary>Removes what <see cref="Create"/> made (if the library has not already, with a body).</summary>
    private protected abstract void Destroy(World world);
}
