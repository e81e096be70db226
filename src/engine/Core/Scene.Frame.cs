namespace Mudhaul.Engine;

public sealed partial class Scene
{
    /// <summary>Runs the first-frame phase of every component that is enabled and has not had it yet.</summary>
    internal void RunFirstFrames()
    {
        if (firstFramePending.Count == 0)
        {
            return;
        }
        var count = firstFramePending.Count;
        for (var i = 0; i < count; i++)
        {
            var c = firstFramePending[i];
            if (c.IsDestroyed || !c.IsEnabledNow)
            {
                continue;
            }
            c.FirstFramePending = false;
            c.FirstFrameDone = true;
            if (c.Phases.Has(PhaseFlags.FirstFrame))
            {
                Guard(c, "first frame", static x => x.CallFirstFrame());
            }
        }
        firstFramePending.RemoveAll(static c => c.FirstFrameDone || c.IsDestroyed);
    }

    /// <summary>The components' physics steps, in creation order.</summary>
    internal void RunPhysicsSteps()
    {
        for (physicsCursor = 0; physicsCursor < physicsList.Count; physicsCursor++)
        {
            var c = physicsList[physicsCursor];
            if (!c.IsEnabledNow || !c.FirstFrameDone)
            {
                continue;
            }
            try
            {
                c.CallPhysicsStep();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Error($"{c.GetType().Name} on '{c.GameObject.Name}' failed in its physics step: {e}");
            }
        }
    }

    /// <summary>The components' frame steps, in creation order.</summary>
    internal void RunFrameSteps()
    {
        for (frameCursor = 0; frameCursor < frameList.Count; frameCursor++)
        {
            var c = frameList[frameCursor];
            if (!c.IsEnabledNow || !c.FirstFrameDone)
            {
                continue;
            }
            try
            {
                c.CallFrame();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Error($"{c.GetType().Name} on '{c.GameObject.Name}' failed in its frame step: {e}");
            }
        }
    }

    /// <summary>The after-frame steps, in creation order.</summary>
    internal void RunAfterFrameSteps()
    {
        for (afterCursor = 0; afterCursor < afterList.Count; afterCursor++)
        {
            var c = afterList[afterCursor];
            if (!c.IsEnabledNow || !c.FirstFrameDone)
            {
                continue;
            }
            try
            {
                c.CallAfterFrame();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Error($"{c.GetType().Name} on '{c.GameObject.Name}' failed after the frame: {e}");
            }
        }
    }

    /// <summary>The immediate-mode GUI pass; the back end calls it while drawing.</summary>
    public void RunGuiPass()
    {
        for (guiCursor = 0; guiCursor < guiList.Count; guiCursor++)
        {
            var c = guiList[guiCursor];
            if (!c.IsEnabledNow || !c.FirstFrameDone)
            {
                continue;
            }
            Gui.BeginComponent();
            try
            {
                c.CallGui();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Error($"{c.GetType().Name} on '{c.GameObject.Name}' failed in the GUI pass: {e}");
            }
        }
    }

    // Where each phase loop stands; an insertion at or before it moves it on, so no step runs twice.
    private int frameCursor ;
    private int physicsCursor ;
    private int afterCursor ;
    private int guiCursor ;

    /// <summary>Puts <paramref name="c"/> into <paramref name="list"/> by creation order (almost always at the end).</summary>
    private static void InsertInOrder(List<Component> list, Component c, ref int cursor)
    {
        var at = list.Count;
        while (at > 0 && list[at - 1].CreationOrder > c.CreationOrder)
        {
            at--;
        }
        list.Insert(at, c);
        if (at <= cursor)
        {
            cursor++;
        }
    }

    /// <summary>Drops destroyed components from the phase lists; run at the end of a frame.</summary>
    internal void Compact()
    {
        if (deadComponents == 0)
        {
            return;
        }
        deadComponents = 0;
        frameList.RemoveAll(static c => c.IsDestroyed);
        physicsList.RemoveAll(static c => c.IsDestroyed);
        afterList.RemoveAll(static c => c.IsDestroyed);
        guiList.RemoveAll(static c => c.IsDestroyed);
    }

    /// <summary>Destroys an object and its children at once: disabled, then destroyed, and out of the scene.</summary>
    public void Destroy(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }
        if (go.Scene != this)
        {
            go.Scene.Destroy(go);
            return;
        }
        if (go.ActiveInHierarchy)
        {
            // Report the hide first so systems (physics) end contacts and colliders leave the world.
            var shown = new List<GameObject>();
            CollectActive(go, shown);
            go.SetActiveSilently(false);
            foreach (var each in shown)
            {
                OnActiveChanged(each, false);
            }
        }
        DestroyTree(go);
        if (go.Transform.Parent == null)
        {
            roots.Remove(go);
        }
        else
        {
            go.Transform.Parent.RemoveChild(go.Transform);
        }
    }

    /// <summary>Destroys <paramref name="go"/> after <paramref name="seconds"/> of scaled time.</summary>
    public void Destroy(GameObject go, float seconds)
    {
        var timer = go.AddComponent<DestroyTimer>();
        timer.Invoke(timer.Fire, seconds);
    }

    /// <summary>Removes one component at once.</summary>
    public void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        DisableNow(c);
        KillComponent(c);
        c.GameObject.RemoveComponent(c);
    }

    private static void CollectActive(GameObject go, List<GameObject> into)
    {
        if (!go.ActiveInHierarchy)
        {
            return;
        }
        into.Add(go);
        foreach (var child in go.Transform.Children)
        {
            CollectActive(child.GameObject, into);
        }
    }

    private void DestroyTree(GameObject go)
    {
        foreach (var child in go.Transform.Children)
        {
            DestroyTree(child.GameObject);
        }
        foreach (var c in go.Components)
        {
            KillComponent(c);
        }
        go.IsDestroyed = true;
        HierarchyVersion++;
    }

    private void KillComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].OnComponentDestroyed(c);
        }
        if (c.WasCreated)
        {
            Guard(c, "destroyed", static x => x.CallDestroyed());
        }
        c.IsDestroyed = true;
        HierarchyVersion++;
        Scheduler.Forget(c);
        deadComponents++;
    }

    /// <summary>Unloads the scene: every component disabled then destroyed, systems released.</summary>
    internal void Unload()
    {
        IsUnloading = true;
        foreach (var go in AllObjects(includeInactive: true).ToArray())
        {
            foreach (var c in go.Components)
            {
                DisableNow(c);
            }
        }
        foreach (var go in AllObjects(includeInactive: true).ToArray())
        {
            foreach (var c in go.Components)
            {
                KillComponent(c);
            }
            go.IsDestroyed = true;
        }
        foreach (var s in systems)
        {
            s.OnUnload();
        }
        systems.Clear();
        roots.Clear();
        cameras.Clear();
    }

    /// <summary>Destroys its object when its delayed call fires.</summary>
    private sealed class DestroyTimer : Component
    {
        public void Fire() => Scene.Destroy(GameObject);
    }
}
