namespace Mudhaul.Engine;

/// <summary>
/// A per-scene engine service (physics world, tweens, canvas) that takes part in the frame. Systems are created
/// on demand by <see cref="Scene.GetSystem{T}"/> and live until their scene unloads. Main thread only.
/// </summary>
public abstract class SceneSystem
{
    /// <summary>The scene this system serves.</summary>
    public Scene Scene { get; internal set; } = null!;

    /// <summary>Lower runs earlier within a phase.</summary>
    public virtual int Order => 0;

    /// <summary>Once, right after the system is attached to its scene.</summary>
    protected internal virtual void OnAttached()
    {
    }

    /// <summary>At the start of the frame, after input was read and before physics.</summary>
    protected internal virtual void OnFrameStart()
    {
    }

    /// <summary>One fixed physics step of <paramref name="dt"/> seconds, after the components' physics steps.</summary>
    protected internal virtual void OnPhysicsStep(float dt)
    {
    }

    /// <summary>After all physics steps of the frame (interpolation of drawn poses).</summary>
    protected internal virtual void OnAfterPhysics(float alpha)
    {
    }

    /// <summary>The tween phase, after delayed calls and sequences, with the frame's scaled delta.</summary>
    protected internal virtual void OnTweens(float dt)
    {
    }

    /// <summary>After the after-frame steps, just before drawing.</summary>
    protected internal virtual void OnLateFrame()
    {
    }

    /// <summary>An object became active or inactive in the hierarchy (after its components were told).</summary>
    protected internal virtual void OnObjectActiveChanged(GameObject gameObject, bool active)
    {
    }

    /// <summary>A component was enabled or disabled while its object is active.</summary>
    protected internal virtual void OnComponentEnabledChanged(Component component, bool enabled)
    {
    }

    /// <summary>A component was created (its created phase has run).</summary>
    protected internal virtual void OnComponentCreated(Component component)
    {
    }

    /// <summary>A component is being destroyed.</summary>
    protected internal virtual void OnComponentDestroyed(Component component)
    {
    }

    /// <summary>The scene is unloading; release what the system holds.</summary>
    protected internal virtual void OnUnload()
    {
    }
}
