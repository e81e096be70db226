namespace Mudhaul.Engine;

/// <summary>
/// One loaded scene: its objects in hierarchy order, the lifecycle of their components, its delayed calls and
/// sequences, and its systems (physics, tweens, canvas). Main thread only.
/// </summary>
public sealed partial class Scene
{
    private readonly List<GameObject> roots = [];
    private Stack<Transform>? spareWalk;
    private readonly List<Component> pendingCreate = [];
    private readonly List<Component> firstFramePending = [];
    private readonly List<Component> frameList = new(256);
    private readonly List<Component> physicsList = new(64);
    private readonly List<Component> afterList = new(64);
    private readonly List<Component> guiList = new(16);
    private readonly List<SceneSystem> systems = [];
    private readonly List<Camera> cameras = [];
    private int batchDepth;
    private int deadComponents;

    internal Scene(GameEngine engine, string name, int index)
    {
        Engine = engine;
        Name = name;
        Index = index;
    }

    public GameEngine Engine { get; }

    /// <summary>The scene's name in the scene list ("MainMenu", "Level 1").</summary>
    public string Name { get; }

    /// <summary>The scene's index in the scene list; -1 for the overlay.</summary>
    public int Index { get; }

    /// <summary>Delayed calls and timed sequences of this scene's components.</summary>
    public Scheduler Scheduler { get; } = new();

    /// <summary>The camera that pointer rays, object taps and screen conversions use by default.</summary>
    public Camera? MainCamera
    {
        get
        {
            if (field != null && !field.IsDestroyed)
            {
                return field;
            }
            foreach (var c in cameras)
            {
                if (c.IsActiveAndEnabled)
                {
                    return c;
                }
            }
            return null;
        }
        set;
    }

    /// <summary>Enabled cameras on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Root objects in the order they were made.</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>True while the scene unloads: systems then skip reports (contact exits) to components about to go.</summary>
    internal bool IsUnloading { get; private set; }

    /// <summary>True while the builder (or an instantiation) runs: components wait to be created until it ends.</summary>
    public bool IsBuilding => batchDepth > 0;

    /// <summary>Sky colours (top, horizon) the cameras that clear to sky use; the game may change it at run time.</summary>
    public SkyMaterial Sky { get; } = new();

