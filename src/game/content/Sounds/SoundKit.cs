using Mudhaul.Engine.Audio;

namespace Mudhaul.Game.Content.Sounds;

/// <summary>Instruments the clip recipes share: struck bells, brass, plucks and a small drum kit.</summary>
internal static class SoundKit
{
    private const int Rate = SoundLibrary.Rate;

    /// <summary>A struck bell: a few inharmonic partials, the high ones dying first.</summary>
    public static void Bell(SampleBuffer into, double at, double hz, float decay, float gain, bool wrap = false)
    {
        ReadOnlySpan<(double Ratio, float Level, float Life)> partials = [(1.0, 1f, 1f), (2.0, 0.45f, 0.6f), (2.76, 0.25f, 0.4f), (5.4, 0.1f, 0.2f)];
        foreach (var (ratio, level, life) in partials)
        {
            into.AddVoice(at, 0f, hz * ratio, Waves.Sine, new Envelope(0.002f, decay * life, 0f, decay * life * 3f), gain * level, wrap);
        }
    }

    /// <summary>A brass-like note: a bright saw that swells in and a little vibrato once it sustains.</summary>
    public static void Brass(SampleBuffer into, double at, float held, double hz, float gain, float vibrato = 0.006f, bool wrap = false)
    {
        into.AddVoice(
            at, held,
            t => hz * (1.0 + vibrato * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1.0, t / 0.25)),
            p => Waves.SoftSaw(p, 9),
            new Envelope(0.03f, 0.25f, 0.75f, 0.12f),
            gain, wrap);
    }

    /// <summary>A plucked note with a hollow, square-ish tone.</summary>
    public static void Pluck(SampleBuffer into, double at, double hz, float decay, float gain, bool wrap = false)
    {
        into.AddVoice(at, 0f, hz, p => 0.6f * Waves.Square(p, 0.3) + 0.4f * Waves.Triangle(p), Envelope.Pluck(decay), gain, wrap);
    }

    /// <summary>A bass drum: a sine that falls from 120 Hz to 45 Hz as it fades.</summary>
    public static void Kick(SampleBuffer into, double at, float gain, bool wrap = false)
    {
        into.AddVoice(at, 0f, t => 45 + 75 * Math.Exp(-t / 0.03), Waves.Sine, new Envelope(0.001f, 0.12f, 0f, 0.15f), gain, wrap);
    }

    /// <summary>A snare: a short tone under a burst of noise.</summary>
    public static void Snare(SampleBuffer into, double at, float gain, uint seed, bool wrap = false)
    {
        into.AddVoice(at, 0f, 185, Waves.Sine, new Envelope(0.001f, 0.05f, 0f, 0.05f), gain * 0.5f, wrap);
        var noise = SampleBuffer.OfSeconds(0.25, Rate).AddNoise(0, 0f, new Envelope(0.001f, 0.07f, 0f, 0.1f), seed).HighPass(1200f);
        into.Mix(noise, at, gain * 0.8f, wrap);
    }

    /// <summary>A closed hi-hat tick.</summary>
    public static void Hat(SampleBuffer into, double at, float gain, uint seed, bool wrap = false)
    {
        var noise = SampleBuffer.OfSeconds(0.06, Rate).AddNoise(0, 0f, new Envelope(0.0005f, 0.012f, 0f, 0.02f), seed).HighPass(7000f);
        into.Mix(noise, at, gain, wrap);
    }
}
