namespace Mudhaul.Engine.Ui;

/// <summary>
/// A text label. The text lives in a character buffer: the setters compare with what is shown and do nothing when
/// it is the same, and the number setters (<see cref="TextSetters"/>) format straight
/// into the buffer, so a clock or a counter that changes every frame allocates nothing. A string is only built
/// when someone reads <see cref="Text"/>. Main thread only.
/// </summary>
public sealed class Label : Component, IWritableText
{
    private readonly TextChars text = new();

    /// <summary>Letter height in reference pixels (scaled with the canvas).</summary>
    public float FontSize { get; set; } = 20f;

    public Color Color { get; set; } = Color.White;

    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;

    /// <summary>Break lines at spaces to fit the rectangle's width.</summary>
    public bool Wrap { get; set; }

    /// <inheritdoc cref="TextChars.Version"/>
    public int Version => text.Version;

    /// <inheritdoc cref="TextChars.Text"/>
    public string Text
    {
        get => text.Text;
        set => text.Text = value;
    }

    /// <inheritdoc cref="TextChars.Chars"/>
    public ReadOnlySpan<char> Chars => text.Chars;

    public string ShownText => Text;

    /// <inheritdoc cref="TextChars.Set"/>
    public bool SetChars(ReadOnlySpan<char> chars) => text.Set(chars);
}
