namespace Mudhaul.Engine.Ui;

/// <summary>
/// The canvases of one scene, and the pointer's route into them. At the start of each frame (after input is read,
/// before physics and frame steps) it lays the canvases out and hands each finger (and the mouse) to the topmost
/// usable control under the point where it began (see <see cref="FingerClaims"/>); in the tween phase it runs the animation controllers; in the draw phase the back end asks it
/// to draw the canvases into an <see cref="IDrawer2D"/>, laying them out again if anything moved. A layout is kept
/// until the scene's hierarchy, the screen or a canvas's scale changes (see CanvasSystem.Walk). The active
/// scene's system routes the pointer for the overlay's canvases too, which sit above the scene's. Main thread only.
/// </summary>
public sealed partial class CanvasSystem : SceneSystem
{
    private readonly List<Canvas> canvases = [];
    private readonly List<UiAnimator> animators = [];

    /// <summary>Enabled root canvases in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The usable control under the pointer this frame, if any.</summary>
    public Selectable? Hovered { get; private set; }

    /// <summary>Whether anything on a canvas (a control or a blocking image) is under the pointer this frame.</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>
    /// Centre of a canvas element on screen (pixels, origin bottom left), laid out now; false when the object is
    /// hidden or on no canvas. Input scripts tap elements here.
    /// </summary>
    public static bool TryGetScreenCenter(GameObject element, out Vector2 screenPoint)
    {
        screenPoint = default;
        var canvas = element.GetComponentInParent<Canvas>();
        return canvas != null && canvas.TryGetScreenCenter(element, out screenPoint);
    }

    internal void Add(Canvas canvas)
    {
        if (canvas.IsNested || canvases.Contains(canvas))
        {
            return;
        }
        var at = canvases.Count;
        while (at > 0 && Before(canvas, canvases[at - 1]))
        {
            at--;
        }
        canvases.Insert(at, canvas);
        Scene.HierarchyChanged();
    }

    internal void Remove(Canvas canvas)
    {
        canvases.Remove(canvas);
        Scene.HierarchyChanged();
    }

    internal void Add(UiAnimator animator)
    {
        if (!animators.Contains(animator))
        {
            animators.Add(animator);
        }
    }

    internal void Remove(UiAnimator animator) => animators.Remove(animator);

    protected internal override void OnFrameStart()
    {
        var engine = Scene.Engine;
        if (Scene == engine.Overlay && engine.HasScene && engine.ActiveScene.FindSystem<CanvasSystem>() != null)
        {
            // The active scene's system routes the pointer over both layers.
            return;
        }
        RoutePointer(engine);
    }

    protected internal override void OnTweens(float dt)
    {
        var time = Scene.Engine.Time;
        for (var i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            a.Step(a.UseScaledTime ? dt : time.UnscaledDeltaTime);
        }
    }

    protected internal override void OnUnload()
    {
        canvases.Clear();
        animators.Clear();
        laid.Clear();
        Array.Clear(held);
        offCanvas.Clear();
        Hovered = null;
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.CreationOrder < b.CreationOrder);
}
