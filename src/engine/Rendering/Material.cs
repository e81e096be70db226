namespace Mudhaul.Engine.Rendering;

/// <summary>
/// How a mesh is coloured: a colour, lit by the scene's sun and ambient light (with the camera's fog) or unlit, and
/// an optional picture. Share one material between objects that look alike: the window draws objects with the same
/// mesh and material in one instanced call.
/// </summary>
public sealed class Material
{
    private static int nextId;

    public Material(Color color, bool lit = true, Picture? texture = null)
    {
        Color = color;
        Lit = lit;
        Texture = texture;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>A process-wide number; draw order groups by it.</summary>
    public int Id { get; }

    /// <summary>Base colour; its alpha below 1 puts the material in the transparent pass.</summary>
    public Color Color { get; set; }

    /// <summary>Lit by the sun and ambient light, with fog; false: drawn in its flat colour (fog still applies).</summary>
    public bool Lit { get; set; }

    public Picture? Texture { get; set; }

    /// <summary>Drawn after the opaque objects, far to near, blended.</summary>
    public bool IsTransparent => Color.A < 0.999f || (Texture?.HasTransparency ?? false);
}
