namespace Mudhaul.Engine.Ui;

/// <summary>
/// The root of a tree of UI elements, drawn over the cameras and the GUI pass, in hierarchy order (a later
/// sibling on top). Layouts are authored for <see cref="ReferenceWidth"/> × <see cref="ReferenceHeight"/> and
/// scaled uniformly to the screen: the scale is the geometric blend of the width ratio and the height ratio,
/// weighted by <see cref="MatchWidthOrHeight"/> (0 follows the width, 1 the height, 0.5 splits the difference).
/// At 800 × 480 the scale is 1; at 1280 × 720 it is √(1.6 × 1.5) ≈ 1.549; elements anchored to an edge or a
/// corner stay there at any aspect ratio. Canvases draw by <see cref="SortOrder"/>, then in the order they were
/// created; the overlay's canvases draw above the scene's. Main thread only.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Width of the authored layout, reference pixels.</summary>
    public const float ReferenceWidth = 800f;

    /// <summary>Height of the authored layout, reference pixels.</summary>
    public const float ReferenceHeight = 480f;

    /// <summary>0 scales by the width ratio, 1 by the height ratio, between them a geometric blend.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    private long factorFrame = -1;
    private int factorWidth;
    private int factorHeight;
    private float factorWanted = 1f;
    private float factorMatch = -1f;
    private float factor = 1f;

    /// <summary>Higher draws later (on top) and is hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// Screen pixels per reference pixel: the fitted scale (<see cref="FittedScale"/>) times the player's interface
    /// scale, as far as the layout still fits (<see cref="InterfaceFactor"/>).
    /// </summary>
    public float Scale => FittedScale * InterfaceFactor;

    /// <summary>Screen pixels per reference pixel for the current screen size, before the interface scale.</summary>
    public float FittedScale
    {
        get
        {
            var screen = Engine.Screen;
            var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            var logW = MathF.Log(screen.Width / ReferenceWidth);
            var logH = MathF.Log(screen.Height / ReferenceHeight);
            return MathF.Exp(logW + ((logH - logW) * match));
        }
    }

    /// <summary>
    /// What the fitted scale is multiplied by: the screen's <see cref="Screen.InterfaceScale"/>, but never so large
    /// that an element inside the screen at the fitted size would leave it, or two that were apart would meet
    /// (<see cref="InterfaceFit"/>). Worked out once a frame.
    /// </summary>
    public float InterfaceFactor
    {
        get
        {
            var screen = Engine.Screen;
            var frame = Engine.Time.FrameCount;
            if (frame != factorFrame || screen.Width != factorWidth || screen.Height != factorHeight || screen.InterfaceScale != factorWanted || MatchWidthOrHeight != factorMatch)
            {
                factorFrame = frame;
                factorWidth = screen.Width;
                factorHeight = screen.Height;
                factorWanted = screen.InterfaceScale;
                factorMatch = MatchWidthOrHeight;
                factor = factorWanted <= 1f ? factorWanted : MathF.Min(factorWanted, InterfaceFit.Largest(this, FittedScale));
            }
            return factor;
        }
    }

    /// <summary>The whole screen in pixels, origin bottom left: the rectangle top elements anchor to.</summary>
    public Rect PixelRect => new(0f, 0f, Engine.Screen.Width, Engine.Screen.Height);

    /// <summary>The canvas size in reference pixels (800 × 480 only on a 5 : 3 screen).</summary>
    public Vector2 ReferenceSize => new(Engine.Screen.Width / Scale, Engine.Screen.Height / Scale);

    /// <summary>True when this canvas sits inside another; it is then drawn as part of that one.</summary>
    internal bool IsNested { get; private set; }

    /// <summary>
    /// Centre of <paramref name="element"/> on screen (pixels, origin bottom left), laid out now; false when the
    /// object is not an active element of this canvas. Input scripts press here to tap an element by name.
    /// </summary>
    public bool TryGetScreenCenter(GameObject element, out Vector2 screenPoint)
    {
        screenPoint = default;
        if (!element.ActiveInHierarchy || !element.Transform.IsChildOf(Transform) || !IsActiveAndEnabled)
        {
            return false;
        }
        var rt = element.GetComponent<RectTransform>();
        if (rt == null)
        {
            screenPoint = PixelRect.Center;
            return true;
        }
        if (!rt.TryComputeScreenRect(out var rect))
        {
            return false;
        }
        screenPoint = rect.Center;
        return true;
    }

    protected override void OnEnabled()
    {
        IsNested = Transform.Parent?.GameObject.GetComponentInParent<Canvas>() != null;
        Scene.GetSystem<CanvasSystem>().Add(this);
    }

    protected override void OnDisabled() => Scene.FindSystem<CanvasSystem>()?.Remove(this);
}
