namespace Mudhaul.Engine;

/// <summary>
/// The immediate-mode GUI pass, used from a component's <c>OnGui</c> (main thread, draw phase). GUI coordinates
/// are pixels with the origin at the top left, y down. State (colour, depth, rotation) starts afresh for every
/// component: opaque white, depth 0, unturned. Outside the pass the drawing calls throw.
/// </summary>
public static class Gui
{
    [ThreadStatic]
    private static GuiFrame? frame;

    [ThreadStatic]
    private static Screen? screen;

    [ThreadStatic]
    private static Matrix3x2 matrix;

    [ThreadStatic]
    private static float turnedDegrees;

    [ThreadStatic]
    private static Vector2 turnedPivot;

    [ThreadStatic]
    private static int turns;

    /// <summary>Tint of what is drawn next.</summary>
    [field: ThreadStatic]
    public static Color Color { get; set; }

    /// <summary>Depth of what is drawn next; lower is drawn on top.</summary>
    [field: ThreadStatic]
    public static int Depth { get; set; }

    /// <summary>True inside the GUI pass.</summary>
    public static bool IsInPass => frame != null;

    /// <summary>The screen size in pixels, inside the pass.</summary>
    public static Vector2 ScreenSize => screen is { } s ? new Vector2(s.Width, s.Height) : Vector2.Zero;

    /// <summary>Turns what is drawn next clockwise by <paramref name="angleDegrees"/> about <paramref name="pivot"/> (GUI pixels), on top of any turn already set.</summary>
    public static void RotateAroundPivot(float angleDegrees, Vector2 pivot)
    {
        matrix *= Matrix3x2.CreateRotation(angleDegrees * MathF.PI / 180f, pivot);
        turns++;
        turnedDegrees += angleDegrees;
        turnedPivot = pivot;
    }

    /// <summary>Drops any turn set by <see cref="RotateAroundPivot"/>.</summary>
    public static void ResetRotation()
    {
        matrix = Matrix3x2.Identity;
        turns = 0;
        turnedDegrees = 0f;
    }

    /// <summary>Draws <paramref name="picture"/> into <paramref name="rect"/> with the current colour, depth and turn.</summary>
    public static void DrawTexture(Rect rect, Picture picture)
    {
        var f = Current();
        float angle;
        Vector2 pivot;
        if (turns == 0)
        {
            angle = 0f;
            pivot = rect.Center;
        }
        else if (turns == 1)
        {
            angle = turnedDegrees;
            pivot = turnedPivot;
        }
        else
        {
            // Turns about several pivots add up to one turn about the moved corner.
            var corner = Vector2.Transform(rect.Position, matrix);
            angle = turnedDegrees;
            pivot = corner;
            rect = rect with { X = corner.X, Y = corner.Y };
        }
        f.Add(new GuiCommand(rect, picture, angle, pivot, Color, Depth, f.Count));
    }

    /// <summary>Draws <paramref name="picture"/> into <paramref name="rect"/>, turned clockwise about <paramref name="pivot"/>, ignoring the current state.</summary>
    public static void DrawTexture(Rect rect, Picture picture, float angleDegrees, Vector2 pivot, Color color, int depth)
    {
        var f = Current();
        f.Add(new GuiCommand(rect, picture, angleDegrees, pivot, color, depth, f.Count));
    }

    /// <summary>Fresh state for the next component's pass.</summary>
    internal static void BeginComponent()
    {
        Color = Color.White;
        Depth = 0;
        ResetRotation();
    }

    internal static (GuiFrame? Frame, Screen? Screen) Enter(GuiFrame target, Screen size)
    {
        var outer = (frame, screen);
        frame = target;
        screen = size;
        BeginComponent();
        return outer;
    }

    internal static void Leave((GuiFrame? Frame, Screen? Screen) outer) => (frame, screen) = outer;

    private static GuiFrame Current() =>
        frame ?? throw new InvalidOperationException("Gui draws only inside a component's OnGui");
}
