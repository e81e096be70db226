using Mudhaul.Engine.Audio;

namespace Mudhaul.Game.Content.Sounds;

/// <summary>The sounds around a race: the crowd, the tyres, the siren and the crash.</summary>
internal static class RaceSounds
{
    private const int Rate = SoundLibrary.Rate;

    /// <summary>A cheering stand: a roar of many voices that swells and ebbs, with a few whoops over it. Loops.</summary>
    public static AudioClip Crowd()
    {
        const double length = 7.0;
        var roar = SampleBuffer.OfSeconds(length, Rate);
        // Many voices blur into noise with the formant bands of open vowels.
        foreach (var (hz, q, gain, seed) in new (float, float, float, uint)[] { (450f, 1.6f, 1f, 1), (1100f, 2f, 0.7f, 2), (2500f, 2.5f, 0.35f, 3) })
        {
            var band = SampleBuffer.OfSeconds(length, Rate).AddNoise(0, (float)length, new Envelope(0f, 0f, 1f, 0f), seed).BandPass(hz, q);
            roar.Mix(band, 0, gain);
        }
        roar.Shape(t => 0.7f + 0.2f * Waves.Sine(t * 0.31 + 0.2) + 0.1f * Waves.Sine(t * 1.7));
        var noise = new NoiseGenerator(99);
        var whoops = SampleBuffer.OfSeconds(length, Rate);
        for (var i = 0; i < 22; i++)
        {
            var at = noise.Range(0f, (float)length - 0.8f);
            var from = noise.Range(260f, 420f);
            var rise = noise.Range(1.3f, 1.8f);
            var held = noise.Range(0.25f, 0.55f);
            whoops.AddVoice(at, held, t => from * (1 + (rise - 1) * Math.Min(1, t / held)) * (1 + 0.02 * Math.Sin(2 * Math.PI * 6 * t)),
                p => Waves.SoftSaw(p, 12), new Envelope(0.06f, 0.1f, 0.7f, 0.2f), noise.Range(0.05f, 0.12f));
        }
        whoops.BandPass(900f, 0.8f);
        roar.Mix(whoops, 0, 1.2f);
        return roar.HighPass(120f).CrossfadeLoop(1.0).Normalize(0.8f).ToClip(SoundNames.Crowd);
    }

    /// <summary>A tyre squeal: a wavering, scraping whistle with rubber hiss under it. Loops.</summary>
    public static AudioClip TyreSkid()
    {
        const double length = 3.4;
        var b = SampleBuffer.OfSeconds(length, Rate);
        var wander = new NoiseGenerator(7);
        var drift = 0.0;
        var lastT = 0.0;
        double Squeal(double t)
        {
            // A random walk of pitch, as the rubber grips and slips.
            if (t - lastT > 0.01)
            {
                drift = Math.Clamp(drift + wander.Range(-0.025f, 0.025f), -0.08, 0.08);
                lastT = t;
            }
            return 980 * (1 + drift) * (1 + 0.012 * Math.Sin(2 * Math.PI * 23 * t));
        }
        b.AddVoice(0, (float)length, Squeal, p => 0.7f * Waves.Sine(p) + 0.2f * Waves.Sine(2 * p) + 0.1f * Waves.Sine(3 * p),
            new Envelope(0f, 0f, 1f, 0f), 0.6f);
        var hiss = SampleBuffer.OfSeconds(length, Rate).AddNoise(0, (float)length, new Envelope(0f, 0f, 1f, 0f), 17).BandPass(3200f, 1.2f);
        b.Mix(hiss, 0, 0.5f);
        b.Shape(t => 0.8f + 0.2f * Waves.Sine(t * 3.1));
        return b.CrossfadeLoop(0.4).Normalize(0.75f).ToClip(SoundNames.TyreSkid);
    }

    /// <summary>
    /// A wailing police siren through a horn speaker: the pitch sweeps up and down once every three seconds. The
    /// sweep's average pitch times the loop length is a whole number of cycles, so the loop closes exactly.
    /// </summary>
    public static AudioClip Siren()
    {
        const double length = 3.0;
        var b = SampleBuffer.OfSeconds(length, Rate);
        b.AddVoice(0, (float)length, t => 1000 - 380 * Math.Cos(2 * Math.PI * t / length), p => Waves.SoftSaw(p, 6),
            new Envelope(0f, 0f, 1f, 0f));
        return b.BandPass(1400f, 0.6f, circular: true).Normalize(0.7f).ToClip(SoundNames.Siren);
    }

    /// <summary>A crash: a heavy thud, bending metal ringing out, and bits of glass and debris falling after.</summary>
    public static AudioClip Crash()
    {
        const double length = 1.8;
        var b = SampleBuffer.OfSeconds(length, Rate);
        b.AddVoice(0, 0f, t => 38 + 50 * Math.Exp(-t / 0.05), Waves.Sine, new Envelope(0.002f, 0.15f, 0f, 0.3f), 1f);
        var burst = SampleBuffer.OfSeconds(length, Rate).AddNoise(0, 0f, new Envelope(0.001f, 0.18f, 0f, 0.5f), 41).LowPass(3500f);
        b.Mix(burst, 0, 0.9f);
        // Sheet metal rings at frequencies that are not harmonics of each other.
        foreach (var (hz, life, gain) in new (double, float, float)[] { (311, 0.5f, 0.25f), (523, 0.35f, 0.2f), (1187, 0.3f, 0.16f), (1731, 0.22f, 0.12f), (2890, 0.15f, 0.08f) })
        {
            b.AddVoice(0.005, 0f, t => hz * (1 - 0.03 * Math.Exp(-t / 0.1)), Waves.Sine, new Envelope(0.001f, life, 0f, life * 2f), gain);
        }
        var noise = new NoiseGenerator(43);
        for (var i = 0; i < 14; i++)
        {
            var at = 0.08 + noise.NextUnit() * 0.9;
            if (i % 2 == 0)
            {
                // Glass: a high, short ping.
                b.AddVoice(at, 0f, noise.Range(3000f, 6500f), Waves.Sine, new Envelope(0.0005f, 0.03f, 0f, 0.06f), noise.Range(0.04f, 0.1f));
            }
            else
            {
                // Debris: a dull knock.
                var knock = SampleBuffer.OfSeconds(0.1, Rate).AddNoise(0, 0f, new Envelope(0.0005f, 0.015f, 0f, 0.03f), (uint)(i + 50)).BandPass(noise.Range(400f, 1200f), 2f);
                b.Mix(knock, at, noise.Range(0.2f, 0.45f));
            }
        }
        return b.Saturate(1.6f).FadeOut(0.3).Normalize(0.9f).ToClip(SoundNames.Crash);
    }
}
