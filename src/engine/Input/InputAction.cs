namespace Mudhaul.Engine;

/// <summary>
/// What the player can do, each bound to keys and gamepad buttons in <see cref="InputBindings"/>. The game reads
/// these, never keys, so a player's own bindings reach every screen.
/// </summary>
public enum InputAction
{
    Accelerate,
    BrakeReverse,
    SteerLeft,
    SteerRight,
    Handbrake,
    LeftStickUp,
    LeftStickDown,
    LeftStickLeft,
    LeftStickRight,
    RightStickUp,
    RightStickDown,
    RightStickLeft,
    RightStickRight,
    CameraView,
    Pause,
    MenuUp,
    MenuDown,
    MenuLeft,
    MenuRight,
    MenuPress,
    MenuBack,

    /// <summary>Number of actions; not an action.</summary>
    Count,
}
