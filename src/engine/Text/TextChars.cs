namespace Mudhaul.Engine;

/// <summary>
/// The characters a label or a 3D text shows, kept in a buffer: setting what is shown already does nothing, and a
/// string is only built when someone asks for <see cref="Text"/>, so the number setters of <see cref="TextSetters"/>
/// rewrite a clock or a counter every frame without allocating. Main thread only.
/// </summary>
public sealed class TextChars
{
    private char[] buffer = new char[16];
    private int length;
    private string? asString = "";

    /// <summary>Goes up each time the shown text changes (a back end may cache its line breaks on it).</summary>
    public int Version { get; private set; }

    /// <summary>The shown characters, without building a string.</summary>
    public ReadOnlySpan<char> Chars => buffer.AsSpan(0, length);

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
            if (Set(value))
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

    /// <summary>Shows <paramref name="text"/>; false (and nothing changes) when it is what is shown already.</summary>
    public bool Set(ReadOnlySpan<char> text)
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
