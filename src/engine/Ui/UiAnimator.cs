namespace Mudhaul.Engine.Ui;

/// <summary>
/// An animation controller for panels: named states, each playing a <see cref="UiClip"/> (or none), and
/// transitions between them fired by named triggers, by bools, or by the end of the state's clip. The first
/// state added is the default. It steps in the tween phase on unscaled time (menus and the pause panel must
/// move while the game's time scale is 0) unless <see cref="UseScaledTime"/> is set. A trigger stays set until a
/// transition uses it; triggers set while the controller's object is hidden are dropped when it is shown again,
/// which also returns it to the default state. Bools keep their values. Main thread only.
/// </summary>
public sealed class UiAnimator : Component
{
    private Dictionary<string, UiClip?> states = new(StringComparer.Ordinal);
    private List<Transition> transitions = [];
    private HashSet<string> triggers = new(StringComparer.Ordinal);
    private Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private string? defaultState;
    private UiClip? clip;
    private bool clipDone;

    /// <summary>Step on the game's scaled time instead (halts while paused).</summary>
    public bool UseScaledTime { get; set; }

    /// <summary>The state the controller is in ("" before any state is added).</summary>
    public string CurrentState { get; private set; } = "";

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>True while the current state's clip is still running.</summary>
    public bool IsPlaying => clip != null && !clipDone;

    /// <summary>Adds a state playing <paramref name="stateClip"/> (none: the panel rests as it is). The first is the default.</summary>
    public UiAnimator AddState(string name, UiClip? stateClip = null)
    {
        states[name] = stateClip;
        if (defaultState == null)
        {
            defaultState = name;
            Enter(name);
        }
        return this;
    }

    /// <summary>From <paramref name="from"/> (null: any other state) to <paramref name="to"/> when <paramref name="trigger"/> is set; uses the trigger up.</summary>
    public UiAnimator OnTrigger(string? from, string to, string trigger) => Add(new Transition(from, to, trigger, null, false));

    /// <summary>From <paramref name="from"/> (null: any other state) to <paramref name="to"/> while the bool <paramref name="name"/> equals <paramref name="value"/>.</summary>
    public UiAnimator OnBool(string? from, string to, string name, bool value) => Add(new Transition(from, to, name, value, false));

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> once <paramref name="from"/>'s clip has finished.</summary>
    public UiAnimator AfterClip(string from, string to) => Add(new Transition(from, to, null, null, true));

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    /// <summary>Whether <paramref name="name"/> is set and not yet used.</summary>
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>The bool's value; false when it was never set.</summary>
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    /// <summary>One step: at most one transition, then the clip advances by <paramref name="dt"/> seconds.</summary>
    internal void Step(float dt)
    {
        for (var i = 0; i < transitions.Count; i++)
        {
            var tr = transitions[i];
            if (!Fires(tr))
            {
                continue;
            }
            if (tr.Parameter != null && tr.BoolValue == null)
            {
                triggers.Remove(tr.Parameter);
            }
            Enter(tr.To);
            break;
        }
        StateTime += dt;
        if (clip != null && !clipDone)
        {
            clip.Sample(StateTime);
            clipDone = StateTime >= clip.Duration;
        }
    }

    protected override void OnCreated()
    {
        // Instantiated copies must not share their template's tables.
        states = new Dictionary<string, UiClip?>(states, StringComparer.Ordinal);
        transitions = [.. transitions];
        triggers = new HashSet<string>(triggers, StringComparer.Ordinal);
        bools = new Dictionary<string, bool>(bools, StringComparer.Ordinal);
    }

    protected override void OnEnabled()
    {
        triggers.Clear();
        if (defaultState != null)
        {
            Enter(defaultState);
        }
        Scene.GetSystem<CanvasSystem>().Add(this);
    }

    protected override void OnDisabled() => Scene.FindSystem<CanvasSystem>()?.Remove(this);

    private UiAnimator Add(Transition t)
    {
        if (!states.ContainsKey(t.To) || (t.From != null && !states.ContainsKey(t.From)))
        {
            throw new InvalidOperationException($"animator on '{Name}': add the states '{t.From}' and '{t.To}' before a transition between them");
        }
        transitions.Add(t);
        return this;
    }

    private bool Fires(Transition t)
    {
        if (t.From == null ? t.To == CurrentState : t.From != CurrentState)
        {
            return false;
        }
        if (t.AtClipEnd)
        {
            return clip == null || clipDone;
        }
        return t.BoolValue is { } want ? GetBool(t.Parameter!) == want : triggers.Contains(t.Parameter!);
    }

    private void Enter(string state)
    {
        CurrentState = state;
        StateTime = 0f;
        clip = states[state];
        clipDone = false;
    }

    private readonly record struct Transition(string? From, string To, string? Parameter, bool? BoolValue, bool AtClipEnd);
}
