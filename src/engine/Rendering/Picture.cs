namespace Mudhaul.Engine.Rendering;

/// <summary>
/// A picture held on the engine side: straight-alpha RGBA bytes, row 0 at the top. Pictures are drawn in code
/// (the game has no image files); the window back end uploads one to the GPU on first use and again whenever
/// <see cref="Version"/> moves on. Main thread only.
/// </summary>
public sealed class Picture
{
    public Picture(int width, int height, string name = "")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>A name for logs and dumps.</summary>
    public string Name { get; }

    /// <summary>RGBA, 4 bytes a pixel, rows top to bottom. Call <see cref="MarkChanged"/> after writing directly.</summary>
    public byte[] Pixels { get; }

    /// <summary>Goes up by one every time the pixels change, so a back end knows to upload again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>One pixel; x from the left, y from the top.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }
        var i = ((y * Width) + x) * 4;
        Pixels[i] = color.R8;
        Pixels[i + 1] = color.G8;
        Pixels[i + 2] = color.B8;
        Pixels[i + 3] = color.A8;
        Version++;
    }

    public Color GetPixel(int x, int y)
    {
        var i = ((Math.Clamp(y, 0, Height - 1) * Width) + Math.Clamp(x, 0, Width - 1)) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Paints every pixel.</summary>
    public void Fill(Color color)
    {
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = color.R8;
            Pixels[i + 1] = color.G8;
            Pixels[i + 2] = color.B8;
            Pixels[i + 3] = color.A8;
        }
        Version++;
    }

    /// <summary>A picture of one colour.</summary>
    public static Picture Solid(int width, int height, Color color, string name = "")
    {
        var p = new Picture(width, height, name);
        p.Fill(color);
        return p;
    }
}
