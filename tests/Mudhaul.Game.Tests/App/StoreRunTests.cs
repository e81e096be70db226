/*
 * Checks that the store outlives a run and what happens to it when something goes wrong. Run calls
 * Program.Run in this process with the test's temporary folder as data folder, so successive calls
 * in one test act as successive launches sharing progress.txt and its backup. Between launches the
 * tests damage the save, point the log at a full device, hold the folder's lock or pass a bad
 * option. The folder rules are tested on DataFolders.Create with a made-up environment, and sudden
 * kills through CrashLoop.
 */
using Mudhaul.App;
using Mudhaul.StoreCrash;

namespace Mudhaul.Game.Tests.App;

[Collection("Scenes")]
public sealed class StoreRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each starts with an empty
    /// folder and Dispose removes it afterwards.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("mudhaul-run-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private (int Code, string Out, string Err) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // A scene that writes no keys of its own, so the store holds only what a test put there.
        var code = Program.Run([.. args, "--scene", "Engine Demo", "--data-dir", dir], stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Fact]
    public void ValuesSetInOneRunAreThereInTheNext()
    {
        // Negative zero equals zero in a comparison, so only the text "-0" in the next run's dump
        // shows that its sign was kept.
        var first = Run("--headless", "--seconds", "0.5", "--set", "Coins=int:750", "--set", "RemaningTime=float:-0", "--set", "GameOver=string:Crash");
        Assert.Equal(0, first.Code);
        var second = Run("--headless", "--seconds", "0.5", "--dump-store", "--set", "Level=int:2");
        Assert.Equal(0, second.Code);
        // The dump is compared whole: three keys from the first run and Level from the second,
        // sorted by name, with nothing added by the scene.
        Assert.Equal("Coins\tint\t750\nGameOver\tstring\tCrash\nLevel\tint\t2\nRemaningTime\tfloat\t-0\n", second.Out.Replace("\r", "", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(dir, "mudhaul.log")));
    }

    [Fact]
    public void ADamagedSaveIsSetAsideAndTheRunGoesOnFromTheBackup()
    {
        Run("--headless", "--seconds", "0.1", "--set", "Coins=int:1");
        Run("--headless", "--seconds", "0.1", "--set", "Coins=int:2"); // the first save is now the backup
        var path = Path.Combine(dir, "progress.txt");
        // Keeping the first 40 characters leaves a file that begins properly and then stops. The
        // range throws if the save is shorter than that.
        File.WriteAllText(path, File.ReadAllText(path)[..40]);

        var (code, stdout, stderr) = Run("--headless", "--seconds", "0.1", "--dump-store");

        Assert.Equal(0, code);
        // The damaged save held 2 and the backup 1, so a 1 here can only have come from the
        // backup.
        Assert.Equal("Coins\tint\t1\n", stdout.Replace("\r", "", StringComparison.Ordinal));
        Assert.Contains("could not be read (the file is cut short)", stderr, StringComparison.Ordinal);
        // The damaged file is kept under a new name rather than deleted or overwritten.
        Assert.Single(Directory.GetFiles(dir, "progress.txt.damaged-*"));
    }

    [Fact]
    public void ALogOnAFullDiskSaysSoOnceAndTheRunEndsWellWithItsSave()
    {
        // Every write to /dev/full fails as a full disk does; the save itself still has room.
        File.CreateSymbolicLink(Path.Combine(dir, "mudhaul.log"), "/dev/full");

        // A contest arena: its advert networks log as they start.
        var (code, _, stderr) = AppRun.RunIn(dir, "--headless", "--seconds", "0.5", "--scene", "Level 1", "--set", "Coins=int:31");

        Assert.Equal(0, code);
        // The log is written to more than once in a run, so a message for each failed write would
        // give several lines here.
        Assert.Single(stderr.Split('\n'), l => l.Contains("cannot write the log file", StringComparison.Ordinal));
        // The save file puts the type before the key, unlike the dump, so key and value stand side
        // by side.
        Assert.Contains("Coins\t31", File.ReadAllText(Path.Combine(dir, "progress.txt")), StringComparison.Ordinal);
    }

    [Fact]
    public void ASecondCopyOnTheSameFolderSaysSoAndExitsOne()
    {
        // The using declaration holds the lock until the test ends, and so throughout the run
        // below.
        using var held = FolderLock.TryTake(dir, out _, out _);
        Assert.NotNull(held);
        // A second take in this process is refused exactly as a second process is (the lock is per open file).
        Assert.Null(FolderLock.TryTake(dir, out var heldElsewhere, out _));
        Assert.True(heldElsewhere);

        var (code, stdout, stderr) = Run("--headless", "--seconds", "0.1", "--set", "Coins=int:9");

        Assert.Equal(1, code);
        Assert.Equal("", stdout);
        Assert.Contains("another copy of the game is already running", stderr, StringComparison.Ordinal);
        // The refusal comes before anything is saved, so Coins=9 leaves no file behind.
        Assert.False(File.Exists(Path.Combine(dir, "progress.txt")));
    }

    [Fact]
    public void BadUsageLeavesTheSavedProgressAlone()
    {
        Run("--headless", "--seconds", "0.1", "--set", "Coins=int:1");
        var before = File.ReadAllBytes(Path.Combine(dir, "progress.txt"));
        // The first --set is valid and the second is not; the valid one must not be saved on its
        // own.
        var (code, _, _) = Run("--headless", "--seconds", "0.1", "--set", "Coins=int:5", "--set", "Level=int:many");
        Assert.Equal(2, code);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(dir, "progress.txt")));
    }

    [Theory]
    // HOME, XDG_DATA_HOME, XDG_CONFIG_HOME, XDG_STATE_HOME -> data, settings, log (relative to the test folder)
    [InlineData("h", null, null, null, "h/.local/share/mudhaul", "h/.config/mudhaul", "h/.local/state/mudhaul")] // the defaults under HOME
    [InlineData("h", "d", "c", "s", "d/mudhaul", "c/mudhaul", "s/mudhaul")] // each variable wins
    [InlineData("h", "", null, null, "h/.local/share/mudhaul", "h/.config/mudhaul", "h/.local/state/mudhaul")] // empty counts as unset
    [InlineData("h", "./relative", "rel", null, "h/.local/share/mudhaul", "h/.config/mudhaul", "h/.local/state/mudhaul")] // relative values are ignored
    public void FoldersFollowTheXdgVariablesAndAreMade(string home, string? data, string? config, string? state, string wantData, string wantConfig, string wantLog)
    {
        // Turns a plain name into a path in the test folder, so "h" becomes dir/h. Null, empty and
        // the two relative samples pass through unchanged, since they are what the rules are
        // tested on.
        string? Abs(string? p) => p is null or "" || p.StartsWith('.') || p == "rel" ? p : Path.Combine(dir, p);
        var env = new Dictionary<string, string?>
        {
            ["HOME"] = Abs(home), ["XDG_DATA_HOME"] = Abs(data), ["XDG_CONFIG_HOME"] = Abs(config), ["XDG_STATE_HOME"] = Abs(state),
        };
        // The lookup reads the dictionary instead of the process environment, so the machine's own
        // variables cannot affect the result.
        var folders = DataFolders.Create(null, k => env.GetValueOrDefault(k), out var error);
        Assert.Null(error);
        Assert.NotNull(folders);
        Assert.Equal(Path.Combine(dir, wantData), folders.Data);
        Assert.Equal(Path.Combine(dir, wantConfig), folders.Settings);
        Assert.Equal(Path.Combine(dir, wantLog), folders.Log);
        Assert.True(Directory.Exists(folders.Data) && Directory.Exists(folders.Settings) && Directory.Exists(folders.Log));
    }

    [Fact]
    public void NoHomeIsAnErrorNeverTheCurrentFolderAndDataDirIsMadeAbsolute()
    {
        Assert.Null(DataFolders.Create(null, _ => null, out var error));
        Assert.Contains("--data-dir", error, StringComparison.Ordinal);
        // A relative HOME is refused like a missing one, since it would place the data under the
        // current folder.
        Assert.Null(DataFolders.Create(null, k => k == "HOME" ? "relative/home" : null, out _));

        // Gives a path such as ../../tmp/x/new/deeper, which must come back absolute and with both
        // missing levels created.
        var inside = Path.GetRelativePath(Environment.CurrentDirectory, Path.Combine(dir, "new", "deeper"));
        var folders = DataFolders.Create(inside, _ => null, out _);
        Assert.NotNull(folders);
        Assert.Equal(Path.Combine(dir, "new", "deeper"), folders.Data);
        Assert.True(Directory.Exists(folders.Data));
    }

    [Fact]
    public void KilledAtRandomMomentsTheStoreAlwaysLoadsWholeAndLosesAtMostASecond()
    {
        var report = CrashLoop.Run(20, dir, seed: 7, progress: null);
        Assert.Empty(report.Failures);
        // The count matches the 20 passed to CrashLoop.Run, so each round ended in a clean load.
        Assert.Equal(20, report.CleanLoads);
        Assert.Equal(0, report.Fallbacks);
        // Rules out a loop in which nothing was written, where there would be no loss to measure.
        Assert.True(report.LastFrame > 0);
        // One flush interval, plus the few milliseconds the snapshot in flight takes to reach the disk.
        Assert.All(report.SteadyLoss.Concat(report.StormLoss), lost => Assert.InRange(lost, 0, 1.1));
    }
}
