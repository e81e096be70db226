namespace Mudhaul.Engine.Vehicles;

/// <summary>
/// Drives a vehicle's <see cref="Rigidbody"/> from a throttle and a brake, each 0 to 1, with the engine figures the
/// game writes (engine torque, brake torque, minimum and maximum engine RPM). This first drive pushes the body along
/// its own forward axis with a force in proportion to engine torque × throttle, and brakes against its forward speed;
/// wheels, gearing and grip come with the physics wheels. Settings and inputs may be written on the main thread at
/// any time; the force is applied in the physics step.
/// </summary>
public sealed class PlayerCarController : Component
{
    /// <summary>Engine torque at full throttle, N·m.</summary>
    public float EngineTorque;

    /// <summary>Brake torque at full brake, N·m.</summary>
    public float BrakeTorque;

    /// <summary>Engine speed at idle, revolutions per minute.</summary>
    public float MinEngineRPM;

    /// <summary>Engine speed at full throttle, revolutions per minute.</summary>
    public float MaxEngineRPM;

    /// <summary>Pushing force per unit of engine torque, N per N·m: the overall gear ratio over the driven wheels' radius (4.4 / 0.55 m).</summary>
    public float ForcePerTorque = 8f;

    private float throttle;
    private float brake;
    private Rigidbody? body;

    /// <summary>The gas pedal, 0 (released) to 1 (floored); values outside are clamped.</summary>
    public float Throttle
    {
        get => throttle;
        set => throttle = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The brake pedal, 0 to 1; values outside are clamped.</summary>
    public float Brake
    {
        get => brake;
        set => brake = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The engine's speed as the throttle holds it, between the minimum and maximum RPM.</summary>
    public float EngineRPM => MinEngineRPM + ((MaxEngineRPM - MinEngineRPM) * throttle);

    /// <summary>The body the controller pushes: the one on its object.</summary>
    public Rigidbody? Body => body;

    protected override void OnCreated() => body = GetComponent<Rigidbody>();

    protected override void OnPhysicsStep()
    {
        if (body == null || body.IsKinematic || !body.IsInWorld)
        {
            return;
        }
        var forward = Transform.Forward;
        forward.Y = 0f;
        if (forward.LengthSquared() < 1e-6f)
        {
            return;
        }
        forward = Vector3.Normalize(forward);
        var push = EngineTorque * throttle * ForcePerTorque;
        var speed = Vector3.Dot(body.Velocity, forward);
        if (brake > 0f && MathF.Abs(speed) > 1e-3f)
        {
            // The brake holds against the wheels' roll, never past a stop.
            var stop = MathF.Abs(speed) * body.Mass / Time.FixedStep;
            push -= MathF.Sign(speed) * MathF.Min(BrakeTorque * brake * ForcePerTorque, stop);
        }
        if (push != 0f)
        {
            body.AddForce(forward * push);
        }
    }
}
