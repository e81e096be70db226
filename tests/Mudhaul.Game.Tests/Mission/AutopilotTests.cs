using Mudhaul.Engine;
using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Mission;

namespace Mudhaul.Game.Tests.Mission;

/// <summary>
/// The game's own driver through whole levels: only the input feed moves anything, and it finishes with at least a
/// tenth of the level's clock left (the levels it does not yet finish are left out).
/// </summary>
[Collection("Scenes")]
public class AutopilotTests
{
    [Theory]
    [InlineData(0)] // the free mode: its short clock
    [InlineData(1)] // the tutorial
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)] // traffic crossing the track twice
    [InlineData(13)] // one life, at dusk, three cars and barriers
    [InlineData(14)]
    public void The_driver_completes_the_level_with_time_to_spare(int number)
    {
        var level = MissionLevels.All[number];
        var (w, driver) = Start(level);
        var lives = w.Hud.lifes;

        w.Run(w.Hud.totalTime + 5f);

        Assert.Equal("Game Over", w.Requested);
        Assert.Equal("LevelComplete", w.Store.GetString("GameOver"));
        Assert.Equal(200, w.Store.GetInt("Earning"));
        Assert.InRange(w.Store.GetInt("Time"), (int)MathF.Ceiling(w.Hud.totalTime / 10f), (int)w.Hud.totalTime - 1);
        // Nothing hit on the way.
        Assert.Equal(lives, w.Hud.lifes);
        Assert.Equal(AutopilotPhase.Haul, driver.Phase);
    }

    [Fact]
    public void Two_runs_of_a_traffic_level_end_alike()
    {
        int Play()
        {
            var level = MissionLevels.Level6;
            var (w, _) = Start(level);
            w.Run(w.Hud.totalTime + 5f);
            return w.Store.GetInt("Time");
        }

        Assert.Equal(Play(), Play());
    }

    [Fact]
    public void At_the_game_over_screen_nothing_of_the_driver_stays_held()
    {
        var level = MissionLevels.Level1;
        var (w, _) = Start(level);
        w.Run(w.Hud.totalTime + 5f);
        w.Frames(2);

        Assert.Equal("Game Over", w.Scene.Name);
        Assert.Equal(0f, w.Engine.Input.GetAxisRaw("Vertical"));
        Assert.Equal(0f, w.Engine.Input.GetAxisRaw("Horizontal"));
        Assert.False(w.Engine.Input.Feed.IsKeyDown(Key.J));
    }

    internal static (MissionWorld World, MissionAutopilot Driver) Start(MissionLevel level)
    {
        MissionAutopilot? driver = null;
        var w = new MissionWorld(s => s.SetInt("Level", level.Number), tweak: s => driver = MissionAutopilot.Fit(s, level), level: level);
        return (w, driver!);
    }
}
