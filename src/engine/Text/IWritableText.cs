namespace Mudhaul.Engine;

/// <summary>Text shown on an object that the allocation-free setters of <see cref="TextSetters"/> can write.</summary>
public interface IWritableText : IShowsText
{
    /// <summary>Shows <paramref name="text"/>; false (and nothing changes) when it is what is shown already.</summary>
    bool SetChars(ReadOnlySpan<char> text);
}
