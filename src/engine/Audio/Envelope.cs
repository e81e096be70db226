namespace Mudhaul.Engine.Audio;

/// <summary>An attack, decay, sustain, release envelope; times in seconds, levels 0 to 1.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked or struck shape: a quick rise, then an exponential fall with time constant <paramref name="decay"/> (seconds).</summary>
    public static Envelope Pluck(float decay) => new(0.004f, decay, 0f, 0.01f);

    /// <summary>
    /// The level at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds; the release
    /// starts at <paramref name="held"/> from wherever the level is, so there is no jump. A note held for 0 s is
    /// struck: it rings through its attack and decay (five time constants) before it releases.
    /// </summary>
    public float At(float t, float held)
    {
        held = Held(held);
        if (t < 0f)
        {
            return 0f;
        }
        if (t < held)
        {
            return Holding(t);
        }
        var start = Holding(held);
        var r = t - held;
        return Release <= 0f || r >= Release ? 0f : start * (1f - r / Release);
    }

    /// <summary>How long a note held for <paramref name="held"/> seconds sounds, release included.</summary>
    public float Length(float held) => Held(held) + Release;

    private float Held(float held) => held > 0f ? held : Attack + 5f * Decay;

    private float Holding(float t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }
        var d = t - Attack;
        // The decay falls exponentially toward the sustain: a struck sound keeps ringing softly, never stops dead.
        return Decay <= 0f ? Sustain : Sustain + (1f - Sustain) * MathF.Exp(-d / Decay);
    }
}
