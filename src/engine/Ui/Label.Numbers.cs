using System.Globalization;

namespace Mudhaul.Engine.Ui;

public sealed partial class Label
{
    private static readonly string[] FixedFormats = ["F0", "F1", "F2", "F3", "F4", "F5", "F6"];

    /// <summary>Shows <paramref name="value"/> in decimal ("-12"), without allocating.</summary>
    public bool SetNumber(int value) => SetNumber(default, value, default);

    /// <summary>Shows <paramref name="prefix"/>, the number and <paramref name="suffix"/> ("Cost : 500"), without allocating.</summary>
    public bool SetNumber(ReadOnlySpan<char> prefix, int value, ReadOnlySpan<char> suffix = default)
    {
        Span<char> chars = stackalloc char[prefix.Length + 11 + suffix.Length];
        prefix.CopyTo(chars);
        value.TryFormat(chars[prefix.Length..], out var n, default, CultureInfo.InvariantCulture);
        suffix.CopyTo(chars[(prefix.Length + n)..]);
        return SetChars(chars[..(prefix.Length + n + suffix.Length)]);
    }

    /// <summary>Shows <paramref name="value"/> with <paramref name="decimals"/> places (0 to 6, rounded), without allocating.</summary>
    public bool SetNumber(float value, int decimals)
    {
        Span<char> chars = stackalloc char[64];
        var format = FixedFormats[Math.Clamp(decimals, 0, FixedFormats.Length - 1)];
        if (!value.TryFormat(chars, out var n, format, CultureInfo.InvariantCulture))
        {
            return SetChars(float.IsNegative(value) ? "-" : "0");
        }
        return SetChars(chars[..n]);
    }

    /// <summary>
    /// A clock, "m:ss" ("0:07", "12:30"), or "mm:ss" with <paramref name="padMinutes"/> ("02:58"). Seconds
    /// outside 0–59 and negative minutes are clamped, so a clock that overruns by a frame reads "0:00".
    /// </summary>
    public bool SetClock(int minutes, int seconds, bool padMinutes = false)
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
        return SetChars(chars[..n]);
    }
}
