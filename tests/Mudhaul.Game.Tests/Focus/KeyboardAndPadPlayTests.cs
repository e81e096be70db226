using System.Globalization;
using Mudhaul.Game.Tests.App;

namespace Mudhaul.Game.Tests.Focus;

/// <summary>The program played from the title to a won contest with one device alone, through each panel's first focus.</summary>
[Collection("Scenes")]
public sealed class KeyboardAndPadPlayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mudhaul-focus-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Press and let go at the title (Pull Contest), the privacy note (AGREE), the menu (PLAY), the vehicle screen
    /// (PLAY), the level grid (level 1, then PLAY); the arena opens near 12 s and its race starts near 18 s, when
    /// the press is held on the gas pedal until the rival is over the line.
    /// </summary>
    private static string Play(string down, string up)
    {
        var lines = new List<string>();
        foreach (var t in new[] { 1, 3, 5, 7, 9, 11 })
        {
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{t} {down}"));
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{t}.1 {up}"));
        }
        lines.Add($"20 {down}");
        return string.Join('\n', lines) + "\n";
    }

    [Theory]
    [InlineData("key down Enter", "key up Enter")] // the keyboard alone
    [InlineData("key down Space", "key up Space")]
    [InlineData("button down A", "button up A")] // the gamepad alone
    public void OneDeviceAloneWinsContestLevelZeroFromTheTitle(string down, string up)
    {
        var script = Path.Combine(folder, "play.txt");
        File.WriteAllText(script, Play(down, up));
        var data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        var (code, stdout, stderr) = AppRun.RunIn(data, "--headless", "--script", script, "--seconds", "60", "--dump-scene", "--dump-store");
        Assert.True(code == 0, stderr);
        Assert.True(stdout.StartsWith("Level 1\t28", StringComparison.Ordinal), stdout[..Math.Min(400, stdout.Length)] + stderr);
        Assert.Contains("  pnl_Complete ", stdout, StringComparison.Ordinal);
        Assert.Contains("Coins\tint\t750", stdout, StringComparison.Ordinal);
        Assert.Contains("LevelToActive\tint\t1", stdout, StringComparison.Ordinal);
    }

    [Fact]
    public void TheGamepadsDpadAndStickMoveTheFocusAndBGoesBack()
    {
        // Up from "Pull Contest" wraps to Quit (the stick), up again is Settings (the d-pad), whichever ways in exist.
        var script = Path.Combine(folder, "pad.txt");
        File.WriteAllText(script, """
            1    axis LeftStickY 1
            1.2  axis LeftStickY 0
            1.5  button down DpadUp
            1.6  button up DpadUp
            2    button down A
            2.1  button up A
            4    button down B
            4.1  button up B
            """);
        var data = Directory.CreateDirectory(Path.Combine(folder, "pad")).FullName;
        var (code, stdout, stderr) = AppRun.RunIn(data, "--headless", "--scene", "Title", "--script", script, "--seconds", "3.9", "--dump-scene");
        Assert.True(code == 0, stderr);
        Assert.Contains("  pnl_Settings ", stdout, StringComparison.Ordinal);
        var (code2, stdout2, _) = AppRun.RunIn(data, "--headless", "--scene", "Title", "--script", script, "--seconds", "5", "--dump-scene");
        Assert.Equal(0, code2);
        Assert.DoesNotContain("  pnl_Settings ", stdout2, StringComparison.Ordinal);
        Assert.Contains("  pnl_Menu ", stdout2, StringComparison.Ordinal);
    }
}
