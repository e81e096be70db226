namespace Mudhaul.Window;

/// <summary>
/// A font of a few characters: the glyphs rasterised by raylib, packed here. raylib's own packer sizes its atlas from
/// the glyphs' area, and for a handful of large glyphs picks one a row too short, then leaves the place of the glyph
/// that did not fit unset (a crash when the font is made); so glyphs go in rows as tall as the tallest, the atlas
/// doubling until they fit. The result is a raylib font like any other: <c>UnloadFont</c> frees it.
/// </summary>
internal static unsafe class GlyphAtlas
{
    /// <summary>Empty pixels round each glyph, as raylib's own fonts have (bilinear sampling must not bleed).</summary>
    public const int Padding = 4;

    /// <summary>The font <paramref name="ttf"/> at <paramref name="px"/> pixels holding exactly <paramref name="codepoints"/>.</summary>
    public static Font Load(byte[] ttf, int px, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* cps = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, ttf.Length, px, cps, codepoints.Length, FontType.Default);
        }
        if (glyphs == null)
        {
            throw new InvalidOperationException($"the game's font could not be rasterised at {px} pixels");
        }
        var n = codepoints.Length;
        var rowHeight = 0;
        var widest = 0;
        for (var i = 0; i < n; i++)
        {
            rowHeight = Math.Max(rowHeight, glyphs[i].Image.Height + (2 * Padding));
            widest = Math.Max(widest, glyphs[i].Image.Width + (2 * Padding));
        }
        var width = 64;
        while (width < widest)
        {
            width *= 2;
        }
        int height;
        while ((height = Height(glyphs, n, width, rowHeight)) > width)
        {
            width *= 2;
        }
        var pixels = new byte[width * height * 2];
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(n * sizeof(Rectangle)));
        int x = 0, y = 0;
        for (var i = 0; i < n; i++)
        {
            var image = glyphs[i].Image;
            if (x + image.Width + (2 * Padding) > width)
            {
                x = 0;
                y += rowHeight;
            }
            var left = x + Padding;
            var top = y + Padding;
            var source = (byte*)image.Data;
            for (var row = 0; source != null && row < image.Height; row++)
            {
                for (var col = 0; col < image.Width; col++)
                {
                    pixels[((((top + row) * width) + left + col) * 2) + 1] = source[(row * image.Width) + col];
                }
            }
            recs[i] = new Rectangle(left, top, image.Width, image.Height);
            x += image.Width + (2 * Padding);
        }
        // White everywhere, the glyphs' coverage as alpha: what raylib's atlases hold.
        for (var i = 0; i < pixels.Length; i += 2)
        {
            pixels[i] = 255;
        }
        Texture2D texture;
        fixed (byte* p = pixels)
        {
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = p,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayAlpha,
            });
        }
        return new Font
        {
            BaseSize = px,
            GlyphCount = n,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }

    /// <summary>The atlas height (a power of two) the glyphs need in rows of <paramref name="width"/>.</summary>
    private static int Height(GlyphInfo* glyphs, int n, int width, int rowHeight)
    {
        var x = 0;
        var rows = 1;
        for (var i = 0; i < n; i++)
        {
            var w = glyphs[i].Image.Width + (2 * Padding);
            if (x + w > width && x > 0)
            {
                rows++;
                x = 0;
            }
            x += w;
        }
        var need = rows * rowHeight;
        var height = 1;
        while (height < need)
        {
            height *= 2;
        }
        return height;
    }
}
