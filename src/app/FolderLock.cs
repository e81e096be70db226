namespace Mudhaul.App;

/// <summary>
/// Keeps a second copy of the game off the same progress folder: a lock file held open with no sharing for the
/// whole run. The system drops it when the process ends, even in a crash, so no stale lock is left.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    public const string FileName = "mudhaul.lock";

    private readonly FileStream stream;

    private FolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>. Null with <paramref name="heldElsewhere"/> true when another
    /// copy holds it; null with it false when the lock file cannot be made at all (a read-only disk).
    /// </summary>
    public static FolderLock? TryTake(string folder, out bool heldElsewhere, out string? error)
    {
        var path = Path.Combine(folder, FileName);
        heldElsewhere = false;
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            error = null;
            return new FolderLock(stream);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            heldElsewhere = true;
            error = $"another copy of the game is already running on {folder}; close it first";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"cannot make the lock file {path}: {e.Message}";
            return null;
        }
    }

    public void Dispose() => stream.Dispose();

    // Unix reports the lock taken as EWOULDBLOCK (11 on Linux, 35 on macOS); Windows as a sharing or lock violation.
    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult is 11 or 35;
}
