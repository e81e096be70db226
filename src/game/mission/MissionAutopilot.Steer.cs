using Mudhaul.Game.Content.Missions;

namespace Mudhaul.Game.Mission;

public sealed partial class MissionAutopilot
{
    // Steering: the wheel full over at this angle off the next point, rad; the speed kept, m/s (about 25 km/h).
    private const float FullLock = 0.35f;
    private const float Cruise = 7f;
    // A point counts as reached this near, m; what moves within Lookout of the spot Ahead metres in front stops the truck.
    private const float Reached = 7f;
    private const float Ahead = 10f;
    private const float Lookout = 20f;

    private GameObject[] crossing = [];
    private Vector3[] seen = [];
    private int next;

    /// <summary>The track's own points from where the truck stands to the start marker, which closes them.</summary>
    public static Vector2[] TrackToStart(MissionLevel level) =>
        Between(level, MissionRoute.Along(level.Route, level.TruckStart) + 8f, MissionRoute.Along(level.Route, level.StartPoint) - 8f, level.StartPoint);

    /// <summary>The track's own points from just past the start marker to the end marker, which closes them.</summary>
    public static Vector2[] TrackAfterStart(MissionLevel level) =>
        Between(level, MissionRoute.Along(level.Route, level.StartPoint) + 8f, MissionRoute.Along(level.Route, level.EndPoint), level.EndPoint);

    private static Vector2[] Between(MissionLevel level, float from, float to, Vector2 last)
    {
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
        points.Add(last);
        return [.. points];
    }

    /// <summary>The cars and cows that move across the track.</summary>
    private void FindCrossing()
    {
        crossing = [.. Scene.FindAllWithTag("Hardle").Where(g => g.Name.StartsWith("Traffic Car", StringComparison.Ordinal) || g.Name.StartsWith("Cow", StringComparison.Ordinal))];
        seen = [.. crossing.Select(c => c.Transform.Position)];
    }

    /// <summary>Along <paramref name="points"/>, each taken in turn once the truck is near it.</summary>
    private void Follow(Vector2[] points, bool wait)
    {
        var t = director!.Vehicle1!.Transform;
        var at = new Vector2(t.Position.X, t.Position.Z);
        if (next < points.Length - 1 && Vector2.Distance(at, points[next]) < Reached)
        {
            next++;
        }
        SteerTo(points[next], wait);
    }

    /// <summary>The arrows as a player holds them: toward <paramref name="point"/> at a steady speed, or braking to a stop.</summary>
    private void SteerTo(Vector2 point, bool wait)
    {
        var truck = director!.Vehicle1!;
        var t = truck.Transform;
        var at = new Vector2(t.Position.X, t.Position.Z);
        var forward = Vector2.Normalize(new Vector2(t.Forward.X, t.Forward.Z));
        var want = point - at;
        var side = Vector2.Dot(want, new Vector2(forward.Y, -forward.X));
        var angle = MathF.Atan2(side, Vector2.Dot(want, forward));
        var feed = Engine.Input.Feed;
        feed.HoldAxis("Horizontal", Math.Clamp(angle / FullLock, -1f, 1f));
        var body = truck.GetComponent<Rigidbody>();
        var speed = body == null ? 0f : Vector3.Dot(body.Velocity, t.Forward);
        feed.HoldAxis("Vertical", wait ? (speed > 0.3f ? -1f : 0f) : speed < Cruise ? 1f : 0f);
    }

    /// <summary>True while a car or a cow is on the move just ahead (one stopped for the truck lets it pass).</summary>
    private bool SomethingCrossing()
    {
        var t = director!.Vehicle1!.Transform;
        var ahead = t.Position + (t.Forward * Ahead);
        var moving = false;
        for (var k = 0; k < crossing.Length; k++)
        {
            var p = crossing[k].Transform.Position;
            moving |= Vector3.Distance(p, ahead) < Lookout && Vector3.Distance(p, seen[k]) > 0.005f;
            seen[k] = p;
        }
        return moving;
    }

    private void ReleasePedals()
    {
        Engine.Input.Feed.ReleaseAxis("Vertical");
        Engine.Input.Feed.ReleaseAxis("Horizontal");
    }
}
