using System.Numerics;
using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.MissionMenu;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Game.Tests.Mission;

/// <summary>
/// The mission level table, row by row, as geometry: each level's truck reaches its start marker straight ahead, the
/// excavator waits as in the tutorial (its heap and the truck's stop within the arm's reach), the end marker lies on
/// the track past the start, the static obstacles stand off the track's middle line and the yard, the traffic loop
/// is flat. Then the curve across the table: longer tracks, more obstacles, traffic, one life, night and rain.
/// </summary>
public class LevelTableTests
{
    /// <summary>
    /// Least distance from a static obstacle's middle to the track's middle line, m: the truck's half width (1.15 m)
    /// and a rock pile's (0.85 m) with 0.4 m to spare, so a truck on the middle line passes every one (the tutorial's
    /// tightest rock is 2.4 m off it; the other levels keep theirs beside the track).
    /// </summary>
    private const float ClearOfLine = 2.4f;

    public static TheoryData<int> Numbers()
    {
        var data = new TheoryData<int>();
        foreach (var level in MissionLevels.All)
        {
            data.Add(level.Number);
        }
        return data;
    }

    private static MissionLevel Row(int n) => MissionLevels.All.Single(l => l.Number == n);

    private static IEnumerable<Vector2> Static(MissionLevel l) =>
        l.Hardles.Concat(l.Hazards).Concat(l.Extras.Barriers.Select(b => new Vector2(b.X, b.Y))).Concat(l.Extras.Windmills.Select(w => new Vector2(w.X, w.Y)));

