using System.Text;

namespace Mudhaul.Window;

/// <summary>
/// The game's font (DejaVu Sans, shipped with its licence) rasterised at each pixel size asked for, so text is
/// crisp at every size rather than scaled from one atlas. Sizes load on first use and stay for the run.
/// </summary>
internal sealed unsafe class FontCache : IDisposable
{
    /// <summary>Line heights are rounded to whole pixels and kept within these bounds.</summary>
    public const int MinSize = 6;

    public const int MaxSize = 256;

    private const string ResourceName = "Mudhaul.Window.Fonts.DejaVuSans.ttf";
    private readonly Font?[] fonts = new Font?[MaxSize + 1];
    private readonly byte[] ttf;
    private readonly int[] codepoints;
    private byte[] utf8 = GC.AllocateArray<byte>(256, pinned: true);

    public FontCache()
    {
        using var stream = typeof(FontCache).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException("the game's font is missing from the window assembly");
        ttf = new byte[stream.Length];
        stream.ReadExactly(ttf);
        // Printable ASCII and Latin-1: the game's texts and player names.
        codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96)];
    }

    /// <summary>The font rasterised at <paramref name="size"/> pixels (rounded and clamped).</summary>
    public Font Get(float size)
    {
        var px = Math.Clamp((int)MathF.Round(size), MinSize, MaxSize);
        if (fonts[px] is { } f)
        {
            return f;
        }
        var font = Raylib.LoadFontFromMemory(".ttf", ttf, px, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts[px] = font;
        return font;
    }

    /// <summary>The text as a NUL-terminated UTF-8 string in a reused buffer (no allocation once it is big enough).</summary>
    public byte* Utf8(ReadOnlySpan<char> text, out int length)
    {
        var need = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < need)
        {
            utf8 = GC.AllocateArray<byte>(Math.Max(need, utf8.Length * 2), pinned: true);
        }
        length = Encoding.UTF8.GetBytes(text, utf8);
        utf8[length] = 0;
        fixed (byte* p = utf8)
        {
            // The buffer is pinned, so the pointer stays good until the next call grows it.
            return p;
        }
    }

    public void Dispose()
    {
        for (var i = 0; i < fonts.Length; i++)
        {
            if (fonts[i] is { } f)
            {
                Raylib.UnloadFont(f);
                fonts[i] = null;
            }
        }
    }
}
