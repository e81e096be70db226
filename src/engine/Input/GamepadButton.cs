namespace Mudhaul.Engine;

/// <summary>
/// The buttons of the first gamepad, by their place on a common pad: A is the bottom face button, B the right one,
/// X the left one and Y the top one; Back and Start sit left and right of the middle.
/// </summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    Start,
    Back,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    LeftShoulder,
    RightShoulder,

    /// <summary>Number of buttons; not a button.</summary>
    Count,
}
