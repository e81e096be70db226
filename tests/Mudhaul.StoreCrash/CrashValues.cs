using System.Globalization;
using Mudhaul.Engine.Storage;

namespace Mudhaul.StoreCrash;

/// <summary>
/// The keys the child writes every frame, all derived from the frame number, so a loaded store shows whether it
/// is one whole snapshot (every key agrees) and how far it got.
/// </summary>
public static class CrashValues
{
    private const int IntKeys = 30;
    private const int FloatKeys = 8;
    private static readonly string[] IntNames = Names("k", IntKeys);
    private static readonly string[] FloatNames = Names("f", FloatKeys);

    public static void Write(Store store, int frame, long clock)
    {
        store.SetInt("frame", frame);
        store.SetString("clock", clock.ToString(CultureInfo.InvariantCulture));
        for (var j = 0; j < IntKeys; j++)
        {
            store.SetInt(IntNames[j], unchecked((frame * 31) + j));
        }
        for (var j = 0; j < FloatKeys; j++)
        {
            store.SetFloat(FloatNames[j], BitConverter.Int32BitsToSingle(FloatBits(frame, j)));
        }
        store.SetString("text", Text(frame));
    }

    /// <summary>Null when the store is one consistent snapshot of some frame, else what disagrees.</summary>
    public static string? Check(Store store)
    {
        var frame = store.GetInt("frame");
        if (frame == 0)
        {
            return store.Count == 0 ? null : "values without a frame number";
        }
        for (var j = 0; j < IntKeys; j++)
        {
            if (store.GetInt(IntNames[j]) != unchecked((frame * 31) + j))
            {
                return $"{IntNames[j]} does not belong to frame {frame}";
            }
        }
        for (var j = 0; j < FloatKeys; j++)
        {
            if (BitConverter.SingleToInt32Bits(store.GetFloat(FloatNames[j])) != FloatBits(frame, j))
            {
                return $"{FloatNames[j]} is not bit for bit the float of frame {frame}";
            }
        }
        return store.GetString("text") == Text(frame) ? null : $"text does not belong to frame {frame}";
    }

    // Spread over all 32-bit patterns, NaN payloads, subnormals and -0 included; key 0 is always a NaN with a payload.
    private static int FloatBits(int frame, int j)
    {
        var x = unchecked((uint)frame * 2654435761u) ^ ((uint)j * 40503u);
        x ^= x >> 15;
        x = unchecked(x * 2246822519u);
        x ^= x >> 13;
        return j == 0 ? unchecked((int)(0x7F800001u | (x & 0x807FFFFEu))) : unchecked((int)x);
    }

    private static string Text(int frame) => $"frame {frame}\nline two\twith a tab, a backslash \\n and 🚜 ü";

    private static string[] Names(string prefix, int count) => [.. Enumerable.Range(0, count).Select(i => prefix + i.ToString(CultureInfo.InvariantCulture))];
}
