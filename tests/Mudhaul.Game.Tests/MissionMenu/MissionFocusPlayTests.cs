using Mudhaul.Game.Scenes;
using Mudhaul.Game.Tests.App;

namespace Mudhaul.Game.Tests.MissionMenu;

/// <summary>
/// The program from the title into "Level1" through the mission screens with one device alone: down to Missions
/// and press at the title, then a press on each screen's first focus (PLAY, career after a step right and back,
/// the garage's SELECT, level 1), then the pause key in the level.
/// </summary>
[Collection("Scenes")]
public sealed class MissionFocusPlayTests() : ScriptRunTests("mudhaul-mission-focus-")
{
    private const string Keyboard = """
        1.0 key down Down
        1.1 key up Down
        1.5 key down Enter
        1.6 key up Enter
        3.0 key down Enter
        3.1 key up Enter
        5.0 key down Right
        5.1 key up Right
        5.3 key down Left
        5.4 key up Left
        5.6 key down Enter
        5.7 key up Enter
        7.0 key down Enter
        7.1 key up Enter
        9.0 key down Enter
        9.1 key up Enter
        11.0 key down Escape
        11.1 key up Escape
        """;

    private const string Gamepad = """
        1.0 axis LeftStickY -1
        1.2 axis LeftStickY 0
        1.5 button down A
        1.6 button up A
        3.0 button down A
        3.1 button up A
        5.0 button down DpadRight
        5.1 button up DpadRight
        5.3 axis LeftStickX -1
        5.5 axis LeftStickX 0
        5.6 button down A
        5.7 button up A
        7.0 button down A
        7.1 button up A
        9.0 button down A
        9.1 button up A
        11.0 button down Start
        11.1 button up Start
        """;

    [Theory]
    [InlineData(Keyboard)]
    [InlineData(Gamepad)]
    public void OneDeviceAloneGoesFromTheTitleThroughTheMissionScreensIntoLevelOneAndPausesIt(string steps)
    {
        var data = DataFolder();
        var script = Script(steps);
        // Before the pause key: driving, no pause menu.
        var before = AppRun.RunIn(data, "--headless", "--script", script, "--seconds", "10.5", "--dump-scene", "--dump-store");
        Assert.True(before.Code == 0, before.Err);
        var level = before.Out.Replace("\r", "", StringComparison.Ordinal);
        Assert.True(level.StartsWith("Level1\t7\n", StringComparison.Ordinal), level[..Math.Min(300, level.Length)] + before.Err);
        // Career ("Level" 1 from the mode selection, then level 1 picked) with the garage's first vehicle chosen.
        Assert.Contains("Level\tint\t1\n", level, StringComparison.Ordinal);
        Assert.Contains("MissionVehicle\tint\t1\n", level, StringComparison.Ordinal);
        Assert.DoesNotContain("\npauseMenu [", level, StringComparison.Ordinal);

        var after = AppRun.RunIn(DataFolder(), "--headless", "--script", script, "--seconds", "12", "--dump-scene");
        Assert.True(after.Code == 0, after.Err);
        Assert.Contains("\npauseMenu [", after.Out.Replace("\r", "", StringComparison.Ordinal), StringComparison.Ordinal);
    }

    [Fact]
    public void FreeModeByKeysGoesFromTheGarageStraightToTheLevel()
    {
        var result = AppRun.RunIn(DataFolder(), "--headless", "--scene", ModeSelectionScene.Name, "--script", Script("""
            1.0 key down Right
            1.1 key up Right
            1.5 key down Space
            1.6 key up Space
            3.0 key down Space
            3.1 key up Space
            """), "--seconds", "4", "--dump-scene", "--dump-store");
        Assert.True(result.Code == 0, result.Err);
        var stdout = result.Out.Replace("\r", "", StringComparison.Ordinal);
        Assert.Contains("Level\tint\t0\n", stdout, StringComparison.Ordinal);
        // The free mode's level, or the career's first standing in for it while the game has none.
        Assert.Matches("^Level[01]\t[67]\n", stdout);
    }
}
