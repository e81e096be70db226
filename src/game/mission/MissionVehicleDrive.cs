
namespace Mudhaul.Game.Mission;

/// <summary>
/// The drive of a mission vehicle on four physics wheels, as <see cref="DriveScript"/> and its twin
/// <see cref="BackDriveScript"/> both have it: the control values the on-screen controls (or the keyboard) write
/// become steer angle, motor torque and brake torque; a ground ray finds the route markers. On the desktop the arrows
/// (or the gamepad's stick) drive and Space brakes. The twins differ only in what they do besides (see each).
/// </summary>
public abstract class MissionVehicleDrive : Component
{
    /// <summary>
    /// [0], [1] front physics wheels, steered; [2], [3] rear physics wheels, driven; [4]–[7] visual wheels spun by
    /// the rear wheels' speed; [8], [9] visual front wheels turned with the steering.
    /// </summary>
    public Transform[] wheels = new Transform[10];

    /// <summary>Motor torque per unit of accelerator.</summary>
    public float enginePower = 30f;

    /// <summary>Engine switch: 0 off, 1 on; a factor of the motor torque.</summary>
    public float engineStart;

    /// <summary>Motor torque of this frame.</summary>
    public float power;

    /// <summary>Brake torque; any value above 0 brakes.</summary>
    public float brake;

    /// <summary>Steer angle of the front wheels, degrees.</summary>
    public float steer;

    /// <summary>Full lock of the desktop steering, degrees.</summary>
    public float maxSteer = 25f;

    /// <summary>A pedal is held (read for the engine pitch).</summary>
    public bool raceOn;

    /// <summary>Pedal value: 1 forward, −1 reverse, 0 released.</summary>
    public float accelerator;

    /// <summary>Steering-wheel degrees per degree of steer angle.</summary>
    public float divider = 10f;

    /// <summary>The rigid body's centre of mass in its local space, m; re-applied every frame.</summary>
    public Vector3 centerOfMass;

    /// <summary>The director's object, found by name when first enabled.</summary>
    public GameObject? hudCameraObj;

    /// <summary>The mission director, found when first enabled.</summary>
    public HudCameraScript? hudScript;

    private RaycastHit hit;
    private int Platform;

    /// <summary>The desktop axes of the frame before (x steering, y throttle).</summary>
    private Vector2 lastAxes;
    private readonly WheelCollider?[] physicsWheels = new WheelCollider?[4];

    /// <summary>The vehicle's rigid body, found when first enabled.</summary>
    protected Rigidbody? Body { get; private set; }

    /// <summary>Brakes with the rigid body's mass × 0.05.</summary>
    public void applyBreak() => brake = (Body ?? GetComponent<Rigidbody>())!.Mass * 0.05f;

    /// <summary>Releases the brake.</summary>
    public void releaseBreak() => brake = 0f;

    /// <summary>The physics wheel on the object of <c>wheels[n]</c>.</summary>
    public WheelCollider? GetCollider(int n) => wheels[n].GameObject.GetComponent("WheelCollider") as WheelCollider;

    /// <summary>The object of <c>wheels[n]</c>.</summary>
    public GameObject getWheel(int n) => wheels[n].GameObject;

    protected override void OnFirstFrame()
    {
        Platform = Engine.Application.Platform;
        hudCameraObj = Scene.Find("Hud Camera");
        hudScript = hudCameraObj?.GetComponent("HudCameraScript") as HudCameraScript;
        Body = GetComponent<Rigidbody>();
        for (var i = 0; i < physicsWheels.Length; i++)
        {
            physicsWheels[i] = GetCollider(i);
        }
    }

    protected override void OnFrame()
    {
        Body!.CenterOfMass = centerOfMass;
        if (MissionDrive.GroundMarker(this, out hit) is { } marker)
        {
            if (marker.CompareTag("StartPoint"))
            {
                applyBreak();
                MissionDrive.ReachStart(this, hudScript!, marker);
                StartReached();
                hudScript!.playParkingSound();
            }
            if (marker.CompareTag("EndPoint"))
            {
                MissionDrive.ReachEnd(this, hudScript!, marker);
            }
        }
        power = accelerator * enginePower * engineStart;
        if (Platform == PlatformCode.Desktop)
        {
            // The pause holds the brake on the desktop too, or a held arrow key would drive on behind the pause menu.
            var held = MissionDrive.DesktopControls(Engine.Input, enginePower, maxSteer, ref power, ref steer, ref lastAxes) || hudScript?.isPause == true;
            if (held)
            {
                applyBreak();
            }
            else
            {
                brake = 0f;
            }
        }
        MissionDrive.Wheels(this, physicsWheels, wheels, power, WheelBrake(), steer);
    }

    /// <summary>At the start marker, once braked and switched to the excavator (the guides go here).</summary>
    protected virtual void StartReached()
    {
    }

    /// <summary>The brake torque the wheels get this frame: <see cref="brake"/> unless a twin holds its wheels.</summary>
    protected virtual float WheelBrake() => brake;
}
