namespace Mudhaul.Engine.Ui;

public partial class FocusPanel
{
    private int verticalHeld;
    private float verticalTime;
    private int horizontalHeld;
    private float horizontalTime;

    /// <summary>-1 (up the list) or +1 (down) on the frame a direction is pushed and at each repeat; else 0.</summary>
    private int VerticalStep(Input input)
    {
        var stick = input.GamepadLeftStick.Y;
        var up = input.GetKey(Key.Up) || input.GetGamepadButton(GamepadButton.DPadUp) || stick > StickThreshold;
        var down = input.GetKey(Key.Down) || input.GetGamepadButton(GamepadButton.DPadDown) || stick < -StickThreshold;
        return Repeat(up == down ? 0 : up ? -1 : 1, ref verticalHeld, ref verticalTime);
    }

    /// <summary>-1 (left) or +1 (right), as <see cref="VerticalStep"/>.</summary>
    private int HorizontalStep(Input input)
    {
        var stick = input.GamepadLeftStick.X;
        var left = input.GetKey(Key.Left) || input.GetGamepadButton(GamepadButton.DPadLeft) || stick < -StickThreshold;
        var right = input.GetKey(Key.Right) || input.GetGamepadButton(GamepadButton.DPadRight) || stick > StickThreshold;
        return Repeat(left == right ? 0 : left ? -1 : 1, ref horizontalHeld, ref horizontalTime);
    }

    private int Repeat(int direction, ref int held, ref float time)
    {
        if (direction == 0)
        {
            held = 0;
            return 0;
        }
        if (direction != held)
        {
            held = direction;
            time = -RepeatDelay;
            return direction;
        }
        // Unscaled: menus keep working while the game is paused.
        time += Time.UnscaledDeltaTime;
        if (time >= 0f)
        {
            time -= RepeatInterval;
            return direction;
        }
        return 0;
    }

    private void ResetRepeat()
    {
        // A new panel starts its repeats afresh: a direction pushed now moves at once.
        verticalHeld = 0;
        horizontalHeld = 0;
    }
}
