namespace Mudhaul.Game.Excavator;

/// <summary>
/// One arm joint's row of the control table: which stick values drive and gate it, how fast it turns, and the band
/// and snap windows that hold it between its stops. Angles are the joint's local X in degrees, [0, 360).
/// </summary>
internal sealed class JointLimits
{
    /// <summary>The hinge, in the joint's own frame.</summary>
    public required Vector3 Axis { get; init; }

    /// <summary>Store key whose sign picks the direction.</summary>
    public required string Driving { get; init; }

    /// <summary>Store key that must rest inside the dead band for this joint to move (the other axis of its stick).</summary>
    public required string Cross { get; init; }

    /// <summary>The first direction runs when the driving value is above 0 (else when it is below 0).</summary>
    public required bool FirstWhenPositive { get; init; }

    /// <summary>Dead band of the cross value. Compared in double precision: the bucket's 0.6 is a double, and
    /// the other bounds (±0.5) are exact in both precisions, so one comparison serves every row.</summary>
    public required double CrossLow { get; init; }

    public required double CrossHigh { get; init; }

    /// <summary>Whether the dead band includes its ends.</summary>
    public required bool CrossInclusive { get; init; }

    /// <summary>Turn rate of the first direction, degrees per second (the second turns the other way).</summary>
    public required float Speed { get; init; }

    /// <summary>False for the cab: it turns without band, windows or snaps.</summary>
    public bool Limited { get; init; } = true;

    /// <summary>The joint moves while its angle is below <see cref="BandBelow"/> or above <see cref="BandAbove"/>.</summary>
    public float BandBelow { get; init; }

    public float BandAbove { get; init; }

    /// <summary>First-direction stop: inside this window (ends included) the angle is set to <see cref="FirstSnap"/>.</summary>
    public float FirstWindowLow { get; init; }

    public float FirstWindowHigh { get; init; }

    public float FirstSnap { get; init; }

    /// <summary>Second-direction stop, likewise.</summary>
    public float SecondWindowLow { get; init; }

    public float SecondWindowHigh { get; init; }

    public float SecondSnap { get; init; }

    public static readonly JointLimits Cab = new()
    {
        Axis = Vector3.UnitY, Driving = "x", Cross = "y", FirstWhenPositive = false,
        CrossLow = -0.5, CrossHigh = 0.5, CrossInclusive = true, Speed = -15f, Limited = false,
    };

    public static readonly JointLimits Boom = new()
    {
        Axis = Vector3.UnitX, Driving = "y1", Cross = "x1", FirstWhenPositive = true,
        CrossLow = -0.5, CrossHigh = 0.5, CrossInclusive = false, Speed = -15f,
        BandBelow = 30f, BandAbove = 340f,
        FirstWindowLow = 337f, FirstWindowHigh = 343f, FirstSnap = 341f,
        SecondWindowLow = 30f, SecondWindowHigh = 33f, SecondSnap = 29f,
    };

    public static readonly JointLimits Dipper = new()
    {
        Axis = Vector3.UnitX, Driving = "y", Cross = "x", FirstWhenPositive = true,
        CrossLow = -0.5, CrossHigh = 0.5, CrossInclusive = false, Speed = -15f,
        BandBelow = 30f, BandAbove = 290f,
        FirstWindowLow = 287f, FirstWindowHigh = 293f, FirstSnap = 291f,
        SecondWindowLow = 30f, SecondWindowHigh = 33f, SecondSnap = 29f,
    };

    public static readonly JointLimits Bucket = new()
    {
        Axis = Vector3.UnitX, Driving = "x1", Cross = "y1", FirstWhenPositive = false,
        CrossLow = -0.5, CrossHigh = 0.6, CrossInclusive = true, Speed = -25f,
        BandBelow = 70f, BandAbove = 300f,
        FirstWindowLow = 297f, FirstWindowHigh = 303f, FirstSnap = 301f,
        SecondWindowLow = 70f, SecondWindowHigh = 73f, SecondSnap = 69f,
    };

    public bool InBand(float angle) => !Limited || angle < BandBelow || angle > BandAbove;

    public bool InFirstWindow(float angle) => Limited && angle >= FirstWindowLow && angle <= FirstWindowHigh;

    public bool InSecondWindow(float angle) => Limited && angle >= SecondWindowLow && angle <= SecondWindowHigh;

    public bool CrossRests(float value)
    {
        var v = (double)value;
        return CrossInclusive ? v >= CrossLow && v <= CrossHigh : v > CrossLow && v < CrossHigh;
    }

    /// <summary>Of the two snap values, the one nearer <paramref name="angle"/> round the circle.</summary>
    public float NearerSnap(float angle) =>
        Distance(angle, FirstSnap) <= Distance(angle, SecondSnap) ? FirstSnap : SecondSnap;

    private static float Distance(float a, float b)
    {
        var d = MathF.Abs(a - b) % 360f;
        return d > 180f ? 360f - d : d;
    }
}
