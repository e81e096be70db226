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

    internal void Register(Renderer r)
    {
        // An instantiated copy arrives with its original's index: only a slot that holds this renderer counts.
        var at = r.RegistryIndex;
        if (at >= 0 && at < renderers.Count && renderers[at] == r)
        {
            return;
        }
        r.RegistryIndex = renderers.Count;
        renderers.Add(r);
    }

    internal void Unregister(Renderer r)
    {
        var i = r.RegistryIndex;
        if (i < 0 || i >= renderers.Count || renderers[i] != r)
        {
            return;
        }
        // Swap-remove keeps leaving O(1); draw lists sort anyway.
        var last = renderers[^1];
        renderers[i] = last;
        last.RegistryIndex = i;
        renderers.RemoveAt(renderers.Count - 1);
        r.RegistryIndex = -1;
    }

    internal void Register(Lamp lamp)
    {
        var at = lamp.RegistryIndex;
        if (at >= 0 && at < lamps.Count && lamps[at] == lamp)
        {
            return;
        }
        lamp.RegistryIndex = lamps.Count;
        lamps.Add(lamp);
    }

    internal void Unregister(Lamp lamp)
    {
        var i = lamp.RegistryIndex;
        if (i < 0 || i >= lamps.Count || lamps[i] != lamp)
        {
            return;
        }
        var last = lamps[^1];
        lamps[i] = last;
        last.RegistryIndex = i;
        lamps.RemoveAt(lamps.Count - 1);
        lamp.RegistryIndex = -1;
    }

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
