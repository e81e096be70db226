namespace Mudhaul.Engine;

/// <summary>
/// A scene object: a name, a tag, an active flag, a transform and its components.
/// Main thread only.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    /// <summary>The tag the game compares ("Player", "Hud Camera"); empty when untagged.</summary>
    public string Tag { get; set; } = "";

    /// <summary>Drawing layer, 0 to 31; a camera draws the layers in its mask.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene that owns the object (the overlay scene for overlay objects).</summary>
    public Scene Scene { get; }

    public GameEngine Engine => Scene.Engine;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and every ancestor are active.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>True once the object has been destroyed; it is then out of its scene.</summary>
    public bool IsDestroyed { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Shows or hides the object. Takes effect at once: components are created, enabled or disabled now.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }
        activeSelf = value;
        RefreshActive();
    }

    /// <summary>Adds a component. While the scene is being built the lifecycle waits; afterwards it starts at once.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Adds an already constructed component (for templates and tools).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        Attach(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> (or derived), or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>The first component whose type is called <paramref name="typeName"/>, or null.</summary>
    public Component? GetComponent(string typeName)
    {
        foreach (var c in components)
        {
            if (!c.IsDestroyed && c.GetType().Name == typeName)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object.</summary>
    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }
        return list;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its descendants, depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>Calls the public or private parameterless operation <paramref name="method"/> on every enabled component that has one.</summary>
    /// <returns>True if any component had the operation.</returns>
    public bool SendMessage(string method)
    {
        var found = false;
        // Copy: the operation may add or remove components.
        foreach (var c in components.ToArray())
        {
            if (c.IsDestroyed)
            {
                continue;
            }
            var call = MethodCache.Find(c.GetType(), method);
            if (call != null)
            {
                found = true;
                call.Invoke(c, null);
            }
        }
        if (!found)
        {
            Log.Error($"'{Name}' has no operation '{method}'");
        }
        return found;
    }

    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"cannot add a component to the destroyed object '{Name}'");
        }
        component.Bind(this);
        components.Add(component);
        Scene.OnComponentAdded(component);
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        Scene.HierarchyChanged();
    }

    internal void OnParentChanged() => RefreshActive();

    /// <summary>Recomputes the hierarchy flag of this object and its descendants and runs the lifecycle for what changed.</summary>
    internal void RefreshActive()
    {
        var parentActive = Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        var now = activeSelf && parentActive;
        if (now == ActiveInHierarchy)
        {
            // A child may still differ if it was moved under a new parent; nothing else to do.
            return;
        }
        ActiveInHierarchy = now;
        Scene.OnActiveChanged(this, now);
        // The children as they are now (a handler below may reparent or add some), in a pooled array: a fresh copy
        // at every level was most of the bytes a panel shown on an event frame cost.
        var count = Transform.ChildCount;
        if (count == 0)
        {
            return;
        }
        var children = System.Buffers.ArrayPool<Transform>.Shared.Rent(count);
        for (var i = 0; i < count; i++)
        {
            children[i] = Transform.GetChild(i);
        }
        try
        {
            for (var i = 0; i < count; i++)
            {
                children[i].GameObject.RefreshActive();
            }
        }
        finally
        {
            Array.Clear(children, 0, count);
            System.Buffers.ArrayPool<Transform>.Shared.Return(children);
        }
    }

    /// <summary>For a new object placed under a parent: take the parent's hierarchy flag without running the lifecycle.</summary>
    internal void InheritActiveSilently()
    {
        Scene.HierarchyChanged();
        var parentActive = Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        ActiveInHierarchy = activeSelf && parentActive;
        foreach (var child in Transform.Children)
        {
            child.GameObject.InheritActiveSilently();
        }
    }

    internal void SetActiveSilently(bool value)
    {
        Scene.HierarchyChanged();
        activeSelf = value;
        InheritActiveSilently();
    }

    private static void Collect<T>(GameObject go, List<T> list, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !go.ActiveInHierarchy)
        {
            return;
        }
        foreach (var c in go.components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }
        foreach (var child in go.Transform.Children)
        {
            Collect(child.GameObject, list, includeInactive);
        }
    }
}
