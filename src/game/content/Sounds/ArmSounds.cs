using Mudhaul.Engine.Audio;

namespace Mudhaul.Game.Content.Sounds;

/// <summary>The excavator arm at work: the hydraulics under load. Loops.</summary>
internal static class ArmSounds
{
    private const int Rate = SoundLibrary.Rate;

    /// <summary>A strained pump whine with the hiss of oil through the valves and a slow labouring wobble.</summary>
    public static AudioClip Hydraulics()
    {
        var b = SampleBuffer.OfSeconds(2.4, Rate);
        b.AddNoise(0, 2.4f, new Envelope(0f, 0f, 1f, 0f), seed: 51, gain: 0.5f);
        b.BandPass(1800f, 0.8f);
        for (var i = 0; i < b.Frames; i++)
        {
            var t = (double)i / Rate;
            // Whole cycles in the looped two seconds, so the tones meet themselves at the seam.
            var strain = 1f + 0.3f * Waves.Sine(t * 1.5);
            b[i] = (b[i] * (0.8f + 0.2f * Waves.Sine(t * 3.5)))
                + (0.22f * strain * (Waves.Sine(235 * t) + 0.5f * Waves.Sine(470 * t) + 0.2f * Waves.Sine(705 * t)));
        }
        return b.CrossfadeLoop(0.4).Normalize(0.7f).ToClip(SoundNames.ExcavatorArm);
    }
}
