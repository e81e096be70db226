using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Mission;

namespace Mudhaul.Game.Tests.Mission;

/// <summary>The whole of "Level1" played by the game's own driver through the keyboard alone, checked at each hand-over.</summary>
[Collection("Scenes")]
public class PlayThroughTests
{
    [Fact]
    public void The_tutorial_level_can_be_driven_from_the_start_to_the_flag_on_the_keyboard()
    {
        var level = MissionLevels.Level1;
        var (w, driver) = AutopilotTests.Start(level);

        // Straight ahead to the loading point on the accelerator alone: the excavator is handed over.
        Until(w, () => driver.Phase == AutopilotPhase.Settle, seconds: 20f);
        Assert.Equal(2, w.Store.GetInt("Vehicle"));
        Assert.False(w.Find("MudOnTruck").ActiveSelf);

        // The loading with the excavator's sticks hands the truck back, loaded.
        Until(w, () => driver.Phase == AutopilotPhase.Haul, seconds: 25f);
        Assert.True(w.Find("MudOnTruck").ActiveSelf);
        w.Frames(2);
        Assert.Equal(1, w.Store.GetInt("Vehicle"));

        // Along the track to the end marker.
        Until(w, () => w.Requested != null, seconds: 90f);
        Assert.Equal("Game Over", w.Requested);
        Assert.Equal("LevelComplete", w.Store.GetString("GameOver"));
        Assert.Equal(200, w.Store.GetInt("Earning"));
        Assert.InRange(w.Store.GetInt("Time"), 300, 499);
        Assert.Equal(2, w.Hud.lifes);
    }

    private static void Until(MissionWorld w, Func<bool> done, float seconds)
    {
        for (var i = 0; i < seconds / MissionWorld.Dt && !done(); i++)
        {
            w.Frames(1);
        }
        Assert.True(done(), $"not there within {seconds} s");
    }
}
