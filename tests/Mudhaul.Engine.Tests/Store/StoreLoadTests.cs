/*
 * Checks where StoreFile.Open takes its starting values from when the progress file, its backup or
 * both are absent or damaged. A test writes prepared bytes into a StoreFolder, opens a Store on
 * that folder, and then compares the reported source, the coins, the files set aside, the notice
 * and the captured log. Log capture has to start before Open, because the warnings are raised
 * while loading. The later tests follow what happens to the damaged copy after recovery and when
 * its dated name is taken.
 */
using Mudhaul.Engine.Storage;

namespace Mudhaul.Engine.Tests.Saving;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, so classes that capture
/// the log cannot mix their lines.
/// </summary>
[Collection("Log")]
public class StoreLoadTests
{
    /// <summary>
    /// The two amounts differ so that the coin count alone shows which file was loaded: 111 is the
    /// main file, 222 the backup, and 0 neither.
    /// </summary>
    private const int MainCoins = 111;
    private const int BackupCoins = 222;

    [Theory]
    // main, backup -> what the game starts from, how many files are set aside, what the player is told
    [InlineData("missing", "missing", LoadSource.Nothing, 0, 0, null)] // a fresh install says nothing
    [InlineData("good", "missing", LoadSource.File, MainCoins, 0, null)]
    [InlineData("good", "garbage", LoadSource.File, MainCoins, 0, null)] // a bad backup is not looked at while the file is good
    [InlineData("empty", "good", LoadSource.Backup, BackupCoins, 1, "the file is empty")]
    [InlineData("truncated", "good", LoadSource.Backup, BackupCoins, 1, "cut short")]
    [InlineData("garbage", "good", LoadSource.Backup, BackupCoins, 1, "not a saved-progress file")]
    [InlineData("checksum", "good", LoadSource.Backup, BackupCoins, 1, "checksum")]
    [InlineData("newer", "good", LoadSource.Backup, BackupCoins, 1, "newer version of the game (format 2)")]
    [InlineData("checksum", "missing", LoadSource.Defaults, 0, 1, "starts from the beginning")]
    [InlineData("truncated", "empty", LoadSource.Defaults, 0, 2, "backup could not be read either")]
    [InlineData("missing", "good", LoadSource.Backup, BackupCoins, 0, "file was missing")]
    [InlineData("missing", "truncated", LoadSource.Defaults, 0, 1, "backup could not be read")]
    public void EachLoadCaseStartsFromTheRightPlaceKeepsTheDamageAsideAndSaysSoOnce(
        string main, string backup, LoadSource source, int coins, int setAside, string? notice)
    {
        using var folder = new StoreFolder();
        var lines = LogCapture.Start();
        var path = folder.File(StoreFile.DefaultFileName);
        var before = new Dictionary<string, byte[]>();
        foreach (var (file, kind, value) in new[] { (path, main, MainCoins), (path + ".bak", backup, BackupCoins) })
        {
            // A null from Make means the file is not written at all. The bytes of the others are
            // remembered under their bare file name for the comparison further down.
            if (StoreFiles.Make(kind, value) is { } bytes)
            {
                File.WriteAllBytes(file, bytes);
                before[Path.GetFileName(file)] = bytes;
            }
        }

        var store = new Store();
        using var opened = StoreFile.Open(store, folder.Path);

        Assert.Equal(source, opened.Source);
        Assert.Equal(coins, store.GetInt("Coins"));
        Assert.Equal(setAside, opened.SetAside.Count);
        foreach (var aside in opened.SetAside)
        {
            // Kept byte for byte under a dated name beside the original.
            Assert.Matches(@"^progress\.txt(\.bak)?\.damaged-\d{8}T\d{6}Z$", Path.GetFileName(aside));
            // Cutting at ".damaged-" gives back the name the file had, so
            // "progress.txt.bak.damaged-" plus a stamp becomes "progress.txt.bak", which is a key
            // in before.
            var original = Path.GetFileName(aside)[..Path.GetFileName(aside).IndexOf(".damaged-", StringComparison.Ordinal)];
            Assert.Equal(before[original], File.ReadAllBytes(aside));
        }
        var warnings = lines.Where(l => l.StartsWith("warning:", StringComparison.Ordinal)).ToList();
        if (notice == null)
        {
            Assert.Null(opened.LoadNotice);
            Assert.Empty(warnings);
        }
        else
        {
            Assert.Contains(notice, opened.LoadNotice, StringComparison.Ordinal);
            Assert.Equal(opened.LoadNotice, store.LoadNotice);
            // One warning per Open, even in the case where both files are damaged and two are set
            // aside.
            Assert.Single(warnings);
        }
    }

    [Fact]
    public void AfterFallingBackTheNextSaveIsGoodAndTheDamagedCopyStays()
    {
        using var folder = new StoreFolder();
        LogCapture.Start();
        File.WriteAllBytes(folder.File("progress.txt"), StoreFiles.Make("checksum", MainCoins)!);
        File.WriteAllBytes(folder.File("progress.txt.bak"), StoreFiles.Good(BackupCoins));
        var store = new Store();
        // The block has to end before the second Open, because disposing is what puts the changed
        // coins on disk. The expected total is 222 + 750 = 972.
        using (var opened = StoreFile.Open(store, folder.Path))
        {
            store.SetInt("Coins", store.GetInt("Coins") + 750);
        }

        var again = new Store();
        using var reopened = StoreFile.Open(again, folder.Path);
        Assert.Equal(LoadSource.File, reopened.Source);
        Assert.Null(reopened.LoadNotice);
        Assert.Equal(BackupCoins + 750, again.GetInt("Coins"));
        // Still one damaged copy: the second start found a good file and set nothing more aside.
        Assert.Single(folder.Names(), n => n.Contains(".damaged-", StringComparison.Ordinal));
    }

    [Fact]
    public void ADatedNameAlreadyTakenGetsANumberAndTheDamagedBytesAreKept()
    {
        using var folder = new StoreFolder();
        LogCapture.Start();
        var damaged = StoreFiles.Make("truncated", MainCoins)!;
        File.WriteAllBytes(folder.File("progress.txt"), damaged);
        var now = DateTime.UtcNow;
        // Takes the names for the current second and the two after it, so Open still meets an
        // occupied name if the clock ticks between here and its own reading of the time.
        for (var s = 0; s < 3; s++)
        {
            File.WriteAllText(folder.File($"progress.txt.damaged-{now.AddSeconds(s):yyyyMMdd'T'HHmmss'Z'}"), "an older damaged copy");
        }

        using var opened = StoreFile.Open(new Store(), folder.Path);

        var aside = Assert.Single(opened.SetAside);
        Assert.EndsWith("Z-2", aside, StringComparison.Ordinal);
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        // Three planted copies plus the new one, so none of the older ones was overwritten.
        Assert.Equal(4, folder.Names().Count(n => n.Contains(".damaged-", StringComparison.Ordinal)));
    }
}
