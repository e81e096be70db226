namespace Mudhaul.Engine.Storage;

/// <summary>
/// The progress file of a <see cref="Store"/>: loads it at start, then writes snapshots from a background thread
/// (<c>NAME.bak</c> keeps the previous good file). A damaged file is moved aside as
/// <c>NAME.damaged-YYYYMMDDTHHMMSSZ</c>, never deleted, and the backup or the defaults are used.
/// Open and Close on the main thread.
/// </summary>
public sealed partial class StoreFile : IDisposable
{
    public const string DefaultFileName = "progress.txt";

    private readonly Store store;
    private readonly bool memoryOnly;

    private StoreFile(Store store, string path, bool memoryOnly)
    {
        this.store = store;
        Path = path;
        this.memoryOnly = memoryOnly;
    }

    /// <summary>The progress file (absolute).</summary>
    public string Path { get; }

    public string BackupPath => AtomicFile.BackupPath(Path);

    /// <summary>What the game started from.</summary>
    public LoadSource Source { get; private set; }

    /// <summary>The one message for the player about damage found at start, or null when all was well.</summary>
    public string? LoadNotice { get; private set; }

    /// <summary>Damaged files moved aside at start (full paths).</summary>
    public IReadOnlyList<string> SetAside { get; private set; } = [];

    /// <summary>
    /// Loads <paramref name="folder"/>/<paramref name="fileName"/> into <paramref name="store"/> (which should be
    /// empty) and attaches the file to it. Tells the player once (<see cref="Log.Warn"/>) about any damage.
    /// </summary>
    public static StoreFile Open(Store store, string folder, string fileName = DefaultFileName)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!System.IO.Path.IsPathFullyQualified(folder))
        {
            throw new ArgumentException($"the progress folder must be an absolute path, not '{folder}'", nameof(folder));
        }
        var path = System.IO.Path.Combine(folder, fileName);
        var loaded = LoadInto(store, path);
        var file = new StoreFile(store, path, loaded.MemoryOnly)
        {
            Source = loaded.Source,
            LoadNotice = loaded.Notice,
            SetAside = loaded.SetAside,
            generation = loaded.Generation,
            mainIsGood = loaded.Source == LoadSource.File,
            snapshotRevision = store.SavedRevision,
        };
        if (loaded.Notice != null)
        {
            Log.Warn($"{loaded.Notice} (in {folder})");
        }
        store.Attach(file);
        file.StartWriter();
        if (loaded.Source is LoadSource.Backup or LoadSource.Defaults)
        {
            // What the game recovered (or starts from) becomes the progress file now, so the notice comes once.
            file.snapshotRevision = -1;
            file.SnapshotIfChanged();
        }
        return file;
    }

    public void Dispose() => Close();

    private static LoadResult LoadInto(Store store, string path)
    {
        var backupPath = AtomicFile.BackupPath(path);
        var main = Read(path);
        var backup = Read(backupPath);
        if (main.Unreadable != null || backup.Unreadable != null)
        {
            // We could not look at what is there, so we must not write over it either.
            return new LoadResult(LoadSource.Defaults, 0, [], true,
                $"Your saved progress could not be opened ({main.Unreadable ?? backup.Unreadable}); the game keeps your progress in memory only this time, so the file is left as it is.");
        }
        var now = DateTime.UtcNow;
        var aside = new List<string>();
        if (main.File is { IsGood: true } good)
        {
            Apply(store, good);
            // A folder where the backup goes would refuse every save that keeps one.
            if (backup.File is { Damage: FileDamage.Folder } && !TryMoveAside(backupPath, now, aside, out var folderError))
            {
                return new LoadResult(LoadSource.File, good.Generation, aside, true,
                    $"A folder named {System.IO.Path.GetFileName(backupPath)} is in the way of the backup of your saved progress and could not be moved ({folderError}); the game keeps your progress in memory only this time.");
            }
            return new LoadResult(LoadSource.File, good.Generation, aside, false, aside.Count == 0 ? null
                : $"A folder named {System.IO.Path.GetFileName(backupPath)} was in the way of the backup of your saved progress; it was kept as {System.IO.Path.GetFileName(aside[0])}.");
        }
        string? mainProblem = null;
        if (main.File != null)
        {
            mainProblem = main.File.Reason;
            if (!TryMoveAside(path, now, aside, out var moveError))
            {
                return new LoadResult(LoadSource.Defaults, 0, aside, true,
                    $"Your saved progress could not be read ({mainProblem}) and could not be set aside ({moveError}); the game keeps your progress in memory only this time, so the file is left as it is.");
            }
        }
        var what = mainProblem == null
            ? "Your saved progress file was missing"
            : $"Your saved progress could not be read ({mainProblem}); it was kept as {System.IO.Path.GetFileName(aside[0])}";
        if (backup.File is { IsGood: true } fallback)
        {
            Apply(store, fallback);
            var when = fallback.SavedUtc is { } t ? $" saved {t:yyyy-MM-dd HH:mm} UTC" : "";
            return new LoadResult(LoadSource.Backup, fallback.Generation, aside, false, $"{what}, and the game continues from the backup{when}.");
        }
        if (backup.File != null)
        {
            if (!TryMoveAside(backupPath, now, aside, out var moveError))
            {
                return new LoadResult(LoadSource.Defaults, 0, aside, true,
                    $"The backup of your saved progress could not be read ({backup.File.Reason}) and could not be set aside ({moveError}); the game keeps your progress in memory only this time.");
            }
            var backupAside = System.IO.Path.GetFileName(aside[^1]);
            what = mainProblem == null
                ? $"Your saved progress file was missing and its backup could not be read ({backup.File.Reason}); the backup was kept as {backupAside}"
                : $"{what} (its backup could not be read either and was kept as {backupAside})";
            return new LoadResult(LoadSource.Defaults, 0, aside, false, $"{what}, and the game starts from the beginning.");
        }
        if (mainProblem == null)
        {
            return new LoadResult(LoadSource.Nothing, 0, [], false, null);
        }
        return new LoadResult(LoadSource.Defaults, 0, aside, false, $"{what}, there is no backup, and the game starts from the beginning.");
    }

    private static void Apply(Store store, ParsedFile file)
    {
        foreach (var entry in file.Entries)
        {
            store.Restore(entry);
        }
    }

    private sealed record LoadResult(LoadSource Source, long Generation, IReadOnlyList<string> SetAside, bool MemoryOnly, string? Notice);
}
