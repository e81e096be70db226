namespace Mudhaul.Window;

/// <summary>
/// The window's devices as an input source: the keyboard, the mouse as the primary pointer (y turned to the
/// engine's bottom-left origin) with its three buttons and wheel, and the first gamepad's two sticks, triggers and
/// buttons. Like every source it writes only what changed since its last poll, so an input script playing into
/// the same feed is not overwritten by devices nobody touched.
/// <para>
/// No press is lost between frames: the window calls <see cref="Sample"/> after each of its event polls (it polls
/// several times while a frame waits for its time), and keys also come from the library's queue of key presses,
/// so a key that went down and up inside one poll is still seen. Every change seen is owed to the feed, one change
/// of a key or button a frame: a press and release inside one frame become a press in this frame and a release in
/// the next. <see cref="Poll"/> runs at the start of each engine frame; everything on the main thread.
/// </para>
/// </summary>
public sealed class WindowInput(IWindowDevices devices, IRawButtons? raw = null) : IInputSource, IDisposable
{
    /// <summary>Stick travel below which the stick reads as centred.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>Trigger travel (0 to 1) below which a trigger reads as released.</summary>
    public const float TriggerDeadZone = 0.05f;

    private static readonly MouseButton[] MouseButtons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly Edges keys = new((int)Key.Count);
    private readonly Edges mouse = new(InputFeed.MouseButtonCount);
    private readonly Edges buttons = new((int)GamepadButton.Count);
    private Vector2 pointer = new(float.NaN, float.NaN);
    private float wheel;
    private float leftTrigger;
    private float rightTrigger;

    private readonly int[] rawPresses = new int[InputFeed.MouseButtonCount];
    private readonly int[] rawReleases = new int[InputFeed.MouseButtonCount];
    private readonly int[] rawBalance = new int[InputFeed.MouseButtonCount];
    private readonly int[] freshReleases = new int[InputFeed.MouseButtonCount];
    private readonly int[] settledReleases = new int[InputFeed.MouseButtonCount];
    private readonly int[] stateReleases = new int[InputFeed.MouseButtonCount];
    private readonly int[] clicksOwed = new int[InputFeed.MouseButtonCount];

    /// <summary>The raylib window's devices, with the X server's raw button reports where there are any.</summary>
    public WindowInput()
        : this(new RaylibDevices(), X11RawButtons.TryOpen())
    {
    }

    /// <summary>Wheel movement taken by the last poll, notches (positive away from the player).</summary>
    public float Wheel { get; private set; }

    /// <summary>The first gamepad's left stick, −1 to 1 each way (x right, y up); zero without a gamepad.</summary>
    public Vector2 Stick { get; private set; }

    /// <summary>The first gamepad's right stick, as <see cref="Stick"/>.</summary>
    public Vector2 RightStick { get; private set; }

    /// <summary>True while a gamepad is connected.</summary>
    public bool HasGamepad { get; private set; }

    /// <summary>
    /// Takes what the library's last event poll saw: the key queue, key, mouse and gamepad button states, the wheel.
    /// Call after every event poll; the state in between polls cannot be seen, so poll often while waiting.
    /// </summary>
    public void Sample() => Take(afterPoll: true);

    public void Dispose() => (raw as IDisposable)?.Dispose();

    private void Take(bool afterPoll)
    {
        var map = KeyMap.ToWindow;
        for (KeyboardKey queued; (queued = devices.NextKeyPressed()) != KeyboardKey.Null;)
        {
            var k = KeyMap.FromWindow(queued);
            if (k != Key.None)
            {
                keys.Queued((int)k);
            }
        }
        for (var k = 1; k < map.Length; k++)
        {
            if (map[k] != KeyboardKey.Null)
            {
                keys.Seen(k, devices.IsKeyDown(map[k]));
            }
        }
        for (var b = 0; b < MouseButtons.Length; b++)
        {
            if (mouse.Seen(b, devices.IsMouseButtonDown(MouseButtons[b])))
            {
                stateReleases[b]++;
            }
        }
        if (afterPoll && raw != null)
        {
            TakeRawClicks();
        }
        var move = devices.WheelMove;
        if (float.IsFinite(move))
        {
            wheel += move;
        }
        if (devices.IsGamepadAvailable)
        {
            var pad = GamepadMap.ToWindow;
            for (var b = 0; b < pad.Length; b++)
            {
                buttons.Seen(b, devices.IsGamepadButtonDown(pad[b]));
            }
        }
    }

