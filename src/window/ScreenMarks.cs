namespace Mudhaul.Window;

/// <summary>
/// Where this frame's 2D pass put something on the screen, in GUI pixels, so the F3 overlay can sit where it
/// hides nothing. Backdrops that fill most of the screen are not kept (everything would be covered). Recorded only
/// while <see cref="Enabled"/>; holds at most <see cref="Capacity"/> marks and allocates nothing. Draw phase, main thread.
/// </summary>
internal sealed class ScreenMarks
{
    public const int Capacity = 512;

    /// <summary>Share of the screen's area from which a mark counts as a backdrop.</summary>
    public const float BackdropShare = 0.5f;

    private readonly Rect[] marks = new Rect[Capacity];
    private int count;
    private float screenArea = 1f;

    public bool Enabled { get; set; }

    public int Count => count;

    /// <summary>Starts a frame's marks on a screen of <paramref name="size"/>.</summary>
    public void Clear(Vector2 size)
    {
        count = 0;
        screenArea = MathF.Max(1f, size.X * size.Y);
    }

    public void Add(Rect rect)
    {
        if (!Enabled || count == Capacity || rect.Width <= 0f || rect.Height <= 0f || rect.Width * rect.Height >= BackdropShare * screenArea)
        {
            return;
        }
        marks[count++] = rect;
    }

    /// <summary>Whether <paramref name="area"/> overlaps anything marked this frame.</summary>
    public bool Covers(Rect area)
    {
        for (var i = 0; i < count; i++)
        {
            var m = marks[i];
            if (m.X < area.X + area.Width && area.X < m.X + m.Width && m.Y < area.Y + area.Height && area.Y < m.Y + m.Height)
            {
                return true;
            }
        }
        return false;
    }
}
