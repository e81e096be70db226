namespace Mudhaul.Engine.Ui;

/// <summary>
/// Keyboard and gamepad focus for one panel of controls. Only the topmost panel shown acts (the one drawn last:
/// a dialog over its screen). Its targets are <see cref="Items"/>, or when that is empty every control under the
/// panel's object (not under a panel of its own) in screen order, top row first, left to right. Arrows, the d-pad
/// and the left stick move the focus to the nearest target that way on the screen, or with nothing that way on
/// to the next (or previous) in order, wrapping (held, they repeat); left and right step a focused slider;
/// Enter, Space or gamepad A press the focused target while held and click it when let go (its press and release
/// hooks run as for a pointer); Escape or B run <see cref="Back"/>. A target that is hidden or disabled passes
/// the focus on; moving the mouse over a target moves the focus there. The canvas outlines the focused target,
/// unless the panel brings <see cref="Frames"/> of its own. A panel on no canvas (a menu of sprite buttons seen
/// through a camera, its targets listed in <see cref="Items"/>) is on top while no canvas panel is shown, and the
/// canvas outlines its focused target over the 3D picture in the same way.
/// <para>
/// Each time the panel is shown its focus starts on <see cref="First"/> (or <see cref="ChooseFirst"/>, or the first
/// target); under a dialog it keeps its place. Keys count from the first frame it is on top (what opened it was a
/// release). Runs in the frame step, on the main thread; the canvas decides which panel
/// is on top at the start of the frame.
/// </para>
/// </summary>
public partial class FocusPanel : Component
{
    /// <summary>The targets in focus order; empty: the controls under this panel, in screen order.</summary>
    public IFocusTarget[] Items = [];

    /// <summary>For each of <see cref="Items"/>, an object shown while it has the focus; empty: the canvas outlines it.</summary>
    public GameObject?[] Frames = [];

    /// <summary>What Escape or B does while this panel is on top; null: nothing (a back key rule of the screen's own).</summary>
    public Action? Back;

    /// <summary>Where the focus starts each time the panel is shown (when it can take it).</summary>
    public IFocusTarget? First;

    /// <summary>Chooses the start when the choice depends on the game (the first unlocked level); before <see cref="First"/>.</summary>
    public Func<IFocusTarget?>? ChooseFirst;

    /// <summary>Whether up and down move the focus; off where those keys drive (the arena's pedals, on Up and Down).</summary>
    public bool UpDownMoves = true;

    /// <summary>Whether left and right move the focus; off where those keys drive (a level's HUD, over the steering).</summary>
    public bool LeftRightMoves = true;

    /// <summary>Whether Space presses as Enter does; off where Space drives (a level's brake).</summary>
    public bool SpacePresses = true;

    /// <summary>
    /// Whether the focus frame waits until the panel is first used (a press key, a move, the pointer over a button):
    /// on a level's HUD, where the player drives, a frame resting on a button from the start is only a distraction.
    /// </summary>
    public bool FrameOnlyOnceUsed;

    private bool used;

    /// <summary>Whether the focus frame is drawn now (see <see cref="FrameOnlyOnceUsed"/>).</summary>
    public bool FrameShown => !FrameOnlyOnceUsed || used;

    /// <summary>Seconds a direction is held before it repeats.</summary>
    public float RepeatDelay = 0.4f;

    /// <summary>Seconds between repeats while it stays held.</summary>
    public float RepeatInterval = 0.15f;

    /// <summary>Stick travel (0 to 1) that counts as a push.</summary>
    public float StickThreshold = 0.5f;

    // Room for a panel's buttons from the start: growing it the first time the panel shows was that frame's only bytes.
    private readonly List<IFocusTarget> order = new(8);
    private IFocusTarget? requested;
    private bool wasOnTop;
    private Selectable? lastHovered;
    private IFocusTarget? pressed;

    private IFocusTarget? focused;
    private bool restart;

    /// <summary>The focused target, or null when none can take it.</summary>
    public IFocusTarget? FocusedItem
    {
        get
        {
            Settle();
            return focused;
        }
        private set => focused = value;
    }

    /// <summary>True in a frame in which this panel is the topmost one shown.</summary>
    public bool IsOnTop => CanvasSystem.TopFocusPanel(Engine) == this;

    /// <summary>Where this panel was met in the canvas walk of <see cref="WalkFrame"/> (later is higher).</summary>
    internal long WalkOrder { get; set; }

    internal long WalkFrame { get; set; } = -1;

    /// <summary>Focuses <paramref name="target"/>, or the next target after it that can take the focus.</summary>
    public void Focus(IFocusTarget target)
    {
        requested = target;
        Settle();
        ShowFrames();
    }

    /// <summary>Focuses the item at <paramref name="index"/> of <see cref="Items"/> (or the next one that can take it).</summary>
    public void FocusAt(int index)
    {
        if (index >= 0 && index < Items.Length)
        {
            Focus(Items[index]);
        }
    }

    protected override void OnEnabled()
    {
        if (GameObject.GetComponentInParent<Canvas>() == null)
        {
            Scene.GetSystem<CanvasSystem>().SetOffCanvas(this, shown: true);
        }
        wasOnTop = false;
        restart = true;
        requested = null;
    }

