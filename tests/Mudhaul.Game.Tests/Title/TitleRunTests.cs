using Mudhaul.Game.State;
using Mudhaul.Game.Tests.App;

namespace Mudhaul.Game.Tests.Title;

/// <summary>The title and its settings through the whole program: quitting, settings kept across runs, resetting the progress.</summary>
[Collection("Scenes")]
public sealed class TitleRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mudhaul-title-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Script(string text)
    {
        var path = Path.Combine(Path.GetTempPath(), $"mudhaul-title-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, text);
        return path;
    }

    private (int Code, string Out, string Err) Run(string script, params string[] more)
    {
        var path = Script(script);
        try
        {
            return AppRun.RunIn(folder, ["--headless", "--seconds", "3", "--script", path, .. more]);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>The text shown on the first labelled object at or under the object called <paramref name="name"/> in a scene dump.</summary>
    private static string ShownUnder(string dump, string name)
    {
        var lines = dump.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        var at = Array.FindIndex(lines, l => l.TrimStart().StartsWith(name + " ", StringComparison.Ordinal));
        Assert.True(at >= 0, $"{name} is not in the scene dump");
        for (var i = at; i < lines.Length; i++)
        {
            var q = lines[i].IndexOf('"', StringComparison.Ordinal);
            if (q >= 0)
            {
                return lines[i][(q + 1)..lines[i].LastIndexOf('"')];
            }
        }
        return "";
    }

    [Fact]
    public void QuitEndsTheProgramAtOnceWithCodeZero()
    {
        var (code, stdout, stderr) = Run("0.5 tap Btn_Quit", "--stats");
        Assert.True(code == 0, stderr);
        // Ended a frame after the release, long before the three seconds were up.
        var frames = int.Parse(stdout.Split('\n').First(l => l.StartsWith("frames ", StringComparison.Ordinal))[7..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(frames, 30, 40);
    }

    [Theory]
    [InlineData("0.5 key down Left\n0.55 key up Left", "txt_Volume", "90%", GameSettings.MasterVolumeKey + "=0.9")] // focus starts on the volume
    [InlineData("0.5 tap Btn_FullScreen", "Btn_FullScreen", "On", GameSettings.FullScreenKey + "=true")]
    [InlineData("0.5 tap Btn_ControlMode", "Btn_ControlMode", "Touch", GameSettings.ControlModeKey + "=touch")]
    [InlineData("0.5 tap Btn_HoldStill", "Btn_HoldStill", "Off", GameSettings.HoldStillKey + "=false")]
    public void EachSettingSurvivesARestart(string change, string shownOn, string shown, string fileLine)
    {
        var first = Run($"0.2 tap Btn_Settings\n{change}\n1 quit");
        Assert.True(first.Code == 0, first.Err);
        Assert.Contains(fileLine + "\n", File.ReadAllText(Path.Combine(folder, "settings.txt")), StringComparison.Ordinal);

        var second = Run("0.2 tap Btn_Settings\n1 quit", "--dump-scene");
        Assert.True(second.Code == 0, second.Err);
        Assert.Equal(shown, ShownUnder(second.Out, shownOn));
    }

    [Theory]
    [InlineData("Btn_ResetYes", false)] // the store is emptied, the old file kept aside
    [InlineData("Btn_ResetNo", true)]   // cancelling keeps everything
    public void ResetProgressKeepsTheOldFileAsideAndStartsFromDefaults(string answer, bool coinsKept)
    {
        var run = Run($"0.2 tap Btn_Settings\n0.4 tap Btn_ResetProgress\n0.6 tap {answer}\n1 quit", "--set", "Coins=int:750", "--dump-store");
        Assert.True(run.Code == 0, run.Err);
        Assert.Equal(coinsKept, run.Out.Contains("Coins\tint\t750", StringComparison.Ordinal));

        var aside = Directory.GetFiles(folder, "progress.txt.reset-*");
        if (coinsKept)
        {
            Assert.Empty(aside);
            return;
        }
        var kept = Assert.Single(aside);
        Assert.Contains("int\tCoins\t750", File.ReadAllText(kept), StringComparison.Ordinal);
        // A new run starts from the emptied progress, and the settings were not touched by the reset.
        var next = AppRun.RunIn(folder, "--headless", "--seconds", "0.1", "--dump-store");
        Assert.Equal(0, next.Code);
        Assert.DoesNotContain("Coins", next.Out, StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(folder, "progress.txt.reset-*"));
    }
}
