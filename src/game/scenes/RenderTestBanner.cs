namespace Mudhaul.Game.Scenes;

/// <summary>
/// A flat banner painted over the render test scene's 3D view: a dark strip with the scene's name, drawn through
/// the 2D layer the canvas uses, so the window test sees that layer on top.
/// </summary>
public sealed class RenderTestBanner : SceneSystem, IScreenPainter
{
    /// <summary>Where the strip lies, GUI pixels (origin top left).</summary>
    public static readonly Rect Strip = new(0f, 660f, 420f, 60f);

    public static readonly Color StripColor = Color.FromHex(0x141414, 0.8f);

    /// <summary>Line height of the banner's text, pixels.</summary>
    public const float TextSize = 28f;

    public void Paint(IDrawer2D drawer)
    {
        drawer.FillRect(Strip, StripColor, Rect.Unbounded);
        var text = new Rect(Strip.X + 16f, Strip.Y, Strip.Width - 16f, Strip.Height);
        drawer.DrawText(RenderTestScene.Name, text, TextSize, Color.White, TextAlign.MiddleLeft, wrap: false, Rect.Unbounded);
    }
}
