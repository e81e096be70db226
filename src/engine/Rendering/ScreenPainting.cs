namespace Mudhaul.Engine.Rendering;

/// <summary>The end of a frame's drawing that both back ends share: the GUI pass, then the painters (the canvas).</summary>
public static class ScreenPainting
{
    /// <summary>Runs the GUI pass and the painters of the active scene, then of the overlay. Draw phase, main thread.</summary>
    public static void PaintOver(GameEngine engine, IDrawer2D drawer)
    {
        if (engine.HasScene)
        {
            engine.ActiveScene.RunGuiPass();
        }
        engine.Overlay.RunGuiPass();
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
