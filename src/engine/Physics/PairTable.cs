using System.Reflection;
using Jitter2.Collision;

namespace Mudhaul.Engine.Physics;

/// <summary>
/// Starts a world's broad-phase pair table small. The physics library opens it at 16,384 slots and walks every slot on
/// every step to find the pairs to test; our scenes hold a handful of moving bodies and rarely more than a few dozen
/// pairs, so that walk was a fifth of an arena frame. The table still grows on its own (to the library's size) the
/// moment it fills past half, so a crowded scene loses nothing; only the empty slots go.
/// </summary>
internal static class PairTable
{
    /// <summary>Slots the table starts with (a power of two, as the library's hashing needs); room for 64 pairs.</summary>
    public const int StartSlots = 128;

    private static readonly FieldInfo? PairsField =
        typeof(DynamicTree).GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic);

    private static readonly MethodInfo? ResizeMethod =
        PairsField?.FieldType.GetMethod("Resize", BindingFlags.Instance | BindingFlags.NonPublic, [typeof(int)]);

    private static readonly PropertyInfo? CountProperty = PairsField?.FieldType.GetProperty("Count");

    /// <summary>
    /// Shrinks <paramref name="tree"/>'s pair table to <see cref="StartSlots"/> while it holds few enough pairs.
    /// Returns false (and changes nothing) when the library no longer has the shape this relies on. Main thread,
    /// between steps.
    /// </summary>
    public static bool Trim(DynamicTree tree)
    {
        if (PairsField == null || ResizeMethod == null || CountProperty == null)
        {
            return false;
        }
        var pairs = PairsField.GetValue(tree);
        if (pairs == null || CountProperty.GetValue(pairs) is not int count || count * 2 >= StartSlots)
        {
            return false;
        }
        ResizeMethod.Invoke(pairs, [StartSlots]);
        return true;
    }
}
