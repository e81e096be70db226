namespace Mudhaul.Engine.Storage;

public sealed partial class Store
{
    /// <summary>
    /// Starts the progress over: when a file is attached, what is saved now (every value in memory, so nothing
    /// from the last second is missing) is first written beside it as <c>NAME.reset-YYYYMMDDTHHMMSSZ</c>, which is
    /// never deleted; then every value is removed and the empty progress is saved as usual. Main thread, any phase;
    /// scenes that cached values should be loaded again afterwards.
    /// </summary>
    /// <returns>The full path the old progress was kept as, or null for a store with no file.</returns>
    /// <exception cref="IOException">The old progress could not be kept aside; nothing was removed.</exception>
    /// <exception cref="UnauthorizedAccessException">Likewise, when the folder refuses the copy.</exception>
    /// <exception cref="InvalidOperationException">The store is playing on a copy (<see cref="BeginSandbox"/>).</exception>
    public string? ResetProgress()
    {
        if (IsSandboxed)
        {
            throw new InvalidOperationException("the progress cannot be reset while the store plays on a copy");
        }
        var keptAs = file?.KeepAside(DateTime.UtcNow);
        ints.Clear();
        floats.Clear();
        strings.Clear();
        retypedKeys = null;
        Revision++;
        file?.SnapshotIfChanged();
        return keptAs;
    }
}
