/*
 * Turns arbitrary text into a field with no raw tabs or line breaks, and back again. Append does
 * the escaping into a caller's builder and Escape wraps it for a single string, while TryUnescape
 * decodes, using HasControl to spot fields that need no decoding. No state is kept between calls,
 * but the escapes written and those accepted must change together.
 */
using System.Globalization;
using System.Text;

namespace Mudhaul.Engine.Storage;

/// <summary>
/// Escapes text for a one-line field: backslash, tab, newline and carriage return get short escapes; other control
/// characters and lone surrogates (which UTF-8 cannot carry) become <c>\uXXXX</c>. Everything else, any script
/// or emoji, is written as it stands so the file stays readable.
/// </summary>
internal static class TextEscape
{
    public static void Append(StringBuilder sb, string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            switch (c)
            {
                case '\\':
                    sb.Append(@"\\");
                    continue;
                case '\t':
                    sb.Append(@"\t");
                    continue;
                case '\n':
                    sb.Append(@"\n");
                    continue;
                case '\r':
                    sb.Append(@"\r");
                    continue;
            }
            // A valid pair is copied whole and its second half skipped; otherwise the next pass
            // would see that low half alone and escape it.
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                sb.Append(c).Append(text[i + 1]);
                i++;
            }
            else if (c < ' ' || c == '\u007f' || char.IsSurrogate(c))
            {
                sb.Append(@"\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            }
            else
            {
                sb.Append(c);
            }
        }
    }

    public static string Escape(string text)
    {
        var sb = new StringBuilder(text.Length + 8);
        Append(sb, text);
        return sb.ToString();
    }

    /// <summary>Reverses <see cref="Append"/>; false for an unknown or cut-off escape, or a raw control character.</summary>
    public static bool TryUnescape(ReadOnlySpan<char> field, out string text)
    {
        // With nothing to decode the field is copied in one go; a raw tab or control character
        // goes on to the loop, which rejects it.
        if (field.IndexOfAny('\\', '\t') < 0 && !HasControl(field))
        {
            text = field.ToString();
            return true;
        }
        var sb = new StringBuilder(field.Length);
        // Set before the loop so that every failure returns an empty string, not a partial result.
        text = "";
        for (var i = 0; i < field.Length; i++)
        {
            var c = field[i];
            if (c < ' ' || c == '\u007f')
            {
                return false;
            }
            if (c != '\\')
            {
                sb.Append(c);
                continue;
            }
            if (++i >= field.Length)
            {
                return false;
            }
            switch (field[i])
            {
                case '\\':
                    sb.Append('\\');
                    break;
                case 't':
                    sb.Append('\t');
                    break;
                case 'n':
                    sb.Append('\n');
                    break;
                case 'r':
                    sb.Append('\r');
                    break;
                case 'u' when i + 4 < field.Length
                    && ushort.TryParse(field.Slice(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code):
                    sb.Append((char)code);
                    i += 4;
                    break;
                default:
                    return false;
            }
        }
        text = sb.ToString();
        return true;
    }

    private static bool HasControl(ReadOnlySpan<char> field)
    {
        foreach (var c in field)
        {
            // Must match the loop's test in TryUnescape, or the shortcut would accept characters
            // the loop refuses.
            if (c < ' ' || c == '\u007f')
            {
                return true;
            }
        }
        return false;
    }
}
