namespace Mudhaul.Window;

/// <summary>
/// The window's <see cref="IDrawer2D"/>: quads, pictures and text in GUI pixels (origin top left) straight into
/// raylib's batch, with the shipped font at the exact size asked for; a clip becomes a scissor for the one call,
/// and text is broken and placed by a <see cref="TextLayout"/> with the font's own measurements. Draw phase, main
/// thread; allocates nothing.
/// </summary>
internal sealed unsafe class WindowDrawer2D(FontCache fonts, TextureCache textures) : IDrawer2D
{
    private readonly TextLayout layout = new();

    public Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>What this frame drew where (kept while the F3 overlay shows, so it can keep clear of it).</summary>
    public ScreenMarks Marks { get; } = new();

    public void FillRect(Rect rect, Color color, Rect clip)
    {
        var clipped = BeginClip(clip);
        FillRect(rect, color);
        EndClip(clipped);
    }

    /// <summary>A flat rectangle, unclipped (the overlay's box).</summary>
    public void FillRect(Rect rect, Color color)
    {
        if (color.A <= 0f)
        {
            return;
        }
        Marks.Add(rect);
        Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), GlSpace.ToRl(color));
    }

    public void DrawPicture(Picture picture, Rect rect, Color tint, float angleDegrees, Vector2 pivot, Rect clip)
    {
        var clipped = BeginClip(clip);
        if (tint.A > 0f)
        {
            Marks.Add(rect);
            var texture = textures.Get(picture);
            var from = new Rectangle(0f, 0f, picture.Width, picture.Height);
            if (angleDegrees == 0f)
            {
                Raylib.DrawTexturePro(texture, from, new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0f, GlSpace.ToRl(tint));
            }
            else
            {
                // raylib turns the destination about its origin, which sits at the rectangle's top left plus the origin.
                var origin = pivot - new Vector2(rect.X, rect.Y);
                var to = new Rectangle(pivot.X, pivot.Y, rect.Width, rect.Height);
                Raylib.DrawTexturePro(texture, from, to, origin, angleDegrees, GlSpace.ToRl(tint));
            }
        }
        EndClip(clipped);
    }

    public void DrawText(ReadOnlySpan<char> text, Rect rect, float fontSize, Color color, TextAlign align, bool wrap, Rect clip)
    {
        var lines = layout.Arrange(text, rect, fontSize, align, wrap, this);
        if (lines == 0)
        {
            return;
        }
        var clipped = BeginClip(clip);
        for (var i = 0; i < lines; i++)
        {
            DrawLine(layout.Line(text, i), layout.LinePosition(i), fontSize, color);
        }
        EndClip(clipped);
    }

    /// <summary>One line of text with its glyphs' top left at <paramref name="position"/>, unclipped (the overlay's figures).</summary>
    public void DrawLine(ReadOnlySpan<char> text, Vector2 position, float size, Color color)
    {
        if (text.IsEmpty || color.A <= 0f)
        {
            return;
        }
        // About the width the font gives; a mark need not be exact.
        Marks.Add(new Rect(position.X, position.Y, text.Length * size * 0.6f, size));
        var font = fonts.Get(size, text);
        var utf8 = fonts.Utf8(text, out _);
        Raylib.DrawTextEx(font, (sbyte*)utf8, position, MathF.Round(size), 0f, GlSpace.ToRl(color));
    }

    public Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty)
        {
            return new Vector2(0f, fontSize);
        }
        var font = fonts.Get(fontSize, text);
        var utf8 = fonts.Utf8(text, out _);
        return Raylib.MeasureTextEx(font, (sbyte*)utf8, MathF.Round(fontSize), 0f);
    }

    private static bool BeginClip(Rect clip)
    {
        if (clip == Rect.Unbounded || clip.Width >= 1e8f)
        {
            return false;
        }
        Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
        return true;
    }

    private static void EndClip(bool clipped)
    {
        if (clipped)
        {
            Raylib.EndScissorMode();
        }
    }
}
