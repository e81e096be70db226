namespace Mudhaul.Engine.Vehicles;

/// <summary>
/// An on-screen pedal on a canvas <see cref="Button"/>: the object named "Gas" works the throttle, "Brake" the brake,
/// of <see cref="Controller"/> (the player's vehicle's controller when left unwired). Pressing floors the pedal,
/// releasing lifts it. A game adds its own press and release hooks through <see cref="AddPressHook"/> and
/// <see cref="AddReleaseHook"/>; they run after the pedal has moved. Every frame until found, the pedal looks up the
/// active objects tagged "Player" and "Enemy" and exposes them. Hooks run at the start of the frame, main thread.
/// </summary>
public sealed class PedalButton : Component
{
    /// <summary>The name of the gas pedal's object.</summary>
    public const string GasName = "Gas";

    /// <summary>The name of the brake pedal's object.</summary>
    public const string BrakeName = "Brake";

    /// <summary>The controller the pedal feeds; when null, the one on the object tagged "Player".</summary>
    public PlayerCarController? Controller;

    private readonly List<Action<PedalButton>> pressHooks = [];
    private readonly List<Action<PedalButton>> releaseHooks = [];
    private Button? button;

    /// <summary>The active object tagged "Player", once found.</summary>
    public GameObject? Player { get; private set; }

    /// <summary>The active object tagged "Enemy", once found.</summary>
    public GameObject? Enemy { get; private set; }

    /// <summary>The pedal is held down.</summary>
    public bool IsDown { get; private set; }

    /// <summary>Calls <paramref name="hook"/> with this pedal each time it is pressed.</summary>
    public void AddPressHook(Action<PedalButton> hook) => pressHooks.Add(hook);

    /// <summary>Calls <paramref name="hook"/> with this pedal each time it is released.</summary>
    public void AddReleaseHook(Action<PedalButton> hook) => releaseHooks.Add(hook);

    /// <summary>Presses the pedal as the pointer would (keyboards and tools come through here too).</summary>
    public void Press()
    {
        IsDown = true;
        Feed(1f);
        Run(pressHooks);
    }

    /// <summary>Releases the pedal as the pointer would.</summary>
    public void Release()
    {
        IsDown = false;
        Feed(0f);
        Run(releaseHooks);
    }

    protected override void OnCreated()
    {
        button = GetComponent<Button>();
        button?.AddPressHook(_ => Press());
        button?.AddReleaseHook(_ => Release());
    }

    protected override void OnEnabled() => LookUp();

    protected override void OnFrame() => LookUp();

    protected override void OnDisabled()
    {
        // A pedal hidden under the player's finger must not stay floored.
        if (IsDown)
        {
            IsDown = false;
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
        var car = Controller ?? Player?.GetComponent<PlayerCarController>();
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
