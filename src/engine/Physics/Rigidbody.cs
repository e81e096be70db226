using Jitter2.Dynamics;

namespace Mudhaul.Engine.Physics;

/// <summary>
/// A simulated body on its object: the colliders on the object and on its children (down to another body) make
/// its shape. The physics step moves the object; writing the object's transform from code moves the body.
/// Properties may be read and written on the main thread at any time; vectors are world space unless named local.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float mass = 1f;
    private bool isKinematic;
    private bool useGravity = true;
    private float linearDamping = 0.02f;
    private float angularDamping = 0.05f;
    private Vector3 centerOfMass;
    private Vector3 velocity;
    private Vector3 angularVelocity;

    /// <summary>Mass, kg (greater than 0).</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "a body's mass must be a positive number of kilograms");
            }
            if (mass == value)
            {
                return;
            }
            mass = value;
            Proxy?.Body.SetMassInertia(mass);
        }
    }

    /// <summary>
    /// A kinematic body is frozen in place: gravity and impacts leave it where it is, and only code moves it (by its
    /// transform); it still stops dynamic bodies. Clearing the flag hands it back to the simulation at rest.
    /// </summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
            {
                return;
            }
            isKinematic = value;
            if (Proxy != null)
            {
                World!.SetKinematic(this, value);
            }
        }
    }

    /// <summary>Whether the world's gravity pulls the body.</summary>
    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Proxy != null)
            {
                Proxy.Body.AffectedByGravity = value;
            }
        }
    }

    /// <summary>Fraction of linear speed lost per second to air drag, 0 to 1 (0.02: a vehicle coasts).</summary>
    public float LinearDamping
    {
        get => linearDamping;
        set
        {
            linearDamping = Math.Clamp(value, 0f, 1f);
            ApplyDamping();
        }
    }

    /// <summary>Fraction of spin lost per second, 0 to 1.</summary>
    public float AngularDamping
    {
        get => angularDamping;
        set
        {
            angularDamping = Math.Clamp(value, 0f, 1f);
            ApplyDamping();
        }
    }

    /// <summary>Drawn poses are blended between the last two physics steps, so motion looks smooth at any frame rate.</summary>
    public bool Interpolate { get; set; }

    /// <summary>
    /// Centre of mass in the object's local space (unscaled), m. Setting the value it already has costs nothing, so
    /// it may be written every frame.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass;
        set
        {
            if (centerOfMass == value)
            {
                return;
            }
            var old = centerOfMass;
            centerOfMass = value;
            if (Proxy != null)
            {
                World!.MoveCenterOfMass(this, old);
            }
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Proxy != null ? Proxy.Body.Position.ToNumerics() : Transform.TransformPoint(centerOfMass);

    /// <summary>Linear velocity of the centre of mass, world space, m/s. A kinematic body reports zero.</summary>
    public Vector3 Velocity
    {
        get => Proxy != null ? Proxy.Body.Velocity.ToNumerics() : velocity;
        set
        {
            velocity = value;
            if (Proxy != null && Proxy.IsDynamic)
            {
                Proxy.Body.Velocity = value.ToJ();
            }
        }
    }

    /// <summary>Angular velocity, world space, rad/s.</summary>
    public Vector3 AngularVelocity
    {
        get => Proxy != null ? Proxy.Body.AngularVelocity.ToNumerics() : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Proxy != null && Proxy.IsDynamic)
            {
                Proxy.Body.AngularVelocity = value.ToJ();
            }
        }
    }

    /// <summary>The body's position (its object's origin) as of the last physics step, world space; not interpolated.</summary>
    public Vector3 Position => Proxy != null ? Proxy.CurrentPosition : Transform.Position;

    /// <summary>The body's rotation as of the last physics step, world space; not interpolated.</summary>
    public Quaternion Rotation => Proxy != null ? Proxy.CurrentRotation : Transform.Rotation;

    /// <summary>True while the body is in the physics world (enabled, on a shown object).</summary>
    public bool IsInWorld => Proxy != null;

    internal BodyProxy? Proxy { get; set; }

    internal PhysicsWorld? World { get; set; }

    protected override void OnEnabled() => Scene.GetSystem<PhysicsWorld>().AddBody(this);

    protected override void OnDisabled() => World?.RemoveBody(this);

    /// <summary>Sets up a new library body from the values held here.</summary>
    internal override void ResetAfterCopy()
    {
        Proxy = null;
        World = null;
    }

    internal void Configure(RigidBody body)
    {
        body.AffectedByGravity = useGravity;
        // A sleeping body stops being tested against static triggers, which would read as a false exit.
        body.DeactivationTime = TimeSpan.MaxValue;
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (!isKinematic)
        {
            body.Velocity = velocity.ToJ();
            body.AngularVelocity = angularVelocity.ToJ();
        }
        ApplyDamping(body);
    }

    /// <summary>Keeps the last velocities so a body that leaves the world (hidden) comes back with them.</summary>
    internal void RememberVelocities(RigidBody body)
    {
        velocity = body.Velocity.ToNumerics();
        angularVelocity = body.AngularVelocity.ToNumerics();
    }

    private void ApplyDamping()
    {
        if (Proxy != null)
        {
            ApplyDamping(Proxy.Body);
        }
    }

    private void ApplyDamping(RigidBody body)
    {
        // The library damps per step; turn "lost per second" into the factor for one fixed step.
        var linear = 1f - MathF.Pow(1f - linearDamping, Time.FixedStep);
        var angular = 1f - MathF.Pow(1f - angularDamping, Time.FixedStep);
        body.Damping = (Math.Clamp(linear, 0f, 1f), Math.Clamp(angular, 0f, 1f));
    }
}
