namespace Mudhaul.Game.Content.Pictures;

/// <summary>
/// The mission HUD's level strips: a dark banner reading "LEVEL N" for each mission level, loaded by path as
/// "2D/LevelSelection/Levels Text/l" + N.
/// </summary>
public static class LevelStrips
{
    /// <summary>Folder of the strips in the resources.</summary>
    public const string Folder = "2D/LevelSelection/Levels Text/";

    /// <summary>Highest level with a strip.</summary>
    public const int LastLevel = 20;

    /// <summary>Strip size, pixels.</summary>
    public const int Width = 160, Height = 40;

    /// <summary>Text size: each font pixel drawn as this many pixels.</summary>
    private const int Scale = 3;

    public static string PathOf(int level) => $"{Folder}l{level}";

    /// <summary>Draws the strip of <paramref name="level"/>: light text, centred, on a dark banner with a light edge.</summary>
    public static Picture Make(int level)
    {
        var p = new Picture(Width, Height);
        p.Fill(Color.FromHex(0x1E2A33, 0.85f));
        var edge = Color.FromHex(0xF2B632);
        for (var x = 0; x < Width; x++)
        {
            p.SetPixel(x, 0, edge);
            p.SetPixel(x, Height - 1, edge);
        }
        var text = $"LEVEL {level}";
        var w = PixelFont.Measure(text) * Scale;
        PixelFont.Draw(p, text, (Width - w) / 2, (Height - PixelFont.Height * Scale) / 2, Scale, Color.White);
        return p;
    }

    /// <summary>Registers the strips of levels 0 to <see cref="LastLevel"/> (drawn when first loaded).</summary>
    public static void RegisterResources()
    {
        for (var level = 0; level <= LastLevel; level++)
        {
            var n = level;
            Resources.Register(PathOf(n), () => Make(n));
        }
    }
}
