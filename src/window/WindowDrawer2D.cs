namespace Mudhaul.Window;

/// <summary>
/// The window's <see cref="IDrawer2D"/>: quads, pictures and text in GUI pixels (origin top left) straight into
/// raylib's batch, with the shipped font at the exact size asked for. Draw phase, main thread; allocates nothing.
/// </summary>
internal sealed unsafe class WindowDrawer2D(FontCache fonts, TextureCache textures) : IDrawer2D
{
    private readonly List<RectF> clips = new(8);

    public Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>What this frame drew where (kept while the F3 overlay shows, so it can keep clear of it).</summary>
    public ScreenMarks Marks { get; } = new();

    public void FillRect(RectF rect, Color color)
    {
        if (color.A <= 0f)
        {
            return;
        }
        Marks.Add(rect);
        Raylib.DrawRectangleRec(new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), GlSpace.ToRl(color));
    }

    public void DrawPicture(Picture picture, RectF rect, Color tint, RectF? source = null)
    {
        if (tint.A <= 0f)
        {
            return;
        }
        Marks.Add(rect);
        var texture = textures.Get(picture);
        var s = source ?? new RectF(0f, 0f, 1f, 1f);
        var from = new Rectangle(s.X * picture.Width, s.Y * picture.Height, s.Width * picture.Width, s.Height * picture.Height);
        Raylib.DrawTexturePro(texture, from, new Rectangle(rect.X, rect.Y, rect.Width, rect.Height), Vector2.Zero, 0f, GlSpace.ToRl(tint));
    }

    public void DrawPictureRotated(Picture picture, RectF rect, Color tint, float angleDegrees, Vector2 pivot)
    {
        if (tint.A <= 0f)
        {
            return;
        }
        Marks.Add(rect);
        var texture = textures.Get(picture);
        var from = new Rectangle(0f, 0f, picture.Width, picture.Height);
        // raylib turns the destination about its origin, which sits at the rectangle's top left plus the origin.
        var origin = pivot - new Vector2(rect.X, rect.Y);
        var to = new Rectangle(pivot.X, pivot.Y, rect.Width, rect.Height);
        Raylib.DrawTexturePro(texture, from, to, origin, angleDegrees, GlSpace.ToRl(tint));
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 position, float size, Color color)
    {
        if (text.IsEmpty || color.A <= 0f)
        {
            return;
        }
        // About the width the font gives; a mark need not be exact.
        Marks.Add(new RectF(position.X, position.Y, text.Length * size * 0.6f, size));
        var font = fonts.Get(size);
        var utf8 = fonts.Utf8(text, out _);
        Raylib.DrawTextEx(font, (sbyte*)utf8, position, MathF.Round(size), 0f, GlSpace.ToRl(color));
    }

    public Vector2 MeasureText(ReadOnlySpan<char> text, float size)
    {
        if (text.IsEmpty)
        {
            return new Vector2(0f, size);
        }
        var font = fonts.Get(size);
        var utf8 = fonts.Utf8(text, out _);
        return Raylib.MeasureTextEx(font, (sbyte*)utf8, MathF.Round(size), 0f);
    }

    public void PushClip(RectF rect)
    {
        var r = clips.Count > 0 ? clips[^1].Intersect(rect) : rect;
        clips.Add(r);
        Scissor(r);
    }

    public void PopClip()
    {
        if (clips.Count == 0)
        {
            return;
        }
        clips.RemoveAt(clips.Count - 1);
        if (clips.Count > 0)
        {
            Scissor(clips[^1]);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    /// <summary>Ends any clip left open (a painter that threw); called at the end of the 2D layer.</summary>
    public void ResetClips()
    {
        if (clips.Count > 0)
        {
            clips.Clear();
            Raylib.EndScissorMode();
        }
    }

    private static void Scissor(RectF r) =>
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
}
