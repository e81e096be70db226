namespace Mudhaul.Engine.Audio;

/// <summary>Basic periodic waveforms of a phase counted in cycles (any real number; only the fraction matters). Output in [-1, 1].</summary>
public static class Waves
{
    public static float Sine(double phase) => (float)Math.Sin(2.0 * Math.PI * phase);

    /// <summary>A square wave that is high for <paramref name="duty"/> of each cycle.</summary>
    public static float Square(double phase, double duty = 0.5) => Frac(phase) < duty ? 1f : -1f;

    /// <summary>A rising ramp from -1 to 1 each cycle.</summary>
    public static float Saw(double phase) => (float)(2.0 * Frac(phase) - 1.0);

    public static float Triangle(double phase)
    {
        var f = Frac(phase);
        return (float)(f < 0.5 ? 4.0 * f - 1.0 : 3.0 - 4.0 * f);
    }

    /// <summary>A sum of the first <paramref name="harmonics"/> partials of a saw: bright like a saw, without its aliasing.</summary>
    public static float SoftSaw(double phase, int harmonics)
    {
        var sum = 0.0;
        for (var k = 1; k <= harmonics; k++)
        {
            sum += Math.Sin(2.0 * Math.PI * k * phase) / k;
        }
        return (float)(sum * 0.55);
    }

    /// <summary>The fractional part, in [0, 1).</summary>
    public static double Frac(double phase) => phase - Math.Floor(phase);

    /// <summary>Frequency in Hz of a note given in semitones from A4 (440 Hz).</summary>
    public static double Note(double semitonesFromA4) => 440.0 * Math.Pow(2.0, semitonesFromA4 / 12.0);

    /// <summary>Frequency in Hz of a MIDI note number (69 = A4).</summary>
    public static double Midi(int note) => Note(note - 69);
}
