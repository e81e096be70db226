namespace Mudhaul.Engine;

public sealed partial class Input
{
    private readonly bool[] padNow = new bool[(int)GamepadButton.Count];
    private readonly bool[] padBefore = new bool[(int)GamepadButton.Count];

    /// <summary>The first gamepad's left trigger this frame, 0 (released) to 1 (fully pulled); 0 without a pad.</summary>
    public float GamepadLeftTrigger { get; private set; }

    /// <summary>The first gamepad's right trigger this frame, 0 to 1; 0 without a pad.</summary>
    public float GamepadRightTrigger { get; private set; }

    private Vector2 leftStick;
    private Vector2 rightStick;

    /// <summary>
    /// The gamepad's left stick this frame, each component -1 to 1 (x right, y up); the named axes read it too.
    /// Zero while an <see cref="InputClaim"/> holds it (the claimant reads it through the claim).
    /// </summary>
    public Vector2 GamepadLeftStick => leftStickOwner == null ? leftStick : Vector2.Zero;

    /// <summary>The gamepad's right stick this frame, as <see cref="GamepadLeftStick"/>; no named axis reads it.</summary>
    public Vector2 GamepadRightStick => rightStickOwner == null ? rightStick : Vector2.Zero;

    /// <summary>Wheel notches turned this frame (positive away from the player); 0 when the wheel is still.</summary>
    public float MouseWheel { get; private set; }

    /// <summary>The gamepad button is held.</summary>
    public bool GetGamepadButton(GamepadButton button) => (uint)button < (uint)GamepadButton.Count && padNow[(int)button];

    /// <summary>The gamepad button went down this frame.</summary>
    public bool GetGamepadButtonDown(GamepadButton button) =>
        (uint)button < (uint)GamepadButton.Count && padNow[(int)button] && !padBefore[(int)button];

    /// <summary>The gamepad button went up this frame.</summary>
    public bool GetGamepadButtonUp(GamepadButton button) =>
        (uint)button < (uint)GamepadButton.Count && !padNow[(int)button] && padBefore[(int)button];

    private void TakeGamepad()
    {
        Array.Copy(padNow, padBefore, padNow.Length);
        Feed.CopyGamepadButtons(padNow);
        GamepadLeftTrigger = Feed.LeftTrigger;
        GamepadRightTrigger = Feed.RightTrigger;
        leftStick = Sane(Feed.LeftStick);
        rightStick = Sane(Feed.RightStick);
        MouseWheel = Feed.TakeWheel();
    }

    private static Vector2 Sane(Vector2 stick) =>
        float.IsFinite(stick.X) && float.IsFinite(stick.Y) ? Vector2.Clamp(stick, -Vector2.One, Vector2.One) : Vector2.Zero;
}
