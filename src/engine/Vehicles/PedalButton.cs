namespace Mudhaul.Engine.Vehicles;

/// <summary>
/// A pedal of the driving controls on a canvas <see cref="Button"/>: the object named "Gas" works the throttle,
/// "Brake" the brake, of <see cref="Controller"/> (when left unwired, the controller of the active object tagged
/// "Player" or of its vehicle). The pointer, the keyboard (Up/W for the gas, Down/S for the brake) and the gamepad's
/// triggers (right for the gas, left for the brake) all work the same pedal: it is down while any of them holds it,
/// and the game's press and release hooks (<see cref="AddPressHook"/>, <see cref="AddReleaseHook"/>) run when the
/// pedal as a whole goes down and comes up, whichever device moved it. A trigger feeds its travel; the others floor
/// the pedal. Every frame until found, the pedal looks up the active objects tagged "Player" and "Enemy". Only a
/// shown pedal listens: hidden, it lifts. Main thread; pointer presses arrive at the start of the frame, keys and
/// triggers in the pedal's frame step.
/// </summary>
public sealed partial class PedalButton : Component
{
    /// <summary>The name of the gas pedal's object.</summary>
    public const string GasName = "Gas";

    /// <summary>The name of the brake pedal's object.</summary>
    public const string BrakeName = "Brake";

    /// <summary>The controller the pedal feeds; when null, the one of the object tagged "Player".</summary>
    public PlayerCarController? Controller;

    /// <summary>Whether the keyboard and the gamepad work this pedal too.</summary>
    public bool UseDevices = true;

    /// <summary>Trigger travel, 0 to 1, at which a trigger presses the pedal.</summary>
    public float TriggerPressAt = 0.5f;

    /// <summary>Trigger travel below which a pressing trigger lets the pedal go; below the press point, so a trigger held near it does not chatter.</summary>
    public float TriggerReleaseAt = 0.3f;

    private readonly List<Action<PedalButton>> pressHooks = [];
    private readonly List<Action<PedalButton>> releaseHooks = [];
    private Button? button;

    // The button's hooks, made with the pedal (while the scene builds) rather than when it first shows.
    private readonly Action<Button> pressFromButton;
    private readonly Action<Button> releaseFromButton;

    public PedalButton()
    {
        pressFromButton = _ => Press();
        releaseFromButton = _ => Release();
    }

    /// <summary>The active object tagged "Player", once found.</summary>
    public GameObject? Player { get; private set; }

    /// <summary>The active object tagged "Enemy", once found.</summary>
    public GameObject? Enemy { get; private set; }

    /// <summary>The pedal is held down, by any device.</summary>
    public bool IsDown { get; private set; }

    /// <summary>How far the pedal is pressed, 0 to 1: floored while a pointer or key holds it, else the trigger's travel.</summary>
    public float Value { get; private set; }

    /// <summary>Calls <paramref name="hook"/> with this pedal each time it goes down.</summary>
    public void AddPressHook(Action<PedalButton> hook) => pressHooks.Add(hook);

    /// <summary>Calls <paramref name="hook"/> with this pedal each time it comes up.</summary>
    public void AddReleaseHook(Action<PedalButton> hook) => releaseHooks.Add(hook);

    /// <summary>Presses the pedal as the pointer would (tools come through here too).</summary>
    public void Press()
    {
        pointerHeld = true;
        Apply();
    }

    /// <summary>Lets go of the pedal as the pointer would; it stays down while a key or a trigger still holds it.</summary>
    public void Release()
    {
        pointerHeld = false;
        Apply();
    }

    protected override void OnCreated()
    {
        button = GetComponent<Button>();
        button?.AddPressHook(pressFromButton);
        button?.AddReleaseHook(releaseFromButton);
    }

    protected override void OnEnabled() => LookUp();

    protected override void OnFrame()
    {
        LookUp();
        if (UseDevices)
        {
            ReadDevices(Engine.Input);
        }
    }

    protected override void OnDisabled()
    {
        // A pedal hidden under the player's finger (or foot) must not stay floored; showing it again reads afresh.
        pointerHeld = keysHeld = triggerHeld = false;
        triggerTravel = 0f;
        if (IsDown || Value > 0f)
        {
            IsDown = false;
            Value = 0f;
            Feed(0f);
        }
    }

    private void LookUp()
    {
        if (Player == null || Player.IsDestroyed)
        {
            Player = Scene.FindWithTag("Player");
        }
        if (Enemy == null || Enemy.IsDestroyed)
        {
            Enemy = Scene.FindWithTag("Enemy");
        }
    }

    private void Feed(float value)
    {
        var car = Controller ?? Player?.GetComponentInParent<PlayerCarController>();
        if (car == null)
        {
            return;
        }
        if (Name == GasName)
        {
            car.Throttle = value;
        }
        else if (Name == BrakeName)
        {
            car.Brake = value;
        }
    }

    private void Run(List<Action<PedalButton>> hooks)
    {
        for (var i = 0; i < hooks.Count; i++)
        {
            try
            {
                hooks[i](this);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Error($"a pedal hook of '{Name}' failed: {e}");
            }
        }
    }
}
