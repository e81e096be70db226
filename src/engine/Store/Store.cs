using System.Runtime.InteropServices;

namespace Mudhaul.Engine.Storage;

/// <summary>
/// The saved progress: int, float and string values under case-sensitive keys, held in memory. Reads with a
/// default, writes visible at once; neither allocates. Main thread only.
/// </summary>
/// <remarks>
/// A key holds one value of one type. An int and a float read each other's values (a save from a version that
/// kept the key with the other type is not lost); a string is only read as a string. Writing a key as another
/// type replaces the old value (the last write wins, so the saved file never holds one key twice) and warns once
/// per key, because the game reads and writes every key with one type only.
/// When a <see cref="StoreFile"/> is attached, the values reach the disk from a background thread.
/// </remarks>
public sealed partial class Store
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private HashSet<string>? retypedKeys;

    /// <summary>Goes up on every write that changes a value; the writer snapshots when it moved.</summary>
    public long Revision { get; private set; }

    /// <summary>Number of keys of every type.</summary>
    public int Count => ints.Count + floats.Count + strings.Count;

    /// <summary>The int under <paramref name="key"/>; a float there (saved by another version) is read rounded.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        ints.TryGetValue(key, out var v) ? v
        : floats.TryGetValue(key, out var f) && float.IsFinite(f) ? (int)Math.Clamp(Math.Round((double)f, MidpointRounding.AwayFromZero), int.MinValue, int.MaxValue)
        : defaultValue;

    /// <summary>The float under <paramref name="key"/>; an int there is read as the nearest float.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        floats.TryGetValue(key, out var v) ? v
        : ints.TryGetValue(key, out var i) ? i
        : defaultValue;

    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(ints, key, out var existed);
        if (existed && slot == value)
        {
            return;
        }
        slot = value;
        if (!existed)
        {
            DropOtherTypes(key, StoredType.Int);
        }
        Revision++;
    }

    public void SetFloat(string key, float value)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(floats, key, out var existed);
        // Compare bit patterns: -0 and 0 differ, and a NaN written again with another payload is a change.
        if (existed && BitConverter.SingleToInt32Bits(slot) == BitConverter.SingleToInt32Bits(value))
        {
            return;
        }
        slot = value;
        if (!existed)
        {
            DropOtherTypes(key, StoredType.Float);
        }
        Revision++;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(strings, key, out var existed);
        if (existed && string.Equals(slot, value, StringComparison.Ordinal))
        {
            return;
        }
        slot = value;
        if (!existed)
        {
            DropOtherTypes(key, StoredType.String);
        }
        Revision++;
    }

    /// <summary>True if the key holds a value of any type.</summary>
    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    /// <summary>The type the key holds now, or null when it was never written.</summary>
    public StoredType? TypeOf(string key) =>
        ints.ContainsKey(key) ? StoredType.Int
        : floats.ContainsKey(key) ? StoredType.Float
        : strings.ContainsKey(key) ? StoredType.String
        : null;

    /// <summary>Every key with its type and value as text, sorted by key (ordinal).</summary>
    public IEnumerable<(string Key, StoredType Type, string Value)> Entries()
    {
        var all = new List<(string, StoredType, string)>();
        foreach (var (k, v) in ints)
        {
            all.Add((k, StoredType.Int, v.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
        foreach (var (k, v) in floats)
        {
            all.Add((k, StoredType.Float, v.ToString("R", System.Globalization.CultureInfo.InvariantCulture)));
        }
        foreach (var (k, v) in strings)
        {
            all.Add((k, StoredType.String, v));
        }
        all.Sort(static (a, b) => string.CompareOrdinal(a.Item1, b.Item1));
        return all;
    }

    // Only runs when a key is new to its type, so the steady per-frame write of a known key never comes here.
    private void DropOtherTypes(string key, StoredType kept)
    {
        var removed = (kept != StoredType.Int && ints.Remove(key))
            | (kept != StoredType.Float && floats.Remove(key))
            | (kept != StoredType.String && strings.Remove(key));
        if (removed && (retypedKeys ??= new HashSet<string>(StringComparer.Ordinal)).Add(key))
        {
            Log.Warn($"the saved key \"{key}\" was written as a {kept.ToString().ToLowerInvariant()} after holding another type; it keeps the new value only");
        }
    }
}
