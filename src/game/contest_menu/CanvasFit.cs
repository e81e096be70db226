namespace Mudhaul.Game.ContestMenu;

/// <summary>
/// Keeps a canvas's whole 800 × 480 layout on screen at any window shape: on a screen wider than 5 : 3 the canvas
/// follows the height (the spare room goes to the sides), on a narrower one the width (it goes above and below).
/// Nothing then overlaps that did not overlap at 800 × 480. Sits on the canvas; main thread, every frame.
/// </summary>
public sealed class CanvasFit : Component
{
    private Canvas canvas = null!;

    protected override void OnCreated() => canvas = GetComponent<Canvas>()!;

    protected override void OnEnabled() => Fit();

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        var screen = Engine.Screen;
        var wide = screen.Width * Canvas.ReferenceHeight >= screen.Height * Canvas.ReferenceWidth;
        canvas.MatchWidthOrHeight = wide ? 1f : 0f;
    }
}
