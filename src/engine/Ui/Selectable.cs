namespace Mudhaul.Engine.Ui;

/// <summary>
/// A canvas element the pointer works (buttons, sliders, scroll bars). The canvas routes each finger (and the mouse)
/// to the topmost usable one under the point where it began, at the start of each frame, before physics and frame
/// steps, so callbacks run on the main thread with this frame's input. A press belongs to the element it began on
/// until the release; an element takes one finger at a time, and other fingers work other elements meanwhile.
/// </summary>
public abstract class Selectable : Component, IFocusTarget
{
    /// <summary>Whether the player can use it; a control that is not interactable takes no hits (they fall through).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Interactable, enabled, and every opacity group above lets it be used; refreshed by each layout.</summary>
    public bool IsUsable { get; internal set; }

    /// <summary>The pointer is over this control (and nothing usable covers it).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>A press began on this control and has not been released.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The pointer went down on this control (screen pixels, origin bottom left).</summary>
    internal abstract void PointerPressed(Vector2 screenPoint);

    /// <summary>Each later frame while the press lasts.</summary>
    internal virtual void PointerDragged(Vector2 screenPoint)
    {
    }

    /// <summary>The pointer went up; <paramref name="overThis"/> when this control is still the one under it.</summary>
    internal abstract void PointerReleased(Vector2 screenPoint, bool overThis);

    /// <summary>Runs one listener, logging a fault rather than letting it stop the frame.</summary>
    protected void Call<T>(Action<T> listener, T argument, string what)
    {
        try
        {
            listener(argument);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"{what} of '{Name}' failed: {e}");
        }
    }

    /// <summary>
    /// Active, enabled, interactable, and usable as of its last layout; a control shown this frame and not laid out
    /// since counts as usable, so a panel can choose its focus the moment it opens.
    /// </summary>
    public virtual bool CanTakeFocus => IsActiveAndEnabled && Interactable && (IsUsable || !LaidOut);

    /// <summary>Laid out since it was last shown.</summary>
    internal bool LaidOut { get; set; }

    protected override void OnDisabled() => LaidOut = false;

    /// <summary>The control's rectangle from this frame's layout.</summary>
    public Rect FocusRect => LaidOutRect;

    /// <summary>Focus pressing does nothing unless the control says otherwise (a button presses).</summary>
    public virtual void FocusPress()
    {
    }

    public virtual void FocusRelease(bool click)
    {
    }

    public virtual bool FocusStep(int direction) => false;

    /// <summary>The rectangle of this control from the last layout (screen pixels, y up).</summary>
    protected Rect LaidOutRect => GetComponent<RectTransform>()?.ScreenRect ?? default;
}
