/*
 * Covers Open when the save's place holds a folder, a broken link or an enormous file, and checks
 * that a recovery is complete before the next start. Make plants the odd thing, Open has to move
 * it aside under a dated name, and the store then runs on whichever file is still good. The tests
 * close the first StoreFile before they look at the folder or open it again, since closing
 * finishes the pending save. Reopening with LoadSource.File shows that a normal progress file is
 * back in place.
 */
using Mudhaul.Engine.Storage;

namespace Mudhaul.Engine.Tests.Saving;

/// <summary>Things other than a damaged file in the save's place, and what a recovery leaves for the next start.</summary>
[Collection("Log")]
public class StoreOddFileTests
{
    private const int MainCoins = 111;
    private const int BackupCoins = 222;

    /// <summary>Puts the odd thing at <paramref name="path"/>.</summary>
    private static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "kept"); // a folder with something in it
                break;
            case "dangling":
                // Nothing creates the ".gone" target, so the link itself exists while opening it
                // finds no file.
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            case "loop":
                File.CreateSymbolicLink(path, path);
                break;
            case "huge":
                // 3 GiB, sparse, so the test writes nothing: too large to be a save, and too large to read at once.
                using (var stream = new FileStream(path, FileMode.CreateNew))
                {
                    // The length is 3,221,225,472 bytes, above int.MaxValue (2,147,483,647). The L
                    // makes the product a long; in int arithmetic the constant would overflow.
                    stream.SetLength(3L * 1024 * 1024 * 1024);
                }
                break;
            default:
                // An unknown kind fails the test at once instead of leaving the place empty, which
                // would test a missing file.
                throw new ArgumentException(kind);
        }
    }

    [Theory]
    [InlineData("folder", "a folder has its name")]
    [InlineData("dangling", "a link to a file that is not there")]
    [InlineData("loop", "a link to a file that is not there")] // a link to itself leads nowhere either
    [InlineData("huge", "larger than any saved-progress file")]
    public void AnOddThingInTheSavesPlaceIsSetAsideAndTheBackupLoaded(string kind, string reason)
    {
        using var folder = new StoreFolder();
        var lines = LogCapture.Start();
        Make(kind, folder.File("progress.txt"));
        File.WriteAllBytes(folder.File("progress.txt.bak"), StoreFiles.Good(BackupCoins));

        var store = new Store();
        using (var opened = StoreFile.Open(store, folder.Path))
        {
            Assert.Equal(LoadSource.Backup, opened.Source);
            Assert.Equal(BackupCoins, store.GetInt("Coins"));
            Assert.Contains(reason, opened.LoadNotice, StringComparison.Ordinal);
            var aside = Assert.Single(opened.SetAside);
            Assert.Matches(@"^progress\.txt\.damaged-\d{8}T\d{6}Z$", Path.GetFileName(aside));
            if (kind == "folder")
            {
                // The folder must be moved whole: its inner file is still readable under the new
                // name.
                Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside.txt")));
            }
        }
        // Counted before the reopening below, so the one warning belongs to the first start.
        Assert.Single(lines, l => l.StartsWith("warning:", StringComparison.Ordinal));
        // Saving went on: the progress file is a real file again, with the recovered progress.
        using var reopened = StoreFile.Open(new Store(), folder.Path);
        Assert.Equal(LoadSource.File, reopened.Source);
    }

    [Fact]
    public void AFolderWhereTheBackupGoesIsMovedAsideAndSavingKeepsABackupAgain()
    {
        using var folder = new StoreFolder();
        var lines = LogCapture.Start();
        File.WriteAllBytes(folder.File("progress.txt"), StoreFiles.Good(MainCoins));
        // Here the main file is good and the obstacle sits at the backup's path, so loading
        // succeeds but a later save could not put its backup there.
        Make("folder", folder.File("progress.txt.bak"));

        var store = new Store();
        using (var opened = StoreFile.Open(store, folder.Path))
        {
            Assert.Equal(LoadSource.File, opened.Source);
            Assert.Equal(MainCoins, store.GetInt("Coins"));
            Assert.Matches(@"^progress\.txt\.bak\.damaged-\d{8}T\d{6}Z$", Path.GetFileName(Assert.Single(opened.SetAside)));
            // Changing 111 to 112 gives the closing save something to write, and that save is what
            // must produce a backup.
            store.SetInt("Coins", MainCoins + 1);
        }

        Assert.Single(lines, l => l.StartsWith("warning:", StringComparison.Ordinal));
        // Directory.Exists is false for a plain file, so together with the read below this shows
        // that a file has replaced the folder. The backup holds the earlier 111 and the main file
        // the new 112.
        Assert.False(Directory.Exists(folder.File("progress.txt.bak")));
        Assert.Contains($"Coins\t{MainCoins}\n", File.ReadAllText(folder.File("progress.txt.bak")), StringComparison.Ordinal);
        Assert.Contains($"Coins\t{MainCoins + 1}\n", File.ReadAllText(folder.File("progress.txt")), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("missing", "good")] // recovered from the backup
    [InlineData("checksum", "good")]
    [InlineData("checksum", "truncated")] // nothing to recover: the fresh start is what is saved
    public void ARecoveryIsWrittenBackAtOnceSoTheNextStartSaysNothing(string main, string backup)
    {
        using var folder = new StoreFolder();
        var lines = LogCapture.Start();
        // For a missing main file Make gives null and nothing is written; the backup has bytes in
        // each of these cases.
        if (StoreFiles.Make(main, MainCoins) is { } mainBytes)
        {
            File.WriteAllBytes(folder.File("progress.txt"), mainBytes);
        }
        File.WriteAllBytes(folder.File("progress.txt.bak"), StoreFiles.Make(backup, BackupCoins)!);
        var first = new Store();
        using (var opened = StoreFile.Open(first, folder.Path))
        {
            Assert.NotNull(opened.LoadNotice);
            // The player changes nothing this time.
        }

        var again = new Store();
        // No value was set during the first run, so a good main file here can only come from the
        // recovery itself having been saved.
        using var reopened = StoreFile.Open(again, folder.Path);
        Assert.Null(reopened.LoadNotice);
        Assert.Equal(LoadSource.File, reopened.Source);
        // Compared with the first store rather than a constant, because the expected coins differ
        // by case: 222 from a good backup, 0 after a fresh start.
        Assert.Equal(first.GetInt("Coins"), again.GetInt("Coins"));
        // Both starts are counted here, so the second one added no warning.
        Assert.Single(lines, l => l.StartsWith("warning:", StringComparison.Ordinal));
    }
}
