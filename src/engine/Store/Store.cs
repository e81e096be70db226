namespace Mudhaul.Engine.Storage;

/// <summary>The type a stored key was written with.</summary>
public enum StoredType
{
    Int,
    Float,
    String,
}

/// <summary>
/// The saved progress: int, float and string values under case-sensitive keys, held in memory. Reads with a
/// default, writes visible at once; neither allocates. Main thread only.
/// </summary>
public sealed partial class Store
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);

    /// <summary>Goes up on every write that changes a value; the writer snapshots when it moved.</summary>
    public long Revision { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        ref var slot = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(ints, key, out var existed);
        if (existed && slot == value)
        {
            return;
        }
        slot = value;
        Revision++;
    }

    public void SetFloat(string key, float value)
    {
        ref var slot = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(floats, key, out var existed);
        if (existed && BitConverter.SingleToInt32Bits(slot) == BitConverter.SingleToInt32Bits(value))
        {
            return;
        }
        slot = value;
        Revision++;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        ref var slot = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(strings, key, out var existed);
        if (existed && string.Equals(slot, value, StringComparison.Ordinal))
        {
            return;
        }
        slot = value;
        Revision++;
    }

    /// <summary>True if the key holds a value of any type.</summary>
    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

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

    /// <summary>A scene load was asked for: save soon (at once, off the frame path).</summary>
    internal void OnSceneLoadRequested()
    {
    }

    /// <summary>End of a frame: the writer decides whether a snapshot is due.</summary>
    internal void EndOfFrame(double unscaledTime)
    {
    }
}
