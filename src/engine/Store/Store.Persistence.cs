namespace Mudhaul.Engine.Storage;

public sealed partial class Store
{
    private StoreFile? file;

    /// <summary>
    /// What the player should be told about the saved progress found at start (a damaged file set aside), or null
    /// when it loaded cleanly or nothing was saved yet. The game may show it once.
    /// </summary>
    public string? LoadNotice => file?.LoadNotice;

    /// <summary>True while values reach a file; false for a store in memory only (or after the file was closed).</summary>
    public bool IsPersistent => file != null;

    /// <summary>
    /// Saves now if anything changed since the last snapshot (the window calls it when it loses the focus).
    /// Main thread; copies the values and returns, the disk work runs on the writer thread.
    /// </summary>
    public void FlushNow() => file?.SnapshotIfChanged();

    /// <summary>A scene load was asked for: save at once (off the frame path), and again at the frame's end if more changed.</summary>
    internal void OnSceneLoadRequested() => file?.OnSceneLoadRequested();

    /// <summary>End of a frame: the writer decides whether a snapshot is due. <paramref name="unscaledTime"/> in seconds.</summary>
    internal void EndOfFrame(double unscaledTime) => file?.EndOfFrame(unscaledTime);

    internal void Attach(StoreFile storeFile)
    {
        if (file != null && storeFile != null)
        {
            throw new InvalidOperationException("the store already has a file");
        }
        file = storeFile;
    }

    internal void Detach() => file = null;

    /// <summary>
    /// Copies every value into <paramref name="snapshot"/>, reusing its buffer (allocates only to grow it).
    /// While sandboxed it copies the kept values: play on the copy never reaches the file.
    /// </summary>
    internal void CopyTo(StoreSnapshot snapshot)
    {
        snapshot.Clear();
        foreach (var (k, v) in keptInts ?? ints)
        {
            snapshot.Add(new SnapshotEntry(k, StoredType.Int, v, null));
        }
        foreach (var (k, v) in keptFloats ?? floats)
        {
            snapshot.Add(new SnapshotEntry(k, StoredType.Float, BitConverter.SingleToInt32Bits(v), null));
        }
        foreach (var (k, v) in keptStrings ?? strings)
        {
            snapshot.Add(new SnapshotEntry(k, StoredType.String, 0, v));
        }
        snapshot.Revision = SavedRevision;
    }

    /// <summary>Writes one loaded entry (floats by their bit pattern).</summary>
    internal void Restore(in SnapshotEntry entry)
    {
        switch (entry.Type)
        {
            case StoredType.Int:
                SetInt(entry.Key, entry.Bits);
                break;
            case StoredType.Float:
                SetFloat(entry.Key, BitConverter.Int32BitsToSingle(entry.Bits));
                break;
            default:
                SetString(entry.Key, entry.Text ?? "");
                break;
        }
    }
}
