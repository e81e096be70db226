namespace Mudhaul.Engine.Ui;

/// <summary>
/// Something keyboard and gamepad focus can rest on and press: a canvas control, or any other control that knows
/// its place on the screen (a sprite button seen through a camera). <see cref="FocusPanel"/> asks for its rectangle
/// to order and outline it, and presses it in place of a pointer. Main thread, in the frame step.
/// </summary>
public interface IFocusTarget
{
    /// <summary>The object's name, for tools and messages.</summary>
    string Name { get; }

    /// <summary>Shown and usable now; focus passes over a target that is not.</summary>
    bool CanTakeFocus { get; }

    /// <summary>Where it is on the screen now, pixels, origin bottom left.</summary>
    Rect FocusRect { get; }

    /// <summary>The press key (Enter, Space, gamepad A) went down on it: as a pointer going down on it.</summary>
    void FocusPress();

    /// <summary>The press ended; <paramref name="click"/> when it ended as a click (the key let go on it).</summary>
    void FocusRelease(bool click);

    /// <summary>Left (-1) or right (+1) while focused; true when the target used the step itself (a slider).</summary>
    bool FocusStep(int direction);
}
