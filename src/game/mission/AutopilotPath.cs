using Mudhaul.Game.Content.Missions;

namespace Mudhaul.Game.Mission;

/// <summary>
/// The line the game's own driver keeps to: the track's middle line sampled every metre, each sample pushed sideways
/// where a standing obstacle (a rock pile, a wreck, a barrier, a cone) would come within reach of the truck's sides,
/// the push eased in and out ahead of and behind it so the truck leans out early rather than swerving. Ground (x, z).
/// </summary>
public sealed class AutopilotPath
{
    /// <summary>Distance between samples, m.</summary>
    public const float Step = 1f;

    // How sharply the line may lean out: metres sideways per metre along.
    private const float Lean = 0.22f;

    private readonly Vector2[] points;

    private AutopilotPath(Vector2[] points) => this.points = points;

    /// <summary>How far the path runs, m.</summary>
    public float Length => (points.Length - 1) * Step;

    /// <summary>
    /// The path along <paramref name="route"/> keeping <paramref name="clearance"/> m between the truck's middle and
    /// each obstacle's nearest edge (<paramref name="obstacles"/>: each one's footprint corners, four at a time).
    /// </summary>
    public static AutopilotPath Plan(Vector2[] route, IReadOnlyList<Vector2> obstacles, float clearance)
    {
        var length = MissionRoute.Length(route);
        var n = Math.Max(2, (int)(length / Step) + 1);
        var middle = new Vector2[n];
        var across = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var (at, ahead) = MissionRoute.At(route, i * Step);
            middle[i] = at;
            across[i] = new Vector2(-ahead.Y, ahead.X);
        }
        var left = new float[n];
        var right = new float[n];
        for (var k = 0; k + 3 < obstacles.Count; k += 4)
        {
            Keep(route, middle, across, obstacles, k, clearance, left, right);
        }
        Ease(left);
        Ease(right);
        var points = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            points[i] = middle[i] + (across[i] * (left[i] - right[i]));
        }
        return new AutopilotPath(points);
    }

    /// <summary>The point <paramref name="s"/> m along the path (held at its ends).</summary>
    public Vector2 At(float s)
    {
        var f = Math.Clamp(s / Step, 0f, points.Length - 1f);
        var i = Math.Min((int)f, points.Length - 2);
        return Vector2.Lerp(points[i], points[i + 1], f - i);
    }

    /// <summary>How far along the path <paramref name="at"/> is, searched from <paramref name="hint"/> m a little back and on.</summary>
    public float Project(Vector2 at, float hint)
    {
        var from = Math.Max(0, (int)(hint / Step) - 6);
        var to = Math.Min(points.Length - 1, (int)(hint / Step) + 30);
        var (best, bestS) = (float.MaxValue, hint);
        for (var i = from; i < to; i++)
        {
            var ab = points[i + 1] - points[i];
            var t = Math.Clamp(Vector2.Dot(at - points[i], ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            var d = Vector2.DistanceSquared(at, points[i] + (ab * t));
            if (d < best)
            {
                (best, bestS) = (d, (i + t) * Step);
            }
        }
        return bestS;
    }

    /// <summary>How much the path turns between <paramref name="s"/> and <paramref name="s"/> + <paramref name="span"/> m, rad.</summary>
    public float Turn(float s, float span)
    {
        var a = At(s + 2f) - At(s);
        var b = At(s + span) - At(s + span - 2f);
        if (a.LengthSquared() < 1e-4f || b.LengthSquared() < 1e-4f)
        {
            return 0f;
        }
        return MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b)), -1f, 1f));
    }

    /// <summary>Marks how far the samples beside one obstacle must lean away from it (left or right of the middle).</summary>
    private static void Keep(Vector2[] route, Vector2[] middle, Vector2[] across, IReadOnlyList<Vector2> corners, int k, float clearance, float[] left, float[] right)
    {
        var centre = (corners[k] + corners[k + 1] + corners[k + 2] + corners[k + 3]) / 4f;
        var along = MissionRoute.Along(route, centre);
        var i0 = Math.Clamp((int)(along / Step), 0, middle.Length - 1);
        var (lo, hi, sLo, sHi) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        var ahead = new Vector2(across[i0].Y, -across[i0].X);
        for (var c = 0; c < 4; c++)
        {
            var d = corners[k + c] - middle[i0];
            var l = Vector2.Dot(d, across[i0]);
            var s = Vector2.Dot(d, ahead);
            (lo, hi, sLo, sHi) = (MathF.Min(lo, l), MathF.Max(hi, l), MathF.Min(sLo, s), MathF.Max(sHi, s));
        }
        if (lo > clearance || hi < -clearance)
        {
            return;
        }
        // Pass on the side that needs the smaller lean (on the left of an obstacle lying right of the middle).
        var toLeft = hi + clearance;
        var toRight = clearance - lo;
        // The truck's own length: keep the lean from its nose reaching the obstacle to its tail leaving it.
        var first = Math.Max(0, i0 + (int)MathF.Floor((sLo - 4f) / Step));
        var last = Math.Min(middle.Length - 1, i0 + (int)MathF.Ceiling((sHi + 4f) / Step));
        for (var i = first; i <= last; i++)
        {
            if (toLeft <= toRight)
            {
                left[i] = MathF.Max(left[i], toLeft);
            }
            else
            {
                right[i] = MathF.Max(right[i], toRight);
            }
        }
    }

    /// <summary>Spreads each lean to its neighbours, falling off by <see cref="Lean"/> a metre, both ways.</summary>
    private static void Ease(float[] lean)
    {
        for (var i = 1; i < lean.Length; i++)
        {
            lean[i] = MathF.Max(lean[i], lean[i - 1] - (Lean * Step));
        }
        for (var i = lean.Length - 2; i >= 0; i--)
        {
            lean[i] = MathF.Max(lean[i], lean[i + 1] - (Lean * Step));
        }
    }
}
