using System.Buffers.Binary;
using Mudhaul.Engine.Audio;

namespace Mudhaul.Engine.Tests.Audio;

public class ClipBuildingTests
{
    [Fact]
    public void A_crossfaded_loop_of_noise_has_no_step_at_its_seam()
    {
        var b = SampleBuffer.OfSeconds(1.0, 8000).AddNoise(0, 1f, new Envelope(0f, 0f, 1f, 0f), seed: 3).LowPass(500f);
        var raw = b.Data;
        // Cut as it is, the loop jumps; crossfaded, the last sample runs on into the first like any other neighbours.
        Assert.True(SeamStep(raw) > 3 * TypicalStep(raw), "the fixture should click when cut raw");
        var loop = b.CrossfadeLoop(0.1);
        Assert.Equal(7200, loop.Frames);
        Assert.True(SeamStep(loop.Data) < 3 * TypicalStep(loop.Data));
    }

    [Fact]
    public void Circular_filtering_keeps_a_whole_cycle_loop_continuous()
    {
        // 100 cycles of a square wave exactly; a filter run once from rest would start the loop at a different level.
        var b = new SampleBuffer(8000, 8000);
        for (var i = 0; i < b.Frames; i++)
        {
            b[i] = Waves.Square(i / 80.0);
        }
        b.LowPass(300f, circular: true);
        Assert.True(SeamStep(b.Data) < 3 * TypicalStep(b.Data));
    }

    [Theory]
    [InlineData(SampleFormat.Pcm16, 1, 16)] // mono 16-bit integer
    [InlineData(SampleFormat.Float32, 3, 32)] // mono float
    public void A_wav_file_carries_the_clip_format_and_its_samples(SampleFormat format, short tag, short bits)
    {
        var clip = new AudioClip("tone", [0f, 0.5f, -0.5f, 1f], 2, 22050, format);
        var bytes = WavFile.ToBytes(clip);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(tag, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(bits, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal(4 * bits / 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        Assert.Equal(44 + 4 * bits / 8, bytes.Length);
        if (format == SampleFormat.Pcm16)
        {
            Assert.InRange(BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(46)), (short)16383, (short)16384);
            Assert.Equal(32767, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(50)));
        }
    }

    [Theory]
    [InlineData(3, 44100, 6)] // three channels
    [InlineData(1, 4000, 6)] // a sample rate below any device
    [InlineData(2, 44100, 5)] // half a stereo frame
    [InlineData(1, 44100, 0)] // nothing at all
    public void A_clip_that_cannot_be_played_is_refused_with_its_name(int channels, int rate, int samples)
    {
        var e = Assert.ThrowsAny<ArgumentException>(() => new AudioClip("broken", new float[samples], channels, rate));
        Assert.Contains("broken", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_clip_reports_its_length_and_keeps_16_bit_samples()
    {
        var clip = AudioClip.FromPcm16("pcm", [0, 16384, -32768, 32767], 2, 8000);
        Assert.Equal(2, clip.Frames);
        Assert.Equal(0.00025f, clip.Length, 6);
        // 16-bit samples come back exactly, the extremes included.
        Assert.Equal([0, 16384, -32768, 32767], clip.ToPcm16());
    }

    private static float SeamStep(ReadOnlySpan<float> s) => MathF.Abs(s[0] - s[^1]);

    private static float TypicalStep(ReadOnlySpan<float> s)
    {
        double sum = 0;
        for (var i = 1; i < s.Length; i++)
        {
            sum += (s[i] - s[i - 1]) * (s[i] - s[i - 1]);
        }
        return (float)Math.Sqrt(sum / (s.Length - 1));
    }
}
