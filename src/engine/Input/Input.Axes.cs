namespace Mudhaul.Engine;

public sealed partial class Input
{
    private readonly float[] eased = new float[2];
    private readonly float[] axisValue = new float[2];
    private readonly float[] axisRaw = new float[2];

    /// <summary>How the axes follow keys and stick; change before or during play.</summary>
    public AxisSettings Axes { get; } = new();

    /// <summary>
    /// A named axis, -1 to 1: "Horizontal" (the steer left to steer right actions, by default Left/A/d-pad left to
    /// Right/D/d-pad right; left stick x) or "Vertical" (brake and reverse to accelerate, by default Down/S/d-pad
    /// down to Up/W/d-pad up; left stick y); keys and the stick held by an <see cref="InputClaim"/> do not count.
    /// Keys ease toward their value (<see cref="AxisSettings"/>); the stick and a held value (input scripts) count as
    /// they are; the largest in size wins.
    /// </summary>
    /// <exception cref="ArgumentException">The name is not an axis (names are case-sensitive).</exception>
    public float GetAxis(string name) => axisValue[Slot(name)];

    /// <summary>The axis without easing: keys give -1, 0 or 1.</summary>
    public float GetAxisRaw(string name) => axisRaw[Slot(name)];

    private static int Slot(string name)
    {
        var id = AxisId.Of(name);
        return id >= 0 ? id : throw new ArgumentException($"there is no input axis '{name}'; the axes are Horizontal and Vertical", nameof(name));
    }

    private void TakeAxes(float dt)
    {
        // Claimed keys and a claimed stick read as released here, so a screen that claims W/A/S/D leaves the axes
        // to the arrows and the d-pad.
        var stick = GamepadLeftStick;
        Axis(AxisId.Horizontal, ActionPair(InputAction.SteerRight, InputAction.SteerLeft), stick.X, dt);
        Axis(AxisId.Vertical, ActionPair(InputAction.Accelerate, InputAction.BrakeReverse), stick.Y, dt);
    }

    private float ActionPair(InputAction plus, InputAction minus) =>
        (GetAction(plus) ? 1f : 0f) - (GetAction(minus) ? 1f : 0f);

    private void Axis(int id, float keyTarget, float stick, float dt)
    {
        var value = eased[id];
        if (keyTarget != 0f)
        {
            if (Axes.Snap && value * keyTarget < 0f)
            {
                value = 0f;
            }
            value = MoveTowards(value, keyTarget, Axes.Sensitivity * dt);
        }
        else
        {
            value = MoveTowards(value, 0f, Axes.Gravity * dt);
        }
        eased[id] = value;

        stick = Math.Clamp(stick, -1f, 1f);
        if (MathF.Abs(stick) < Axes.StickDeadZone)
        {
            stick = 0f;
        }
        var held = Feed.HeldAxes[id];
        if (float.IsNaN(held))
        {
            held = 0f;
        }
        axisValue[id] = Largest(Largest(value, stick), held);
        axisRaw[id] = Largest(Largest(keyTarget, stick), held);
    }

    private static float Largest(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;

    private static float MoveTowards(float from, float to, float step)
    {
        if (MathF.Abs(to - from) <= step)
        {
            return to;
        }
        return from + (MathF.Sign(to - from) * step);
    }
}
