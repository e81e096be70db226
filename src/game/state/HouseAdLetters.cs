namespace Mudhaul.Game.State;

/// <summary>A blocky 5 × 7 capital font for the names painted into the house advert pictures.</summary>
internal static class HouseAdLetters
{
    public const int Width = 5;
    public const int Height = 7;

    // Seven rows of five bits a letter, the left pixel in the high bit. Only what the flows' names need.
    private static readonly Dictionary<char, byte[]> Glyphs = new()
    {
        ['C'] = [0b01110, 0b10001, 0b10000, 0b10000, 0b10000, 0b10001, 0b01110],
        ['E'] = [0b11111, 0b10000, 0b10000, 0b11110, 0b10000, 0b10000, 0b11111],
        ['I'] = [0b01110, 0b00100, 0b00100, 0b00100, 0b00100, 0b00100, 0b01110],
        ['L'] = [0b10000, 0b10000, 0b10000, 0b10000, 0b10000, 0b10000, 0b11111],
        ['M'] = [0b10001, 0b11011, 0b10101, 0b10101, 0b10001, 0b10001, 0b10001],
        ['N'] = [0b10001, 0b11001, 0b10101, 0b10011, 0b10001, 0b10001, 0b10001],
        ['O'] = [0b01110, 0b10001, 0b10001, 0b10001, 0b10001, 0b10001, 0b01110],
        ['P'] = [0b11110, 0b10001, 0b10001, 0b11110, 0b10000, 0b10000, 0b10000],
        ['S'] = [0b01111, 0b10000, 0b10000, 0b01110, 0b00001, 0b00001, 0b11110],
        ['T'] = [0b11111, 0b00100, 0b00100, 0b00100, 0b00100, 0b00100, 0b00100],
        ['U'] = [0b10001, 0b10001, 0b10001, 0b10001, 0b10001, 0b10001, 0b01110],
    };

    /// <summary>Width in font pixels of <paramref name="text"/>, one pixel between letters.</summary>
    public static int Measure(string text) => text.Length == 0 ? 0 : (text.Length * (Width + 1)) - 1;

    /// <summary>Paints <paramref name="text"/> with its top left at (x, y), each font pixel a square of <paramref name="scale"/>; a letter it lacks is left as a gap.</summary>
    public static void Draw(Picture picture, string text, int x, int y, int scale, Color color)
    {
        foreach (var ch in text)
        {
            if (Glyphs.TryGetValue(char.ToUpperInvariant(ch), out var rows))
            {
                for (var row = 0; row < Height; row++)
                {
                    for (var col = 0; col < Width; col++)
                    {
                        if ((rows[row] & (1 << (Width - 1 - col))) != 0)
                        {
                            picture.FillRect(x + (col * scale), y + (row * scale), scale, scale, color);
                        }
                    }
                }
            }
            x += (Width + 1) * scale;
        }
    }
}
