namespace Mudhaul.Engine.Rendering;

/// <summary>
/// A picture the game draws from code: straight-alpha RGBA pixels, row 0 at the top. The window uploads it to a
/// texture the first time it is drawn and again whenever <see cref="Version"/> moves on, which it does the first
/// time it is read after any change. Main thread only.
/// </summary>
public sealed class Picture
{
    private readonly byte[] pixels;
    private bool dirty = true;
    private int version;
    private bool hasTransparency;

    public Picture(int width, int height, string name = "")
    {
        Name = name;
        if (width is < 1 or > 8192 || height is < 1 or > 8192)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"a picture is 1 to 8192 pixels a side, not {width} x {height}");
        }
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, four a pixel, rows from the top.</summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    /// <summary>A name for logs and dumps.</summary>
    public string Name { get; }

    /// <summary>Moves on after the pixels changed; the window re-uploads when it does.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return version;
        }
    }

    /// <summary>True when some pixel is not fully opaque (drawn in the transparent pass).</summary>
    public bool HasTransparency
    {
        get
        {
            Refresh();
            return hasTransparency;
        }
    }

    /// <summary>A picture of one colour.</summary>
    public static Picture Solid(int width, int height, Color color, string name = "")
    {
        var p = new Picture(width, height, name);
        p.Fill(color);
        return p;
    }

    /// <summary>Smooth (bilinear) or blocky (nearest) sampling.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Sets one pixel; outside the picture it does nothing.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }
        var i = ((y * Width) + x) * 4;
        dirty = true;
        pixels[i] = color.R8;
        pixels[i + 1] = color.G8;
        pixels[i + 2] = color.B8;
        pixels[i + 3] = color.A8;
    }

    public Color GetPixel(int x, int y)
    {
        var i = ((Math.Clamp(y, 0, Height - 1) * Width) + Math.Clamp(x, 0, Width - 1)) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Fills a rectangle (clipped to the picture).</summary>
    public void FillRect(int x, int y, int width, int height, Color color)
    {
        var x0 = Math.Max(0, x);
        var y0 = Math.Max(0, y);
        var x1 = Math.Min(Width, x + width);
        var y1 = Math.Min(Height, y + height);
        for (var py = y0; py < y1; py++)
        {
            for (var px = x0; px < x1; px++)
            {
                SetPixel(px, py, color);
            }
        }
    }

    public void Fill(Color color) => FillRect(0, 0, Width, Height, color);

    /// <summary>Fills a disc centred on (cx, cy) with a one-pixel soft edge.</summary>
    public void FillCircle(float cx, float cy, float radius, Color color)
    {
        for (var py = (int)(cy - radius - 1); py <= (int)(cy + radius + 1); py++)
        {
            for (var px = (int)(cx - radius - 1); px <= (int)(cx + radius + 1); px++)
            {
                var d = MathF.Sqrt(((px + 0.5f - cx) * (px + 0.5f - cx)) + ((py + 0.5f - cy) * (py + 0.5f - cy)));
                var cover = Math.Clamp(radius - d + 0.5f, 0f, 1f);
                if (cover > 0f)
                {
                    SetPixel(px, py, color.WithAlpha(color.A * cover));
                }
            }
        }
    }

    /// <summary>Marks the drawing finished: the next frame shows it. Changes are noticed anyway; this makes it explicit.</summary>
    public void Apply()
    {
        dirty = true;
        Refresh();
    }

    /// <summary>Same as <see cref="Apply"/>.</summary>
    public void MarkChanged() => Apply();

    private void Refresh()
    {
        if (!dirty)
        {
            return;
        }
        dirty = false;
        var transparent = false;
        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] != 255)
            {
                transparent = true;
                break;
            }
        }
        hasTransparency = transparent;
        version++;
    }
}
