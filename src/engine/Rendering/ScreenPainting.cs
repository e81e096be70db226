namespace Mudhaul.Engine.Rendering;

/// <summary>
/// The end of a frame's drawing that both back ends share: the GUI pass and the canvases (through
/// <see cref="Layers2D"/>), then any other painters of the active scene and the overlay.
/// </summary>
public static class ScreenPainting
{
    /// <summary>
    /// Draw phase, main thread. <paramref name="layers"/> receives the GUI pass and the canvases (null: they run and
    /// lay out, drawing nothing), <paramref name="drawer"/> the painters.
    /// </summary>
    public static void PaintOver(GameEngine engine, GuiFrame gui, IDrawer2D? layers, IDrawer2D drawer)
    {
        Layers2D.Draw(engine, gui, layers);
        if (engine.HasScene)
        {
            Paint(engine.ActiveScene, drawer);
        }
        Paint(engine.Overlay, drawer);
    }

    private static void Paint(Scene scene, IDrawer2D drawer)
    {
        var systems = scene.Systems;
        for (var i = 0; i < systems.Count; i++)
        {
            if (systems[i] is IScreenPainter painter)
            {
                try
                {
                    painter.Paint(drawer);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    Log.Error($"{systems[i].GetType().Name} failed while painting: {e}");
                }
            }
        }
    }
}
