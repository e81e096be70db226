namespace Mudhaul.Engine.Audio;

public sealed partial class SampleBuffer
{
    /// <summary>Scales every sample by <paramref name="gain"/>.</summary>
    public SampleBuffer Gain(float gain)
    {
        for (var i = 0; i < data.Length; i++)
        {
            data[i] *= gain;
        }
        return this;
    }

    /// <summary>Scales the buffer so its largest sample is <paramref name="peak"/>; a silent buffer stays silent.</summary>
    public SampleBuffer Normalize(float peak = 0.9f)
    {
        var max = 0f;
        foreach (var s in data)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }
        return max < 1e-9f ? this : Gain(peak / max);
    }

    /// <summary>Soft saturation (tanh) with <paramref name="drive"/>: rounds off peaks the way an overdriven speaker does.</summary>
    public SampleBuffer Saturate(float drive)
    {
        for (var i = 0; i < data.Length; i++)
        {
            data[i] = MathF.Tanh(data[i] * drive);
        }
        return this;
    }

    public SampleBuffer FadeIn(double seconds)
    {
        var n = Math.Min(data.Length, FrameAt(seconds));
        for (var i = 0; i < n; i++)
        {
            data[i] *= (float)i / n;
        }
        return this;
    }

    public SampleBuffer FadeOut(double seconds)
    {
        var n = Math.Min(data.Length, FrameAt(seconds));
        for (var i = 0; i < n; i++)
        {
            data[data.Length - 1 - i] *= (float)i / n;
        }
        return this;
    }

    /// <summary>
    /// Filters through a low-pass. <paramref name="circular"/> treats the buffer as a loop: the filter first runs once
    /// over it to settle, so its state at the head matches the tail and the seam gains no step.
    /// </summary>
    public SampleBuffer LowPass(float hz, float q = 0.707f, bool circular = false) => Filter(BiquadFilter.LowPass(hz, q, SampleRate), circular);

    public SampleBuffer HighPass(float hz, float q = 0.707f, bool circular = false) => Filter(BiquadFilter.HighPass(hz, q, SampleRate), circular);

    public SampleBuffer BandPass(float hz, float q, bool circular = false) => Filter(BiquadFilter.BandPass(hz, q, SampleRate), circular);

    /// <summary>Filters the buffer in place through <paramref name="filter"/> (see <see cref="LowPass"/> for <paramref name="circular"/>).</summary>
    public SampleBuffer Filter(BiquadFilter filter, bool circular = false)
    {
        if (circular)
        {
            foreach (var s in data)
            {
                filter.Process(s);
            }
        }
        for (var i = 0; i < data.Length; i++)
        {
            data[i] = filter.Process(data[i]);
        }
        return this;
    }

    /// <summary>
    /// Makes a seamless loop from a buffer whose content is not periodic (noise, a crowd): the last
    /// <paramref name="seconds"/> are faded over the first ones with equal power and cut off, so the new end
    /// runs straight on into the head. Returns a new, shorter buffer.
    /// </summary>
    public SampleBuffer CrossfadeLoop(double seconds)
    {
        var fade = FrameAt(seconds);
        if (fade < 1 || fade * 2 > data.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "the crossfade must be shorter than half the buffer");
        }
        var length = data.Length - fade;
        var loop = new SampleBuffer(length, SampleRate);
        Array.Copy(data, loop.data, length);
        for (var i = 0; i < fade; i++)
        {
            var x = (i + 0.5) / fade;
            var fadeIn = (float)Math.Sin(x * Math.PI / 2);
            var fadeOut = (float)Math.Cos(x * Math.PI / 2);
            loop.data[i] = data[i] * fadeIn + data[length + i] * fadeOut;
        }
        return loop;
    }
}
