namespace Mudhaul.Engine.Rendering;

/// <summary>
/// A scene's drawing state: its light and the renderers that can be drawn (enabled, on active objects). Renderers
/// join and leave as they are enabled and disabled, so building a frame's draw lists walks no hierarchy and
/// allocates nothing. Main thread only.
/// </summary>
public sealed class SceneRendering : SceneSystem
{
    private readonly List<Renderer> renderers = new(256);
    private readonly List<Lamp> lamps = new(16);

    /// <summary>The sun and ambient light of the lit shader.</summary>
    public Lighting Light { get; } = new();

    /// <summary>Renderers that can be drawn, in no particular order.</summary>
    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>Lamps that light the scene (enabled, on active objects), in no particular order.</summary>
    public IReadOnlyList<Lamp> Lamps => lamps;

    /// <summary>The scene's light (made on first use).</summary>
    public static Lighting LightOf(Scene scene) => scene.GetSystem<SceneRendering>().Light;

    internal void Register(Renderer r) => Registry.Add(renderers, r);

    internal void Unregister(Renderer r) => Registry.Remove(renderers, r);

    internal void Register(Lamp lamp) => Registry.Add(lamps, lamp);

    internal void Unregister(Lamp lamp) => Registry.Remove(lamps, lamp);

    protected internal override void OnUnload()
    {
        foreach (var lamp in lamps)
        {
            lamp.RegistryIndex = -1;
        }
        lamps.Clear();
        foreach (var r in renderers)
        {
            r.RegistryIndex = -1;
        }
        renderers.Clear();
    }
}
