namespace Mudhaul.Engine.Rendering;

/// <summary>
/// An axis-aligned rectangle in pixels. Which way y points depends on where it is used: canvas layout rects are
/// screen pixels (origin bottom left, y up); draw commands and the GUI pass use top-left origin, y down.
/// </summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>A clip that clips nothing.</summary>
    public static readonly Rect Unbounded = new(-1e9f, -1e9f, 2e9f, 2e9f);

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    /// <summary>Left and bottom (or top) edges inclusive, the far edges exclusive, so neighbours never share a point.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < XMax && p.Y >= Y && p.Y < YMax;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public Rect Intersect(Rect other)
    {
        var x0 = MathF.Max(X, other.X);
        var y0 = MathF.Max(Y, other.Y);
        var x1 = MathF.Min(XMax, other.XMax);
        var y1 = MathF.Min(YMax, other.YMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    /// <summary>The same rectangle with y flipped inside a surface <paramref name="surfaceHeight"/> pixels tall.</summary>
    public Rect FlipY(float surfaceHeight) => new(X, surfaceHeight - Y - Height, Width, Height);

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
