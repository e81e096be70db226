namespace Mudhaul.Engine.Physics;

/// <summary>
/// A physics wheel on its own object, a child of a vehicle's <see cref="Rigidbody"/>. Each physics step it casts a
/// ray from its object along the body's down axis, pushes the body up with its spring and damper where the tyre
/// touches, and grips the ground along and across its rolling direction by its friction curves, turning motor and
/// brake torque into drive and braking. The object marks the top of the suspension travel: the wheel's centre hangs
/// up to <see cref="SuspensionDistance"/> below it. SI units throughout. Inputs may be written and outputs read on the
/// main thread at any time; they take effect at the next physics step.
/// </summary>
public sealed partial class WheelCollider : Component
{
    private float radius = 0.4f;
    private float mass = 20f;
    private float suspensionDistance = 0.3f;
    private float maxDrivePower = float.PositiveInfinity;

    /// <summary>Wheel radius, m (greater than 0).</summary>
    public float Radius
    {
        get => radius;
        set => radius = Positive(value, nameof(Radius));
    }

    /// <summary>The wheel's own mass, kg: it sets how quickly torque spins it up (the body's mass is the body's own).</summary>
    public float Mass
    {
        get => mass;
        set => mass = Positive(value, nameof(Mass));
    }

    /// <summary>Suspension travel, m: how far below its object the wheel's centre hangs at full extension.</summary>
    public float SuspensionDistance
    {
        get => suspensionDistance;
        set => suspensionDistance = MathF.Max(0f, float.IsFinite(value) ? value : 0f);
    }

    /// <summary>Spring rate, N/m of compression.</summary>
    public float Spring { get; set; } = 35000f;

    /// <summary>Damper rate, N per m/s of compression speed.</summary>
    public float Damper { get; set; } = 4500f;

    /// <summary>Grip along the rolling direction by slip ratio.</summary>
    public WheelFrictionCurve ForwardFriction { get; set; } = WheelFrictionCurve.DefaultForward;

    /// <summary>Grip across the wheel by sideways slip.</summary>
    public WheelFrictionCurve SidewaysFriction { get; set; } = WheelFrictionCurve.DefaultSideways;

    /// <summary>Multiplier on <see cref="MotorTorque"/>, so a scene can scale the game's fixed engine figures to its vehicle.</summary>
    public float DriveGain { get; set; } = 1f;

    /// <summary>
    /// Most power the drive puts through this wheel, W (unlimited by default): once the drive torque × gain × spin
    /// would pass it, the torque falls as power / spin, as an engine at full throttle does, so a vehicle pulls hard
    /// from rest and tops out where its drag takes the power. Braking and reversing against the spin are not limited.
    /// </summary>
    public float MaxDrivePower
    {
        get => maxDrivePower;
        set => maxDrivePower = value > 0f ? value : float.PositiveInfinity;
    }

    /// <summary>Multiplier on <see cref="BrakeTorque"/>, so brakes given as a share of the mass hold the vehicle.</summary>
    public float BrakeGain { get; set; } = 1f;

    /// <summary>Layers the wheel stands on.</summary>
    public uint LayerMask { get; set; } = Physics.AllLayers;

    /// <summary>
    /// An object drawn as the tyre; when set, it is placed at the wheel's pose after every frame (spin, steer,
    /// travel). As a child of the wheel's object (which should then sit unturned on the body) it gets a local pose.
    /// </summary>
    public Transform? Visual { get; set; }

    /// <summary>Drive torque, N·m (× <see cref="DriveGain"/>); negative drives backwards. Ignored while braking.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Brake torque, N·m (× <see cref="BrakeGain"/>); any value above 0 brakes and wins over <see cref="MotorTorque"/>.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Steer angle, degrees about the body's up axis; positive turns right (the front toward +X).</summary>
    public float SteerAngle { get; set; }

    /// <summary>Turning speed, revolutions per minute; positive rolls forward. Read-only.</summary>
    public float Rpm => angularVelocity * (60f / (2f * MathF.PI));

    /// <summary>Turning speed, rad/s; positive rolls forward.</summary>
    public float AngularVelocity => angularVelocity;

    /// <summary>Whether the tyre touched ground in the last physics step.</summary>
    public bool IsGrounded => grounded;

    /// <summary>How far the wheel's centre hangs below its object, m (0 fully compressed, <see cref="SuspensionDistance"/> fully out).</summary>
    public float SuspensionTravel => travel;

    /// <summary>The body this wheel drives, once it is in the physics world.</summary>
    public Rigidbody? AttachedRigidbody => body;

    /// <summary>The ground under the tyre as of the last physics step; false (and a default hit) in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = grounded ? new WheelHit(groundCollider!, contactPoint, contactNormal, forwardDir, sidewaysDir, load, forwardSlip, sidewaysSlip) : default;
        return grounded;
    }

    /// <summary>
    /// The tyre's drawn pose, world space: its centre at the current suspension travel, turned by the steer angle and
    /// by its spin. Follows the object's drawn (interpolated) transform, so it matches the body on screen.
    /// </summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        var bodyRotation = body != null ? body.Transform.Rotation : t.Rotation;
        position = t.Position - (Vector3.Transform(Vector3.UnitY, bodyRotation) * travel);
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * (MathF.PI / 180f));
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, spinAngle);
        rotation = Quaternion.Normalize(t.Rotation * steer * spin);
    }

    protected override void OnEnabled()
    {
        travel = suspensionDistance;
        Scene.GetSystem<WheelSystem>().Add(this);
    }

    protected override void OnDisabled()
    {
        Scene.FindSystem<WheelSystem>()?.Remove(this);
        grounded = false;
        groundCollider = null;
    }

    protected override void OnAfterFrame()
    {
        var visual = Visual;
        if (visual == null)
        {
            return;
        }
        if (visual.Parent == Transform)
        {
            // The usual set-up, a tyre under the wheel's object: a local pose is cheap and needs no world maths.
            var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * (MathF.PI / 180f));
            visual.LocalPosition = new Vector3(0f, -travel, 0f);
            visual.LocalRotation = steer * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spinAngle);
            return;
        }
        GetWorldPose(out var position, out var rotation);
        visual.SetPositionAndRotation(position, rotation);
    }

    private static float Positive(float value, string name)
    {
        if (!(value > 0f) || float.IsInfinity(value))
        {
            throw new ArgumentOutOfRangeException(name, value, $"a wheel's {name.ToLowerInvariant()} must be a positive number");
        }
        return value;
    }
}
