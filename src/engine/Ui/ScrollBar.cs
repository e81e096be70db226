namespace Mudhaul.Engine.Ui;

/// <summary>
/// A scroll bar: a handle <see cref="Size"/> of the bar long, at <see cref="Value"/> (0 at the start, 1 at the
/// end). Dragging the bar moves the handle with the pointer. Listeners run on the main thread.
/// </summary>
public sealed class ScrollBar : Selectable
{
    private List<Action<float>> changed = [];
    private float value;
    private float size = 0.2f;
    private float grabOffset;

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>The handle, whose anchors are set from the value and size.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Position of the handle, 0 to 1.</summary>
    public float Value
    {
        get => value;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            var was = this.value;
            this.value = v;
            UpdateVisuals();
            if (v != was)
            {
                for (var i = 0; i < changed.Count; i++)
                {
                    Call(changed[i], v, "a value listener");
                }
            }
        }
    }

    /// <summary>Length of the handle as a fraction of the bar, 0 to 1.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            UpdateVisuals();
        }
    }

    public void AddValueListener(Action<float> listener) => changed.Add(listener);

    public void RemoveValueListener(Action<float> listener) => changed.Remove(listener);

    protected override void OnCreated()
    {
        changed = [.. changed];
        UpdateVisuals();
    }

    internal override void PointerPressed(Vector2 screenPoint)
    {
        // Grabbing the handle keeps it under the same point of the finger; a press beside it centres it there.
        var along = Along(screenPoint);
        var start = value * (1f - size);
        grabOffset = along >= start && along <= start + size ? along - start : size * 0.5f;
        Follow(along);
    }

    internal override void PointerDragged(Vector2 screenPoint) => Follow(Along(screenPoint));

    internal override void PointerReleased(Vector2 screenPoint, bool overThis)
    {
    }

    private void Follow(float along)
    {
        if (size >= 1f)
        {
            return;
        }
        Value = (along - grabOffset) / (1f - size);
    }

    /// <summary>The point along the bar as a fraction of its length, in the value's direction.</summary>
    private float Along(Vector2 p)
    {
        var r = LaidOutRect;
        if (r.Width <= 0f || r.Height <= 0f)
        {
            return 0f;
        }
        return Direction switch
        {
            SliderDirection.LeftToRight => (p.X - r.X) / r.Width,
            SliderDirection.RightToLeft => (r.XMax - p.X) / r.Width,
            SliderDirection.BottomToTop => (p.Y - r.Y) / r.Height,
            _ => (r.YMax - p.Y) / r.Height,
        };
    }

    private void UpdateVisuals()
    {
        if (HandleRect == null)
        {
            return;
        }
        var start = value * (1f - size);
        (HandleRect.AnchorMin, HandleRect.AnchorMax) = Slider.Span(Direction, start, start + size);
        HandleRect.SizeDelta = Vector2.Zero;
        HandleRect.AnchoredPosition = Vector2.Zero;
    }
}
