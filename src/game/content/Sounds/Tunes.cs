using Mudhaul.Engine.Audio;

namespace Mudhaul.Game.Content.Sounds;

/// <summary>The short tunes of a result: the contest victory, the mission's level complete, and game over.</summary>
internal static class Tunes
{
    private const int Rate = SoundLibrary.Rate;

    // MIDI note numbers (60 = middle C).
    private const int C4 = 60, E4 = 64, F4 = 65, G4 = 67, A4 = 69, C5 = 72, E5 = 76, G5 = 79, C6 = 84;

    /// <summary>A brass fanfare: a rising call, a triplet pickup and a long major chord with a drum roll under it.</summary>
    public static AudioClip Victory()
    {
        var b = SampleBuffer.OfSeconds(3.6, Rate);
        const double beat = 0.18;
        (int Note, double At, float Held)[] line =
        [
            (G4, 0, 0.14f), (G4, beat, 0.14f), (G4, 2 * beat, 0.14f), (C5, 3 * beat, 0.4f),
            (G4, 6 * beat, 0.14f), (C5, 7 * beat, 0.14f), (E5, 8 * beat, 1.9f),
        ];
        foreach (var (note, at, held) in line)
        {
            SoundKit.Brass(b, at, held, Waves.Midi(note), 0.5f);
        }
        // The closing chord around the top note.
        foreach (var note in new[] { C4, G4, C5 })
        {
            SoundKit.Brass(b, 8 * beat, 1.9f, Waves.Midi(note), 0.3f);
        }
        for (var i = 0; i < 12; i++)
        {
            SoundKit.Snare(b, 8 * beat + i * 0.06, 0.12f + i * 0.01f, (uint)(i + 1));
        }
        SoundKit.Kick(b, 8 * beat + 0.72, 0.9f);
        SoundKit.Snare(b, 8 * beat + 0.72, 0.4f, 40);
        return b.LowPass(5000f).FadeOut(0.3).Normalize(0.85f).ToClip(SoundNames.VictoryTune);
    }

    /// <summary>A bright rising arpeggio of chimes that lands on a held major chord.</summary>
    public static AudioClip LevelComplete()
    {
        var b = SampleBuffer.OfSeconds(3.0, Rate);
        int[] run = [C5, E5, G5, C6, E5, G5, C6];
        for (var i = 0; i < run.Length; i++)
        {
            SoundKit.Bell(b, i * 0.11, Waves.Midi(run[i]), 0.35f, 0.45f);
            SoundKit.Pluck(b, i * 0.11, Waves.Midi(run[i] - 12), 0.12f, 0.2f);
        }
        foreach (var note in new[] { C4, E4, G4, C5 })
        {
            SoundKit.Brass(b, 0.8, 1.3f, Waves.Midi(note), 0.22f, vibrato: 0.003f);
        }
        SoundKit.Bell(b, 0.8, Waves.Midi(C6), 0.9f, 0.4f);
        return b.FadeOut(0.35).Normalize(0.85f).ToClip(SoundNames.LevelComplete);
    }

    /// <summary>A sad trombone: three falling notes and a long, wobbling last one.</summary>
    public static AudioClip GameOver()
    {
        var b = SampleBuffer.OfSeconds(3.2, Rate);
        (int Note, double At, float Held)[] line = [(G4, 0, 0.35f), (G4 - 1, 0.45, 0.35f), (F4, 0.9, 0.35f), (F4 - 1, 1.35, 1.3f)];
        foreach (var (note, at, held) in line)
        {
            var last = at > 1;
            SoundKit.Brass(b, at, held, Waves.Midi(note - 12), 0.6f, vibrato: last ? 0.025f : 0.004f);
        }
        SoundKit.Pluck(b, 1.35, Waves.Midi(A4 - 36), 0.6f, 0.3f);
        // A hand over the bell of the horn: keep it dark.
        return b.LowPass(1800f).FadeOut(0.4).Normalize(0.85f).ToClip(SoundNames.GameOver);
    }
}
