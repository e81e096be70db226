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
    [InlineData(8)] // rocks close in the bends, a cow and the traffic
    [InlineData(9)] // three cars, barriers
    [InlineData(10)] // the crew bus, a cow walking across
    [InlineData(11)] // one life from here on: any hit ends it; a cow and the traffic
    [InlineData(13)] // three cars and barriers, one of them left standing at a barrier by the crossing
    [InlineData(14)]
    [InlineData(16)] // the bus through two cows and the traffic
    [InlineData(17)] // three cars, barriers
    [InlineData(19)] // the longest mud haul: a cow and three cars
    public void The_driver_completes_the_level_with_time_to_spare(int number) => Completes(number, seed: 0);

    /// <summary>Other seeds start the driver a little later and cruise a little faster or slower: it meets the traffic and the cows at other moments.</summary>
    [Theory]
    [InlineData(6, 1UL)]
    [InlineData(6, 7UL)]
    [InlineData(8, 2UL)]
    [InlineData(8, 99UL)]
    [InlineData(10, 3UL)]
    [InlineData(11, 4UL)]
    [InlineData(11, 12345UL)]
    [InlineData(13, 5UL)]
    [InlineData(16, 6UL)]
    [InlineData(16, 4242UL)]
    [InlineData(17, 8UL)]
    [InlineData(19, 9UL)]
    [InlineData(19, 31337UL)]
    public void With_any_seed_the_driver_completes_a_traffic_level(int number, ulong seed) => Completes(number, seed);

    [Fact]
    public void The_seed_changes_the_run()
    {
        int Play(ulong seed)
        {
            var (w, _) = Start(MissionLevels.Level6, seed);
            w.Run(w.Hud.totalTime + 5f);
            return w.Store.GetInt("Time");
        }

        Assert.NotEqual(Play(1), Play(2));
    }

    private static void Completes(int number, ulong seed)
    {
        var level = MissionLevels.All[number];
        var (w, driver) = Start(level, seed);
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

    internal static (MissionWorld World, MissionAutopilot Driver) Start(MissionLevel level, ulong seed = 0)
    {
        MissionAutopilot? driver = null;
        var w = new MissionWorld(s => s.SetInt("Level", level.Number), tweak: s => driver = MissionAutopilot.Fit(s, level), level: level, seed: seed);
        return (w, driver!);
    }
}
