namespace Mudhaul.Engine.Ui;

/// <summary>
/// A text label. The text lives in a character buffer: the setters compare with what is shown and do nothing when
/// it is the same, and the number setters (<see cref="SetNumber(int)"/>, <see cref="SetClock"/>) format straight
/// into the buffer, so a clock or a counter that changes every frame allocates nothing. A string is only built
/// when someone reads <see cref="Text"/>. Main thread only.
/// </summary>
public sealed partial class Label : Component, IShowsText
{
    private char[] buffer = new char[16];
    private int length;
    private string? asString = "";

    /// <summary>Letter height in reference pixels (scaled with the canvas).</summary>
    public float FontSize { get; set; } = 20f;

    public Color Color { get; set; } = Color.White;

    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;

    /// <summary>Break lines at spaces to fit the rectangle's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>Goes up each time the shown text changes (a back end may cache its line breaks on it).</summary>
    public int Version { get; private set; }

    /// <summary>The text; setting the text already shown does nothing.</summary>
    public string Text
    {
        get => asString ??= new string(buffer, 0, length);
        set
        {
            value ??= "";
            if (ReferenceEquals(value, asString))
            {
                return;
            }
            if (SetChars(value))
            {
                asString = value;
            }
            else
            {
                // Same characters: keep the caller's string, which saves building one on the next read.
                asString ??= value;
            }
        }
    }

    /// <summary>The shown characters, without building a string.</summary>
    public ReadOnlySpan<char> Chars => buffer.AsSpan(0, length);

    public string ShownText => Text;

    /// <summary>Shows <paramref name="text"/>; false (and nothing changes) when it is what is shown already.</summary>
    public bool SetChars(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Chars))
        {
            return false;
        }
        if (text.Length > buffer.Length)
        {
            buffer = new char[Math.Max(text.Length, buffer.Length * 2)];
        }
        text.CopyTo(buffer);
        length = text.Length;
        asString = null;
        Version++;
        return true;
    }
}
