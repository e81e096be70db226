
namespace Mudhaul.Game.Mission;

/// <summary>
/// The drive of a mission vehicle on four physics wheels: the control values the on-screen controls (or the
/// keyboard) write become steer angle, motor torque and brake torque; a ground ray finds the route markers. On the
/// desktop the arrows (or the gamepad's stick) drive and Space brakes. A "Hardle" it runs into costs a life, a
/// "damaged" one ends the mission. The twin <see cref="BackDriveScript"/> drives the same way without the guides
/// and the contacts. Its frame step runs after the director's (the level builds the director first).
/// </summary>
public class DriveScript : Component
{
    /// <summary>
    /// [0], [1] front physics wheels, steered; [2], [3] rear physics wheels, driven; [4]–[7] visual wheels spun by
    /// the rear wheels' speed; [8], [9] visual front wheels turned with the steering.
    /// </summary>
    public Transform[] wheels = new Transform[10];

    /// <summary>The guide path to the start marker; hidden when it is reached.</summary>
    public GameObject? StartingPath;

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

    /// <summary>Tracks hold the ground while no drive is asked for (wheels roll free), so a working excavator stays put.</summary>
    public bool holdWhenIdle;

    private RaycastHit hit;

    /// <summary>The director's object, found by name when first enabled.</summary>
    public GameObject? hudCameraObj;

    /// <summary>The mission director, found when first enabled.</summary>
    public HudCameraScript? hudScript;

    /// <summary>The guide arrow; hidden at the start marker.</summary>
    public GameObject? MyArrow;

    private int Platform;

    /// <summary>The desktop axes of the frame before (x steering, y throttle).</summary>
    private Vector2 lastAxes;
    private Rigidbody? body;
    private readonly WheelCollider?[] physicsWheels = new WheelCollider?[4];

    /// <summary>Brakes with the rigid body's mass × 0.05.</summary>
    public void applyBreak() => brake = (body ?? GetComponent<Rigidbody>())!.Mass * 0.05f;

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
        body = GetComponent<Rigidbody>();
        for (var i = 0; i < physicsWheels.Length; i++)
        {
            physicsWheels[i] = GetCollider(i);
        }
    }

    protected override void OnFrame()
    {
        body!.CenterOfMass = centerOfMass;
        if (MissionDrive.GroundMarker(this, out hit) is { } marker)
        {
            if (marker.CompareTag("StartPoint"))
            {
                MyArrow?.SetActive(false);
                applyBreak();
                MissionDrive.ReachStart(this, hudScript!, marker);
                StartingPath?.SetActive(false);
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
        var wheelBrake = holdWhenIdle && power == 0f && brake == 0f ? body.Mass * 0.05f : brake;
        MissionDrive.Wheels(this, physicsWheels, wheels, power, wheelBrake, steer);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag("Hardle"))
        {
            hudScript!.consumeLife();
        }
        else if (collision.GameObject.CompareTag("damaged"))
        {
            MissionResult.End(Engine, "Crash", 0, 0);
        }
    }
}
