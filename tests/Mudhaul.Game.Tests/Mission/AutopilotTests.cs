using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Mission;

namespace Mudhaul.Game.Tests.Mission;

/// <summary>
/// The game's own driver through whole levels: only the input feed moves anything, and it finishes with at least a
/// tenth of the level's clock left, on every level of the table.
/// </summary>
[Collection("Scenes")]
public class AutopilotTests
{
    [Theory]
    [InlineData(0)] // the free mode: its short clock
    [InlineData(1)] // the tutorial
    [InlineData(2)]
    [InlineData(3)] // the first bricks: the stack carried in the bucket and lowered into the bed
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)] // traffic crossing the track twice
    [InlineData(7)] // bricks, and the traffic
    [InlineData(8)] // rocks close in the bends, a cow and the traffic
    [InlineData(9)] // three cars, barriers
    [InlineData(10)] // the crew bus, a cow walking across
    [InlineData(11)] // one life from here on: any hit ends it; a cow and the traffic
    [InlineData(12)] // bricks on one life, through the rain and the traffic
    [InlineData(13)] // three cars and barriers, one of them left standing at a barrier by the crossing
    [InlineData(14)]
    [InlineData(15)] // bricks by night
    [InlineData(16)] // the bus through two cows and the traffic
    [InlineData(17)] // three cars, barriers
    [InlineData(18)] // bricks in the rain at dusk
    [InlineData(19)] // the longest mud haul: a cow and three cars
    [InlineData(20)] // the last level: bricks through the storm, the longest route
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
    [InlineData(12, 10UL)] // bricks levels with traffic
    [InlineData(20, 11UL)]
    public void With_any_seed_the_driver_completes_a_traffic_level(int number, ulong seed) => Completes(number, seed);

    /// <summary>
    /// A cow walking across the track never comes near the truck, moving or stopped for it: the driver waits well
    /// back from its walk or passes behind it. The gap is between the two bodies' footprints, m.
    /// </summary>
    [Theory]
    [InlineData(10, 0UL)] // the bus, a cow at 60 m
    [InlineData(11, 0UL)] // one life: a cow at 170 m
    [InlineData(11, 3UL)]
    [InlineData(16, 0UL)] // the bus and two cows
    [InlineData(16, 5UL)]
    public void The_driver_keeps_clear_of_a_crossing_cow(int number, ulong seed)
    {
        var (w, _) = Start(MissionLevels.All[number], seed);
        var cows = w.Scene.FindAllWithTag("Hardle").Where(g => g.GetComponent<Mudhaul.Game.Excavator.AnimalMove>() != null).ToArray();
        var least = float.MaxValue;

        for (var i = 0; i < (int)((w.Hud.totalTime + 5f) / MissionWorld.Dt) && w.Requested == null; i++)
        {
            w.Frames(1);
            if (w.Requested == null)
            {
                least = MathF.Min(least, cows.Min(c => Gap(w.Truck, c)));
            }
        }

        Assert.Equal("LevelComplete", w.Store.GetString("GameOver"));
        Assert.True(least > BodyRoom, $"the truck came within {least:F2} m of a cow");
    }

    // What the driver keeps between the truck and a cow (its own room is a metre; the truck turns a little inside it).
    private const float BodyRoom = 0.5f;

    /// <summary>The distance between two objects' box footprints on the ground, as capsules along their length, m.</summary>
    private static float Gap(GameObject a, GameObject b)
    {
        var (a0, a1, ra) = Footprint(a);
        var (b0, b1, rb) = Footprint(b);
        var least = float.MaxValue;
        for (var k = 0; k <= 20; k++)
        {
            var p = Vector2.Lerp(a0, a1, k / 20f);
            var ab = b1 - b0;
            var t = Math.Clamp(Vector2.Dot(p - b0, ab) / ab.LengthSquared(), 0f, 1f);
            least = MathF.Min(least, Vector2.Distance(p, b0 + (ab * t)));
        }
        return least - ra - rb;
    }

    private static (Vector2 Tail, Vector2 Nose, float HalfWidth) Footprint(GameObject go)
    {
        var box = go.GetComponents<Mudhaul.Engine.Physics.BoxCollider>().First(c => !c.IsTrigger);
        var t = go.Transform;
        Vector2 At(float z) { var p = t.TransformPoint(box.Center + new Vector3(0f, 0f, z)); return new Vector2(p.X, p.Z); }
        return (At(-box.Size.Z / 2f), At(box.Size.Z / 2f), box.Size.X / 2f);
    }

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
