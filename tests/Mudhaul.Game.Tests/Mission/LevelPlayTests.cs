using System.Numerics;
using Mudhaul.Game.Content.Missions;

namespace Mudhaul.Game.Tests.Mission;

/// <summary>
/// Later levels played through on the keyboard as a player steering along the track would (the tutorial's way):
/// the free mode inside its short clock, a traffic level, and a one-life level with more traffic and barriers.
/// </summary>
[Collection("Scenes")]
public class LevelPlayTests
{
    [Theory]
    [InlineData(0, 5)] // the free mode: five lives
    [InlineData(6, 2)] // traffic crossing the track twice
    [InlineData(13, 1)] // one life, at dusk, three cars and barriers
    public void The_level_can_be_driven_from_the_start_to_the_flag_on_the_keyboard(int number, int lives)
    {
        var level = MissionLevels.All[number];
        var w = new MissionWorld(s => s.SetInt("Level", number), level: level);
        var feed = w.Engine.Input.Feed;

        PlayThroughTests.Drive(w, [level.StartPoint], until: () => w.Store.GetInt("Vehicle") == 2, seconds: 20f);
        Assert.Equal(2, w.Store.GetInt("Vehicle"));
        feed.ReleaseAxis("Vertical");
        feed.ReleaseAxis("Horizontal");
        w.Seconds(1f);
        w.Load();
        Assert.Equal(1, w.Store.GetInt("Vehicle"));

        // Along the track's own points from the start marker to the flag.
        var from = MissionRoute.Along(level.Route, level.StartPoint) + 8f;
        var to = MissionRoute.Along(level.Route, level.EndPoint);
        var run = 0f;
        var points = new List<Vector2>();
        for (var i = 1; i < level.Route.Length; i++)
        {
            run += Vector2.Distance(level.Route[i - 1], level.Route[i]);
            if (run > from && run < to)
            {
                points.Add(level.Route[i]);
            }
        }
        points.Add(level.EndPoint);
        // Like a careful player, it stops while a car or a cow moves across the track just ahead.
        var crossing = w.Scene.FindAllWithTag("Hardle").Where(g => g.Name.StartsWith("Traffic Car", StringComparison.Ordinal) || g.Name.StartsWith("Cow", StringComparison.Ordinal)).ToArray();
        var seen = crossing.Select(c => c.Transform.Position).ToArray();
        var had = w.Hud.lifes;
        var lost = "";
        bool Wait()
        {
            var t = w.Truck.Transform;
            if (w.Hud.lifes < had)
            {
                // Say what the truck hit, should a life go.
                had = w.Hud.lifes;
                var near = w.Scene.FindAllWithTag("Hardle").Concat(w.Scene.FindAllWithTag("damaged")).OrderBy(g => Vector3.Distance(g.Transform.Position, t.Position)).First();
                lost += $"a life lost at {t.Position} by {near.Name} at {near.Transform.Position}; ";
            }
            var ahead = t.Position + (t.Forward * 10f);
            // Only what is on the move: a car that has stopped for the truck lets it pass.
            var moving = false;
            for (var k = 0; k < crossing.Length; k++)
            {
                var p = crossing[k].Transform.Position;
                moving |= Vector3.Distance(p, ahead) < 20f && Vector3.Distance(p, seen[k]) > 0.005f;
                seen[k] = p;
            }
            return moving;
        }
        PlayThroughTests.Drive(w, [.. points], until: () => w.Requested != null, seconds: 200f, Wait);

        Assert.Equal("Game Over", w.Requested);
        Assert.True(w.Store.GetString("GameOver") == "LevelComplete", "ended " + w.Store.GetString("GameOver") + "; " + lost);
        Assert.Equal(200, w.Store.GetInt("Earning"));
        Assert.InRange(w.Store.GetInt("Time"), 1, (int)w.Hud.totalTime - 1);
        Assert.True(lives == w.Hud.lifes, lost);
    }
}
