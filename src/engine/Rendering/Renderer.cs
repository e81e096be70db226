namespace Mudhaul.Engine.Rendering;

/// <summary>How a renderer is sorted into a camera's passes.</summary>
public enum RenderQueue
{
    /// <summary>Drawn first, grouped by material and mesh.</summary>
    Opaque,

    /// <summary>Drawn after the opaque pass, far to near, blended.</summary>
    Transparent,
}

/// <summary>
/// Something a camera draws: a mesh, a sprite, 3D text or particles. It is drawn while it is enabled on an active
/// object whose layer the camera's culling mask includes; hiding the object takes it off the screen. The scene's
/// <see cref="SceneRendering"/> keeps the list of renderers that can be drawn, so a frame never walks the hierarchy.
/// </summary>
public abstract class Renderer : Component, IRegistered
{
    internal int RegistryIndex { get; set; } = -1;

    int IRegistered.RegistryIndex
    {
        get => RegistryIndex;
        set => RegistryIndex = value;
    }

    /// <summary>Which pass draws it this frame.</summary>
    public abstract RenderQueue Queue { get; }

    /// <summary>World-space centre used to sort transparent objects (and for coarse culling).</summary>
    public virtual Vector3 WorldCentre => Transform.Position;

    protected override void OnEnabled() => Scene.GetSystem<SceneRendering>().Register(this);

    protected override void OnDisabled() => Scene.GetSystem<SceneRendering>().Unregister(this);
}
