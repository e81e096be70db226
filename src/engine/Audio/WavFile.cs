/*
 * Turns a clip into a 44-byte RIFF header followed by one block of little-endian samples. Write
 * does the encoding and goes strictly forward, header first, so the stream need not be seekable.
 * Save and ToBytes only supply a file or a memory stream for it. The header and body are built in
 * full in memory before each is written.
 */
using System.Buffers.Binary;
using System.Text;

namespace Mudhaul.Engine.Audio;

/// <summary>Writes clips as RIFF WAV files (16-bit PCM or 32-bit float), for listening to and inspecting them.</summary>
public static class WavFile
{
    /// <summary>Writes <paramref name="clip"/> to <paramref name="output"/> in the clip's own format.</summary>
    public static void Write(AudioClip clip, Stream output)
    {
        var isFloat = clip.Format == SampleFormat.Float32;
        var bytesPerSample = isFloat ? 4 : 2;
        var data = clip.Samples;
        var dataBytes = data.Length * bytesPerSample;
        var header = new byte[44];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(header, 0);
        // The RIFF size leaves out its own tag and size field, 8 bytes: 44 - 8 = 36, plus the
        // samples.
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(header, 8);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), 16);
        // Format tag 3 means IEEE float and 1 means integer PCM; it must agree with the bits per
        // sample written below.
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(20), (short)(isFloat ? 3 : 1));
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(22), (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(24), clip.SampleRate);
        // Bytes per second: 48000 Hz stereo at 16 bits gives 48000 * 2 * 2 = 192000.
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(28), clip.SampleRate * clip.Channels * bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(32), (short)(clip.Channels * bytesPerSample));
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(34), (short)(bytesPerSample * 8));
        Encoding.ASCII.GetBytes("data").CopyTo(header, 36);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(40), dataBytes);
        output.Write(header);

        var body = new byte[dataBytes];
        if (isFloat)
        {
            for (var i = 0; i < data.Length; i++)
            {
                BinaryPrimitives.WriteSingleLittleEndian(body.AsSpan(i * 4), data[i]);
            }
        }
        else
        {
            // The body is sized from clip.Samples, so a longer PCM array would run past its end
            // and throw.
            var pcm = clip.ToPcm16();
            for (var i = 0; i < pcm.Length; i++)
            {
                BinaryPrimitives.WriteInt16LittleEndian(body.AsSpan(i * 2), pcm[i]);
            }
        }
        output.Write(body);
    }

    /// <summary>Writes <paramref name="clip"/> to a file at <paramref name="path"/>, replacing it.</summary>
    public static void Save(AudioClip clip, string path)
    {
        using var file = File.Create(path);
        Write(clip, file);
    }

    /// <summary>The clip in WAV form, in memory.</summary>
    public static byte[] ToBytes(AudioClip clip)
    {
        using var memory = new MemoryStream();
        Write(clip, memory);
        return memory.ToArray();
    }
}
