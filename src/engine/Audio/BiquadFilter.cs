namespace Mudhaul.Engine.Audio;

/// <summary>A second-order filter (direct form I) with the usual low-pass, high-pass and band-pass shapes.</summary>
public struct BiquadFilter
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    /// <summary>Low-pass at <paramref name="hz"/> with resonance <paramref name="q"/> (0.707 is flat).</summary>
    public static BiquadFilter LowPass(float hz, float q, int sampleRate)
    {
        var (w, alpha) = Prepare(hz, q, sampleRate);
        var cos = MathF.Cos(w);
        return Make((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public static BiquadFilter HighPass(float hz, float q, int sampleRate)
    {
        var (w, alpha) = Prepare(hz, q, sampleRate);
        var cos = MathF.Cos(w);
        return Make((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    /// <summary>Band-pass around <paramref name="hz"/> with a peak gain of 1; a larger <paramref name="q"/> is narrower.</summary>
    public static BiquadFilter BandPass(float hz, float q, int sampleRate)
    {
        var (w, alpha) = Prepare(hz, q, sampleRate);
        var cos = MathF.Cos(w);
        return Make(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public float Process(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private static (float W, float Alpha) Prepare(float hz, float q, int sampleRate)
    {
        var f = Math.Clamp(hz, 10f, sampleRate * 0.45f);
        var w = 2f * MathF.PI * f / sampleRate;
        return (w, MathF.Sin(w) / (2f * MathF.Max(q, 0.05f)));
    }

    private static BiquadFilter Make(float nb0, float nb1, float nb2, float na0, float na1, float na2) => new()
    {
        b0 = nb0 / na0,
        b1 = nb1 / na0,
        b2 = nb2 / na0,
        a1 = na1 / na0,
        a2 = na2 / na0,
    };
}
