using Mudhaul.Game.MissionMenu;

namespace Mudhaul.Game.Content.Missions;

public static partial class MissionLevels
{
    /// <summary>How the career levels' truck starts: at the origin, facing +Z, the route running back 20 m behind it.</summary>
    private const float Behind = 20f;

    /// <summary>How far past the end marker the track runs on, m.</summary>
    private const float RunOut = 15f;

    /// <summary>
    /// A career level on the tutorial's yard: the truck at the origin facing +Z, a straight of <paramref name="approach"/>
    /// m to the start marker, the excavator and its heap beside it as in level 1 (so the truck's stop is in the arm's
    /// reach), then the track through <paramref name="turns"/> to the end marker on the last of them. Obstacles are
    /// spread along the track: two beside the straight, <paramref name="hardles"/> rock piles alternating sides
    /// <paramref name="offset"/> m off the middle line and <paramref name="hazards"/> wrecks a little further out,
    /// each kept clear of the line, the traffic loop and the markers. Cows, windmills, cones and barriers stand at
    /// the given distances along the track past the start marker.
    /// </summary>
    private static MissionLevel Career(
        int number, float approach, Vector2[] turns, int hardles, int hazards, float offset, string objective2,
        MissionWeather weather, MissionLoad load = MissionLoad.Mud, int vehicle = 0, Vector2[]? loop = null, int cars = 0,
        float[]? cows = null, float[]? windmills = null, float[]? cones = null, float[]? barriers = null, int trees = 80)
    {
        var start = new Vector2(0f, approach);
        var end = turns[^1];
        var last = Vector2.Normalize(end - (turns.Length > 1 ? turns[^2] : start));
        Vector2[] route = [new(0f, -Behind), start, .. turns, end + (last * RunOut)];
        var s0 = Behind + approach;
        var s1 = MissionRoute.Along(route, end);
        var excavator = new Vector2(-5f, approach - 4.5f);
        var heap = new Vector2(-5f, approach + 2.3f);
        loop ??= [];
        Vector2[] keepClear = [start, end, excavator, heap];

        var rocks = new List<Vector2> { new(-5f, approach * 0.4f), new(5f, approach * 0.68f) };
        var span = s1 - s0 - 30f;
        for (var i = 0; i < hardles; i++)
        {
            rocks.Add(Beside(s0 + 18f + (i * span / hardles), i % 2 == 0 ? offset : -offset));
        }
        var wrecks = new List<Vector2>();
        for (var j = 0; j < hazards; j++)
        {
            wrecks.Add(Beside(s0 + 24f + ((j + 0.5f) * span / hazards), j % 2 == 0 ? -(offset + 1.5f) : offset + 1.5f));
        }

        var props = new MissionProps(
            loop,
            cars,
            [.. (cows ?? []).Select(s => new[] { Side(s0 + s, -11f).At, Side(s0 + s, 11f).At })],
            [.. (windmills ?? []).Select((s, k) => Facing(Side(s0 + s, k % 2 == 0 ? 24f : -24f)))],
            [.. (cones ?? []).Select((s, k) => Side(s0 + s, k % 2 == 0 ? 3.6f : -3.6f).At)],
            [.. (barriers ?? []).Select((s, k) => Facing(Side(s0 + s, k % 2 == 0 ? -6.5f : 6.5f)))],
            [],
            []);

        return new MissionLevel(
            Number: number,
            Index: MissionScenes.FirstLevelIndex + number,
            Route: route,
            TruckStart: Vector2.Zero,
            TruckHeading: 0f,
            StartPoint: start,
            ExcavatorStart: excavator,
            ExcavatorHeading: 0f,
            MudHeap: heap,
            EndPoint: end,
            Hardles: [.. rocks],
            Hazards: [.. wrecks],
            Trees: trees,
            Rocks: 40,
            Tutorial: false,
            SceneTime: 500f,
            SceneLives: 2,
            SceneEarning: 200,
            Objective: load == MissionLoad.Bricks ? "Drive to the brick stack" : "Drive to the loading point",
            Objective2: objective2,
            Load: load,
            Weather: weather,
            Vehicle: vehicle,
            Props: props);

        // A point beside the track, nudged along it until it is clear of the line, the loop and the yard.
        Vector2 Beside(float s, float side)
        {
            for (var tries = 0; tries < 12; tries++, s += 3f)
            {
                var p = Side(s, side).At;
                if (MissionRoute.Distance(route, p) >= MathF.Abs(side) - 0.3f
                    && (loop.Length == 0 || MissionRoute.Distance(loop, p, closed: true) > 6f)
                    && keepClear.All(k => Vector2.Distance(k, p) > 9f))
                {
                    return p;
                }
            }
            return Side(s, side * 2f).At;
        }

        (Vector2 At, Vector2 Ahead) Side(float s, float side)
        {
            var (at, ahead) = MissionRoute.At(route, s);
            return (at + (new Vector2(ahead.Y, -ahead.X) * side), ahead);
        }

        static Vector3 Facing((Vector2 At, Vector2 Ahead) p) =>
            new(p.At.X, p.At.Y, MathF.Atan2(p.Ahead.X, p.Ahead.Y) * (180f / MathF.PI));
    }
}
