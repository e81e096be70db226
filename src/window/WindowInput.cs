namespace Mudhaul.Window;

/// <summary>
/// The window's devices as an input source: the keyboard, the mouse as the primary pointer (y turned to the
/// engine's bottom-left origin), the wheel, and the first gamepad's two sticks, triggers and buttons. Polled by the
/// engine at the start of each frame, on the main thread. Like every source it writes only what changed since its
/// last poll, so an input script playing into the same feed is not overwritten by devices nobody touched.
/// </summary>
public sealed class WindowInput : IInputSource
{
    /// <summary>Stick travel below which the stick reads as centred.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>Trigger travel (0 to 1) below which a trigger reads as released.</summary>
    public const float TriggerDeadZone = 0.05f;

    private readonly bool[] keys = new bool[(int)Key.Count];
    private readonly bool[] buttons = new bool[(int)GamepadButton.Count];
    private Vector2 pointer = new(float.NaN, float.NaN);
    private bool pointerDown;
    private float leftTrigger;
    private float rightTrigger;

    /// <summary>Wheel movement this frame, notches (positive away from the player).</summary>
    public float Wheel { get; private set; }

    /// <summary>The first gamepad's left stick, −1 to 1 each way (x right, y up); zero without a gamepad.</summary>
    public Vector2 Stick { get; private set; }

    /// <summary>The first gamepad's right stick, as <see cref="Stick"/>.</summary>
    public Vector2 RightStick { get; private set; }

    /// <summary>True while a gamepad is connected.</summary>
    public bool HasGamepad { get; private set; }

    public void Poll(InputFeed feed, float unscaledDt)
    {
        PollKeys(feed);
        PollMouse(feed);
        PollGamepad(feed);
    }

    private void PollKeys(InputFeed feed)
    {
        var map = KeyMap.ToWindow;
        for (var k = 1; k < map.Length; k++)
        {
            if (map[k] == KeyboardKey.Null)
            {
                continue;
            }
            var down = Raylib.IsKeyDown(map[k]);
            if (down != keys[k])
            {
                keys[k] = down;
                feed.SetKey((Key)k, down);
            }
        }
    }

    private void PollMouse(InputFeed feed)
    {
        var mouse = Raylib.GetMousePosition();
        var at = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
        if (at != pointer)
        {
            pointer = at;
            feed.PointerPosition = at;
        }
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down != pointerDown)
        {
            pointerDown = down;
            feed.PointerPressed = down;
        }
        Wheel = Raylib.GetMouseWheelMove();
        if (Wheel != 0f)
        {
            feed.AddWheel(Wheel);
        }
    }

    private void PollGamepad(InputFeed feed)
    {
        var connected = Raylib.IsGamepadAvailable(0);
        if (!connected)
        {
            if (HasGamepad)
            {
                // Unplugged mid-press: nothing stays held.
                feed.ReleaseGamepad();
                Array.Clear(buttons);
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
        var lt = GamepadMap.Trigger(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger), TriggerDeadZone);
        if (lt != leftTrigger)
        {
            leftTrigger = lt;
            feed.LeftTrigger = lt;
        }
        var rt = GamepadMap.Trigger(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger), TriggerDeadZone);
        if (rt != rightTrigger)
        {
            rightTrigger = rt;
            feed.RightTrigger = rt;
        }
        var map = GamepadMap.ToWindow;
        for (var b = 0; b < map.Length; b++)
        {
            var down = Raylib.IsGamepadButtonDown(0, map[b]);
            if (down != buttons[b])
            {
                buttons[b] = down;
                feed.SetGamepadButton((GamepadButton)b, down);
            }
        }
    }

    private static Vector2 ReadStick((GamepadAxis X, GamepadAxis Y) axes) =>
        GamepadMap.Stick(Raylib.GetGamepadAxisMovement(0, axes.X), Raylib.GetGamepadAxisMovement(0, axes.Y), StickDeadZone);
}
