using System.Numerics;
using Mudhaul.Engine.Physics;
using Mudhaul.Game.Content.Missions;

namespace Mudhaul.Game.Tests.Mission;

/// <summary>The whole of "Level1" played through the keyboard alone, as a player steering along the track would.</summary>
[Collection("Scenes")]
public class PlayThroughTests
{
    [Fact]
    public void The_tutorial_level_can_be_driven_from_the_start_to_the_flag_on_the_keyboard()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        var level = MissionLevels.Level1;
        var feed = w.Engine.Input.Feed;

        // Straight ahead to the loading point on the accelerator alone.
        Drive(w, [level.StartPoint], until: () => w.Store.GetInt("Vehicle") == 2, seconds: 20f);
        Assert.Equal(2, w.Store.GetInt("Vehicle"));
        feed.ReleaseAxis("Vertical");
        feed.ReleaseAxis("Horizontal");
        w.Seconds(1f);

        // The loading with the excavator's sticks, then along the track to the end marker.
        w.Load();
        Assert.Equal(1, w.Store.GetInt("Vehicle"));
        var rest = level.Route.SkipWhile(p => p.Y <= level.StartPoint.Y + 5f).TakeWhile(p => p.Y < level.EndPoint.Y).Append(level.EndPoint).ToArray();
        Drive(w, rest, until: () => w.Requested != null, seconds: 90f);

        Assert.Equal("Game Over", w.Requested);
        Assert.Equal("LevelComplete", w.Store.GetString("GameOver"));
        Assert.Equal(200, w.Store.GetInt("Earning"));
        Assert.InRange(w.Store.GetInt("Time"), 300, 499);
        Assert.Equal(2, w.Hud.lifes);
    }

    /// <summary>Holds the arrows like a player: steer toward the next point, keep to about 25 km/h, and brake while <paramref name="wait"/> says so.</summary>
    internal static void Drive(MissionWorld w, Vector2[] points, Func<bool> until, float seconds, Func<bool>? wait = null)
    {
        var feed = w.Engine.Input.Feed;
        var next = 0;
        for (var i = 0; i < seconds / MissionWorld.Dt && !until(); i++)
        {
            var t = w.Truck.Transform;
            var at = new Vector2(t.Position.X, t.Position.Z);
            if (next < points.Length - 1 && Vector2.Distance(at, points[next]) < 7f)
            {
                next++;
            }
            var forward = Vector2.Normalize(new Vector2(t.Forward.X, t.Forward.Z));
            var want = points[next] - at;
            var side = Vector2.Dot(want, new Vector2(forward.Y, -forward.X));
            var angle = MathF.Atan2(side, Vector2.Dot(want, forward));
            feed.HoldAxis("Horizontal", Math.Clamp(angle / 0.35f, -1f, 1f));
            var speed = Vector3.Dot(w.Truck.GetComponent<Rigidbody>()!.Velocity, t.Forward);
            feed.HoldAxis("Vertical", wait?.Invoke() == true ? (speed > 0.3f ? -1f : 0f) : speed < 7f ? 1f : 0f);
            w.Frames(1);
        }
    }
}
