namespace Mudhaul.Engine.Audio;

/// <summary>How a clip's samples go to a back end or a WAV file.</summary>
public enum SampleFormat
{
    /// <summary>Signed 16-bit integers.</summary>
    Pcm16,

    /// <summary>32-bit floats in [-1, 1].</summary>
    Float32,
}

/// <summary>
/// A sound in memory: interleaved PCM, mono or stereo, held as floats in [-1, 1] whatever its output format.
/// Immutable once made, so back ends may cache what they derive from it. Safe to read from any thread.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    /// <summary>Makes a clip from interleaved float samples (copied; values beyond [-1, 1] are clamped).</summary>
    public AudioClip(string name, ReadOnlySpan<float> interleaved, int channels, int sampleRate, SampleFormat format = SampleFormat.Pcm16)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, $"clip '{name}': a clip is mono or stereo");
        }
        if (sampleRate is < 8000 or > 192000)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"clip '{name}': the sample rate must be 8000 to 192000 Hz");
        }
        if (interleaved.Length == 0 || interleaved.Length % channels != 0)
        {
            throw new ArgumentException($"clip '{name}': {interleaved.Length} samples do not make whole frames of {channels} channel(s)", nameof(interleaved));
        }
        samples = new float[interleaved.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = interleaved[i];
            samples[i] = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
        }
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        Format = format;
    }

    /// <summary>Makes a clip from interleaved signed 16-bit samples.</summary>
    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> interleaved, int channels, int sampleRate)
    {
        var f = new float[interleaved.Length];
        for (var i = 0; i < f.Length; i++)
        {
            f[i] = interleaved[i] / 32768f;
        }
        return new AudioClip(name, f, channels, sampleRate, SampleFormat.Pcm16);
    }

    /// <summary>The clip's name, as a recording or a log line shows it.</summary>
    public string Name { get; }

    /// <summary>1 (mono) or 2 (stereo, left first).</summary>
    public int Channels { get; }

    /// <summary>Frames per second, Hz.</summary>
    public int SampleRate { get; }

    /// <summary>The format a back end or a WAV file gets.</summary>
    public SampleFormat Format { get; }

    /// <summary>Interleaved samples in [-1, 1].</summary>
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Samples per channel.</summary>
    public int Frames => samples.Length / Channels;

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>The largest absolute sample.</summary>
    public float Peak
    {
        get
        {
            var peak = 0f;
            foreach (var s in samples)
            {
                peak = MathF.Max(peak, MathF.Abs(s));
            }
            return peak;
        }
    }

    /// <summary>Root mean square of all samples.</summary>
    public float Rms
    {
        get
        {
            double sum = 0;
            foreach (var s in samples)
            {
                sum += s * s;
            }
            return (float)Math.Sqrt(sum / samples.Length);
        }
    }

    /// <summary>The samples as signed 16-bit integers (a new array).</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * 32768f), -32768f, 32767f);
        }
        return pcm;
    }

    public override string ToString() => $"{Name} ({Channels} ch, {SampleRate} Hz, {Length:0.###} s)";
}
