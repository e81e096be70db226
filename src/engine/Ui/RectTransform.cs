namespace Mudhaul.Engine.Ui;

/// <summary>
/// An anchored rectangle inside its parent's rectangle (the canvas for a top element). Anchors and the pivot are
/// fractions of the parent (0, 0 bottom left; 1, 1 top right); positions and sizes are reference pixels of the
/// 800 × 480 layout, multiplied by the canvas scale. An element whose anchors differ on an axis stretches with
/// its parent on that axis, <see cref="SizeDelta"/> then adding to (or, negative, taking from) the stretched size.
/// Set from the main thread; the canvas lays out at the start of the frame and again when it draws, keeping the
/// last layout while nothing it depends on has changed (every change here goes through the setters).
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Bottom-left anchor, fraction of the parent rectangle.</summary>
    public Vector2 AnchorMin
    {
        get;
        set => Move(ref field, value);
    } = new(0.5f, 0.5f);

    /// <summary>Top-right anchor, fraction of the parent rectangle.</summary>
    public Vector2 AnchorMax
    {
        get;
        set => Move(ref field, value);
    } = new(0.5f, 0.5f);

    /// <summary>The point of this rectangle that <see cref="AnchoredPosition"/> places, fraction of its own size.</summary>
    public Vector2 Pivot
    {
        get;
        set => Move(ref field, value);
    } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchors' reference point, reference pixels, y up.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set => Move(ref field, value);
    }

    /// <summary>Size beyond the distance between the anchors, reference pixels (the whole size when the anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get;
        set => Move(ref field, value);
    } = new(100f, 100f);

    /// <summary>Grows or shrinks the rectangle about its pivot (pop-in clips); 1 is its laid-out size.</summary>
    public Vector2 Scale
    {
        get;
        set => Move(ref field, value);
    } = Vector2.One;

    /// <summary>Where the last layout put this element: screen pixels, origin bottom left, y up.</summary>
    public Rect ScreenRect { get; internal set; }

    /// <summary>Anchors, pivot, position and size in one call (the builder's form).</summary>
    public RectTransform Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta, Vector2? pivot = null)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        AnchoredPosition = anchoredPosition;
        SizeDelta = sizeDelta;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        return this;
    }

    /// <summary>Fills the parent, inset by <paramref name="inset"/> reference pixels on every side.</summary>
    public RectTransform Stretch(float inset = 0f) =>
        Set(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-2f * inset, -2f * inset));

    /// <summary>This element's rectangle inside <paramref name="parent"/>, both in screen pixels, at canvas <paramref name="scale"/>.</summary>
    public Rect Place(Rect parent, float scale)
    {
        var min = new Vector2(parent.X + (AnchorMin.X * parent.Width), parent.Y + (AnchorMin.Y * parent.Height));
        var max = new Vector2(parent.X + (AnchorMax.X * parent.Width), parent.Y + (AnchorMax.Y * parent.Height));
        var size = (max - min + (SizeDelta * scale)) * Scale;
        var anchorRef = min + ((max - min) * Pivot);
        var pivotAt = anchorRef + (AnchoredPosition * scale);
        var corner = pivotAt - (size * Pivot);
        return new Rect(corner.X, corner.Y, size.X, size.Y);
    }

    /// <summary>
    /// Lays this element out now from its canvas down (for taps and tools between frames): screen pixels, y up.
    /// False when it is not under an enabled canvas.
    /// </summary>
    public bool TryComputeScreenRect(out Rect rect)
    {
        rect = default;
        var canvas = GameObject.GetComponentInParent<Canvas>();
        if (canvas == null)
        {
            return false;
        }
        rect = PlaceUnder(Transform, canvas);
        return true;
    }

    /// <summary>Tells the scene its layout changed (an element set up before it is on an object needs no telling).</summary>
    private void Move(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            Moved();
        }
    }

    private void Moved()
    {
        if (IsOnObject)
        {
            Scene.HierarchyChanged();
        }
    }

    private static Rect PlaceUnder(Transform t, Canvas canvas)
    {
        if (t == canvas.Transform)
        {
            return canvas.PixelRect;
        }
        var parent = t.Parent == null ? canvas.PixelRect : PlaceUnder(t.Parent, canvas);
        var rt = t.GameObject.GetComponent<RectTransform>();
        return rt == null ? parent : rt.Place(parent, canvas.Scale);
    }
}
