using Mudhaul.Game.Excavator;

namespace Mudhaul.Game.Mission;

public sealed partial class MissionAutopilot
{
    // The look-out runs each mover on by its own rules this far ahead, in steps of Tick s: a car a few seconds (its
    // stops for the truck and its bends blur the guess), a walker long enough to see it reach a stopped truck.
    private const float Tick = 0.1f;
    private const int CarTicks = 60;
    private const int WalkerTicks = 120;
    // Room kept between the truck and a mover's sides, m: more for the fast cars.
    private const float CarRoom = 1.4f;
    private const float WalkerRoom = 1.0f;
    // The truck as the plans drive it: pulling away (m/s² from rest, less with speed), braking, and its top.
    private const float Pull = 2.6f;
    private const float PullFade = 0.28f;
    private const float Braking = 2f;
    private const float Rush = 14f;

    private WaypointCar?[] cars = [];
    private AnimalMove?[] walkers = [];
    private (float HalfWidth, float HalfLength)[] sizes = [];
    private Vector2[] predicted = [];
    private Vector2[] heading = [];

    private enum Plan
    {
        Go,
        Stop,
        Rush,
    }

    /// <summary>The traffic cars and the walkers, each with its footprint.</summary>
    private void FindMovers()
    {
        var movers = Scene.FindAllWithTag("Hardle").Where(g => g.GetComponent<WaypointCar>() != null || g.GetComponent<AnimalMove>() != null).ToArray();
        cars = [.. movers.Select(g => g.GetComponent<WaypointCar>())];
        walkers = [.. movers.Select(g => g.GetComponent<AnimalMove>())];
        sizes = [.. movers.Select(g => g.GetComponent<BoxCollider>() is { } box ? (box.Size.X / 2f, box.Size.Z / 2f) : (1f, 1f))];
        predicted = new Vector2[movers.Length * WalkerTicks];
        heading = new Vector2[movers.Length * WalkerTicks];
    }

    /// <summary>
    /// The speed to hold, m/s (0: stop): on at the path's speed while that keeps clear of every mover's next
    /// seconds; else a stop, if the truck comes to rest clear of them; else the faster of pressing on or flooring it.
    /// </summary>
    private float Lookout(Vector2 at, float speed)
    {
        Predict();
        var off = at - path!.At(along);
        var go = Meets(Plan.Go, speed, off);
        if (go == float.MaxValue)
        {
            return SpeedAt(along);
        }
        var stop = Meets(Plan.Stop, speed, off);
        if (stop == float.MaxValue)
        {
            return 0f;
        }
        var rush = Meets(Plan.Rush, speed, off);
        return rush > go && rush >= stop ? Rush : stop > go ? 0f : SpeedAt(along);
    }

    /// <summary>When (s from now) the truck driven by <paramref name="plan"/> first comes too near a mover; <see cref="float.MaxValue"/> if never.</summary>
    private float Meets(Plan plan, float speed, Vector2 off)
    {
        var (s, v) = (along, MathF.Max(0f, speed));
        for (var k = 0; k < WalkerTicks; k++)
        {
            var pull = MathF.Max(0.4f, Pull - (PullFade * v));
            v = plan switch
            {
                Plan.Stop => MathF.Max(0f, v - (Braking * Tick)),
                Plan.Rush => MathF.Min(Rush, v + (pull * Tick)),
                _ => v < SpeedAt(s) ? MathF.Min(SpeedAt(s), v + (pull * Tick)) : MathF.Max(SpeedAt(s), v - (BendBraking * Tick)),
            };
            s += v * Tick;
            var drift = off * MathF.Max(0f, 1f - (k * Tick / 2f));
            var nose = path!.At(s + body.Nose) + drift;
            var tail = path.At(s + body.Tail) + drift;
            for (var m = 0; m < cars.Length; m++)
            {
                var car = cars[m] != null;
                if (k >= (car ? CarTicks : WalkerTicks))
                {
                    continue;
                }
                var (halfWidth, halfLength) = sizes[m];
                var p = predicted[(m * WalkerTicks) + k];
                var h = heading[(m * WalkerTicks) + k] * halfLength;
                if (Apart(tail, nose, p - h, p + h) < body.HalfWidth + halfWidth + (car ? CarRoom : WalkerRoom))
                {
                    return (k + 1) * Tick;
                }
            }
        }
        return float.MaxValue;
    }

    /// <summary>The least distance between segments ab and cd.</summary>
    private static float Apart(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        static float Cross(Vector2 u, Vector2 w) => (u.X * w.Y) - (u.Y * w.X);
        var (d1, d2) = (Cross(b - a, c - a), Cross(b - a, d - a));
        var (d3, d4) = (Cross(d - c, a - c), Cross(d - c, b - c));
        if (d1 * d2 < 0f && d3 * d4 < 0f)
        {
            return 0f;
        }
        return MathF.Min(MathF.Min(ToSegment(a, c, d), ToSegment(b, c, d)), MathF.Min(ToSegment(c, a, b), ToSegment(d, a, b)));
    }

    private static float ToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }
}