    /// <summary>
    /// Makes the start or a requested focus take effect as soon as a target can take it: the panel's controls come
    /// to life just after the panel itself, so whoever opened it can ask for its focus before its first step.
    /// </summary>
    private void Settle()
    {
        if (!restart && requested == null)
        {
            return;
        }
        Gather();
        if (restart && StartTarget() is { } start)
        {
            focused = start;
            restart = false;
        }
        if (requested != null && order.Contains(requested) && NextFrom(requested, 0) is { } asked)
        {
            focused = asked;
            requested = null;
        }
    }

    protected override void OnDisabled()
    {
        Scene.FindSystem<CanvasSystem>()?.SetOffCanvas(this, shown: false);
        LetGo(click: false);
        FocusedItem = null;
        ShowFrames();
    }

    protected override void OnFrame()
    {
        if (!IsOnTop)
        {
            if (wasOnTop)
            {
                LetGo(click: false);
                wasOnTop = false;
                ShowFrames();
            }
            return;
        }
        var justOnTop = !wasOnTop;
        wasOnTop = true;
        var was = focused == null ? -1 : order.IndexOf(focused);
        Settle();
        restart = false;
        requested = null;
        Gather();
        if (focused is { } current && (!current.CanTakeFocus || !order.Contains(current)))
        {
            // Hidden or disabled under us: the focus passes on to what now stands in its place or after it.
            LetGo(click: false);
            FocusedItem = was >= 0 && was < order.Count ? NextFrom(order[was], 0) : NextFrom(null, +1);
        }
        FocusedItem ??= NextFrom(null, +1);
        var input = Engine.Input;
        if (justOnTop)
        {
            // A pointer resting where the panel opens does not take the focus. Keys count at once: what opened the
            // panel was a release, and a key pressed in the frame it shows is meant for it.
            lastHovered = CanvasSystem.Router(Engine)?.Hovered;
            ResetRepeat();
        }
        if (Engine.AdvertShowing)
        {
            // Under an advert card: what the player types is meant for the card, not for the screen below it.
            LetGo(click: false);
            ResetRepeat();
            ShowFrames();
            return;
        }
        FollowPointer();
        Steer(input);
        Press(input);
        ShowFrames();
    }

    private void Steer(Input input)
    {
        // Both directions are read every frame, so their repeat state follows the keys even while unused.
        var step = VerticalStep(input);
        var side = HorizontalStep(input);
        if (!UpDownMoves)
        {
            step = 0;
        }
        if (!LeftRightMoves)
        {
            side = 0;
        }
        if (side != 0 && FocusedItem != null && FocusedItem.FocusStep(side))
        {
            side = 0;
        }
        if ((step != 0 || side != 0) && FocusedItem != null)
        {
            used = true;
            LetGo(click: false);
            // Screen y grows upward; a step of -1 is up the screen.
            FocusedItem = Toward(FocusedItem, step != 0 ? new Vector2(0f, -step) : new Vector2(side, 0f));
        }
    }

    /// <summary>The menu press action (Enter, Space or A by default) is held, or went down; Space left out where the panel leaves it to the game.</summary>
    private bool PressKey(Input input, bool wentDown)
    {
        if (SpacePresses)
        {
            return wentDown ? input.GetActionDown(InputAction.MenuPress) : input.GetAction(InputAction.MenuPress);
        }
        foreach (var key in input.Bindings.KeysOf(InputAction.MenuPress))
        {
            if (key != Key.Space && (wentDown ? input.GetKeyDown(key) : input.GetKey(key)))
            {
                return true;
            }
        }
        foreach (var button in input.Bindings.ButtonsOf(InputAction.MenuPress))
        {
            if (wentDown ? input.GetGamepadButtonDown(button) : input.GetGamepadButton(button))
            {
                return true;
            }
        }
        return false;
    }

    private void Press(Input input)
    {
        var down = PressKey(input, wentDown: true);
        var held = PressKey(input, wentDown: false);
        if (pressed != null && !held)
        {
            LetGo(click: pressed == FocusedItem && pressed.CanTakeFocus);
        }
        if (down && pressed == null && FocusedItem is { CanTakeFocus: true } target)
        {
            used = true;
            pressed = target;
            target.FocusPress();
        }
        else if (pressed == null && input.BackKeyDown)
        {
            Back?.Invoke();
        }
    }

    private void LetGo(bool click)
    {
        var p = pressed;
        pressed = null;
        p?.FocusRelease(click);
    }

    private void FollowPointer()
    {
        var hovered = CanvasSystem.Router(Engine)?.Hovered;
        if (hovered == lastHovered)
        {
            return;
        }
        lastHovered = hovered;
        if (hovered != null && pressed == null && order.Contains(hovered) && hovered.CanTakeFocus)
        {
            used = true;
            FocusedItem = hovered;
        }
    }

    private void ShowFrames()
    {
        for (var i = 0; i < Frames.Length; i++)
        {
            Frames[i]?.SetActive(wasOnTop && FrameShown && i < Items.Length && Items[i] == FocusedItem);
        }
    }
}
