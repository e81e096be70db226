namespace Mudhaul.Engine.Audio;

/// <summary>
/// Seeded white noise (xorshift), so a synthesised clip comes out the same on every run.
/// A value type: copy it to branch a sequence.
/// </summary>
public struct NoiseGenerator
{
    private uint state;

    public NoiseGenerator(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next sample, uniform in [-1, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>The next value, uniform in [0, 1).</summary>
    public float NextUnit() => (Next() + 1f) * 0.5f;

    /// <summary>Uniform in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public float Range(float min, float max) => min + (max - min) * NextUnit();
}