    /// <summary>Makes a new, active object, at the root or under <paramref name="parent"/> (local origin).</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name);
        if (parent != null)
        {
            go.Transform.SetParentForBuild(parent);
        }
        else
        {
            roots.Add(go);
        }
        go.InheritActiveSilently();
        return go;
    }

    /// <summary>Makes a new object under <paramref name="parent"/>'s transform.</summary>
    public GameObject CreateObject(string name, GameObject parent) => CreateObject(name, parent.Transform);

    /// <summary>The first active object called <paramref name="name"/> in hierarchy order, or null. A '/' path walks down from a root.</summary>
    public GameObject? Find(string name)
    {
        if (name.Contains('/', StringComparison.Ordinal))
        {
            var slash = name.IndexOf('/', StringComparison.Ordinal);
            var rootName = name[..slash];
            foreach (var r in roots)
            {
                if (r.Name == rootName && r.ActiveInHierarchy)
                {
                    var t = r.Transform.Find(name[(slash + 1)..]);
                    if (t != null && t.GameObject.ActiveInHierarchy)
                    {
                        return t.GameObject;
                    }
                }
            }
            return null;
        }
        foreach (var r in roots)
        {
            var found = FindIn(r, name, tag: false);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The first object called <paramref name="name"/>, active or not.</summary>
    public GameObject? FindIncludingInactive(string name)
    {
        foreach (var go in AllObjects(includeInactive: true))
        {
            if (go.Name == name)
            {
                return go;
            }
        }
        return null;
    }

    /// <summary>The first active object tagged <paramref name="tag"/>, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var r in roots)
        {
            var found = FindIn(r, tag, tag: true);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every active object tagged <paramref name="tag"/>, in hierarchy order.</summary>
    public List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in AllObjects(includeInactive: false))
        {
            if (go.Tag == tag)
            {
                list.Add(go);
            }
        }
        return list;
    }

    /// <summary>The first enabled component of type <typeparamref name="T"/> on an active object.</summary>
    public T? FindComponent<T>()
        where T : class
    {
        foreach (var go in AllObjects(includeInactive: false))
        {
            var c = go.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>Every object depth first in hierarchy order.</summary>
    public IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        // The walk's stack is kept for the next walk: growing a fresh one to the scene's width was a kilobyte on
        // every frame that looked an object up (a scripted press, a button naming its target). A walk started
        // inside another one finds the spare taken and makes its own.
        var stack = spareWalk ?? new Stack<Transform>();
        spareWalk = null;
        try
        {
            for (var i = roots.Count - 1; i >= 0; i--)
            {
                stack.Push(roots[i].Transform);
            }
            while (stack.Count > 0)
            {
                var t = stack.Pop();
                if (!includeInactive && !t.GameObject.ActiveInHierarchy)
                {
                    continue;
                }
                yield return t.GameObject;
                for (var i = t.ChildCount - 1; i >= 0; i--)
                {
                    stack.Push(t.GetChild(i));
                }
            }
        }
        finally
        {
            stack.Clear();
            spareWalk = stack;
        }
    }

    /// <summary>The scene's system of type <typeparamref name="T"/>, made on first use.</summary>
    public T GetSystem<T>()
        where T : SceneSystem, new()
    {
        foreach (var s in systems)
        {
            if (s is T t)
            {
                return t;
            }
        }
        var system = new T { Scene = this };
        var at = systems.Count;
        while (at > 0 && systems[at - 1].Order > system.Order)
        {
            at--;
        }
        systems.Insert(at, system);
        system.OnAttached();
        return system;
    }

    /// <summary>The scene's system of type <typeparamref name="T"/> if it has been made.</summary>
    public T? FindSystem<T>()
        where T : SceneSystem
    {
        foreach (var s in systems)
        {
            if (s is T t)
            {
                return t;
            }
        }
        return null;
    }

    internal IReadOnlyList<SceneSystem> Systems => systems;

    /// <summary>Defers the lifecycle of components added until the matching <see cref="EndBatch"/> (the builder's mode).</summary>
    public void BeginBatch() => batchDepth++;

    /// <summary>Ends a batch: components of active objects are created, then enabled, in the order they were added.</summary>
    public void EndBatch()
    {
        if (batchDepth == 0)
        {
            throw new InvalidOperationException("EndBatch without BeginBatch");
        }
        if (--batchDepth > 0)
        {
            return;
        }
        var batch = pendingCreate.ToArray();
        pendingCreate.Clear();
        foreach (var c in batch)
        {
            if (!c.IsDestroyed && !c.WasCreated && c.GameObject.ActiveInHierarchy)
            {
                Create(c);
            }
        }
        foreach (var c in batch)
        {
            if (c.WasCreated && !c.IsDestroyed && c.Enabled && c.GameObject.ActiveInHierarchy)
            {
                EnableNow(c);
            }
        }
        // Components of objects hidden at load join the first-frame list when first shown: room for them now, so
        // showing a large panel later does not regrow the list on that frame.
        firstFramePending.EnsureCapacity(firstFramePending.Count + batch.Length);
    }

    /// <summary>
    /// Counts changes to what a tree walk of this scene sees: objects shown or hidden, components added, enabled,
    /// disabled or destroyed, parents and sibling order changed. The canvas keeps its layout while it stands still.
    /// </summary>
    internal long HierarchyVersion { get; private set; }

    internal void HierarchyChanged() => HierarchyVersion++;

    internal void OnComponentAdded(Component c)
    {
        HierarchyVersion++;
        c.CreationOrder = Engine.NextCreationOrder();
        if (IsBuilding)
        {
            pendingCreate.Add(c);
            return;
        }
        if (c.GameObject.ActiveInHierarchy)
        {
            Create(c);
            if (c.Enabled && c.GameObject.ActiveInHierarchy && !c.IsDestroyed)
            {
                EnableNow(c);
            }
        }
    }

    internal void OnActiveChanged(GameObject go, bool active)
    {
        HierarchyVersion++;
        if (IsBuilding)
        {
            // The batch end creates and enables whatever is active by then.
            return;
        }
        var list = go.Components;
        if (active)
        {
            for (var i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (!c.WasCreated && !c.IsDestroyed)
                {
                    Create(c);
                }
            }
            for (var i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.Enabled && c.WasCreated && !c.IsDestroyed && go.ActiveInHierarchy)
                {
                    EnableNow(c);
                }
            }
        }
        else
        {
            for (var i = 0; i < list.Count; i++)
            {
                var c = list[i];
                DisableNow(c);
                // A hidden object's sequences end, as a player expects of something taken off the screen.
                Scheduler.StopSequences(c, null);
            }
        }
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].OnObjectActiveChanged(go, active);
        }
    }

    internal void OnComponentEnabledChanged(Component c, bool enabled)
    {
        HierarchyVersion++;
        if (!c.WasCreated || !c.GameObject.ActiveInHierarchy)
        {
            return;
        }
        if (enabled)
        {
            EnableNow(c);
        }
        else
        {
            DisableNow(c);
        }
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].OnComponentEnabledChanged(c, enabled);
        }
    }

    private void Create(Component c)
    {
        c.WasCreated = true;
        var phases = c.Phases;
        // Each phase list stays in creation order, so an object shown late still steps where the build put it.
        if (phases.Has(PhaseFlags.Frame))
        {
            InsertInOrder(frameList, c, ref frameCursor);
        }
        if (phases.Has(PhaseFlags.PhysicsStep))
        {
            InsertInOrder(physicsList, c, ref physicsCursor);
        }
        if (phases.Has(PhaseFlags.AfterFrame))
        {
            InsertInOrder(afterList, c, ref afterCursor);
        }
        if (phases.Has(PhaseFlags.Gui))
        {
            InsertInOrder(guiList, c, ref guiCursor);
        }
        c.FirstFramePending = true;
        firstFramePending.Add(c);
        Guard(c, "created", static x => x.CallCreated());
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].OnComponentCreated(c);
        }
    }

    private void EnableNow(Component c)
    {
        if (c.IsEnabledNow || c.IsDestroyed)
        {
            return;
        }
        c.IsEnabledNow = true;
        if (c is Camera cam)
        {
            cameras.Add(cam);
        }
        Guard(c, "enabled", static x => x.CallEnabled());
    }

    private void DisableNow(Component c)
    {
        if (!c.IsEnabledNow)
        {
            return;
        }
        c.IsEnabledNow = false;
        if (c is Camera cam)
        {
            cameras.Remove(cam);
        }
        Guard(c, "disabled", static x => x.CallDisabled());
    }

    private static GameObject? FindIn(GameObject go, string key, bool tag)
    {
        if (!go.ActiveInHierarchy)
        {
            return null;
        }
        if (tag ? go.Tag == key : go.Name == key)
        {
            return go;
        }
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindIn(children[i].GameObject, key, tag);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Runs one lifecycle call, logging (not propagating) a fault, so one broken component does not stop the frame.</summary>
    internal static void Guard(Component c, string phase, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"{c.GetType().Name} on '{c.GameObject.Name}' failed in its {phase} phase: {e}");
        }
    }

    internal void AddRoot(GameObject go) => roots.Add(go);

    internal void RemoveRoot(GameObject go) => roots.Remove(go);
}
