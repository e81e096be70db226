namespace Mudhaul.Game.Content.Missions;

/// <summary>Measures along a polyline on the ground (x, z): distances to it, its length, points along it.</summary>
public static class MissionRoute
{
    /// <summary>Distance from <paramref name="at"/> to the polyline <paramref name="line"/>, m.</summary>
    public static float Distance(Vector2[] line, Vector2 at, bool closed = false)
    {
        var best = float.MaxValue;
        var n = closed ? line.Length : line.Length - 1;
        for (var i = 0; i < n; i++)
        {
            var a = line[i];
            var ab = line[(i + 1) % line.Length] - a;
            var t = Math.Clamp(Vector2.Dot(at - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(at, a + (ab * t)));
        }
        return best;
    }

    /// <summary>The polyline's length, m.</summary>
    public static float Length(Vector2[] line)
    {
        var total = 0f;
        for (var i = 0; i + 1 < line.Length; i++)
        {
            total += Vector2.Distance(line[i], line[i + 1]);
        }
        return total;
    }

    /// <summary>How far along the polyline its nearest point to <paramref name="at"/> lies, m.</summary>
    public static float Along(Vector2[] line, Vector2 at)
    {
        var (best, bestS, s) = (float.MaxValue, 0f, 0f);
        for (var i = 0; i + 1 < line.Length; i++)
        {
            var a = line[i];
            var ab = line[i + 1] - a;
            var t = Math.Clamp(Vector2.Dot(at - a, ab) / ab.LengthSquared(), 0f, 1f);
            var d = Vector2.Distance(at, a + (ab * t));
            if (d < best)
            {
                (best, bestS) = (d, s + (t * ab.Length()));
            }
            s += ab.Length();
        }
        return bestS;
    }

    /// <summary>The point <paramref name="s"/> m along the polyline and the way it runs there (a unit vector).</summary>
    public static (Vector2 At, Vector2 Ahead) At(Vector2[] line, float s)
    {
        for (var i = 0; i + 1 < line.Length; i++)
        {
            var ab = line[i + 1] - line[i];
            var leg = ab.Length();
            if (s <= leg || i + 2 == line.Length)
            {
                var ahead = ab / leg;
                return (line[i] + (ahead * Math.Clamp(s, 0f, leg)), ahead);
            }
            s -= leg;
        }
        return (line[0], Vector2.UnitY);
    }

    /// <summary>The index of the first polyline point that lies beyond <paramref name="s"/> m along it.</summary>
    public static int NextPoint(Vector2[] line, float s)
    {
        var run = 0f;
        for (var i = 0; i + 1 < line.Length; i++)
        {
            run += Vector2.Distance(line[i], line[i + 1]);
            if (run > s)
            {
                return i + 1;
            }
        }
        return line.Length - 1;
    }
}
