namespace Mudhaul.Engine.Ui;

/// <summary>
/// The 2D layers of a frame, for back ends: the GUI pass (collected into the given <see cref="GuiFrame"/> and drawn deepest
/// first), then the scene's canvases, then the overlay's. Call it in the draw phase after the cameras.
/// </summary>
public static class Layers2D
{
    /// <summary>
    /// Runs the GUI pass and lays the canvases out, drawing both into <paramref name="target"/>; with no target
    /// (nothing watches a headless frame) the pass and the layout still run, as the game may read what they leave.
    /// </summary>
    public static void Draw(GameEngine engine, GuiFrame gui, IDrawer2D? target)
    {
        gui.Run(engine);
        if (target != null)
        {
            gui.DrawInto(target);
        }
        if (engine.HasScene)
        {
            engine.ActiveScene.FindSystem<CanvasSystem>()?.Draw(target);
        }
        engine.Overlay.FindSystem<CanvasSystem>()?.Draw(target);
    }
}
