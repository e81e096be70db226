namespace Mudhaul.Engine.Storage;

/// <summary>
/// Replaces a small file so that a crash at any instant leaves either the old or the new contents, never a mix:
/// temporary file, flushed to disk, renamed over the old one, folder synced. Any thread; throws
/// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the disk refuses.
/// </summary>
internal static class AtomicFile
{
    public static string TempPath(string path) => path + ".tmp";

    public static string BackupPath(string path) => path + ".bak";

    /// <param name="keepBackup">Copy the current file to <c>NAME.bak</c> first (only when it is known to be good).</param>
    public static void Write(string path, ReadOnlySpan<byte> contents, bool keepBackup)
    {
        var folder = Path.GetDirectoryName(path) ?? throw new ArgumentException("the path has no folder", nameof(path));
        var temp = TempPath(path);
        try
        {
            using var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1);
            stream.Write(contents);
            stream.Flush(flushToDisk: true);
        }
        catch (IOException)
        {
            // A full disk leaves no empty temporary file behind; the old file is untouched.
            TryDelete(temp);
            throw;
        }
        if (keepBackup && File.Exists(path))
        {
            // Copied then renamed, so the main file is never missing and the backup is never half written.
            var backup = BackupPath(path);
            var backupTemp = TempPath(backup);
            File.Copy(path, backupTemp, overwrite: true);
            File.Move(backupTemp, backup, overwrite: true);
        }
        File.Move(temp, path, overwrite: true);
        DirectorySync.Sync(folder);
    }

    /// <summary>
    /// Moves a damaged file (or a folder, or a link) aside as <c>NAME.damaged-YYYYMMDDTHHMMSSZ</c> (a number added if that name is taken).
    /// Returns the new path.
    /// </summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = $"{path}.damaged-{stamp}-{n}";
        }
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget == null)
        {
            // A folder in the save's place is kept whole, like a damaged file.
            Directory.Move(path, target);
        }
        else
        {
            File.Move(path, target, overwrite: false);
        }
        return target;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
