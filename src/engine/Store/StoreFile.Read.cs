namespace Mudhaul.Engine.Storage;

public sealed partial class StoreFile
{
    /// <summary>Largest file taken for a save, bytes; the game's own saves are a few kilobytes.</summary>
    public const long LargestSave = 16L * 1024 * 1024;

    /// <summary>
    /// Reads one saved file. A folder, a link to nothing or a file far too large to be a save is damage, to be set
    /// aside like a file that does not parse; only a file the system will not let us read is unreadable.
    /// </summary>
    private static (ParsedFile? File, string? Unreadable) Read(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget == null && Directory.Exists(path))
            {
                return (ParsedFile.Damaged(FileDamage.Folder), null);
            }
            if (info.LinkTarget != null && !LinkLeadsToAFile(info))
            {
                return (ParsedFile.Damaged(FileDamage.DanglingLink), null);
            }
            if (!info.Exists)
            {
                return (null, null);
            }
            if (info.Length > LargestSave)
            {
                return (ParsedFile.Damaged(FileDamage.TooLarge), null);
            }
            return (StoreFormat.Parse(File.ReadAllBytes(path)), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
    }

    private static bool LinkLeadsToAFile(FileInfo link)
    {
        try
        {
            return link.ResolveLinkTarget(returnFinalTarget: true) is FileInfo { Exists: true };
        }
        catch (IOException)
        {
            // A loop of links leads nowhere either.
            return false;
        }
    }

    private static bool TryMoveAside(string path, DateTime now, List<string> aside, out string? error)
    {
        try
        {
            aside.Add(AtomicFile.MoveAside(path, now));
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
    }
}
