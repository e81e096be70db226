namespace Mudhaul.Game.Title;

/// <summary>
/// Keyboard and gamepad work one panel of controls: arrows, the d-pad or the left stick move the focus up and down
/// (held, they repeat), left and right move a focused slider, Enter, Space or A press the focused button, Escape
/// or B go back. The focused control shows its frame; moving the mouse onto a control moves the focus there.
/// Disabled controls are skipped. Only one panel's focus should be enabled at a time: the panel that opens another
/// disables its own. Input is ignored on the frame it is enabled, so the press that opened the panel does not also
/// press inside it.
/// </summary>
public partial class MenuFocus : Component
{
    /// <summary>The controls in focus order, top to bottom.</summary>
    public Selectable[] Items = [];

    /// <summary>For each item, the frame shown while it has the focus (or null).</summary>
    public GameObject?[] Frames = [];

    /// <summary>What Escape or B does (close the panel); null: nothing.</summary>
    public Action? Back;

    /// <summary>The item focused when the panel is enabled (the first usable one from here down).</summary>
    public int StartIndex;

    /// <summary>Seconds a direction is held before it repeats.</summary>
    public float RepeatDelay = 0.4f;

    /// <summary>Seconds between repeats while it stays held.</summary>
    public float RepeatInterval = 0.15f;

    /// <summary>Stick travel (0 to 1) that counts as a push.</summary>
    public float StickThreshold = 0.5f;

    /// <summary>How far left or right moves a slider, as a fraction of its range.</summary>
    public float SliderStep = 0.1f;

    private long enabledFrame;
    private int requested = -1;
    private Selectable? lastHovered;

    /// <summary>Index of the focused item, or -1 when none can take it.</summary>
    public int Focused { get; private set; } = -1;

    /// <summary>The focused control, or null.</summary>
    public Selectable? FocusedItem => Focused >= 0 && Focused < Items.Length ? Items[Focused] : null;

    /// <summary>
    /// Focuses <paramref name="index"/>, or the first usable item below it (wrapping). A panel shown this frame
    /// has not activated its children yet, so the choice is made again on its first frame.
    /// </summary>
    public void FocusAt(int index)
    {
        requested = index;
        Focused = Next(index - 1, +1);
        ShowFrames();
    }

    protected override void OnEnabled()
    {
        enabledFrame = Time.FrameCount;
        lastHovered = Scene.FindSystem<CanvasSystem>()?.Hovered;
        ResetRepeat();
        FocusAt(StartIndex);
    }

    protected override void OnDisabled()
    {
        foreach (var frame in Frames)
        {
            frame?.SetActive(false);
        }
    }

    protected override void OnFrame()
    {
        if (requested >= 0)
        {
            FocusAt(requested);
            requested = -1;
        }
        if (Time.FrameCount == enabledFrame)
        {
            return;
        }
        FollowPointer();
        if (FocusedItem is { } current && !CanFocus(current))
        {
            // The focused control was disabled under us: move on.
            FocusAt(Focused);
        }
        var input = Engine.Input;
        // Both directions are read every frame, so their repeat state follows the keys even while unused.
        var step = VerticalStep(input);
        var side = HorizontalStep(input);
        if (Engine.AdvertShowing)
        {
            // The panel is under an advert card: what the player types is not meant for it.
            return;
        }
        if (step != 0)
        {
            Focused = Next(Focused, step);
            ShowFrames();
        }
        if (side != 0 && FocusedItem is Slider slider)
        {
            slider.NormalizedValue = Math.Clamp(slider.NormalizedValue + (side * SliderStep), 0f, 1f);
        }
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetGamepadButtonDown(GamepadButton.A))
        {
            if (FocusedItem is Button button && CanFocus(button))
            {
                button.Click();
            }
        }
        else if (input.BackKeyDown || input.GetGamepadButtonDown(GamepadButton.B))
        {
            Back?.Invoke();
        }
    }

    private void FollowPointer()
    {
        var hovered = Scene.FindSystem<CanvasSystem>()?.Hovered;
        if (hovered == lastHovered)
        {
            return;
        }
        lastHovered = hovered;
        var at = hovered == null ? -1 : Array.IndexOf(Items, hovered);
        if (at >= 0 && CanFocus(Items[at]))
        {
            Focused = at;
            ShowFrames();
        }
    }

    /// <summary>The next usable item after <paramref name="from"/> going <paramref name="direction"/>, wrapping; -1 when there is none.</summary>
    private int Next(int from, int direction)
    {
        var n = Items.Length;
        for (var i = 1; i <= n; i++)
        {
            var at = (((from + (direction * i)) % n) + n) % n;
            if (CanFocus(Items[at]))
            {
                return at;
            }
        }
        return -1;
    }

    // Interactable rather than IsUsable: a panel shown this frame has not been laid out yet.
    private static bool CanFocus(Selectable item) => item.IsActiveAndEnabled && item.Interactable;

    private void ShowFrames()
    {
        for (var i = 0; i < Frames.Length; i++)
        {
            Frames[i]?.SetActive(i == Focused);
        }
    }
}
