namespace Mudhaul.Window;

/// <summary>
/// The window's devices as an input source: the keyboard, the mouse as the primary pointer (y turned to the
/// engine's bottom-left origin), the wheel and the first gamepad's left stick. Polled by the engine at the start of
/// each frame, on the main thread.
/// </summary>
public sealed class WindowInput : IInputSource
{
    /// <summary>Stick travel below which the stick reads as centred.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>Wheel movement this frame, notches (positive away from the player).</summary>
    public float Wheel { get; private set; }

    /// <summary>The first gamepad's left stick, −1 to 1 each way (x right, y up); zero without a gamepad.</summary>
    public Vector2 Stick { get; private set; }

    /// <summary>True while a gamepad is connected.</summary>
    public bool HasGamepad { get; private set; }

    public void Poll(InputFeed feed, float unscaledDt)
    {
        var map = KeyMap.ToWindow;
        for (var k = 1; k < map.Length; k++)
        {
            if (map[k] != KeyboardKey.Null)
            {
                feed.SetKey((Key)k, Raylib.IsKeyDown(map[k]));
            }
        }
        var mouse = Raylib.GetMousePosition();
        feed.PointerPosition = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
        feed.PointerPressed = Raylib.IsMouseButtonDown(MouseButton.Left);
        Wheel = Raylib.GetMouseWheelMove();
        HasGamepad = Raylib.IsGamepadAvailable(0);
        if (HasGamepad)
        {
            var x = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
            // The pad reports y down; the game's axes have y up.
            var y = -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY);
            var v = new Vector2(x, y);
            Stick = v.Length() < StickDeadZone ? Vector2.Zero : Vector2.Clamp(v, -Vector2.One, Vector2.One);
        }
        else
        {
            Stick = Vector2.Zero;
        }
    }
}
