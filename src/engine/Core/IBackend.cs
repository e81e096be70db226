namespace Mudhaul.Engine;

/// <summary>
/// What draws a frame: the window back end, or the headless one that draws nothing. Called on the main thread in
/// the draw phase, after every update of the frame.
/// </summary>
public interface IBackend
{
    /// <summary>Draws the cameras by depth, then the GUI pass, then the canvas.</summary>
    void Draw(GameEngine engine);
}

/// <summary>The back end of headless runs and tests: it runs the GUI pass but talks to no display.</summary>
public sealed class HeadlessBackend : IBackend
{
    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    public void Draw(GameEngine engine)
    {
        FramesDrawn++;
        engine.ActiveScene.RunGuiPass();
        engine.Overlay.RunGuiPass();
    }
}
