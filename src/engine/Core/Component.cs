namespace Mudhaul.Engine;

/// <summary>
/// A behaviour on a scene object. Override only the phases the component takes part in; the engine calls them
/// on the main thread in this order: created, enabled (each time), first frame, every frame, every physics step,
/// after the frame's other updates, contacts, the GUI pass. A disabled component or inactive object gets no
/// frame steps and no contacts. Fields are wired by the scene builder before <see cref="OnCreated"/> runs.
/// </summary>
public abstract partial class Component
{
    private bool enabled = true;
    private GameObject? gameObject;

    /// <summary>The object this component is on.</summary>
    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not on an object");

    public Transform Transform => GameObject.Transform;

    public Scene Scene => GameObject.Scene;

    public GameEngine Engine => GameObject.Scene.Engine;

    /// <summary>Frame time, time scale and clocks.</summary>
    public Time Time => Engine.Time;

    /// <summary>The saved progress.</summary>
    public Store Store => Engine.Store;

    /// <summary>The game's seeded random generator.</summary>
    public GameRandom Random => Engine.Random;

    /// <summary>Scene loading and the active scene.</summary>
    public SceneManager Scenes => Engine.Scenes;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    /// <summary>Whether the component takes frame steps and contacts. Changing it runs enabled or disabled at once.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            if (gameObject != null && !IsDestroyed)
            {
                Scene.OnComponentEnabledChanged(this, value);
            }
        }
    }

    /// <summary>Enabled, on an active object, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && gameObject != null && gameObject.ActiveInHierarchy;

    public bool IsDestroyed { get; internal set; }

    /// <summary>True once the component is on an object.</summary>
    internal bool IsOnObject => gameObject != null;

    /// <summary>
    /// Creation order within the process: the order in which components were added, which for a scene is the order
    /// its builder added them. Every phase (physics steps, frame steps, after-frame steps, the GUI pass) runs in this
    /// order, whether or not the object was shown at load: a component on an object that first becomes active later
    /// takes its place among the others by this number, not at the end. A component added while the scene runs
    /// (an instantiated copy) has the highest number, so it steps last.
    /// </summary>
    public long CreationOrder { get; internal set; }

    internal bool WasCreated { get; set; }

    internal bool FirstFrameDone { get; set; }

    internal bool FirstFramePending { get; set; }

    internal bool IsEnabledNow { get; set; }

    internal ComponentPhases Phases { get; private set; }

    /// <summary>Short for <c>GameObject.GetComponent</c>.</summary>
    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    /// <summary>When the component is created: after the scene builder has wired every field; for an object hidden at load, when it first becomes active.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Each time the component is enabled (and the first time, after created).</summary>
    protected virtual void OnEnabled()
    {
    }

    /// <summary>Each time the component is disabled or its object hidden, and before it is destroyed.</summary>
    protected virtual void OnDisabled()
    {
    }

    /// <summary>Just before the component's first frame step, after every component of the scene was created.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    /// <summary>Every frame, in creation order, with <see cref="Timing.Time.DeltaTime"/> the frame's scaled delta.</summary>
    protected virtual void OnFrame()
    {
    }

    /// <summary>Every fixed physics step (100 Hz of scaled time), before the world steps.</summary>
    protected virtual void OnPhysicsStep()
    {
    }

    /// <summary>After the frame's other updates (frame steps, delayed calls, sequences and tweens).</summary>
    protected virtual void OnAfterFrame()
    {
    }

    /// <summary>The immediate-mode GUI pass, once per drawn frame.</summary>
    protected virtual void OnGui()
    {
    }

    /// <summary>When the component or its object is destroyed (also when its scene unloads).</summary>
    protected virtual void OnDestroyed()
    {
    }

    // The engine calls the phases through these, so overrides stay plain 'protected' in every assembly.
    internal void CallCreated() => OnCreated();

    internal void CallEnabled() => OnEnabled();

    internal void CallDisabled() => OnDisabled();

    internal void CallFirstFrame() => OnFirstFrame();

    internal void CallFrame() => OnFrame();

    internal void CallPhysicsStep() => OnPhysicsStep();

    internal void CallAfterFrame() => OnAfterFrame();

    internal void CallGui() => OnGui();

    internal void CallDestroyed() => OnDestroyed();

    /// <summary>Removes this component from its object at once.</summary>
    public void DestroySelf() => Scene.DestroyComponent(this);

    /// <summary>A field-by-field copy for instantiation, with the engine's own state reset.</summary>
    internal Component CloneForInstantiate()
    {
        var copy = (Component)MemberwiseClone();
        copy.gameObject = null;
        copy.WasCreated = false;
        copy.FirstFrameDone = false;
        copy.FirstFramePending = false;
        copy.IsEnabledNow = false;
        copy.IsDestroyed = false;
        copy.enabled = true;
        copy.ResetAfterCopy();
        return copy;
    }

    /// <summary>
    /// Clears what a field-by-field copy must not share with its original: links into engine systems (a physics
    /// world, native bodies, shape lists). Engine components that hold such links override it.
    /// </summary>
    internal virtual void ResetAfterCopy()
    {
    }

    internal void Bind(GameObject owner)
    {
        if (gameObject != null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already on '{gameObject.Name}'");
        }
        gameObject = owner;
        Phases = ComponentPhases.Of(GetType());
    }
}
