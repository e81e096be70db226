using Raylib_cs;
using Color = Mudhaul.Engine.Color;

namespace Mudhaul.Window.Tests;

/// <summary>Reading and comparing pixels of a screenshot (picture rows from the top).</summary>
internal static class PictureCheck
{
    /// <summary>The colour at (x, y), clamped to the picture.</summary>
    public static Color Pixel(Image image, int x, int y)
    {
        var c = Raylib.GetImageColor(image, Math.Clamp(x, 0, image.Width - 1), Math.Clamp(y, 0, image.Height - 1));
        return Color.FromBytes(c.R, c.G, c.B, c.A);
    }

    /// <summary>True when each channel of <paramref name="a"/> is within <paramref name="tolerance"/> of <paramref name="b"/>'s.</summary>
    public static bool Near(Color a, Color b, float tolerance) =>
        MathF.Abs(a.R - b.R) <= tolerance && MathF.Abs(a.G - b.G) <= tolerance && MathF.Abs(a.B - b.B) <= tolerance;

    public static void AssertNear(Color expected, Color actual, float tolerance, string what) =>
        Assert.True(Near(expected, actual, tolerance), $"{what}: expected about {expected}, found {actual}");
}
