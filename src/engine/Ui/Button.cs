namespace Mudhaul.Engine.Ui;

/// <summary>
/// A push button. A click is a press and a release on the same button while it is usable; click listeners
/// receive the button, so one screen operation can serve every button and act on <c>button.Name</c>. Press and
/// release hooks run on every press and release that begins on the button (pedals hang their own there), in the
/// order they were added. All of them run at the start of the frame, on the main thread.
/// </summary>
public sealed class Button : Selectable
{
    private List<Action<Button>> clickListeners = [];
    private List<Action<Button>> pressHooks = [];
    private List<Action<Button>> releaseHooks = [];
    private bool focusPressed;

    /// <summary>The tints of the four states.</summary>
    public ButtonColors Colors { get; set; } = ButtonColors.Default;

    /// <summary>The image the state tints colour; the image on the button's own object when left null.</summary>
    public Image? TargetImage { get; set; }

    /// <summary>Clicks so far (tools and tests).</summary>
    public int ClickCount { get; private set; }

    /// <summary>The tint for the state the button is in now.</summary>
    public Color CurrentTint =>
        !IsUsable ? Colors.Disabled
        : IsPressed && IsHovered ? Colors.Pressed
        : IsHovered || IsPressed ? Colors.Hovered
        : Colors.Normal;

    /// <summary>Calls <paramref name="listener"/> with this button on each click.</summary>
    public void AddClickListener(Action<Button> listener) => clickListeners.Add(listener);

    public void RemoveClickListener(Action<Button> listener) => clickListeners.Remove(listener);

    public void RemoveAllClickListeners() => clickListeners.Clear();

    /// <summary>Calls <paramref name="hook"/> when the pointer goes down on this button.</summary>
    public void AddPressHook(Action<Button> hook) => pressHooks.Add(hook);

    /// <summary>Calls <paramref name="hook"/> when a press that began on this button ends, wherever the pointer is.</summary>
    public void AddReleaseHook(Action<Button> hook) => releaseHooks.Add(hook);

    public void RemovePressHook(Action<Button> hook) => pressHooks.Remove(hook);

    public void RemoveReleaseHook(Action<Button> hook) => releaseHooks.Remove(hook);

    /// <summary>Runs the click listeners as a player's click would (ignores the interactable state; for tools).</summary>
    public void Click()
    {
        ClickCount++;
        for (var i = 0; i < clickListeners.Count; i++)
        {
            Call(clickListeners[i], this, "a click listener");
        }
    }

    // A copy made by instantiation would share its template's lists: it gets its own as it is made, so a button
    // shown for the first time copies nothing (and a listener added to the copy before then stays off the template).
    internal override void ResetAfterCopy()
    {
        clickListeners = [.. clickListeners];
        pressHooks = [.. pressHooks];
        releaseHooks = [.. releaseHooks];
    }

    protected override void OnCreated()
    {
        TargetImage ??= GetComponent<Image>();
        TargetImage?.TintFrom = this;
    }

    /// <summary>Pressed by the focus keys: the press hooks run, as for a pointer going down on it.</summary>
    public override void FocusPress()
    {
        if (IsPressed)
        {
            return;
        }
        IsPressed = true;
        focusPressed = true;
        PointerPressed(LaidOutRect.Center);
    }

    /// <summary>The release hooks run, then the click listeners when <paramref name="click"/> and the button is usable.</summary>
    public override void FocusRelease(bool click)
    {
        if (!focusPressed)
        {
            return;
        }
        focusPressed = false;
        IsPressed = false;
        PointerReleased(LaidOutRect.Center, click);
    }

    internal override void PointerPressed(Vector2 screenPoint)
    {
        for (var i = 0; i < pressHooks.Count; i++)
        {
            Call(pressHooks[i], this, "a press hook");
        }
    }

    internal override void PointerReleased(Vector2 screenPoint, bool overThis)
    {
        for (var i = 0; i < releaseHooks.Count; i++)
        {
            Call(releaseHooks[i], this, "a release hook");
        }
        if (overThis && IsUsable && IsActiveAndEnabled)
        {
            Click();
        }
    }
}
