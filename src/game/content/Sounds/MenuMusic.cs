using Mudhaul.Engine.Audio;

namespace Mudhaul.Game.Content.Sounds;

/// <summary>
/// The menu's music: eight bars of easy-going, twangy country rock at 120 beats a minute. Every note is mixed in
/// round the loop, so a note ringing past the last bar lands on the first and the loop has no seam.
/// </summary>
internal static class MenuMusic
{
    private const int Rate = SoundLibrary.Rate;

    /// <summary>Seconds a beat.</summary>
    private const double Beat = 0.5;

    public static AudioClip Make()
    {
        var b = new SampleBuffer((int)(32 * Beat * Rate), Rate);
        // C, A minor, F, G, twice over; roots as MIDI notes.
        int[] roots = [48, 45, 41, 43, 48, 45, 41, 43];
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62], [60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
        for (var bar = 0; bar < 8; bar++)
        {
            var t0 = bar * 4 * Beat;
            // Bass: root and fifth, the boom-chick of a country band.
            for (var beat = 0; beat < 4; beat++)
            {
                var note = beat % 2 == 0 ? roots[bar] - 12 : roots[bar] - 5;
                b.AddVoice(t0 + beat * Beat, 0.3f, Waves.Midi(note), p => 0.8f * Waves.Triangle(p) + 0.2f * Waves.Sine(2 * p),
                    new Envelope(0.005f, 0.2f, 0.5f, 0.08f), 0.45f, wrap: true);
            }
            // Chords strummed on the off-beats.
            for (var beat = 0; beat < 4; beat++)
            {
                for (var k = 0; k < 3; k++)
                {
                    SoundKit.Pluck(b, t0 + beat * Beat + Beat / 2 + k * 0.012, Waves.Midi(chords[bar][k]), 0.18f, 0.09f, wrap: true);
                }
            }
            SoundKit.Kick(b, t0, 0.7f, wrap: true);
            SoundKit.Kick(b, t0 + 2 * Beat, 0.6f, wrap: true);
            SoundKit.Snare(b, t0 + Beat, 0.3f, (uint)(bar * 2 + 1), wrap: true);
            SoundKit.Snare(b, t0 + 3 * Beat, 0.3f, (uint)(bar * 2 + 2), wrap: true);
            for (var e = 0; e < 8; e++)
            {
                SoundKit.Hat(b, t0 + e * Beat / 2, e % 2 == 0 ? 0.12f : 0.07f, (uint)(bar * 8 + e + 100), wrap: true);
            }
        }
        Melody(b);
        return b.LowPass(7000f, 0.707f, circular: true).Normalize(0.8f).ToClip(SoundNames.MenuMusic);
    }

    /// <summary>A simple whistled-sounding tune over the chords: a question in bars 1–4 and its answer in 5–8.</summary>
    private static void Melody(SampleBuffer b)
    {
        // (MIDI note, start beat, length in beats)
        (int Note, double At, double Len)[] tune =
        [
            (72, 0, 1), (74, 1, 0.5), (76, 1.5, 1.5), (79, 3, 1), (76, 4, 1), (74, 5, 0.5), (72, 5.5, 1.5), (69, 7, 1),
            (69, 8, 1), (72, 9, 1), (77, 10, 2), (76, 12, 1), (74, 13, 1), (71, 14, 2),
            (72, 16, 1), (74, 17, 0.5), (76, 17.5, 1.5), (79, 19, 1), (81, 20, 1), (79, 21, 0.5), (76, 21.5, 1.5), (72, 23, 1),
            (69, 24, 1), (72, 25, 1), (77, 26, 1), (76, 27, 1), (74, 28, 1), (71, 29, 1), (72, 30, 2),
        ];
        foreach (var (note, at, len) in tune)
        {
            var hz = Waves.Midi(note);
            b.AddVoice(at * Beat, (float)(len * Beat * 0.85), t => hz * (1 + 0.004 * Math.Sin(2 * Math.PI * 5 * t)),
                p => 0.85f * Waves.Sine(p) + 0.15f * Waves.Triangle(2 * p), new Envelope(0.02f, 0.1f, 0.7f, 0.1f), 0.22f, wrap: true);
        }
    }
}
