namespace Mudhaul.Engine.Ui;

/// <summary>
/// A value in a range shown as a fill (and an optional handle). Setting <see cref="Value"/> clamps it to the range
/// and moves the fill at once; when the player drags across the slider the value follows the pointer.
/// Value-changed listeners run on the main thread, from the setter or at the start of a frame for a drag.
/// </summary>
public sealed class Slider : Selectable
{
    private List<Action<float>> changed = [];
    private float value;

    public float MinValue
    {
        get;
        set
        {
            field = value;
            Value = this.value;
        }
    }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            Value = this.value;
        }
    } = 1f;

    /// <summary>Round the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>The fill; its anchors are set from the value (along the direction, it spans from the start to the value).</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The handle; its anchors are put at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>The value, clamped to [<see cref="MinValue"/>, <see cref="MaxValue"/>]; NaN reads as the minimum.</summary>
    public float Value
    {
        get => value;
        set
        {
            var lo = MathF.Min(MinValue, MaxValue);
            var hi = MathF.Max(MinValue, MaxValue);
            var v = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
            if (WholeNumbers)
            {
                v = MathF.Round(v);
            }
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

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : Math.Clamp((value - MinValue) / (MaxValue - MinValue), 0f, 1f);
        set => Value = MinValue + ((MaxValue - MinValue) * value);
    }

    public void AddValueListener(Action<float> listener) => changed.Add(listener);

    public void RemoveValueListener(Action<float> listener) => changed.Remove(listener);

    protected override void OnCreated()
    {
        changed = [.. changed];
        UpdateVisuals();
    }

    /// <summary>How far one left or right step of the focus keys moves it, as a fraction of its range.</summary>
    public float FocusStepSize { get; set; } = 0.1f;

    /// <summary>Left or right moves the value by <see cref="FocusStepSize"/> (a whole number at least, for whole numbers).</summary>
    public override bool FocusStep(int direction)
    {
        var range = MaxValue - MinValue;
        var step = WholeNumbers ? MathF.Max(1f, MathF.Round(range * FocusStepSize)) / MathF.Max(range, 1f) : FocusStepSize;
        NormalizedValue = Math.Clamp(NormalizedValue + (direction * step), 0f, 1f);
        return true;
    }

    internal override void PointerPressed(Vector2 screenPoint) => FollowPointer(screenPoint);

    internal override void PointerDragged(Vector2 screenPoint) => FollowPointer(screenPoint);

    internal override void PointerReleased(Vector2 screenPoint, bool overThis)
    {
    }

    private void FollowPointer(Vector2 p)
    {
        var r = LaidOutRect;
        if (r.Width <= 0f || r.Height <= 0f)
        {
            return;
        }
        var t = Direction switch
        {
            SliderDirection.LeftToRight => (p.X - r.X) / r.Width,
            SliderDirection.RightToLeft => (r.XMax - p.X) / r.Width,
            SliderDirection.BottomToTop => (p.Y - r.Y) / r.Height,
            _ => (r.YMax - p.Y) / r.Height,
        };
        NormalizedValue = Math.Clamp(t, 0f, 1f);
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (FillRect != null)
        {
            (FillRect.AnchorMin, FillRect.AnchorMax) = Span(Direction, 0f, t);
            FillRect.SizeDelta = Vector2.Zero;
            FillRect.AnchoredPosition = Vector2.Zero;
        }
        if (HandleRect != null)
        {
            (HandleRect.AnchorMin, HandleRect.AnchorMax) = Span(Direction, t, t);
            HandleRect.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>Anchors covering [from, to] along the direction and the whole cross axis.</summary>
    internal static (Vector2 Min, Vector2 Max) Span(SliderDirection direction, float from, float to) => direction switch
    {
        SliderDirection.LeftToRight => (new Vector2(from, 0f), new Vector2(to, 1f)),
        SliderDirection.RightToLeft => (new Vector2(1f - to, 0f), new Vector2(1f - from, 1f)),
        SliderDirection.BottomToTop => (new Vector2(0f, from), new Vector2(1f, to)),
        _ => (new Vector2(0f, 1f - to), new Vector2(1f, 1f - from)),
    };
}
