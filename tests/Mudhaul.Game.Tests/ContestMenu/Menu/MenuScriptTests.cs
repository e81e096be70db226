/*
 * Runs the whole program headless through AppRun and judges it by its exit code and the scene and
 * store dumps it prints. Each test writes a timed input script, starts the program with a data
 * directory of its own, and searches the output for object names and tab-separated store lines.
 * Nothing is shared in memory between runs, so whatever a second run remembers has come through
 * the data directory.
 */
using Mudhaul.Game.Tests.App;

namespace Mudhaul.Game.Tests.ContestMenu.Menu;

/// <summary>The program itself on "MainMenu", driven by input scripts, as a player would go through it.</summary>
[Collection("Scenes")]
public sealed class MenuScriptTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has its own folder, and Dispose
    /// removes it with the scripts and data inside.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mudhaul-menu-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Script(string text)
    {
        // The number is the count of files already there, so a second script becomes s1.txt and
        // does not overwrite s0.txt. GetFiles skips subdirectories, so the data directories do not
        // shift it.
        var path = Path.Combine(folder, $"s{Directory.GetFiles(folder).Length}.txt");
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// The seconds are written with the invariant culture, because a comma culture would turn 0.5
    /// into "0,5".
    /// </summary>
    private (int Code, string Out, string Err) RunIn(string data, string script, double seconds, params string[] more) =>
        AppRun.RunIn(data, ["--headless", "--scene", "MainMenu", "--script", Script(script), "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--dump-scene", "--dump-store", .. more]);

    [Theory]
    [InlineData("0.5 tap Btn_Agree")]
    [InlineData("0.5 tap Btn_DisAgree")]
    [InlineData("0.5 tap Btn_Read")]
    [InlineData("# no answer")]
    public void AnnouncementShowsOnTheFirstStartOnlyWhateverTheAnswer(string answer)
    {
        var data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        var first = RunIn(data, answer, 1);
        Assert.Equal(0, first.Code);
        Assert.Contains("PrevacyAgree\tint\t1", first.Out, StringComparison.Ordinal);
        // Same data directory, new process: only the stored key can keep the announcement away
        // now. The "# no answer" case shows that the key is written even when no button is tapped.
        var second = RunIn(data, "# just look", 0.5);
        Assert.Equal(0, second.Code);
        Assert.DoesNotContain("pnl_Annouscement", second.Out, StringComparison.Ordinal);
        Assert.Contains("  pnl_MainMenu ", second.Out, StringComparison.Ordinal);
    }

    [Fact]
    public void BackKeyWithTheQuitPanelShownKeepsIt()
    {
        var data = Directory.CreateDirectory(Path.Combine(folder, "back")).FullName;
        // Two separate presses: the first brings up the quit panel, the second must leave it
        // there. The preset key keeps the announcement out of the way.
        var (code, stdout, _) = RunIn(data, """
            0.3 key down Escape
            0.4 key up Escape
            0.6 key down Escape
            0.7 key up Escape
            """, 1, "--set", "PrevacyAgree=int:1");
        Assert.Equal(0, code);
        Assert.Contains("  pnl_Quit ", stdout, StringComparison.Ordinal);
        Assert.Contains("  pnl_MainMenu ", stdout, StringComparison.Ordinal);
    }

    [Fact]
    public void FromTheMenuToTheFirstContest()
    {
        var data = Directory.CreateDirectory(Path.Combine(folder, "flow")).FullName;
        var (code, stdout, stderr) = RunIn(data, """
            0.5 tap Btn_Agree
            1.0 tap Btn_Play
            1.5 tap Btn_CarNext
            2.0 tap Btn_Level0
            2.3 tap Btn_LevelPlay
            """, 6);
        Assert.True(code == 0, stderr);
        // Carriage returns are dropped so the first line of the dump compares equal on every
        // platform.
        Assert.StartsWith("Level 1\t28\n", stdout.Replace("\r", "", StringComparison.Ordinal), StringComparison.Ordinal);
        Assert.Contains("Enemy Old Rusty [", stdout, StringComparison.Ordinal);
        Assert.DoesNotContain("Enemy Hay Wagon [", stdout, StringComparison.Ordinal);
        Assert.Contains("CurrentLevel\tint\t0", stdout, StringComparison.Ordinal);
        Assert.Contains("CharacterId\tint\t0", stdout, StringComparison.Ordinal);
    }

    [Fact]
    public void FromTheTitleThroughTheMenuToTheFirstContest()
    {
        var data = Directory.CreateDirectory(Path.Combine(folder, "title")).FullName;
        // The taps from Btn_Agree on come one second later than in the test above, after the
        // title's own tap, and the run is one second longer, so the level still gets 3.7 seconds
        // after the last tap.
        var (code, stdout, stderr) = AppRun.RunIn(data, "--headless", "--scene", "Title", "--seconds", "7", "--dump-scene", "--dump-store", "--script", Script("""
            0.5 tap Btn_Contest
            1.5 tap Btn_Agree
            2.0 tap Btn_Play
            2.5 tap Btn_CarNext
            3.0 tap Btn_Level0
            3.3 tap Btn_LevelPlay
            """));
        Assert.True(code == 0, stderr);
        Assert.StartsWith("Level 1\t28\n", stdout.Replace("\r", "", StringComparison.Ordinal), StringComparison.Ordinal);
        Assert.Contains("Enemy Old Rusty [", stdout, StringComparison.Ordinal);
        Assert.Contains("CurrentLevel\tint\t0", stdout, StringComparison.Ordinal);
    }
}
