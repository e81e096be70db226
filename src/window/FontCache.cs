using System.Text;

namespace Mudhaul.Window;

/// <summary>
/// The game's font (DejaVu Sans, shipped with its licence) rasterised at each pixel size asked for, so text is
/// crisp at every size rather than scaled from one atlas. Sizes load on first use and stay for the run. A large size
/// asked for with its text holds only that text's characters at first (the title's 118-pixel name was 15-20 ms of
/// its first frame as an atlas of every character, for seven letters) and the whole set once a second text at that
/// size needs one it lacks, so a size is rasterised at most twice.
/// </summary>
internal sealed unsafe class FontCache : IDisposable
{
    /// <summary>Line heights are rounded to whole pixels and kept within these bounds.</summary>
    public const int MinSize = 6;

    public const int MaxSize = 256;

    /// <summary>From this size up, a size first holds only the characters of the text that asked for it.</summary>
    public const int PartialFrom = 48;

    private const string ResourceName = "Mudhaul.Window.Fonts.DejaVuSans.ttf";

    // What a missing character is drawn as; every partial atlas holds it, as the whole set does.
    private const char Fallback = '?';

    private readonly Font?[] fonts = new Font?[MaxSize + 1];
    // Per size, the characters a partial atlas holds (by code); null for a size holding the whole set.
    private readonly bool[]?[] held = new bool[]?[MaxSize + 1];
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

    /// <summary>Whether the font has a glyph for <paramref name="c"/> (others are drawn as '?').</summary>
    public static bool InSet(char c) => c is (>= ' ' and <= '~') or (>= '\u00a0' and <= '\u00ff');

    /// <summary>The font rasterised at <paramref name="size"/> pixels (rounded and clamped), every character in it.</summary>
    public Font Get(float size)
    {
        var px = Pixels(size);
        if (fonts[px] is { } f && held[px] == null)
        {
            return f;
        }
        return Load(px, codepoints, null);
    }

    /// <summary>The font at <paramref name="size"/> pixels with at least the characters of <paramref name="text"/>.</summary>
    public Font Get(float size, ReadOnlySpan<char> text)
    {
        var px = Pixels(size);
        if (fonts[px] is { } f)
        {
            var have = held[px];
            if (have == null || Holds(have, text))
            {
                return f;
            }
            // A second text at this size: it shows more than one string, so it gets the whole set.
            return Load(px, codepoints, null);
        }
        if (px < PartialFrom)
        {
            return Load(px, codepoints, null);
        }
        var chars = new bool[256];
        chars[' '] = true;
        chars[Fallback] = true;
        foreach (var c in text)
        {
            if (InSet(c))
            {
                chars[c] = true;
            }
        }
        var list = new List<int>();
        for (var c = 0; c < chars.Length; c++)
        {
            if (chars[c])
            {
                list.Add(c);
            }
        }
        return Load(px, [.. list], chars);
    }

    /// <summary>Sizes rasterised so far, and how many of them hold only part of the set (tests).</summary>
    internal (int Sizes, int Partial) Loaded
    {
        get
        {
            var sizes = 0;
            var partial = 0;
            for (var i = 0; i < fonts.Length; i++)
            {
                sizes += fonts[i] != null ? 1 : 0;
                partial += fonts[i] != null && held[i] != null ? 1 : 0;
            }
            return (sizes, partial);
        }
    }

    private static int Pixels(float size) => Math.Clamp((int)MathF.Round(size), MinSize, MaxSize);

    private static bool Holds(bool[] have, ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            if (InSet(c) && !have[c])
            {
                return false;
            }
        }
        return true;
    }

    private Font Load(int px, int[] set, bool[]? chars)
    {
        if (fonts[px] is { } old)
        {
            // Text already queued this frame may still sample the old atlas.
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadFont(old);
        }
        var font = chars == null ? Raylib.LoadFontFromMemory(".ttf", ttf, px, set, set.Length) : GlyphAtlas.Load(ttf, px, set);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts[px] = font;
        held[px] = chars;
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
                held[i] = null;
            }
        }
    }
}
