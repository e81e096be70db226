using Mudhaul.Engine.Audio;
using Mudhaul.Game.State;

namespace Mudhaul.Game.TouchCar;

/// <summary>
/// Drives a four-wheeled car on its physics wheels from three pads seen through a HUD camera: gas, a brake that
/// also reverses, and a gear pad that only flips its own picture. On the phone path fingers press the pads, on the
/// desktop path the mouse does; keys and the gamepad press the same pedals. The idle sound's pitch follows the gas,
/// the visible disks follow the steering and the tyres turn with their wheels, and "forc" zones raise the power.
/// Sits on the car's body, beside its rigid body. Main thread; frame steps and contact reports only.
/// </summary>
public partial class CarController : Component
{
    /// <summary>Physics wheel objects: 0 and 1 the steered front wheels, 2 and 3 the driven rear wheels.</summary>
    public Transform[] wheels = [];

    /// <summary>The two visible front wheel disks.</summary>
    public Transform[] frdisks = [];

    /// <summary>Visible tyres: 0 to 3 follow wheels 0 to 3; with <see cref="isMoreTyres"/>, 4 follows wheel 2 and 5 wheel 3.</summary>
    public Transform[] tyre = [];

    /// <summary>Centre of mass of the body, its local space, m.</summary>
    public Vector3 Center_of_Mass;

    /// <summary>Torque per unit of throttle (before the wheels' drive gain): 30 inside a "forc" zone, 15 after one.</summary>
    public float enginePower = 15f;

    /// <summary>Throttle of this frame (0, 0.6 or −0.6), then times <see cref="enginePower"/>.</summary>
    public float power;

    /// <summary>Brake torque of this frame (before the wheels' brake gain).</summary>
    public float brake;

    /// <summary>Steer angle of wheels 0 and 1, degrees; positive turns right.</summary>
    public float steer;

    /// <summary>The gear the gear pad shows.</summary>
    public bool isForwardGear = true;

    public GameObject? GasPad;
    public GameObject? BreakPad;
    public GameObject? GearPad;

    /// <summary>Gear pad pictures.</summary>
    public Picture? gearForward;
    public Picture? gearReverse;

    /// <summary>The HUD camera that sees the pads.</summary>
    public Camera? hcamera;

    private bool apply_gas;
    private bool apply_brakes;
    private int platform;
    private RaycastHit hit;
    private Ray ray;
    private bool isGameOver;

    /// <summary>Drive wheels 0 and 1 too; taken from "fourwheeldrive" at set-up.</summary>
    public bool isFourWheelDrive;

    /// <summary>The idle clip, perhaps still being made (loaded without waiting; the idle starts once it is made).</summary>
    public PendingClip? sound_carIdle;
    public AudioSource? carIdle_audio;

    /// <summary>Six visible tyres instead of four.</summary>
    public bool isMoreTyres;

    private bool touchDown;
    private bool isGoingForward;
    private bool isGoingReverse;

    /// <summary>The idle clip's resource path.</summary>
    public const string IdleClipPath = "Sounds/Car Idle";

    /// <summary>Pad places from the right screen edge on the 800-wide reference screen, pixels.</summary>
    public const float GasFromRight = 70f, BreakFromRight = 220f, GearFromRight = 80f;

    /// <summary>Squared speed, m²/s², from which a pedal first brakes for one frame and latches its direction.</summary>
    public const float LatchSpeedSquared = 10f;

    /// <summary>How far a pressed pedal tilts about its x axis, degrees.</summary>
    public const float PedalTilt = 30f;

    private Rigidbody? body;
    private int placedWidth;
    private int placedHeight;
    private WheelCollider?[] colliders = [];

    /// <summary>Which pedals are pressed: gas, brake (for tests and scene bindings; at most one is true).</summary>
    public (bool Gas, bool Brake) Pedals => (apply_gas, apply_brakes);

    /// <summary>The direction latch: forward after gas at speed, reverse after brake at speed.</summary>
    public (bool Forward, bool Reverse) Latch => (isGoingForward, isGoingReverse);

    /// <summary>Whether touches are being ignored after a crash.</summary>
    public bool IsGameOver => isGameOver;

    protected override void OnFirstFrame()
    {
        body = GetComponent<Rigidbody>();
        colliders = new WheelCollider?[wheels.Length];
        for (var i = 0; i < wheels.Length; i++)
        {
            colliders[i] = wheels[i].GameObject.GetComponent<WheelCollider>();
        }
        if (body != null)
        {
            body.Interpolate = true;
            body.CenterOfMass = Center_of_Mass;
        }
        apply_gas = apply_brakes = false;
        isForwardGear = true;
        platform = Engine.Application.Platform;

        PlacePads();

        isFourWheelDrive = Store.GetInt("fourwheeldrive") == 1;

        sound_carIdle = Resources.Load<PendingClip>(IdleClipPath);
        carIdle_audio = GameObject.AddComponent<AudioSource>();
        carIdle_audio.PlayOnEnable = false;
        carIdle_audio.SetClip(sound_carIdle);
        carIdle_audio.Volume = 0.6f;
        carIdle_audio.Loop = true;
        // Linear roll-off is the source's own; only how far it carries is the car's.
        carIdle_audio.MinDistance = 2f;
        carIdle_audio.MaxDistance = 60f;
        Invoke(nameof(StartIdle), 2f);
    }

    /// <summary>The pads along the right edge, for the screen as it is now.</summary>
    private void PlacePads()
    {
        PlacePad(GasPad, GasFromRight);
        PlacePad(BreakPad, BreakFromRight);
        PlacePad(GearPad, GearFromRight);
        placedWidth = Engine.Screen.Width;
        placedHeight = Engine.Screen.Height;
    }

    /// <summary>Keeps the pad's height and depth on the HUD camera's screen and moves it to its distance from the right edge.</summary>
    private void PlacePad(GameObject? pad, float fromRight)
    {
        if (pad == null || hcamera == null)
        {
            return;
        }
        var screen = hcamera.WorldToScreenPoint(pad.Transform.Position);
        screen.X = Engine.Screen.Width - Utils1.getX(fromRight, Engine.Screen);
        pad.Transform.Position = hcamera.ScreenToWorldPoint(screen);
    }
}
