namespace Mudhaul.Engine;

/// <summary>
/// What draws a frame: the window back end, or the headless one that draws nothing. Called on the main thread in
/// the draw phase, after every update of the frame.
/// </summary>
public interface IBackend
{
    /// <summary>Draws the cameras by depth, then the GUI pass, then the canvas.</summary>
    void Draw(GameEngine engine);

    /// <summary>Where the GUI pass, the canvas and the screen painters draw in 2D (GUI pixels, origin top left); valid in the draw phase.</summary>
    IDrawer2D Drawer2D { get; }
}

/// <summary>
/// The back end of headless runs and tests: it talks to no display, but builds the frame's <see cref="DrawPlan"/>
/// (what each camera would draw), runs the GUI pass and lays out the canvases; with a recorder attached
/// (<see cref="Drawn"/>) it draws the GUI pass, the canvases and the screen painters into it, so tests see the
/// frame's drawing as a player would.
/// </summary>
/// <remarks>
/// The plan is pure data that nothing in a frame reads, so it is built when first asked for after a frame rather
/// than every frame: a long headless run then skips sorting every camera's renderers. Once asked for, it is built
/// every frame again, so a pass kept from an earlier frame stays current; and a frame that ends in a scene load
/// builds it at once, while the old scene still stands. The GUI pass and the canvas layout still run every frame,
/// as components' OnGui and the layout they leave behind may matter to the game; the drawing itself is skipped
/// while no recorder is attached (a --headless run), the painters then drawing into nothing.
/// </remarks>
public sealed class HeadlessBackend : IBackend
{
    private readonly DrawPlan plan = new();
    private GameEngine? lastEngine;
    private long planFrame;
    private bool planWatched;

    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>What the last frame's GUI pass drew.</summary>
    public GuiFrame Gui { get; } = new();

    private readonly DiscardDrawer2D discard = new();

    /// <summary>
    /// Attach a recorder to keep each frame's 2D drawing (GUI pass, canvases, then painters), in window pixels,
    /// origin top left; null (the default) draws none of it. Set between frames.
    /// </summary>
    public DrawRecorder? Drawn { get; set; }

    /// <summary>What the last frame would have drawn, camera by camera. Main thread, between frames.</summary>
    public DrawPlan Plan
    {
        get
        {
            planWatched = true;
            if (planFrame != FramesDrawn && lastEngine != null)
            {
                BuildPlan(lastEngine);
            }
            return plan;
        }
    }

    public IDrawer2D Drawer2D => Drawn ?? (IDrawer2D)discard;

    public void Draw(GameEngine engine)
    {
        FramesDrawn++;
        lastEngine = engine;
        if (planWatched || engine.Scenes.Pending != null)
        {
            BuildPlan(engine);
        }
        var size = new Vector2(engine.Screen.Width, engine.Screen.Height);
        discard.Size = size;
        Drawn?.BeginFrame(size);
        ScreenPainting.PaintOver(engine, Gui, Drawn, Drawer2D);
    }

    private void BuildPlan(GameEngine engine)
    {
        plan.Build(engine);
        planFrame = FramesDrawn;
    }
}
