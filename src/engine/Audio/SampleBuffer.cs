namespace Mudhaul.Engine.Audio;

/// <summary>
/// A mono working buffer for building a clip in code: render voices into it, mix buffers together, filter and
/// shape it, then turn it into an <see cref="AudioClip"/>. Mixing can wrap around the end, so a loop's tails
/// land on its head and the seam stays continuous. Build time only; not for the frame path.
/// </summary>
public sealed partial class SampleBuffer
{
    private readonly float[] data;

    public SampleBuffer(int frames, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 8000);
        data = new float[frames];
        SampleRate = sampleRate;
    }

    /// <summary>A silent buffer <paramref name="seconds"/> long.</summary>
    public static SampleBuffer OfSeconds(double seconds, int sampleRate) => new(Math.Max(1, (int)Math.Round(seconds * sampleRate)), sampleRate);

    public int SampleRate { get; }

    public int Frames => data.Length;

    /// <summary>Length in seconds.</summary>
    public double Seconds => (double)data.Length / SampleRate;

    public Span<float> Data => data;

    public float this[int frame]
    {
        get => data[frame];
        set => data[frame] = value;
    }

    /// <summary>The frame at <paramref name="seconds"/>, rounded.</summary>
    public int FrameAt(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds <paramref name="value"/> at <paramref name="frame"/>; outside the buffer it wraps or is dropped.</summary>
    public void Add(int frame, float value, bool wrap = false)
    {
        if (wrap)
        {
            frame %= data.Length;
            if (frame < 0)
            {
                frame += data.Length;
            }
        }
        else if ((uint)frame >= (uint)data.Length)
        {
            return;
        }
        data[frame] += value;
    }

    /// <summary>Adds <paramref name="source"/> × <paramref name="gain"/> starting at <paramref name="atSeconds"/>.</summary>
    public SampleBuffer Mix(SampleBuffer source, double atSeconds = 0, float gain = 1f, bool wrap = false)
    {
        if (source.SampleRate != SampleRate)
        {
            throw new ArgumentException($"cannot mix {source.SampleRate} Hz into {SampleRate} Hz", nameof(source));
        }
        var start = FrameAt(atSeconds);
        for (var i = 0; i < source.data.Length; i++)
        {
            Add(start + i, source.data[i] * gain, wrap);
        }
        return this;
    }

    /// <summary>
    /// Renders a voice: <paramref name="wave"/> of a running phase at <paramref name="hz"/> (seconds → Hz),
    /// shaped by <paramref name="envelope"/> held for <paramref name="held"/> seconds, added from <paramref name="atSeconds"/>.
    /// </summary>
    public SampleBuffer AddVoice(double atSeconds, float held, Func<double, double> hz, Func<double, float> wave, Envelope envelope, float gain = 1f, bool wrap = false)
    {
        var start = FrameAt(atSeconds);
        var frames = (int)Math.Ceiling(envelope.Length(held) * SampleRate);
        var phase = 0.0;
        var dt = 1.0 / SampleRate;
        for (var i = 0; i < frames; i++)
        {
            var t = i * dt;
            Add(start + i, wave(phase) * envelope.At((float)t, held) * gain, wrap);
            phase += hz(t) * dt;
        }
        return this;
    }

    /// <summary>A voice at a fixed pitch; see the other overload.</summary>
    public SampleBuffer AddVoice(double atSeconds, float held, double hz, Func<double, float> wave, Envelope envelope, float gain = 1f, bool wrap = false) =>
        AddVoice(atSeconds, held, _ => hz, wave, envelope, gain, wrap);

    /// <summary>Adds white noise shaped by <paramref name="envelope"/>, from <paramref name="atSeconds"/>.</summary>
    public SampleBuffer AddNoise(double atSeconds, float held, Envelope envelope, uint seed, float gain = 1f, bool wrap = false)
    {
        var noise = new NoiseGenerator(seed);
        var start = FrameAt(atSeconds);
        var frames = (int)Math.Ceiling(envelope.Length(held) * SampleRate);
        for (var i = 0; i < frames; i++)
        {
            Add(start + i, noise.Next() * envelope.At((float)i / SampleRate, held) * gain, wrap);
        }
        return this;
    }

    /// <summary>Multiplies every sample by <paramref name="shape"/> of its time in seconds.</summary>
    public SampleBuffer Shape(Func<double, float> shape)
    {
        for (var i = 0; i < data.Length; i++)
        {
            data[i] *= shape((double)i / SampleRate);
        }
        return this;
    }

    /// <summary>A new mono clip of this buffer.</summary>
    public AudioClip ToClip(string name, SampleFormat format = SampleFormat.Pcm16) => new(name, data, 1, SampleRate, format);
}
