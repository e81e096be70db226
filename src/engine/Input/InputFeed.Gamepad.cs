namespace Mudhaul.Engine;

public sealed partial class InputFeed
{
    private readonly bool[] gamepadButtons = new bool[(int)GamepadButton.Count];
    private float leftTrigger;
    private float rightTrigger;

    /// <summary>Wheel notches since the engine last took them (positive away from the player).</summary>
    internal float WheelSinceTaken { get; private set; }

    /// <summary>The gamepad's left trigger, 0 (released) to 1 (fully pulled); values outside are clamped, NaN reads 0.</summary>
    public float LeftTrigger
    {
        get => leftTrigger;
        set => leftTrigger = Unit(value);
    }

    /// <summary>The gamepad's right trigger, 0 to 1.</summary>
    public float RightTrigger
    {
        get => rightTrigger;
        set => rightTrigger = Unit(value);
    }

    /// <summary>Presses or releases a gamepad button; <see cref="GamepadButton.Count"/> and unknown values are ignored.</summary>
    public void SetGamepadButton(GamepadButton button, bool down)
    {
        if ((uint)button < (uint)GamepadButton.Count)
        {
            gamepadButtons[(int)button] = down;
        }
    }

    public bool IsGamepadButtonDown(GamepadButton button) => (uint)button < (uint)GamepadButton.Count && gamepadButtons[(int)button];

    /// <summary>The wheel turned by <paramref name="notches"/> since the last poll; turns add up until the next frame takes them.</summary>
    public void AddWheel(float notches)
    {
        if (float.IsFinite(notches))
        {
            WheelSinceTaken += notches;
        }
    }

    /// <summary>Releases every button and both triggers and centres both sticks (the pad was unplugged).</summary>
    public void ReleaseGamepad()
    {
        Array.Clear(gamepadButtons);
        leftTrigger = 0f;
        rightTrigger = 0f;
        LeftStick = Vector2.Zero;
        RightStick = Vector2.Zero;
    }

    internal void CopyGamepadButtons(bool[] into) => Array.Copy(gamepadButtons, into, gamepadButtons.Length);

    internal float TakeWheel()
    {
        var w = WheelSinceTaken;
        WheelSinceTaken = 0f;
        return w;
    }

    private static float Unit(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
