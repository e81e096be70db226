using Raylib_cs;

namespace Mudhaul.Window.Tests;

/// <summary>
/// The screenshot's own PNG encoder, read back by the native image loader (a decoder it shares nothing with): every
/// pixel comes back as written, at widths where the Sub filter's wrap and the rows' ends show a fault.
/// </summary>
public class PngWriterTests
{
    [Theory]
    [InlineData(1, 1)] // a single pixel: no left neighbour at all
    [InlineData(7, 5)] // odd sizes: rows not a multiple of anything
    [InlineData(320, 180)] // a screen's shape, more than one deflate block
    public void ThePixelsReadBackAsWritten(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        var random = new Random(width * 7919 + height);
        for (var i = 0; i < rgba.Length; i++)
        {
            // Noise in half the rows (byte differences that wrap below 0), smooth ramps in the others.
            var y = i / (width * 4);
            rgba[i] = y % 2 == 0 ? (byte)random.Next(256) : (byte)(i * 3 + y);
        }
        var path = Path.Combine(Path.GetTempPath(), $"mudhaul-png-{width}x{height}-{Environment.ProcessId}.png");
        try
        {
            PngWriter.Write(path, rgba, width, height);
            var image = Raylib.LoadImage(path);
            try
            {
                Assert.Equal(width, image.Width);
                Assert.Equal(height, image.Height);
                Assert.Equal(PixelFormat.UncompressedR8G8B8A8, image.Format);
                unsafe
                {
                    var back = new ReadOnlySpan<byte>(image.Data, rgba.Length);
                    Assert.True(back.SequenceEqual(rgba), "the decoded pixels differ from the written ones");
                }
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void TooFewBytesForTheSizeThrowBeforeAnyFileIsMade()
    {
        var path = Path.Combine(Path.GetTempPath(), $"mudhaul-png-short-{Environment.ProcessId}.png");
        Assert.Throws<ArgumentException>(() => PngWriter.Write(path, new byte[15], 2, 2));
        Assert.False(File.Exists(path));
    }
}