    [Fact]
    public void The_table_holds_levels_nought_to_twenty_each_at_its_own_scene_index()
    {
        Assert.Equal(Enumerable.Range(0, 21), MissionLevels.All.Select(l => l.Number));
        var list = GameScenes.Create();
        foreach (var l in MissionLevels.All)
        {
            Assert.Equal(MissionScenes.FirstLevelIndex + l.Number, l.Index);
            // The game-over screen's next and restart go by index: level n must be the scene at that index.
            Assert.Equal("Level" + l.Number, list.Find(l.Index)!.Name);
        }
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_start_marker_is_straight_ahead_of_the_truck_with_nothing_in_between(int n)
    {
        var l = Row(n);
        var ahead = new Vector2(MathF.Sin(l.TruckHeading * MathF.PI / 180f), MathF.Cos(l.TruckHeading * MathF.PI / 180f));
        var to = l.StartPoint - l.TruckStart;
        Assert.True(Vector2.Dot(Vector2.Normalize(to), ahead) > 0.999f, "the start marker is not dead ahead");
        Vector2[] straight = [l.TruckStart, l.StartPoint];
        for (var s = 0f; s <= 1f; s += 0.05f)
        {
            Assert.True(MissionLevelScene.RouteDistance(l, Vector2.Lerp(l.TruckStart, l.StartPoint, s).X, Vector2.Lerp(l.TruckStart, l.StartPoint, s).Y) < 0.5f, "the way to the start leaves the track");
        }
        foreach (var o in Static(l).Concat(l.Extras.Cones))
        {
            Assert.True(MissionRoute.Distance(straight, o) > 3f, $"an obstacle at {o} stands in the way to the start marker");
        }
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_excavator_waits_beside_its_heap_with_the_truck_stop_in_reach_as_in_the_tutorial(int n)
    {
        var l = Row(n);
        var tutorial = MissionLevels.Level1;
        Assert.Equal(tutorial.ExcavatorStart - tutorial.StartPoint, l.ExcavatorStart - l.StartPoint);
        Assert.Equal(tutorial.MudHeap - tutorial.StartPoint, l.MudHeap - l.StartPoint);
        Assert.Equal(tutorial.ExcavatorHeading - tutorial.TruckHeading, l.ExcavatorHeading - l.TruckHeading);
        // The track passes the yard, not through it.
        Assert.True(MissionLevelScene.RouteDistance(l, l.MudHeap.X, l.MudHeap.Y) >= 4.9f);
        Assert.True(MissionLevelScene.RouteDistance(l, l.ExcavatorStart.X, l.ExcavatorStart.Y) >= 4.9f);
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_end_marker_lies_on_the_flat_track_past_the_start(int n)
    {
        var l = Row(n);
        Assert.True(MissionLevelScene.RouteDistance(l, l.EndPoint.X, l.EndPoint.Y) < 0.5f);
        Assert.True(MissionRoute.Along(l.Route, l.EndPoint) > MissionRoute.Along(l.Route, l.StartPoint) + 30f);
        Assert.True(MissionRoute.Along(l.Route, l.EndPoint) < MissionRoute.Length(l.Route) - 10f, "the track must run on past the flag");
        foreach (var p in new[] { l.EndPoint, l.StartPoint, l.TruckStart })
        {
            Assert.Equal(0f, MissionLevelScene.GroundHeight(l, p.X, p.Y), 3);
        }
        // The whole track lies on the ground, well inside its edge.
        var half = MissionLevelScene.GroundExtent(l) / 2f;
        var min = l.Route.Aggregate(Vector2.Min);
        var max = l.Route.Aggregate(Vector2.Max);
        Assert.True(max.X - min.X + 60f < 2f * half && max.Y - min.Y + 60f < 2f * half);
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Obstacles_stand_off_the_line_and_clear_of_the_yard_and_markers(int n)
    {
        var l = Row(n);
        foreach (var o in Static(l))
        {
            Assert.True(MissionLevelScene.RouteDistance(l, o.X, o.Y) >= ClearOfLine, $"{o} is on the track's middle line");
            foreach (var keep in new[] { l.StartPoint, l.EndPoint, l.ExcavatorStart, l.MudHeap })
            {
                Assert.True(Vector2.Distance(o, keep) > 8f, $"{o} crowds the marker or yard at {keep}");
            }
        }
        foreach (var c in l.Extras.Cones)
        {
            // Cones stand at the track's edge, to be dragged aside: the truck passes them on the middle line.
            Assert.InRange(MissionLevelScene.RouteDistance(l, c.X, c.Y), 3f, MissionLevelScene.TrackHalfWidth);
        }
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_traffic_loop_is_flat_with_long_sides_and_at_most_three_cars(int n)
    {
        var loop = Row(n).Extras.TrafficLoop;
        if (loop.Length == 0)
        {
            Assert.Equal(0, Row(n).Extras.Cars);
            return;
        }
        Assert.InRange(Row(n).Extras.Cars, 1, 3);
        for (var i = 0; i < loop.Length; i++)
        {
            var a = loop[i];
            var b = loop[(i + 1) % loop.Length];
            Assert.True(Vector2.Distance(a, b) >= 30f, "a side under 30 m");
            for (var s = 0f; s <= 1f; s += 0.02f)
            {
                var p = Vector2.Lerp(a, b, s);
                Assert.Equal(0f, MissionLevelScene.GroundHeight(Row(n), p.X, p.Y), 3);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_track_crosses_the_traffic_loop_away_from_its_corners(int n)
    {
        var l = Row(n);
        var loop = l.Extras.TrafficLoop;
        for (var i = 0; i + 1 < l.Route.Length; i++)
        {
            for (var j = 0; j < loop.Length; j++)
            {
                if (Crossing(l.Route[i], l.Route[i + 1], loop[j], loop[(j + 1) % loop.Length]) is { } at)
                {
                    // A car turning a corner comes at the truck from where its driver does not look.
                    Assert.True(loop.Min(c => Vector2.Distance(c, at)) > 12f, $"the track crosses the loop at {at}, by a corner");
                }
            }
        }
    }

    private static Vector2? Crossing(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var r = b - a;
        var s = d - c;
        var den = (r.X * s.Y) - (r.Y * s.X);
        if (MathF.Abs(den) < 1e-6f)
        {
            return null;
        }
        var t = (((c.X - a.X) * s.Y) - ((c.Y - a.Y) * s.X)) / den;
        var u = (((c.X - a.X) * r.Y) - ((c.Y - a.Y) * r.X)) / den;
        return t is >= 0f and <= 1f && u is >= 0f and <= 1f ? a + (r * t) : null;
    }

    [Fact]
    public void The_career_gets_harder_level_by_level()
    {
        var career = MissionLevels.All.Where(l => l.Number >= 1).ToArray();
        float Onward(MissionLevel l) => MissionRoute.Along(l.Route, l.EndPoint) - MissionRoute.Along(l.Route, l.StartPoint);
        for (var i = 1; i < career.Length; i++)
        {
            // Never a shorter track nor fewer obstacles than the level before.
            Assert.True(Onward(career[i]) >= Onward(career[i - 1]) - 1f, $"level {career[i].Number} is shorter than the one before");
            Assert.True(career[i].Hardles.Length + career[i].Hazards.Length >= career[i - 1].Hardles.Length + career[i - 1].Hazards.Length);
        }
        Assert.True(Onward(MissionLevels.Level20) > 2.5f * Onward(MissionLevels.Level2));
        Assert.All(career.Where(l => l.Number < 6), l => Assert.Empty(l.Extras.TrafficLoop));
        Assert.All(career.Where(l => l.Number >= 6), l => Assert.True(l.Extras.Cars > 0));
        Assert.Contains(career, l => l.Sky.Kind == MissionWeatherKind.Rain);
        Assert.Contains(career, l => l.Sky.Time == MissionWeatherTime.Night);
        Assert.Contains(career, l => l.Load == MissionLoad.Bricks);
        Assert.Contains(career, l => l.Vehicle == 2);
        Assert.All(career.Where(l => l.Number <= 4), l => Assert.Equal(MissionWeatherTime.Day, l.Sky.Time));
    }
}
