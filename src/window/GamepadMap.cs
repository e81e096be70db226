namespace Mudhaul.Window;

/// <summary>The game's gamepad buttons, sticks and triggers as the window's gamepad layer reports them.</summary>
internal static class GamepadMap
{
    /// <summary>Indexed by <see cref="Engine.GamepadButton"/>: the pad button it is read from.</summary>
    public static readonly RlGamepadButton[] ToWindow =
    [
        RlGamepadButton.RightFaceDown,  // A
        RlGamepadButton.RightFaceRight, // B
        RlGamepadButton.RightFaceLeft,  // X
        RlGamepadButton.RightFaceUp,    // Y
        RlGamepadButton.MiddleRight,    // Start
        RlGamepadButton.MiddleLeft,     // Back
        RlGamepadButton.LeftFaceUp,     // DPadUp
        RlGamepadButton.LeftFaceDown,   // DPadDown
        RlGamepadButton.LeftFaceLeft,   // DPadLeft
        RlGamepadButton.LeftFaceRight,  // DPadRight
        RlGamepadButton.LeftTrigger1,   // LeftShoulder
        RlGamepadButton.RightTrigger1,  // RightShoulder
    ];

    /// <summary>The pad axes the left stick is read from (x right, y reported down).</summary>
    public static readonly (GamepadAxis X, GamepadAxis Y) LeftStickAxes = (GamepadAxis.LeftX, GamepadAxis.LeftY);

    /// <summary>The pad axes the right stick is read from.</summary>
    public static readonly (GamepadAxis X, GamepadAxis Y) RightStickAxes = (GamepadAxis.RightX, GamepadAxis.RightY);

    /// <summary>
    /// A trigger axis as the pad layer reports it (-1 released to 1 pulled) turned into 0 to 1. Some pads read 0
    /// until the trigger first moves, which comes out as half pulled; a trigger below <paramref name="deadZone"/>
    /// reads 0 so a resting trigger never creeps the throttle.
    /// </summary>
    public static float Trigger(float raw, float deadZone)
    {
        if (!float.IsFinite(raw))
        {
            return 0f;
        }
        var t = Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);
        return t < deadZone ? 0f : t;
    }

    /// <summary>Either stick (left x/y or right x/y) with its dead zone applied, clamped to -1..1 each way; y is turned up (the pad reports it down).</summary>
    public static Vector2 Stick(float x, float yDown, float deadZone)
    {
        var v = new Vector2(x, -yDown);
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || v.Length() < deadZone)
        {
            return Vector2.Zero;
        }
        return Vector2.Clamp(v, -Vector2.One, Vector2.One);
    }
}
