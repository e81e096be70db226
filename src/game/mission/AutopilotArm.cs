using Mudhaul.Game.Excavator;

namespace Mudhaul.Game.Mission;

/// <summary>
/// The excavator's arm as the game's own driver reads it: the cab's turn and the boom's, dipper's and bucket's hinge
/// angles, where a point carried in the bucket would be in any pose (worked out from the joints' own placements,
/// never by moving them), and which stick action turns each joint which way (from the joints' control table).
/// Split by concern: choosing a pose that puts the bucket into a box (.Plan).
/// </summary>
internal sealed partial class AutopilotArm
{
    /// <summary>The joints, in the order of <see cref="ArmPose"/>.</summary>
    public const int Cab = 0, Boom = 1, Dipper = 2, Bucket = 3;

    private static readonly JointLimits[] Rows = [JointLimits.Cab, JointLimits.Boom, JointLimits.Dipper, JointLimits.Bucket];

    // Aims stay this far inside a hinge's stops, degrees: at a stop the joint is snapped, not turned.
    private const float StopMargin = 1.5f;

    private readonly Transform[] joints;

    private AutopilotArm(Transform[] joints) => this.joints = joints;

    /// <summary>The arm of the excavator <paramref name="excavator"/> ("Vehicle2"), or null if it has none.</summary>
    public static AutopilotArm? Of(GameObject excavator)
    {
        var cab = excavator.Transform.Find("Excavator")?.Find("Cab");
        var boom = cab?.Find("Boom");
        var dipper = boom?.Find("Dipper");
        var bucket = dipper?.Find("Bucket");
        return cab?.Parent == null || boom == null || dipper == null || bucket == null ? null : new AutopilotArm([cab, boom, dipper, bucket]);
    }

    /// <summary>The bucket joint, which carries the load.</summary>
    public Transform BucketJoint => joints[Bucket];

    /// <summary>Joint <paramref name="joint"/>'s angle now, signed degrees.</summary>
    public float Angle(int joint)
    {
        var e = joints[joint].LocalEulerAngles;
        return EulerAngles.Signed(joint == Cab ? e.Y : e.X);
    }

    /// <summary>The arm's pose now.</summary>
    public ArmPose Pose => new(Angle(Cab), Angle(Boom), Angle(Dipper), Angle(Bucket));

    /// <summary>How fast joint <paramref name="joint"/> turns while its key is held, degrees per second.</summary>
    public static float Speed(int joint) => MathF.Abs(Rows[joint].Speed);

    /// <summary>The lowest and highest angle worth aiming joint <paramref name="joint"/> at (the cab turns all the way round).</summary>
    public static (float Low, float High) Range(int joint) =>
        Rows[joint] is { Limited: true } row ? (row.FirstSnap - 360f + StopMargin, row.SecondSnap - StopMargin) : (-180f, 180f);

    /// <summary>True for the joints of the left stick (the cab and the dipper), false for the right one's.</summary>
    public static bool OnLeftStick(int joint) => Rows[joint].Driving is "x" or "y";

    /// <summary>The stick action that turns joint <paramref name="joint"/> toward a larger angle, or a smaller one.</summary>
    public static InputAction Action(int joint, bool larger)
    {
        var row = Rows[joint];
        // The first direction turns by the row's speed, while the driving value has the row's first sign.
        var positive = (row.Speed > 0f) == larger ? row.FirstWhenPositive : !row.FirstWhenPositive;
        return (row.Driving, positive) switch
        {
            ("x", true) => InputAction.LeftStickRight,
            ("x", false) => InputAction.LeftStickLeft,
            ("y", true) => InputAction.LeftStickUp,
            ("y", false) => InputAction.LeftStickDown,
            ("x1", true) => InputAction.RightStickRight,
            ("x1", false) => InputAction.RightStickLeft,
            ("y1", true) => InputAction.RightStickUp,
            _ => InputAction.RightStickDown,
        };
    }

    /// <summary>A world point of <paramref name="carrier"/> (which rides in the bucket) in the bucket joint's own space.</summary>
    public Vector3 InBucket(Transform carrier, Vector3 local) => joints[Bucket].InverseTransformPoint(carrier.TransformPoint(local));

    /// <summary>Where <paramref name="inBucket"/> (bucket joint space) would be, world, with the arm in <paramref name="pose"/>.</summary>
    public Vector3 Reach(in ArmPose pose, Vector3 inBucket) =>
        Vector3.Transform(inBucket, Chain(pose.Boom, pose.Dipper, pose.Bucket) * CabFrame(pose.Cab));

    /// <summary>The cab's frame in the world with the cab turned to <paramref name="yaw"/>.</summary>
    private Matrix4x4 CabFrame(float yaw) => Local(joints[Cab], new Vector3(0f, yaw, 0f)) * joints[Cab].Parent!.LocalToWorld;

    /// <summary>The bucket joint's frame in the cab's, for these hinge angles.</summary>
    private Matrix4x4 Chain(float boom, float dipper, float bucket) =>
        Local(joints[Bucket], new Vector3(bucket, 0f, 0f)) * Local(joints[Dipper], new Vector3(dipper, 0f, 0f)) * Local(joints[Boom], new Vector3(boom, 0f, 0f));

    // As the transform builds its own: scale, then turn, then place (row vectors).
    private static Matrix4x4 Local(Transform t, Vector3 euler) =>
        Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(euler)) * Matrix4x4.CreateTranslation(t.LocalPosition);
}
