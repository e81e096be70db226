using Mudhaul.Game.Tests.Mission;

namespace Mudhaul.Game.Tests.MissionMenu;

/// <summary>
/// "Level1" reached through the mission screens plays frame for frame as the level started alone by --scene: the
/// recorded keyboard play, shifted to the frame the level starts, leaves the same scene and the same level keys,
/// whichever device went through the menus and on a second go.
/// </summary>
[Collection("Scenes")]
public sealed class MissionLevelReplayTests() : MissionScriptRuns("mudhaul-replay-")
{
    [Theory]
    [InlineData("taps", 0)] // the level as built: nothing the menus left behind shows in it
    [InlineData("taps", 12)] // the excavator mid-dig, keys held across many frames
    [InlineData("taps", 30)] // the truck on the track, after the hand-back
    [InlineData("taps", 47)] // the game-over screen, with the level's time and pay written
    [InlineData("keys", 0)] // by the keyboard's focus: the level opens on Enter's release, nothing held into it
    [InlineData("keys", 30)]
    [InlineData("pad", 30)] // by the gamepad: the keyboard then takes the level over from it
    [InlineData("restart", 30)] // a second go by the game-over screen's restart, after a whole first play
    public void The_level_reached_through_the_menus_plays_frame_for_frame_as_the_level_started_alone(string by, double seconds)
    {
        // The focus ways in press level 1 last and let go at 9.1 s; the level loads at the end of that frame.
        var (way, start) = by switch
        {
            "keys" => (Until(MissionFocusPlayTests.Keyboard, "11.0 "), Released(9.1)),
            "pad" => (Until(MissionFocusPlayTests.Gamepad, "11.0 "), Released(9.1)),
            "restart" => (SecondGo(out var again), again),
            _ => (CareerWayIn, LevelStart(CareerLevelTap)),
        };
        var alone = Split(Run(PlayThroughScriptTests.Keyboard.Replace("50 quit", "", StringComparison.Ordinal), seconds,
            "--scene", "Level1", "--set", "Level=int:1").Out);
        var through = Split(Run(way + Shifted(PlayThroughScriptTests.Keyboard, start), start + seconds).Out);

        Assert.Equal(alone.Scene, through.Scene);
        // The menus add keys of their own (the garage's choice, the main menu's flag); every key the level wrote is equal.
        Assert.Empty(alone.Store.Except(through.Store));
    }

    /// <summary>The career's way in, the level played to its end, the rate dialog put off and restart tapped; <paramref name="start"/> is where the second go starts.</summary>
    private static string SecondGo(out double start)
    {
        var first = LevelStart(CareerLevelTap);
        var restart = first + 51;
        start = LevelStart(restart);
        return CareerWayIn + Shifted(PlayThroughScriptTests.Keyboard, first) + $"""
            {At(first + 49)} tap dialogNoButton
            {At(restart)} tap restartButton

            """;
    }
}
