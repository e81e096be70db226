using Mudhaul.Engine.Audio;

namespace Mudhaul.Game.Content.Sounds;

/// <summary>
/// How one engine sounds at idle. The loop is a whole number of firing cycles, each a whole number of samples,
/// and everything in it repeats with the loop, so it can play round and round without a click.
/// </summary>
internal sealed record EngineLoop
{
    /// <summary>Firings a second, Hz; must divide the sample rate.</summary>
    public required int FiringHz { get; init; }

    /// <summary>Firing cycles in the loop; even, so the uneven cylinder pattern repeats too.</summary>
    public required int Cycles { get; init; }

    /// <summary>Ring of the exhaust and block after each firing, Hz.</summary>
    public required float BodyHz { get; init; }

    /// <summary>How long each firing's thump lasts, as a share of the cycle.</summary>
    public float PulseLength { get; init; } = 0.25f;

    /// <summary>Level of the noisy part of each firing against its tone, 0 to 1.</summary>
    public float Roughness { get; init; } = 0.5f;

    /// <summary>Level of the diesel knock tick at each firing, 0 to 1.</summary>
    public float Clatter { get; init; }

    /// <summary>How much louder every second firing is (uneven cylinders), 0 to 1.</summary>
    public float Lope { get; init; } = 0.15f;

    /// <summary>Top of the sound, Hz: the muffler's low-pass.</summary>
    public float Muffler { get; init; } = 900f;

    /// <summary>Level of the steady tone at the firing rate under the pulses, 0 to 1.</summary>
    public float Hum { get; init; } = 0.3f;

    public uint Seed { get; init; } = 1;

    public SampleBuffer Render()
    {
        var rate = SoundLibrary.Rate;
        if (rate % FiringHz != 0)
        {
            throw new InvalidOperationException($"{FiringHz} Hz firing does not divide {rate} Hz");
        }
        var period = rate / FiringHz;
        var buffer = new SampleBuffer(period * Cycles, rate);
        var noise = new NoiseGenerator(Seed);
        for (var c = 0; c < Cycles; c++)
        {
            // Each firing a little different, as a real engine never fires twice alike.
            var level = (1f - Lope * (c % 2)) * noise.Range(0.85f, 1.1f);
            var start = c * period + (int)noise.Range(-period * 0.03f, period * 0.03f);
            var pulse = (int)(period * PulseLength * 4f);
            for (var j = 0; j < pulse; j++)
            {
                var t = (double)j / rate;
                var env = MathF.Exp(-j / (period * PulseLength));
                var tone = Waves.Sine(BodyHz * t) + 0.4f * Waves.Sine(2.1 * BodyHz * t);
                var v = level * env * ((1f - Roughness) * tone + Roughness * noise.Next());
                if (Clatter > 0f && j < rate / 400)
                {
                    v += Clatter * noise.Next() * MathF.Exp(-j / (rate / 2500f));
                }
                buffer.Add(start + j, v, wrap: true);
            }
        }
        var len = buffer.Frames;
        for (var i = 0; i < len; i++)
        {
            var phase = (double)i * FiringHz / rate;
            buffer[i] += Hum * (Waves.Sine(phase) + 0.5f * Waves.Sine(0.5 * phase));
        }
        buffer.LowPass(Muffler, 0.8f, circular: true);
        buffer.HighPass(25f, 0.707f, circular: true);
        return buffer;
    }
}
