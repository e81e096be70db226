namespace Mudhaul.Engine.Ui;

// Which focus panel is on top, and the outline round its focused target.
public sealed partial class CanvasSystem
{
    /// <summary>Width of the focus outline, reference pixels (scaled with the canvas).</summary>
    public const float FocusOutlineWidth = 3f;

    /// <summary>The colour of the focus outline.</summary>
    public static readonly Color FocusOutlineColor = Color.FromHex(0x59D0FF);

    private readonly List<FocusPanel> offCanvas = [];
    private long walkCount;
    private FocusPanel? topPanel;
    private long topFrame = -1;

    /// <summary>The system that routes the pointer this frame: the active scene's, or the overlay's without one.</summary>
    internal static CanvasSystem? Router(GameEngine engine) =>
        (engine.HasScene ? engine.ActiveScene.FindSystem<CanvasSystem>() : null) ?? engine.Overlay.FindSystem<CanvasSystem>();

    /// <summary>The focus panel drawn last among those shown at this frame's start (the overlay's above the scene's), or null.</summary>
    public static FocusPanel? TopFocusPanel(GameEngine engine)
    {
        var router = Router(engine);
        if (router != null && router.topFrame == engine.Time.FrameCount && router.topPanel != null)
        {
            return router.topPanel;
        }
        // No canvas panel is shown: the panel off the canvases shown last (a menu of buttons in the world).
        var own = engine.HasScene ? engine.ActiveScene.FindSystem<CanvasSystem>() : null;
        return own != null && own.offCanvas.Count > 0 ? own.offCanvas[^1] : null;
    }

    /// <summary>A panel that is on no canvas joins (shown) or leaves (hidden) the ones that can be on top when no canvas panel is.</summary>
    internal void SetOffCanvas(FocusPanel panel, bool shown)
    {
        offCanvas.Remove(panel);
        if (shown)
        {
            offCanvas.Add(panel);
        }
    }

    private void NoteFocusPanel(FocusPanel panel)
    {
        if (!panel.Enabled)
        {
            return;
        }
        var engine = Scene.Engine;
        var frame = engine.Time.FrameCount;
        // The overlay sits above every scene canvas.
        panel.WalkOrder = ++walkCount + (Scene == engine.Overlay ? 1L << 40 : 0L);
        panel.WalkFrame = frame;
        var router = Router(engine);
        if (router == null)
        {
            return;
        }
        if (router.topFrame != frame || router.topPanel == null || router.topPanel.WalkFrame != frame || router.topPanel.WalkOrder <= panel.WalkOrder)
        {
            router.topPanel = panel;
            router.topFrame = frame;
        }
    }

    private void DrawFocusOutline(IDrawer2D target)
    {
        var panel = TopFocusPanel(Scene.Engine);
        if (panel == null || panel.Scene != Scene || panel.Frames.Length > 0 || !panel.FrameShown || panel.FocusedItem is not { } item)
        {
            return;
        }
        var canvas = panel.GameObject.GetComponentInParent<Canvas>();
        // Off any canvas (buttons in the world, drawn by a camera that fits the screen's height) the frame grows with
        // the height as the canvases grow with their fit, so it reads the same at 1080p as at 480.
        var w = FocusOutlineWidth * (canvas?.Scale ?? MathF.Max(1f, surfaceHeight / Canvas.ReferenceHeight));
        var r = item.FocusRect;
        var outer = new Rect(r.X - w, r.Y - w, r.Width + (2f * w), r.Height + (2f * w)).FlipY(surfaceHeight);
        // Four bars round the target, drawn over everything on the canvases.
        target.FillRect(new Rect(outer.X, outer.Y, outer.Width, w), FocusOutlineColor, Rect.Unbounded);
        target.FillRect(new Rect(outer.X, outer.YMax - w, outer.Width, w), FocusOutlineColor, Rect.Unbounded);
        target.FillRect(new Rect(outer.X, outer.Y + w, w, outer.Height - (2f * w)), FocusOutlineColor, Rect.Unbounded);
        target.FillRect(new Rect(outer.XMax - w, outer.Y + w, w, outer.Height - (2f * w)), FocusOutlineColor, Rect.Unbounded);
    }
}
