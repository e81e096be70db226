namespace Mudhaul.Engine.Rendering;

/// <summary>
/// What one camera draws this frame: its opaque renderers grouped by material and mesh (runs of the same pair are
/// drawn as one instanced call), then its transparent ones far to near. Rebuilt every frame by <see cref="DrawPlan"/>.
/// </summary>
public sealed class CameraPass
{
    internal CameraPass()
    {
    }

    public Camera Camera { get; internal set; } = null!;

    /// <summary>The scene the camera belongs to (the active scene or the overlay).</summary>
    public Scene Scene { get; internal set; } = null!;

    public List<Renderer> Opaque { get; } = new(256);

    public List<Renderer> Transparent { get; } = new(64);

    /// <summary>True when the pass draws <paramref name="renderer"/>.</summary>
    public bool Draws(Renderer renderer) => Opaque.Contains(renderer) || Transparent.Contains(renderer);

    /// <summary>True when the pass draws a renderer on <paramref name="gameObject"/>.</summary>
    public bool Draws(GameObject gameObject)
    {
        foreach (var r in Opaque)
        {
            if (r.GameObject == gameObject)
            {
                return true;
            }
        }
        foreach (var r in Transparent)
        {
            if (r.GameObject == gameObject)
            {
                return true;
            }
        }
        return false;
    }
}
