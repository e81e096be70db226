namespace Mudhaul.Engine.Storage;

/// <summary>
/// A copy of every stored value, taken on the main thread and written on the writer thread. Its list keeps its
/// capacity, so after the first few snapshots a copy allocates nothing.
/// </summary>
internal sealed class StoreSnapshot
{
    private readonly List<SnapshotEntry> entries;

    public StoreSnapshot(int capacity = 0) => entries = new List<SnapshotEntry>(capacity);

    /// <summary>The store's revision when the copy was taken.</summary>
    public long Revision { get; set; }

    public int Count => entries.Count;

    public SnapshotEntry this[int index] => entries[index];

    public void Clear() => entries.Clear();

    public void Add(in SnapshotEntry entry) => entries.Add(entry);

    /// <summary>Key order (ordinal), so the file reads in a stable order and diffs cleanly.</summary>
    public void Sort() => entries.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
}
