namespace Mudhaul.Engine.Rendering;

/// <summary>
/// Something that paints over the 3D view after the GUI pass: the canvas. A scene system that implements it is
/// called by either back end once a frame, in the draw phase on the main thread, the active scene's first, then
/// the overlay's; painters of one scene run in <see cref="SceneSystem.Order"/>.
/// </summary>
public interface IScreenPainter
{
    /// <summary>Draws this frame's 2D layer through <paramref name="drawer"/>.</summary>
    void Paint(IDrawer2D drawer);
}
