namespace Mudhaul.Game.Scenes;

/// <summary>
/// The sandbox's test vehicle: four physics wheels, rear-wheel drive, front steering. Up/W drives, Down/S reverses,
/// Left/A and Right/D steer, Space brakes with the missions' brake of mass × 0.05 (so the wheels' brake gain is
/// tuned on the same figure the trucks use). The motor fades to nothing at <see cref="TopSpeed"/>, as an engine
/// running out of revs would. With <see cref="KeyboardControl"/> off, code (a benchmark) sets the controls.
/// </summary>
public sealed class SandboxCar : Component
{
    /// <summary>Physics wheels: 0, 1 the steered front, 2, 3 the driven rear.</summary>
    public WheelCollider[] wheels = [];

    /// <summary>Motor torque on each driven wheel at full throttle from rest, N·m.</summary>
    public float maxTorque = 900f;

    /// <summary>Speed at which the motor gives out, m/s.</summary>
    public float TopSpeed = 25f;

    /// <summary>Full steering lock, degrees.</summary>
    public float maxSteer = 30f;

    /// <summary>How quickly the steering follows the keys, lock-to-lock widths per second.</summary>
    public float steerRate = 3f;

    /// <summary>Brake torque per unit of the body's mass, N·m/kg (the missions' figure).</summary>
    public float brakePerMass = 0.05f;

    /// <summary>Whether the keys drive it; off, <see cref="Throttle"/>, <see cref="Steer"/> and <see cref="Braking"/> are set by code.</summary>
    public bool KeyboardControl = true;

    private Rigidbody? body;

    /// <summary>Throttle this frame, −1 (full reverse) to 1.</summary>
    public float Throttle { get; set; }

    /// <summary>Steering this frame, −1 (full left) to 1 (full right).</summary>
    public float Steer { get; set; }

    /// <summary>Whether the brake is on this frame.</summary>
    public bool Braking { get; set; }

    /// <summary>Speed along the car's heading, m/s.</summary>
    public float ForwardSpeed => body == null ? 0f : Vector3.Dot(body.Velocity, Transform.Forward);

    protected override void OnCreated() => body = GetComponent<Rigidbody>();

    protected override void OnFrame()
    {
        if (wheels.Length < 4 || body == null)
        {
            return;
        }
        if (KeyboardControl)
        {
            ReadKeys();
        }
        var speed = ForwardSpeed;
        var throttle = Math.Clamp(Throttle, -1f, 1f);
        // The motor fades with speed in the direction it pushes; against the motion it pulls at full strength.
        var fade = Math.Sign(throttle) == Math.Sign(speed) ? Math.Clamp(1f - (MathF.Abs(speed) / TopSpeed), 0f, 1f) : 1f;
        var torque = throttle * maxTorque * fade;
        var brake = Braking ? body.Mass * brakePerMass : 0f;
        for (var i = 0; i < 4; i++)
        {
            var w = wheels[i];
            w.BrakeTorque = brake;
            w.MotorTorque = i >= 2 ? torque : 0f;
            if (i < 2)
            {
                w.SteerAngle = Math.Clamp(Steer, -1f, 1f) * maxSteer;
            }
        }
    }

    private void ReadKeys()
    {
        var input = Engine.Input;
        var forward = input.GetAction(InputAction.Accelerate);
        var back = input.GetAction(InputAction.BrakeReverse);
        Throttle = (forward ? 1f : 0f) - (back ? 1f : 0f);
        var right = input.GetAction(InputAction.SteerRight);
        var left = input.GetAction(InputAction.SteerLeft);
        var target = (right ? 1f : 0f) - (left ? 1f : 0f);
        // Keys are all or nothing; easing the wheel toward them keeps the car from twitching at speed.
        var step = steerRate * Time.DeltaTime;
        Steer = Steer + Math.Clamp(target - Steer, -step, step);
        Braking = input.GetAction(InputAction.Handbrake);
    }
}
