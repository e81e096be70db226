namespace Mudhaul.Engine.Ui;

/// <summary>
/// Draws the canvas and GUI layers through a back end's <see cref="IDrawer2D"/>: clips become pushed clips, rotated
/// pictures go to the rotated call, and text is aligned and wrapped here with the drawer's own measurements.
/// Draw phase, main thread; allocates nothing.
/// </summary>
public sealed class Drawer2DTarget(IDrawer2D drawer) : IDraw2D
{
    /// <summary>Most lines one label may wrap into; more is cut off (a label that long is a layout fault).</summary>
    private const int MaxLines = 32;

    private readonly int[] lineStarts = new int[MaxLines];
    private readonly int[] lineLengths = new int[MaxLines];

    public void FillRect(Rect rect, Color color, Rect clip)
    {
        var clipped = Begin(clip);
        drawer.FillRect(ToF(rect), color);
        End(clipped);
    }

    public void DrawPicture(Picture picture, Rect rect, Color tint, float angleDegrees, Vector2 pivot, Rect clip)
    {
        var clipped = Begin(clip);
        if (angleDegrees == 0f)
        {
            drawer.DrawPicture(picture, ToF(rect), tint);
        }
        else
        {
            drawer.DrawPictureRotated(picture, ToF(rect), tint, angleDegrees, pivot);
        }
        End(clipped);
    }

    public void DrawText(ReadOnlySpan<char> text, Rect rect, float fontSize, Color color, TextAlign align, bool wrap, Rect clip)
    {
        if (text.IsEmpty || fontSize <= 0f)
        {
            return;
        }
        var lines = BreakLines(text, rect.Width, fontSize, wrap);
        var lineHeight = fontSize * 1.15f;
        var total = lineHeight * lines;
        var column = (int)align % 3;
        var row = (int)align / 3;
        var y = row switch
        {
            0 => rect.Y,
            1 => rect.Y + ((rect.Height - total) * 0.5f),
            _ => rect.YMax - total,
        };
        var clipped = Begin(clip);
        for (var i = 0; i < lines; i++)
        {
            var line = text.Slice(lineStarts[i], lineLengths[i]);
            var width = drawer.MeasureText(line, fontSize).X;
            var x = column switch
            {
                0 => rect.X,
                1 => rect.X + ((rect.Width - width) * 0.5f),
                _ => rect.XMax - width,
            };
            drawer.DrawText(line, new Vector2(x, y + (i * lineHeight) + ((lineHeight - fontSize) * 0.5f)), fontSize, color);
        }
        End(clipped);
    }

    /// <summary>Splits at '\n', and with wrapping at spaces so each line fits <paramref name="width"/>.</summary>
    private int BreakLines(ReadOnlySpan<char> text, float width, float size, bool wrap)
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
                if (drawer.MeasureText(rest, size).X <= width)
                {
                    break;
                }
                // The longest run of words that fits; a single word too long for the line stands alone.
                var cut = -1;
                for (var i = rest.IndexOf(' '); i >= 0 && i < rest.Length; i = NextSpace(rest, i))
                {
                    if (drawer.MeasureText(rest[..i], size).X > width)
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

    private bool Begin(Rect clip)
    {
        if (clip == Rect.Unbounded || clip.Width >= 1e8f)
        {
            return false;
        }
        drawer.PushClip(ToF(clip));
        return true;
    }

    private void End(bool clipped)
    {
        if (clipped)
        {
            drawer.PopClip();
        }
    }

    private static RectF ToF(Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
