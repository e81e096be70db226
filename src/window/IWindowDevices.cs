namespace Mudhaul.Window;

/// <summary>
/// The window's devices as <see cref="WindowInput"/> samples them: the state after the library's last event poll,
/// and the keys its queue says went down since then. Raylib in the window, a fake in tests. Main thread.
/// </summary>
public interface IWindowDevices
{
    bool IsKeyDown(KeyboardKey key);

    /// <summary>The next key the queue says went down since the last event poll, or <see cref="KeyboardKey.Null"/>.</summary>
    KeyboardKey NextKeyPressed();

    bool IsMouseButtonDown(MouseButton button);

    /// <summary>The mouse, window pixels, origin top left (as the library reports it).</summary>
    Vector2 MousePosition { get; }

    int ScreenHeight { get; }

    /// <summary>The pointer is over the window (raw button reports count only then).</summary>
    bool IsCursorOnWindow { get; }

    /// <summary>Wheel notches since the last event poll.</summary>
    float WheelMove { get; }

    bool IsGamepadAvailable { get; }

    bool IsGamepadButtonDown(RlGamepadButton button);

    float GamepadAxis(GamepadAxis axis);
}
