namespace Mudhaul.Engine;

/// <summary>Key names as input scripts and settings write them: a letter, a digit, or a key's name ("Escape", "F11").</summary>
public static class KeyNames
{
    /// <summary>Reads a key name, ignoring case; false for anything that is not a key.</summary>
    public static bool TryParse(string text, out Key key)
    {
        key = Key.None;
        if (text.Length == 1)
        {
            var c = char.ToUpperInvariant(text[0]);
            if (c is >= 'A' and <= 'Z')
            {
                key = Key.A + (c - 'A');
                return true;
            }
            if (c is >= '0' and <= '9')
            {
                key = Key.D0 + (c - '0');
                return true;
            }
            return false;
        }
        if (text.Length == 0 || !char.IsLetter(text[0]) || !Enum.TryParse(text, ignoreCase: true, out key))
        {
            key = Key.None;
            return false;
        }
        if (key is Key.None or Key.Count || !Enum.IsDefined(key))
        {
            key = Key.None;
            return false;
        }
        return true;
    }
}
