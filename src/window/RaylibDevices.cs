/*
 * Forwards each query straight to raylib and keeps no state, so answers change only as raylib
 * polls its input or its window changes.
 */
namespace Mudhaul.Window;

/// <summary>The devices of the raylib window, first gamepad.</summary>
internal sealed class RaylibDevices : IWindowDevices
{
    public Vector2 MousePosition => Raylib.GetMousePosition();

    public int ScreenHeight => Raylib.GetScreenHeight();

    public bool IsCursorOnWindow => Raylib.IsCursorOnScreen();

    public float WheelMove => Raylib.GetMouseWheelMove();

    public bool IsGamepadAvailable => Raylib.IsGamepadAvailable(0);

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    /// <summary>
    /// Takes one press off raylib's queue per call, so reading is not repeatable; an empty queue
    /// gives key 0.
    /// </summary>
    public KeyboardKey NextKeyPressed() => (KeyboardKey)Raylib.GetKeyPressed();

    public bool IsMouseButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button);

    public bool IsGamepadButtonDown(RlGamepadButton button) => Raylib.IsGamepadButtonDown(0, button);

    public float GamepadAxis(GamepadAxis axis) => Raylib.GetGamepadAxisMovement(0, axis);
}
