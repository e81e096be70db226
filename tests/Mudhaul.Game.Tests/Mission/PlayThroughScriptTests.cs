using Mudhaul.Game.Tests.App;

namespace Mudhaul.Game.Tests.Mission;

/// <summary>
/// "Level1" played from its start to the game-over screen as a player plays it, through the program's own input
/// scripts: once on the keyboard alone, once on the touch screen alone (the HUD's pedal and steer buttons, the
/// excavator's on-screen sticks), each ending with the level complete and its pay.
/// </summary>
[Collection("Scenes")]
public class PlayThroughScriptTests
{
    /// <summary>The keyboard play, its times counted from the level's start (the end-to-end runs shift them to where the level loads).</summary>
    internal const string Keyboard = """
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
# Back in the truck: along the track to the flag, the arrows steering.
26.475 key down Right
26.475 key down Up
27.575 key up Right
30.375 key up Up
32.075 key down Right
32.375 key down Up
32.675 key up Right
32.875 key up Up
32.975 key down Left
33.175 key up Left
36.175 key down Left
36.375 key down Up
36.675 key up Left
36.875 key down Right
36.875 key up Up
37.275 key up Right
37.375 key down Up
37.475 key up Up
37.575 key down Left
37.775 key up Left
38.575 key down Up
38.675 key up Up
39.275 key down Up
39.375 key up Up
39.875 key down Up
39.975 key up Up
40.275 key down Left
40.375 key down Up
40.975 key up Left
40.975 key up Up
41.175 key down Right
41.575 key up Right
41.575 key down Up
41.775 key down Left
41.775 key up Up
42.075 key up Left
42.075 key down Up
42.275 key up Up
43.875 key down Right
44.075 key up Right
44.075 key down Up
44.175 key up Up
45.075 key down Up
45.175 key up Up
50 quit
""";

    /// <summary>Fingers on the 800 × 480 screen (origin bottom left): the truck pedal at 746, 82, the steer buttons at 371 and 448, 67; the sticks at 110 and 690, 120.</summary>
    private const string Touch = """
# The truck pedal (finger 1) held to the start marker.
0.525 touch 1 began 746 82
6.758 touch 1 ended 746 82
# The excavator's sticks: left up (dipper), right up (boom), left right (cab), right left (tip out).
7.758 touch 1 began 110 120
7.775 touch 1 moved 110 175
9.775 touch 1 ended 110 175
9.792 touch 2 began 690 120
9.808 touch 2 moved 690 175
13.808 touch 2 ended 690 175
13.825 touch 1 began 110 120
13.842 touch 1 moved 165 120
19.842 touch 1 ended 165 120
19.858 touch 2 began 690 120
19.875 touch 2 moved 635 120
25.875 touch 2 ended 635 120
# Back in the truck: the pedal held and let go to keep pace, the steer buttons tapped, a lift to straighten.
26.392 touch 1 began 746 82
26.492 touch 2 began 448 67
26.508 touch 2 ended 448 67
27.492 touch 1 ended 746 82
27.592 touch 1 began 746 82
30.892 touch 1 ended 746 82
35.992 touch 1 began 746 82
36.092 touch 2 began 448 67
36.108 touch 2 ended 448 67
37.492 touch 2 began 371 67
37.508 touch 2 ended 371 67
38.892 touch 1 ended 746 82
38.992 touch 1 began 746 82
39.892 touch 1 ended 746 82
44.492 touch 1 began 746 82
44.592 touch 2 began 371 67
44.608 touch 2 ended 371 67
60 quit
""";

    [Theory]
    [InlineData("keyboard", "desktop")]
    [InlineData("touch", "touch")]
    public void The_tutorial_level_plays_to_its_end_on_one_device_alone(string script, string platform)
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("mudhaul-play-").FullName, script + ".txt");
        File.WriteAllText(path, script == "keyboard" ? Keyboard : Touch);

        var (code, stdout, stderr) = AppRun.Run("--headless", "--platform", platform, "--size", "800x480", "--scene", "Level1",
            "--set", "Level=int:1", "--script", path, "--seconds", "70", "--dump-scene", "--dump-store");

        Assert.True(code == 0, stderr);
        var lines = stdout.Split('\n');
        Assert.Equal("Game Over\t5", lines[0]);
        Assert.Contains("GameOver\tstring\tLevelComplete", lines);
        Assert.Contains("Earning\tint\t200", lines);
        Assert.Contains("MudActive\tint\t2", lines); // the bucket was emptied onto the truck
    }
}
