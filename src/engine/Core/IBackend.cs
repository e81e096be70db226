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

/// <summary>
/// The back end of headless runs and tests: it talks to no display, but runs the GUI pass and walks the canvases
/// into a recorder, so tests see the frame's 2D drawing as a player would.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>What the last frame's GUI pass drew.</summary>
    public GuiFrame Gui { get; } = new();

    /// <summary>The last frame's 2D drawing (GUI pass, then canvases), in window pixels, origin top left.</summary>
    public DrawRecorder Drawn { get; } = new();

    public void Draw(GameEngine engine)
    {
        FramesDrawn++;
        Drawn.Clear();
        Layers2D.Draw(engine, Gui, Drawn);
    }
}
