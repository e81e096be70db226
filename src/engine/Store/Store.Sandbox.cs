namespace Mudhaul.Engine.Storage;

public sealed partial class Store
{
    private Dictionary<string, int>? keptInts;
    private Dictionary<string, float>? keptFloats;
    private Dictionary<string, string>? keptStrings;
    private long keptRevision;

    /// <summary>True between <see cref="BeginSandbox"/> and <see cref="EndSandbox"/>.</summary>
    public bool IsSandboxed => keptInts != null;

    /// <summary>
    /// The revision the saved file follows: while sandboxed, that of the kept values, so play on the copy never
    /// makes the writer snapshot.
    /// </summary>
    internal long SavedRevision => IsSandboxed ? keptRevision : Revision;

    /// <summary>
    /// Plays on a copy from now on: reads and writes go on as usual, but every save (the periodic one, at a scene
    /// load, at exit) writes the values as they were here, and <see cref="EndSandbox"/> puts them back. For a run
    /// the player only watches (the title's demo), so it can never alter the progress, even if the game is closed
    /// or killed in the middle. What is unsaved so far is handed to the writer first. Main thread, any phase.
    /// </summary>
    /// <exception cref="InvalidOperationException">A sandbox is already open.</exception>
    public void BeginSandbox()
    {
        if (IsSandboxed)
        {
            throw new InvalidOperationException("the store is already playing on a copy");
        }
        file?.SnapshotIfChanged();
        keptInts = new Dictionary<string, int>(ints, StringComparer.Ordinal);
        keptFloats = new Dictionary<string, float>(floats, StringComparer.Ordinal);
        keptStrings = new Dictionary<string, string>(strings, StringComparer.Ordinal);
        keptRevision = Revision;
    }

    /// <summary>Drops whatever was written since <see cref="BeginSandbox"/> and puts the kept values back; does nothing when no sandbox is open.</summary>
    public void EndSandbox()
    {
        if (keptInts == null || keptFloats == null || keptStrings == null)
        {
            return;
        }
        Refill(ints, keptInts);
        Refill(floats, keptFloats);
        Refill(strings, keptStrings);
        keptInts = null;
        keptFloats = null;
        keptStrings = null;
        // Readers that watch the revision see a change; the writer's next copy holds what it already saved.
        Revision++;
    }

    private static void Refill<T>(Dictionary<string, T> live, Dictionary<string, T> kept)
    {
        live.Clear();
        foreach (var (k, v) in kept)
        {
            live.Add(k, v);
        }
    }
}
