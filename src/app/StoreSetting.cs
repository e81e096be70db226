/*
 * Splits one KEY=type:V argument into key, type and value, and stores the value under the setter
 * its type names. Nothing is written unless every part is accepted.
 */
using System.Globalization;
using Mudhaul.Engine.Storage;

namespace Mudhaul.App;

/// <summary>The <c>--set KEY=int:V</c> option (also <c>float:</c> and <c>string:</c>).</summary>
internal static class StoreSetting
{
    /// <summary>Writes one setting into <paramref name="store"/>; returns an error message, or null when it was written.</summary>
    public static string? Apply(Store store, string text)
    {
        var eq = text.IndexOf('=', StringComparison.Ordinal);
        // Catches both a missing '=' (-1) and an empty key (0).
        if (eq <= 0)
        {
            return $"--set takes KEY=int:V, KEY=float:V or KEY=string:V, not '{text}'";
        }
        var key = text[..eq];
        var rest = text[(eq + 1)..];
        // Only the first '=' and the first ':' after it split, so a string value may hold more:
        // a=string:x=1:2 stores "x=1:2" under a.
        var colon = rest.IndexOf(':', StringComparison.Ordinal);
        if (colon < 0)
        {
            return $"--set {key}: give the type, as in {key}=int:1";
        }
        var type = rest[..colon];
        var value = rest[(colon + 1)..];
        switch (type)
        {
            case "int" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i):
                store.SetInt(key, i);
                return null;
            case "float" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                store.SetFloat(key, f);
                return null;
            case "string":
                store.SetString(key, value);
                return null;
            // Reached only when the guarded cases above failed to parse, such as int:1.5, so the
            // message blames the value and not the type.
            case "int" or "float":
                return $"--set {key}: '{value}' is not a valid {type}";
            default:
                return $"--set {key}: the type is int, float or string, not '{type}'";
        }
    }
}
