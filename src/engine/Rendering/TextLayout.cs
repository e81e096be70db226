namespace Mudhaul.Engine.Rendering;

/// <summary>
/// Breaks a text into lines and places them in a rectangle, with a drawer's own measurements: what a back end
/// that draws text line by line does for <see cref="IDrawer2D.DrawText"/>. Lines are <see cref="LineSpacing"/>
/// font sizes apart, each centred in its line height; the block sits at the top, middle or bottom of the rectangle
/// and each line at its left, centre or right, as <see cref="TextAlign"/> says. Main thread; allocates nothing.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Most lines one text may wrap into; more is cut off (a label that long is a layout fault).</summary>
    public const int MaxLines = 32;

    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.15f;

    private readonly int[] lineStarts = new int[MaxLines];
    private readonly int[] lineLengths = new int[MaxLines];
    private readonly float[] lineXs = new float[MaxLines];
    private float top;
    private float lineHeight;
    private float inset;

    /// <summary>
    /// Lays <paramref name="text"/> out in <paramref name="rect"/>, measured by <paramref name="measure"/>; returns
    /// the number of lines (0 for no text or no size). Read them with <see cref="Line"/> and <see cref="LinePosition"/>.
    /// </summary>
    public int Arrange(ReadOnlySpan<char> text, Rect rect, float fontSize, TextAlign align, bool wrap, IDrawer2D measure)
    {
        if (text.IsEmpty || fontSize <= 0f)
        {
            return 0;
        }
        var lines = BreakLines(text, rect.Width, fontSize, wrap, measure);
        lineHeight = fontSize * LineSpacing;
        inset = (lineHeight - fontSize) * 0.5f;
        var total = lineHeight * lines;
        var column = (int)align % 3;
        var row = (int)align / 3;
        top = row switch
        {
            0 => rect.Y,
            1 => rect.Y + ((rect.Height - total) * 0.5f),
            _ => rect.YMax - total,
        };
        for (var i = 0; i < lines; i++)
        {
            var width = measure.MeasureText(text.Slice(lineStarts[i], lineLengths[i]), fontSize).X;
            lineXs[i] = column switch
            {
                0 => rect.X,
                1 => rect.X + ((rect.Width - width) * 0.5f),
                _ => rect.XMax - width,
            };
        }
        return lines;
    }

    /// <summary>Line <paramref name="i"/> of the text last arranged (pass the same text).</summary>
    public ReadOnlySpan<char> Line(ReadOnlySpan<char> text, int i) => text.Slice(lineStarts[i], lineLengths[i]);

    /// <summary>Top left of line <paramref name="i"/>'s glyphs, window pixels.</summary>
    public Vector2 LinePosition(int i) => new(lineXs[i], top + (i * lineHeight) + inset);

    /// <summary>Splits at '\n', and with wrapping at spaces so each line fits <paramref name="width"/>.</summary>
    private int BreakLines(ReadOnlySpan<char> text, float width, float size, bool wrap, IDrawer2D measure)
    {
        var count = 0;
        var start = 0;
        while (start <= text.Length && count < MaxLines)
        {
            var newline = text[start..].IndexOf('\n');
            var end = newline < 0 ? text.Length : start + newline;
            var paragraph = text[start..end];
            var offset = 0;
            while (wrap && offset < paragraph.Length && count < MaxLines - 1)
            {
                var rest = paragraph[offset..];
                if (measure.MeasureText(rest, size).X <= width)
                {
                    break;
                }
                // The longest run of words that fits; a single word too long for the line stands alone.
                var cut = -1;
                for (var i = rest.IndexOf(' '); i >= 0 && i < rest.Length; i = NextSpace(rest, i))
                {
                    if (measure.MeasureText(rest[..i], size).X > width)
                    {
                        break;
                    }
                    cut = i;
                }
                if (cut <= 0)
                {
                    cut = rest.IndexOf(' ');
                    if (cut <= 0)
                    {
                        break;
                    }
                }
                lineStarts[count] = start + offset;
                lineLengths[count] = cut;
                count++;
                offset += cut + 1;
            }
            lineStarts[count] = start + offset;
            lineLengths[count] = Math.Max(0, paragraph.Length - offset);
            count++;
            if (newline < 0)
            {
                break;
            }
            start = end + 1;
        }
        return count;
    }

    private static int NextSpace(ReadOnlySpan<char> s, int after)
    {
        var next = s[(after + 1)..].IndexOf(' ');
        return next < 0 ? -1 : after + 1 + next;
    }
}
