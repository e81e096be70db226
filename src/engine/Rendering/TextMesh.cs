namespace Mudhaul.Engine.Rendering;

/// <summary>
/// Text in the world, drawn unlit with the game's font, in its object's XY plane facing −Z (readable from a camera
/// looking along +Z), or turned to the camera. Scene dumps print it. The
/// setters of <see cref="TextSetters"/> write numbers and clocks without allocating.
/// </summary>
public sealed class TextMesh : Renderer, IWritableText
{
    private readonly TextChars text = new();

    /// <summary>The text; '\n' starts a new line. Setting the text already shown does nothing.</summary>
    public string Text
    {
        get => text.Text;
        set => text.Text = value;
    }

    /// <summary>The shown characters, without building a string (what the back end draws from).</summary>
    public ReadOnlySpan<char> Chars => text.Chars;

    /// <inheritdoc cref="TextChars.Version"/>
    public int Version => text.Version;

    /// <inheritdoc cref="TextChars.Set"/>
    public bool SetChars(ReadOnlySpan<char> chars) => text.Set(chars);

    /// <summary>Height of a line of text, m (local, before scale).</summary>
    public float CharacterSize { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Anchor { get; set; } = TextAnchor.Centre;

    /// <summary>True: always faces the camera.</summary>
    public bool Billboard { get; set; }

    public string ShownText => Text;

    public override RenderQueue Queue => RenderQueue.Transparent;
}
