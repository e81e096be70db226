using System.Globalization;

namespace Mudhaul.Engine;

/// <summary>
/// Number and clock setters for a label or a 3D text: they format into a stack buffer and hand it to
/// <see cref="IWritableText.SetChars"/>, so a HUD counter rewritten every frame allocates nothing.
/// </summary>
public static class TextSetters
{
    private static readonly string[] FixedFormats = ["F0", "F1", "F2", "F3", "F4", "F5", "F6"];

    /// <summary>Shows <paramref name="value"/> in decimal ("-12"), without allocating.</summary>
    public static bool SetNumber<T>(this T text, int value)
        where T : IWritableText => text.SetNumber(default, value, default);

    /// <summary>Shows <paramref name="prefix"/>, the number and <paramref name="suffix"/> ("Cost : 500"), without allocating.</summary>
    public static bool SetNumber<T>(this T text, ReadOnlySpan<char> prefix, int value, ReadOnlySpan<char> suffix = default)
        where T : IWritableText
    {
        Span<char> chars = stackalloc char[prefix.Length + 11 + suffix.Length];
        prefix.CopyTo(chars);
        value.TryFormat(chars[prefix.Length..], out var n, default, CultureInfo.InvariantCulture);
        suffix.CopyTo(chars[(prefix.Length + n)..]);
        return text.SetChars(chars[..(prefix.Length + n + suffix.Length)]);
    }

    /// <summary>Shows <paramref name="value"/> with <paramref name="decimals"/> places (0 to 6, rounded), without allocating.</summary>
    public static bool SetNumber<T>(this T text, float value, int decimals)
        where T : IWritableText
    {
        Span<char> chars = stackalloc char[64];
        var format = FixedFormats[Math.Clamp(decimals, 0, FixedFormats.Length - 1)];
        if (!value.TryFormat(chars, out var n, format, CultureInfo.InvariantCulture))
        {
            return text.SetChars(float.IsNegative(value) ? "-" : "0");
        }
        return text.SetChars(chars[..n]);
    }

    /// <summary>
    /// A clock, "m:ss" ("0:07", "12:30"), or "mm:ss" with <paramref name="padMinutes"/> ("02:58"). Seconds
    /// outside 0–59 and negative minutes are clamped, so a clock that overruns by a frame reads "0:00".
    /// </summary>
    public static bool SetClock<T>(this T text, int minutes, int seconds, bool padMinutes = false)
        where T : IWritableText
    {
        minutes = Math.Max(0, minutes);
        seconds = Math.Clamp(seconds, 0, 59);
        Span<char> chars = stackalloc char[16];
        var n = 0;
        if (padMinutes && minutes < 10)
        {
            chars[n++] = '0';
        }
        minutes.TryFormat(chars[n..], out var written, default, CultureInfo.InvariantCulture);
        n += written;
        chars[n++] = ':';
        chars[n++] = (char)('0' + (seconds / 10));
        chars[n++] = (char)('0' + (seconds % 10));
        return text.SetChars(chars[..n]);
    }
}
