/*
 * Checks when changes reach the disk, what the backup then holds and how a refused write is
 * handled. Time is passed to EndOfFrame as a number, so the save interval is tested without
 * sleeping. Writing finishes separately from that call, so tests wait with WaitForWrites before
 * they count writes or read the file. Reload parses the saved bytes into a fresh Store, which
 * shows what is on disk rather than in memory.
 */
using Mudhaul.Engine.Storage;

namespace Mudhaul.Engine.Tests.Saving;

[Collection("Log")]
public class StoreWriterTests
{
    /// <summary>
    /// An upper limit for a stuck write, not a delay.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    [Fact]
    public void SavesWhenSomethingChangedAtMostOnceASecond()
    {
        using var folder = new StoreFolder();
        LogCapture.Start();
        var store = new Store();
        using var file = StoreFile.Open(store, folder.Path);
        // Ends a frame at the given time, lets any save it started finish, and returns the total
        // so far rather than the writes of this frame.
        int WritesAfter(double time)
        {
            store.EndOfFrame(time);
            Assert.True(file.WaitForWrites(Wait));
            return file.WritesDone;
        }

        Assert.Equal(0, WritesAfter(0.0)); // nothing changed
        store.SetInt("Coins", 1);
        Assert.Equal(1, WritesAfter(0.1)); // the first change goes at once
        store.SetInt("Coins", 2);
        Assert.Equal(1, WritesAfter(0.5));
        // The last save was at 0.1, so only 0.99 s have passed and the change must keep waiting;
        // at 1.1 the full second is over.
        Assert.Equal(1, WritesAfter(1.09));
        Assert.Equal(2, WritesAfter(1.1)); // a second after the last snapshot
        Assert.Equal(2, WritesAfter(5.0)); // nothing new
    }

    [Fact]
    public void ASceneLoadAFlushAndClosingSaveAtOnce()
    {
        using var folder = new StoreFolder();
        LogCapture.Start();
        var store = new Store();
        var file = StoreFile.Open(store, folder.Path);
        store.EndOfFrame(10.0);
        store.SetInt("Level", 3);
        store.OnSceneLoadRequested();
        store.SetInt("LoadLevel", 9); // written after the request, in the same frame
        store.EndOfFrame(10.01);
        Assert.True(file.WaitForWrites(Wait));
        // Both snapshots may reach the writer as one (the newer refreshes a waiting one); both values are saved.
        Assert.Equal(3, Reload(folder).GetInt("Level"));
        Assert.Equal(9, Reload(folder).GetInt("LoadLevel"));

        store.SetInt("Coins", 5);
        // No frame ends between the change and the flush, so FlushNow alone must cause this save.
        store.FlushNow();
        Assert.True(file.WaitForWrites(Wait));
        Assert.Equal(5, Reload(folder).GetInt("Coins"));

        store.SetInt("Coins", 6);
        // Read back without waiting, so Close must have finished the write by the time it returns.
        // It also detaches the store, which then reports that it is not persistent.
        file.Close();
        Assert.Equal(6, Reload(folder).GetInt("Coins"));
        Assert.False(store.IsPersistent);
    }

    [Fact]
    public void TheBackupHoldsThePreviousGoodSave()
    {
        using var folder = new StoreFolder();
        LogCapture.Start();
        var store = new Store();
        using (var file = StoreFile.Open(store, folder.Path))
        {
            store.SetInt("Coins", 1);
            store.FlushNow();
            // Without this wait the snapshot with 2 could replace the one with 1 before it was
            // written, and the backup would not hold 1.
            Assert.True(file.WaitForWrites(Wait));
            store.SetInt("Coins", 2);
        }
        File.Copy(folder.File("progress.txt.bak"), folder.File("check.txt"));
        var previous = Reload(folder, "check.txt");
        Assert.Equal(1, previous.GetInt("Coins"));
        Assert.Equal(2, Reload(folder).GetInt("Coins"));
        // The temporary file used while saving must not be left behind.
        Assert.DoesNotContain("progress.txt.tmp", folder.Names());
    }

    [Fact]
    public void ADiskThatRefusesKeepsTheGameOnMemorySaysSoOnceAndRecovers()
    {
        using var folder = new StoreFolder();
        var lines = LogCapture.Start();
        var store = new Store();
        using var file = StoreFile.Open(store, folder.Path);
        // A folder where the temporary file must go refuses the write the way a read-only disk does, even for root.
        var blocker = folder.File("progress.txt.tmp");
        Directory.CreateDirectory(blocker);
        for (var t = 0; t < 4; t++)
        {
            store.SetInt("Coins", t + 1);
            // The frames fall at 0, 1.5, 3 and 4.5 s, each past the one-second interval, so the
            // save can be tried again each time while the warning still appears once.
            store.EndOfFrame(t * 1.5);
            Assert.True(file.WaitForWrites(Wait));
        }
        Assert.True(file.IsFailing);
        Assert.Equal(4, store.GetInt("Coins"));
        Assert.Single(lines, l => l.StartsWith("warning:", StringComparison.Ordinal) && l.Contains("cannot save progress", StringComparison.Ordinal));

        Directory.Delete(blocker);
        store.EndOfFrame(10.0); // nothing new was written, but the failed save is retried
        Assert.True(file.WaitForWrites(Wait));
        Assert.False(file.IsFailing);
        Assert.Equal(4, Reload(folder).GetInt("Coins"));
    }

    /// <summary>
    /// Parses the file directly instead of through StoreFile.Open, so checking causes no recovery,
    /// renaming or saving and works while another store has the folder open.
    /// </summary>
    private static Store Reload(StoreFolder folder, string name = StoreFile.DefaultFileName)
    {
        var parsed = StoreFormat.Parse(File.ReadAllBytes(folder.File(name)));
        Assert.True(parsed.IsGood, parsed.Reason);
        var store = new Store();
        foreach (var e in parsed.Entries)
        {
            store.Restore(e);
        }
        return store;
    }
}
