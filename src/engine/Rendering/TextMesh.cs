namespace Mudhaul.Engine.Rendering;

/// <summary>
/// Text in the world, drawn unlit with the game's font, in its object's XY plane facing −Z (readable from a camera
/// looking along +Z), or turned to the camera. Scene dumps print it.
/// </summary>
public sealed class TextMesh : Renderer, IShowsText
{
    /// <summary>The text; '\n' starts a new line.</summary>
    public string Text { get; set; } = "";

    /// <summary>Height of a line of text, m (local, before scale).</summary>
    public float CharacterSize { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Anchor { get; set; } = TextAnchor.Centre;

    /// <summary>True: always faces the camera.</summary>
    public bool Billboard { get; set; }

    public string ShownText => Text;

    public override RenderQueue Queue => RenderQueue.Transparent;
}
