namespace Mudhaul.Engine.Physics;

/// <summary>
/// How much grip a tyre has at a given slip, as a multiple of its load. Up to <see cref="PeakSlip"/> the tyre holds
/// with <see cref="PeakGrip"/> (it rolls, or stands, without sliding); from there grip falls smoothly to
/// <see cref="SlideGrip"/> at <see cref="SlideSlip"/> and stays there: a wheel spun hard or locked up slides on less
/// grip than one that rolls, and gets it back only when the slip comes down again.
/// </summary>
public readonly record struct WheelFrictionCurve
{
    /// <summary>Slip up to which the tyre gives its full grip (forward: slip ratio; sideways: slip per metre rolled).</summary>
    public float PeakSlip { get; init; }

    /// <summary>Grip at and below <see cref="PeakSlip"/>, a multiple of the wheel's load (1: friction equal to the load).</summary>
    public float PeakGrip { get; init; }

    /// <summary>Slip from which the tyre is fully sliding.</summary>
    public float SlideSlip { get; init; }

    /// <summary>Grip of a sliding tyre, a multiple of the load; below <see cref="PeakGrip"/>.</summary>
    public float SlideGrip { get; init; }

    /// <summary>A multiplier on the whole curve, for surfaces (0.5 on mud, 1 on dirt).</summary>
    public float Stiffness { get; init; }

    /// <summary>Grip along the direction of rolling: holds to a slip ratio of 0.15, slides from 0.6.</summary>
    public static WheelFrictionCurve DefaultForward => new()
    {
        PeakSlip = 0.15f,
        PeakGrip = 1f,
        SlideSlip = 0.6f,
        SlideGrip = 0.7f,
        Stiffness = 1f,
    };

    /// <summary>Grip across the wheel: holds to a slip of 0.2 (about 11°), slides from 0.8.</summary>
    public static WheelFrictionCurve DefaultSideways => new()
    {
        PeakSlip = 0.2f,
        PeakGrip = 1f,
        SlideSlip = 0.8f,
        SlideGrip = 0.75f,
        Stiffness = 1f,
    };

    /// <summary>The grip at <paramref name="slip"/> (either sign), a multiple of the load, stiffness included.</summary>
    public float Evaluate(float slip)
    {
        var s = MathF.Abs(slip);
        float grip;
        if (!(s > PeakSlip))
        {
            grip = PeakGrip;
        }
        else if (s >= SlideSlip)
        {
            grip = SlideGrip;
        }
        else
        {
            var t = (s - PeakSlip) / (SlideSlip - PeakSlip);
            // Smoothstep, so grip leaves its peak and meets the slide value without a kink.
            t = t * t * (3f - (2f * t));
            grip = PeakGrip + ((SlideGrip - PeakGrip) * t);
        }
        return MathF.Max(0f, grip * Stiffness);
    }
}
