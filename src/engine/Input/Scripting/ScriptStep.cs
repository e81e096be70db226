namespace Mudhaul.Engine.Scripting;

/// <summary>One checked line of an input script.</summary>
/// <param name="Time">Unscaled game time since the program started, seconds.</param>
/// <param name="Line">1-based line number in the file.</param>
/// <param name="Text">The step as written, without its comment, for messages.</param>
public sealed record ScriptStep(double Time, int Line, string Text, ScriptAction Action)
{
    /// <summary>Object name (tap, press, release) or axis name (axis).</summary>
    public string Name { get; init; } = "";

    /// <summary>Screen point, pixels, origin bottom left (pointer and touch steps).</summary>
    public Vector2 Point { get; init; }

    public int FingerId { get; init; }

    public TouchPhase Phase { get; init; }

    public Key Key { get; init; }

    public GamepadButton Button { get; init; }

    /// <summary>The gamepad axis of a stick or trigger axis step.</summary>
    public PadAxis PadAxis { get; init; }

    /// <summary>Axis value, -1 to 1 (a trigger 0 to 1).</summary>
    public float Value { get; init; }
}