    public void Poll(InputFeed feed, float unscaledDt)
    {
        // Whatever changed since the last sample (the window samples after each of its polls).
        Take(afterPoll: false);
        for (var k = 1; k < (int)Key.Count; k++)
        {
            if (keys.TakeChange(k, out var down))
            {
                feed.SetKey((Key)k, down);
            }
        }
        var p = devices.MousePosition;
        var at = new Vector2(p.X, devices.ScreenHeight - p.Y);
        if (at != pointer)
        {
            pointer = at;
            feed.PointerPosition = at;
        }
        for (var b = 0; b < InputFeed.MouseButtonCount; b++)
        {
            if (mouse.TakeChange(b, out var down))
            {
                feed.SetMouseButton(b, down);
            }
        }
        Wheel = wheel;
        wheel = 0f;
        if (Wheel != 0f)
        {
            feed.AddWheel(Wheel);
        }
        PollGamepad(feed);
    }

    /// <summary>
    /// A click the polled state never showed: the raw reports have its release, and one more event poll has passed
    /// (so the window library has had the events too) without the state showing a release for it.
    /// </summary>
    private void TakeRawClicks()
    {
        Array.Clear(rawPresses);
        Array.Clear(rawReleases);
        raw!.Drain(rawPresses, rawReleases);
        var over = devices.IsCursorOnWindow;
        for (var b = 0; b < rawPresses.Length; b++)
        {
            rawBalance[b] += rawPresses[b] - rawReleases[b];
            settledReleases[b] += freshReleases[b];
            freshReleases[b] = over ? rawReleases[b] : 0;
            var missed = settledReleases[b] - stateReleases[b];
            if (missed > clicksOwed[b])
            {
                mouse.Owe(b, 2 * (missed - clicksOwed[b]));
                clicksOwed[b] = missed;
            }
            if (freshReleases[b] == 0 && rawBalance[b] <= 0 && !devices.IsMouseButtonDown(MouseButtons[b]))
            {
                // Everything is accounted for: start counting afresh.
                rawBalance[b] = settledReleases[b] = stateReleases[b] = clicksOwed[b] = 0;
            }
        }
    }

    private void PollGamepad(InputFeed feed)
    {
        if (!devices.IsGamepadAvailable)
        {
            if (HasGamepad)
            {
                // Unplugged mid-press: nothing stays held.
                feed.ReleaseGamepad();
                buttons.Clear();
                leftTrigger = rightTrigger = 0f;
                Stick = Vector2.Zero;
                RightStick = Vector2.Zero;
            }
            HasGamepad = false;
            return;
        }
        HasGamepad = true;
        var stick = ReadStick(GamepadMap.LeftStickAxes);
        if (stick != Stick)
        {
            Stick = stick;
            feed.LeftStick = stick;
        }
        var right = ReadStick(GamepadMap.RightStickAxes);
        if (right != RightStick)
        {
            RightStick = right;
            feed.RightStick = right;
        }
        var lt = GamepadMap.Trigger(devices.GamepadAxis(GamepadAxis.LeftTrigger), TriggerDeadZone);
        if (lt != leftTrigger)
        {
            leftTrigger = lt;
            feed.LeftTrigger = lt;
        }
        var rt = GamepadMap.Trigger(devices.GamepadAxis(GamepadAxis.RightTrigger), TriggerDeadZone);
        if (rt != rightTrigger)
        {
            rightTrigger = rt;
            feed.RightTrigger = rt;
        }
        for (var b = 0; b < (int)GamepadButton.Count; b++)
        {
            if (buttons.TakeChange(b, out var down))
            {
                feed.SetGamepadButton((GamepadButton)b, down);
            }
        }
    }

    private Vector2 ReadStick((GamepadAxis X, GamepadAxis Y) axes) =>
        GamepadMap.Stick(devices.GamepadAxis(axes.X), devices.GamepadAxis(axes.Y), StickDeadZone);
}
