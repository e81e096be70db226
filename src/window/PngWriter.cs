using System.Buffers.Binary;
using System.IO.Compression;

namespace Mudhaul.Window;

/// <summary>
/// Writes 8-bit RGBA pixels as a PNG: every row with the Sub filter, compressed at the fastest level. The window's
/// screenshot went through the native library's encoder, which tries every filter on every row at a high level: over
/// 100 ms for one 1280 × 720 picture of the title, the largest part of a one-frame run. This one takes a tenth of that;
/// the file is somewhat larger and decodes to the same pixels.
/// </summary>
internal static class PngWriter
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Writes <paramref name="rgba"/> (rows top first, 4 bytes a pixel) to <paramref name="path"/>; throws on an I/O failure.</summary>
    public static void Write(string path, ReadOnlySpan<byte> rgba, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var stride = width * 4;
        if (rgba.Length < (long)stride * height)
        {
            throw new ArgumentException($"{rgba.Length} bytes do not hold {width} × {height} RGBA pixels", nameof(rgba));
        }
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16);
        file.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits a channel
        header[9] = 6; // RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // not interlaced
        WriteChunk(file, "IHDR"u8, header);
        WriteChunk(file, "IDAT"u8, Compress(rgba, stride, height));
        WriteChunk(file, "IEND"u8, []);
    }

    private static byte[] Compress(ReadOnlySpan<byte> rgba, int stride, int height)
    {
        using var packed = new MemoryStream(stride * height / 2);
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[stride + 1];
            row[0] = 1; // Sub: each byte less the same channel of the pixel to its left
            for (var y = 0; y < height; y++)
            {
                var line = rgba.Slice(y * stride, stride);
                line[..4].CopyTo(row.AsSpan(1));
                for (var i = 4; i < stride; i++)
                {
                    row[i + 1] = (byte)(line[i] - line[i - 4]);
                }
                z.Write(row);
            }
        }
        return packed.ToArray();
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        file.Write(type);
        file.Write(data);
        var crc = Crc(Crc(0xFFFFFFFFu, type), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        file.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
