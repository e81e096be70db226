using System.Globalization;
using System.Text;

namespace Mudhaul.App;

/// <summary>
/// Text from outside (a script's lines) made safe for the terminal: control and invisible characters are shown as
/// escapes, so a binary file cannot move the cursor, change colours or reorder the text around it.
/// </summary>
internal static class TerminalText
{
    /// <summary>Most script errors shown; a binary file would otherwise fill the terminal.</summary>
    public const int MaxErrorsShown = 5;

    public static string Escape(string text)
    {
        StringBuilder? b = null;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (!NeedsEscape(c))
            {
                b?.Append(c);
                continue;
            }
            b ??= new StringBuilder(text, 0, i, text.Length + 16);
            b.Append(c switch
            {
                '\t' => "\\t",
                '\r' => "\\r",
                _ when c <= 0xff => string.Create(CultureInfo.InvariantCulture, $"\\x{(int)c:X2}"),
                _ => string.Create(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}"),
            });
        }
        return b?.ToString() ?? text;
    }

    /// <summary>Writes the first few errors, escaped, and one line for the rest.</summary>
    public static void WriteErrors(TextWriter stderr, IReadOnlyList<string> errors, string? file)
    {
        for (var i = 0; i < errors.Count && i < MaxErrorsShown; i++)
        {
            stderr.WriteLine($"mudhaul: {Escape(errors[i])}");
        }
        if (errors.Count > MaxErrorsShown)
        {
            var more = errors.Count - MaxErrorsShown;
            stderr.WriteLine($"mudhaul: {Escape(file ?? "the script")}: {more} more bad line{(more == 1 ? "" : "s")} not shown (is it an input script?)");
        }
    }

    // U+FFFD stands for bytes that were not text; format characters (bidirectional overrides) hide what follows;
    // line and paragraph separators break the one line an error gets.
    private static bool NeedsEscape(char c) =>
        char.IsControl(c) || c == '\uFFFD' || char.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
