using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Mudhaul.Engine.Physics;

/// <summary>A hinge: the bodies turn about one axis through the anchor (a door, a boom, a bucket), optionally between limits.</summary>
public sealed class Hinge : PhysicsJoint
{
    private HingeJoint? joint;

    /// <summary>The hinge axis in this object's local space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    /// <summary>Whether the turn is held between <see cref="MinAngle"/> and <see cref="MaxAngle"/>.</summary>
    public bool UseLimits { get; set; }

    /// <summary>Lowest angle from the pose the joint took hold in, degrees.</summary>
    public float MinAngle { get; set; } = -90f;

    /// <summary>Highest angle from the pose the joint took hold in, degrees.</summary>
    public float MaxAngle { get; set; } = 90f;

    /// <summary>The angle turned from the starting pose, degrees (0 while not holding).</summary>
    public float Angle => joint != null ? (float)joint.HingeAngle.Angle * (180f / MathF.PI) : 0f;

    private protected override void Create(World world, RigidBody a, RigidBody b)
    {
        var axis = Transform.TransformDirection(Axis.LengthSquared() > 0f ? Vector3.Normalize(Axis) : Vector3.UnitX);
        var limit = UseLimits
            ? new AngularLimit(JAngle.FromDegree(MinAngle), JAngle.FromDegree(MaxAngle))
            : AngularLimit.Full;
        joint = new HingeJoint(world, a, b, WorldAnchor.ToJ(), axis.ToJ(), limit, JointDrive.None);
    }

    private protected override void Destroy(World world)
    {
        if (joint != null && joint.HingeAngle.IsValid)
        {
            joint.Remove();
        }
        joint = null;
    }
}
