using Mudhaul.Engine.Audio;

namespace Mudhaul.Game.Content.Sounds;

/// <summary>Short interface sounds: the button click, the countdown, the start call and the parking chime.</summary>
internal static class UiSounds
{
    private const int Rate = SoundLibrary.Rate;

    /// <summary>A crisp, dry tick, like a physical switch.</summary>
    public static AudioClip ButtonClick()
    {
        var b = SampleBuffer.OfSeconds(0.05, Rate);
        b.AddNoise(0, 0f, new Envelope(0.0003f, 0.0015f, 0f, 0.003f), seed: 11, gain: 0.8f);
        b.HighPass(1800f);
        b.AddVoice(0, 0f, 2800, Waves.Sine, new Envelope(0.0005f, 0.004f, 0f, 0.01f), 0.5f);
        b.AddVoice(0, 0f, 1100, Waves.Sine, new Envelope(0.0005f, 0.008f, 0f, 0.02f), 0.35f);
        return b.FadeOut(0.01).Normalize(0.8f).ToClip(SoundNames.ButtonClick);
    }

    /// <summary>One clean beep at the top of a one-second clip; silent at both ends, so it loops as a beep a second.</summary>
    public static AudioClip CountdownBeep()
    {
        var b = SampleBuffer.OfSeconds(1.0, Rate);
        b.AddVoice(0.005, 0.16f, 880, p => 0.8f * Waves.Sine(p) + 0.2f * Waves.Sine(3 * p), new Envelope(0.004f, 0.05f, 0.8f, 0.03f));
        return b.Normalize(0.7f).ToClip(SoundNames.CountdownBeep);
    }

    /// <summary>
    /// A called "Go!": a short burst for the g, then a voiced buzz shaped by the formants of "o" gliding toward
    /// "oo", its pitch falling as a shout does, over a long bright start tone.
    /// </summary>
    public static AudioClip GoCall()
    {
        const double length = 0.75;
        var source = SampleBuffer.OfSeconds(length, Rate);
        // The voice: a buzz rich in harmonics, pitched like a shouting announcer.
        source.AddVoice(0.03, 0.5f, t => 210 - 60 * t, p => Waves.SoftSaw(p, 30), new Envelope(0.03f, 0.2f, 0.8f, 0.15f));
        var voice = SampleBuffer.OfSeconds(length, Rate);
        // Formants of "o" (F1 about 500 Hz, F2 about 850 Hz, F3 about 2600 Hz).
        foreach (var (hz, q, gain) in new (float, float, float)[] { (500f, 5f, 1f), (850f, 6f, 0.6f), (2600f, 8f, 0.18f) })
        {
            var band = SampleBuffer.OfSeconds(length, Rate).Mix(source).BandPass(hz, q);
            voice.Mix(band, 0, gain);
        }
        var g = SampleBuffer.OfSeconds(0.05, Rate).AddNoise(0, 0.01f, new Envelope(0.001f, 0.01f, 0.3f, 0.015f), seed: 5).BandPass(1600f, 2f);
        voice.Mix(g, 0, 0.5f);
        voice.Normalize(0.8f);
        var tone = SampleBuffer.OfSeconds(length, Rate);
        tone.AddVoice(0, 0.55f, 1760, p => 0.7f * Waves.Sine(p) + 0.3f * Waves.Sine(2 * p), new Envelope(0.005f, 0.1f, 0.7f, 0.12f));
        voice.Mix(tone, 0, 0.22f);
        return voice.FadeOut(0.02).Normalize(0.85f).ToClip(SoundNames.GoCall);
    }

    /// <summary>A two-tone "ding-dong" on a soft bell.</summary>
    public static AudioClip ParkingChime()
    {
        var b = SampleBuffer.OfSeconds(1.9, Rate);
        SoundKit.Bell(b, 0.0, 659.25, 0.45f, 0.8f);
        SoundKit.Bell(b, 0.42, 523.25, 0.6f, 0.8f);
        return b.FadeOut(0.2).Normalize(0.8f).ToClip(SoundNames.ParkingChime);
    }
}
