using Raylib_cs;

namespace Mudhaul.Window.Tests;

/// <summary>Large sizes rasterise only what is drawn at them, yet every text measures (and so draws) as with the whole set.</summary>
[Collection("Window")]
public class FontCacheTests
{
    [WindowTheory]
    [InlineData(118, "MUDHAUL")] // the title's name: one text at a large size
    [InlineData(64, "Été à 100 %")] // Latin-1 beside ASCII
    [InlineData(48, "a → b")] // outside the set: drawn as '?', which a partial atlas holds too
    [InlineData(20, "Pull Contest")] // below the partial sizes: the whole set at once
    public void TextMeasuresAsWithTheWholeSet(int size, string text)
    {
        using var window = new WindowBackend(new WindowSettings { Width = 320, Height = 200, TargetFps = 0 });
        window.Open();
        using var whole = new FontCache();
        using var cache = new FontCache();
        var font = cache.Get(size, text);
        Assert.Equal(size >= FontCache.PartialFrom ? (1, 1) : (1, 0), cache.Loaded);
        Assert.Equal(Width(whole.Get(size), text, size), Width(font, text, size));
        // Asked again for the same letters, nothing is rasterised again.
        Assert.Equal(font.Texture.Id, cache.Get(size, text.AsSpan(0, 1)).Texture.Id);
    }

    [WindowFact]
    public void ASecondTextWithNewLettersGetsTheWholeSetOnce()
    {
        using var window = new WindowBackend(new WindowSettings { Width = 320, Height = 200, TargetFps = 0 });
        window.Open();
        using var whole = new FontCache();
        using var cache = new FontCache();
        cache.Get(96, "GO");
        var grown = cache.Get(96, "Ready?");
        Assert.Equal((1, 0), cache.Loaded);
        Assert.Equal(grown.Texture.Id, cache.Get(96, "zebra ÿ").Texture.Id);
        foreach (var text in new[] { "GO", "Ready?", "zebra ÿ" })
        {
            Assert.Equal(Width(whole.Get(96), text, 96), Width(cache.Get(96, text), text, 96));
        }
        // The sizeless ask (3D text) always has the whole set.
        cache.Get(72, "x");
        Assert.Equal((2, 1), cache.Loaded);
        cache.Get(72);
        Assert.Equal((2, 0), cache.Loaded);
    }

    [WindowTheory]
    [InlineData(118, "MUDHAUL", 10f, 20f)] // the title's name, on whole pixels
    [InlineData(72, "Été à 100 %", 3.4f, 7.6f)] // between pixels: the padding round each glyph keeps sampling clean
    public void APartialAtlasDrawsTheSamePixelsAsTheWholeSet(int size, string text, float x, float y)
    {
        using var window = new WindowBackend(new WindowSettings { Width = 640, Height = 200, TargetFps = 0 });
        window.Open();
        using var whole = new FontCache();
        using var partial = new FontCache();
        var expected = Drawn(whole.Get(size), text, size, x, y);
        var actual = Drawn(partial.Get(size, text), text, size, x, y);
        Assert.Equal((1, 1), partial.Loaded);
        Assert.True(expected.AsSpan().SequenceEqual(actual), "the partial atlas drew different pixels");
        Assert.Contains(expected, b => b > 200); // something was drawn
    }

    private static unsafe byte[] Drawn(Font font, string text, int size, float x, float y)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTextEx(font, text, new System.Numerics.Vector2(x, y), size, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
            Raylib.EndDrawing();
        }
    }

    private static float Width(Font font, string text, int size) => Raylib.MeasureTextEx(font, text, size, 0f).X;
}
