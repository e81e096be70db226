using System.Text;

namespace Mudhaul.Engine.Storage;

public sealed partial class StoreFile
{
    /// <summary>
    /// Main thread: writes the store's values as they are now into a complete progress file beside this one,
    /// <c>NAME.reset-YYYYMMDDTHHMMSSZ</c> (a number added if that name is taken), so it can be restored by renaming.
    /// The main file and the writer are left alone. Returns the new file's path; throws when the disk refuses.
    /// </summary>
    internal string KeepAside(DateTime utcNow)
    {
        var snapshot = new StoreSnapshot();
        store.CopyTo(snapshot);
        snapshot.Sort();
        var bytes = StoreFormat.Format(snapshot, 0, utcNow, new StringBuilder());
        var stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{Path}.reset-{stamp}";
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = $"{Path}.reset-{stamp}-{n}";
        }
        AtomicFile.Write(target, bytes, keepBackup: false);
        return target;
    }
}
