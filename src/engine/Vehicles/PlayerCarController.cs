using Mudhaul.Engine.Audio;

namespace Mudhaul.Engine.Vehicles;

/// <summary>
/// Drives a vehicle on its physics wheels from a throttle and a brake pedal (each 0 to 1) with the engine figures the
/// game writes: engine torque, brake torque, minimum and maximum engine RPM. The engine answers the pedal with a
/// lag (it spools up slower than it lets go), turns the driven wheels through a small automatic gearbox, and a
/// governor cuts its torque as it nears its top speed; the driven wheels share the pull by the load on each, as a
/// locked differential would. With both pedals up at a standstill the transmission holds the vehicle. The engine
/// sound's pitch follows the RPM. Settings and pedals may be written on the main thread at any time; the wheels
/// take them in the next physics step. The controller reads no input of its own: pedals, an AI or code feed it.
/// </summary>
public sealed partial class PlayerCarController : Component
{
    /// <summary>Engine torque at full throttle, N·m (the game's figure).</summary>
    public float EngineTorque;

    /// <summary>Brake torque at full brake, N·m, shared by the braked wheels.</summary>
    public float BrakeTorque;

    /// <summary>Engine speed at idle, revolutions per minute.</summary>
    public float MinEngineRPM;

    /// <summary>Engine speed the governor holds at full throttle, revolutions per minute.</summary>
    public float MaxEngineRPM;

    /// <summary>Pull at the tyres per unit of engine torque in first gear at full throttle, N per N·m.</summary>
    public float ForcePerTorque = 2.5f;

    /// <summary>Engine revolutions per minute for each m/s the driven tyres roll, by gear, first gear first.</summary>
    public float[] GearRatios = [1450f, 700f, 380f, 200f];

    /// <summary>Share of <see cref="MaxEngineRPM"/> from which the governor cuts torque (to none at the maximum).</summary>
    public float GovernorShare = 0.9f;

    /// <summary>Share of <see cref="MaxEngineRPM"/> at which the gearbox takes the next gear.</summary>
    public float UpshiftShare = 0.86f;

    /// <summary>Share of <see cref="MaxEngineRPM"/> below which the gearbox drops a gear.</summary>
    public float DownshiftShare = 0.35f;

    /// <summary>How many times what the vehicle needs now the next gear must pull for an upshift; a vehicle hauling a load stays in its gear.</summary>
    public float UpshiftReserve = 2.5f;

    /// <summary>Time over which the gearbox averages the acceleration it judges by, s.</summary>
    public float AccelerationLag = 0.3f;

    /// <summary>Least time between two gear changes, s.</summary>
    public float ShiftPause = 0.6f;

    /// <summary>How fast the engine follows a pressed pedal, throttle per second (0.5: two seconds to full).</summary>
    public float ThrottleRise = 0.5f;

    /// <summary>How fast the engine lets go when the pedal comes up, throttle per second.</summary>
    public float ThrottleFall = 1.5f;

    /// <summary>Brake the transmission holds with once the vehicle stands with both pedals up (until a pedal goes down), share of <see cref="BrakeTorque"/>.</summary>
    public float StandstillHold = 0.2f;

    /// <summary>Speed below which the vehicle counts as standing, m/s.</summary>
    public float StandstillSpeed = 0.05f;

    /// <summary>Steer angle of the steered wheels at full lock, degrees.</summary>
    public float MaxSteerAngle = 25f;

    /// <summary>Share of the rev range the engine rises to with the clutch slipping at a standstill (heard, not felt).</summary>
    public float ClutchRevShare = 0.45f;

    /// <summary>How quickly the heard RPM follows the engine, s (time constant).</summary>
    public float RpmLag = 0.12f;

    /// <summary>Wheels the engine drives; empty when created: every wheel under the object.</summary>
    public WheelCollider[] DriveWheels = [];

    /// <summary>Wheels that brake; empty when created: every wheel under the object.</summary>
    public WheelCollider[] BrakeWheels = [];

    /// <summary>Wheels that steer; none unless wired.</summary>
    public WheelCollider[] SteerWheels = [];

    /// <summary>The engine's loop; its pitch follows the RPM each frame (its enabling is the scene's business).</summary>
    public AudioSource? EngineSound;

    /// <summary>Pitch of <see cref="EngineSound"/> at idle and at the maximum RPM.</summary>
    public float IdlePitch = 0.7f, TopPitch = 1.6f;

    private float throttle;
    private float brake;
    private float steer;
    private Rigidbody? body;

    /// <summary>The gas pedal, 0 (released) to 1 (floored); values outside are clamped, NaN reads as released.</summary>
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

    /// <summary>Steering, −1 (full left) to 1 (full right).</summary>
    public float Steer
    {
        get => steer;
        set => steer = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);
    }

    /// <summary>The engine's speed as heard, revolutions per minute, between the minimum and maximum; updated every physics step.</summary>
    public float EngineRPM => heardRpm < MinEngineRPM ? MinEngineRPM : heardRpm;

    /// <summary>Where the engine's throttle stands, 0 to 1: the pedal, lagged.</summary>
    public float EngineThrottle => engineThrottle;

    /// <summary>The gear engaged, 1 being first.</summary>
    public int Gear => gear + 1;

    /// <summary>Speed along the vehicle's heading, m/s (negative backwards), as of the last physics step.</summary>
    public float ForwardSpeed => forwardSpeed;

    /// <summary>Largest forward slip ratio among the grounded driven wheels in the last physics step (above about 0.2 they spin).</summary>
    public float WheelSlip => wheelSlip;

    /// <summary>The body the controller drives: the one on its object.</summary>
    public Rigidbody? Body => body;

    protected override void OnCreated()
    {
        body = GetComponent<Rigidbody>();
        if (DriveWheels.Length == 0)
        {
            DriveWheels = [.. GameObject.GetComponentsInChildren<WheelCollider>(includeInactive: true)];
        }
        if (BrakeWheels.Length == 0)
        {
            BrakeWheels = [.. GameObject.GetComponentsInChildren<WheelCollider>(includeInactive: true)];
        }
        loads = new float[DriveWheels.Length];
        heardRpm = MinEngineRPM;
    }

    protected override void OnPhysicsStep() => Step(Time.FixedStep);

    protected override void OnFrame()
    {
        if (EngineSound == null)
        {
            return;
        }
        var range = MaxEngineRPM - MinEngineRPM;
        var t = range > 0f ? Math.Clamp((EngineRPM - MinEngineRPM) / range, 0f, 1f) : 0f;
        EngineSound.Pitch = IdlePitch + ((TopPitch - IdlePitch) * t);
    }

    protected override void OnDisabled()
    {
        // A switched-off driver leaves nothing pushing or braking.
        for (var i = 0; i < DriveWheels.Length; i++)
        {
            DriveWheels[i].MotorTorque = 0f;
        }
        for (var i = 0; i < BrakeWheels.Length; i++)
        {
            BrakeWheels[i].BrakeTorque = 0f;
        }
    }
}
