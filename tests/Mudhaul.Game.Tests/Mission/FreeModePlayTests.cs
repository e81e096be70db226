using Mudhaul.Game.Tests.App;

namespace Mudhaul.Game.Tests.Mission;

/// <summary>
/// "Level0", the free mode, played on the keyboard through the program's own input script: its short mission fits
/// the 90 s clock that runs double once the truck is on the start marker, and its five lives stand.
/// </summary>
[Collection("Scenes")]
public class FreeModePlayTests
{
    private const string Keyboard = """
# The truck on the accelerator alone, straight to the start marker.
0.525 key down Up
6.908 key up Up
# The excavator: dipper out into the heap (W), boom up (I), cab right over the bed (D), tip out and hold (J).
7.908 key down W
9.908 key up W
9.925 key down I
13.925 key up I
13.942 key down D
19.942 key up D
19.958 key down J
25.958 key up J
# Back in the truck: straight on to the flag.
26.475 key down Up
40 key up Up
45 quit
""";

    [Fact]
    public void The_free_mode_mission_is_done_on_the_keyboard_inside_its_short_clock()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("mudhaul-play-").FullName, "free.txt");
        File.WriteAllText(path, Keyboard);

        var (code, stdout, stderr) = AppRun.Run("--headless", "--size", "800x480", "--scene", "Level0",
            "--set", "Level=int:0", "--script", path, "--seconds", "50", "--dump-scene", "--dump-store");

        Assert.True(code == 0, stderr);
        var lines = stdout.Split('\n');
        Assert.Equal("Game Over\t5", lines[0]);
        Assert.Contains("GameOver\tstring\tLevelComplete", lines);
        Assert.Contains("Earning\tint\t200", lines);
        // The clock ran double from the start marker on, yet time was left over.
        var time = int.Parse(lines.Single(l => l.StartsWith("Time\tint\t", StringComparison.Ordinal)).Split('\t')[2], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(time, 10, 60);
    }
}
