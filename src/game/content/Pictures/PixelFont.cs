/*
 * Stamps short labels into a Picture as solid squares, with no font file or text renderer. Draw
 * looks each character up in the Glyphs table, walks its bits row by row and writes a block of
 * pixels for each set bit. The table is only read after it is built, so calls share no changing
 * state. Draw does not call Apply on the picture; StickPictures.MakeCard does so once, after its
 * last drawing step.
 */
namespace Mudhaul.Game.Content.Pictures;

/// <summary>A 5 × 7 pixel font of the few characters the game draws into pictures: the digits, a space and the capitals the level strips and the stick diagram use.</summary>
internal static class PixelFont
{
    /// <summary>
    /// Draw takes both its bit mask and its character step from this, so a change means redrawing
    /// each glyph's rows to match.
    /// </summary>
    public const int Width = 5;
    /// <summary>
    /// Draw reads this many rows from each glyph, so a shorter array would throw. StickPictures
    /// also spaces its card rows by it: 7 * 2 + 6 = 20 pixels.
    /// </summary>
    public const int Height = 7;

    // Each glyph is 7 rows of 5 bits, the left pixel in the high bit.
    private static readonly Dictionary<char, byte[]> Glyphs = new()
    {
        ['L'] = [0b10000, 0b10000, 0b10000, 0b10000, 0b10000, 0b10000, 0b11111],
        ['E'] = [0b11111, 0b10000, 0b10000, 0b11110, 0b10000, 0b10000, 0b11111],
        ['V'] = [0b10001, 0b10001, 0b10001, 0b10001, 0b10001, 0b01010, 0b00100],
        ['0'] = [0b01110, 0b10001, 0b10011, 0b10101, 0b11001, 0b10001, 0b01110],
        ['1'] = [0b00100, 0b01100, 0b00100, 0b00100, 0b00100, 0b00100, 0b01110],
        ['2'] = [0b01110, 0b10001, 0b00001, 0b00010, 0b00100, 0b01000, 0b11111],
        ['3'] = [0b11110, 0b00001, 0b00001, 0b01110, 0b00001, 0b00001, 0b11110],
        ['4'] = [0b00010, 0b00110, 0b01010, 0b10010, 0b11111, 0b00010, 0b00010],
        ['5'] = [0b11111, 0b10000, 0b11110, 0b00001, 0b00001, 0b10001, 0b01110],
        ['6'] = [0b00110, 0b01000, 0b10000, 0b11110, 0b10001, 0b10001, 0b01110],
        ['7'] = [0b11111, 0b00001, 0b00010, 0b00100, 0b01000, 0b01000, 0b01000],
        ['8'] = [0b01110, 0b10001, 0b10001, 0b01110, 0b10001, 0b10001, 0b01110],
        ['9'] = [0b01110, 0b10001, 0b10001, 0b01111, 0b00001, 0b00010, 0b01100],
        [' '] = [0, 0, 0, 0, 0, 0, 0],
        ['A'] = [0b01110, 0b10001, 0b10001, 0b11111, 0b10001, 0b10001, 0b10001],
        ['B'] = [0b11110, 0b10001, 0b10001, 0b11110, 0b10001, 0b10001, 0b11110],
        ['C'] = [0b01110, 0b10001, 0b10000, 0b10000, 0b10000, 0b10001, 0b01110],
        ['D'] = [0b11110, 0b10001, 0b10001, 0b10001, 0b10001, 0b10001, 0b11110],
        ['I'] = [0b01110, 0b00100, 0b00100, 0b00100, 0b00100, 0b00100, 0b01110],
        ['J'] = [0b00111, 0b00010, 0b00010, 0b00010, 0b00010, 0b10010, 0b01100],
        ['K'] = [0b10001, 0b10010, 0b10100, 0b11000, 0b10100, 0b10010, 0b10001],
        ['M'] = [0b10001, 0b11011, 0b10101, 0b10101, 0b10001, 0b10001, 0b10001],
        ['O'] = [0b01110, 0b10001, 0b10001, 0b10001, 0b10001, 0b10001, 0b01110],
        ['P'] = [0b11110, 0b10001, 0b10001, 0b11110, 0b10000, 0b10000, 0b10000],
        ['R'] = [0b11110, 0b10001, 0b10001, 0b11110, 0b10100, 0b10010, 0b10001],
        ['S'] = [0b01111, 0b10000, 0b10000, 0b01110, 0b00001, 0b00001, 0b11110],
        ['T'] = [0b11111, 0b00100, 0b00100, 0b00100, 0b00100, 0b00100, 0b00100],
        ['U'] = [0b10001, 0b10001, 0b10001, 0b10001, 0b10001, 0b10001, 0b01110],
        ['W'] = [0b10001, 0b10001, 0b10001, 0b10101, 0b10101, 0b11011, 0b10001],
        ['/'] = [0b00001, 0b00010, 0b00010, 0b00100, 0b01000, 0b01000, 0b10000],
    };

    /// <summary>Width in font pixels of <paramref name="text"/>, one pixel between characters.</summary>
    public static int Measure(string text) => text.Length == 0 ? 0 : text.Length * (Width + 1) - 1;

    /// <summary>Draws <paramref name="text"/> with its top left at (x, y), each font pixel a <paramref name="scale"/>-pixel square.</summary>
    public static void Draw(Picture picture, string text, int x, int y, int scale, Color color)
    {
        foreach (var ch in text)
        {
            // The lookup is exact, so lower-case letters and capitals missing from the table, such
            // as N, throw. Characters before the bad one have already been drawn by then.
            if (!Glyphs.TryGetValue(ch, out var rows))
            {
                throw new ArgumentException($"the pixel font has no '{ch}'", nameof(text));
            }
            for (var row = 0; row < Height; row++)
            {
                for (var col = 0; col < Width; col++)
                {
                    // Column 0 tests the high bit, 1 << 4 = 0b10000, and column 4 the low bit, so
                    // glyphs are not mirrored.
                    if ((rows[row] & (1 << (Width - 1 - col))) == 0)
                    {
                        // Clear bits leave the picture untouched, so the background shows through
                        // the letters.
                        continue;
                    }
                    // A scale of zero or less makes these loops empty and draws nothing.
                    for (var dy = 0; dy < scale; dy++)
                    {
                        for (var dx = 0; dx < scale; dx++)
                        {
                            picture.SetPixel(x + col * scale + dx, y + row * scale + dy, color);
                        }
                    }
                }
            }
            // The extra column is the gap between letters. At scale 2 the step is 12, so "CAB"
            // drawn from x = 32 starts its letters at 32, 44 and 56.
            x += (Width + 1) * scale;
        }
    }
}
