/*
 * Turns the text of one script line into a checked step, or into a message saying why it can't be
 * one. Parse splits the line into words, checks the time, then hands the words after the action to
 * the helper for that action, which returns a copy of a base step with its own fields filled in. A
 * null result goes with a message in reason; a step goes with an empty reason. Nothing is kept
 * between calls, and numbers are read with the invariant culture, so a script reads the same on
 * any machine.
 */
using System.Globalization;

namespace Mudhaul.Engine.Scripting;

/// <summary>Reads one script line (comment already removed) into a step, or says what is wrong with it.</summary>
internal static class ScriptLine
{
    /// <summary>
    /// Quoted in the messages for a missing and an unknown action, so it has to change along with
    /// the cases in Parse.
    /// </summary>
    private const string Actions = "tap, press, release, pointer, touch, key, button, axis or quit";

    /// <summary>
    /// The line must hold at least one word, because words[0] is read before any length check.
    /// </summary>
    public static ScriptStep? Parse(string line, int number, out string reason)
    {
        // A null separator splits on white space, and the cast picks the char[] overload. Dropping
        // empty entries makes a run of spaces or tabs count as one gap.
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        reason = "";
        // Float parsing accepts "NaN" and "Infinity", hence the finite check. ScriptPlayer plays
        // steps in order once their time is reached, so a NaN time would never come due and would
        // block the steps after it.
        if (!double.TryParse(words[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var time) || !double.IsFinite(time))
        {
            reason = $"'{words[0]}' is not a time in seconds; a step reads SECONDS ACTION ARGS";
            return null;
        }
        if (time < 0)
        {
            reason = $"the time {words[0]} is negative";
            return null;
        }
        if (words.Length < 2)
        {
            reason = $"the step has no action ({Actions})";
            return null;
        }
        // Quit only fills the slot here: the other actions replace it through "with", and the quit
        // case returns this step unchanged.
        var step = new ScriptStep(time, number, line, ScriptAction.Quit);
        var action = words[1];
        // With exactly two words this is an empty span, not an error; the length check above
        // guarantees there are two.
        var args = words.AsSpan(2);
        switch (action)
        {
            case "tap" or "press" or "release":
                if (args.Length == 0)
                {
                    reason = $"{action} needs an object name";
                    return null;
                }
                // A name may hold spaces ("Main Camera"): it is the rest of the line.
                var kind = action switch { "tap" => ScriptAction.Tap, "press" => ScriptAction.Press, _ => ScriptAction.Release };
                // Rejoining with single spaces collapses wider gaps, so "2 tap Main   Camera"
                // looks for "Main Camera".
                return step with { Action = kind, Name = string.Join(' ', args.ToArray()) };
            case "pointer":
                return Pointer(step, args, out reason);
            case "touch":
                return TouchStep(step, args, out reason);
            case "key":
                return KeyStep(step, args, out reason);
            case "button":
                return ButtonStep(step, args, out reason);
            case "axis":
                return AxisStep(step, args, out reason);
            case "quit":
                if (args.Length != 0)
                {
                    reason = "quit takes nothing after it";
                    return null;
                }
                return step;
            // Matching is case-sensitive, so "Tap" ends up here.
            default:
                reason = $"unknown action '{action}' (the actions are {Actions})";
                return null;
        }
    }

    private static ScriptStep? Pointer(ScriptStep step, ReadOnlySpan<string> args, out string reason)
    {
        reason = "";
        // The length is tested first, so args[0] is not read from an empty span.
        if (args.Length != 3 || args[0] is not ("down" or "move" or "up"))
        {
            reason = "pointer takes down, move or up and a screen point: pointer down|move|up X Y";
            return null;
        }
        if (!TryPoint(args[1], args[2], out var point, out reason))
        {
            return null;
        }
        // The check above leaves only "up" for the last arm.
        var kind = args[0] switch { "down" => ScriptAction.PointerDown, "move" => ScriptAction.PointerMove, _ => ScriptAction.PointerUp };
        return step with { Action = kind, Point = point };
    }

    private static ScriptStep? TouchStep(ScriptStep step, ReadOnlySpan<string> args, out string reason)
    {
        reason = "";
        if (args.Length != 4)
        {
            reason = "touch takes a finger, a phase and a screen point: touch ID began|moved|stationary|ended|cancelled X Y";
            return null;
        }
        // NumberStyles.None takes digits alone, so "-1" and "+1" fail to parse and only the upper
        // bound needs testing. ScriptPlayer indexes an array of MaxFingers entries with this id.
        if (!int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id >= InputFeed.MaxFingers)
        {
            reason = $"the finger id '{args[0]}' is not a whole number from 0 to {InputFeed.MaxFingers - 1}";
            return null;
        }
        TouchPhase phase;
        switch (args[1])
        {
            case "began": phase = TouchPhase.Began; break;
            case "moved": phase = TouchPhase.Moved; break;
            case "stationary": phase = TouchPhase.Stationary; break;
            case "ended": phase = TouchPhase.Ended; break;
            case "cancelled": phase = TouchPhase.Cancelled; break;
            default:
                reason = $"unknown touch phase '{args[1]}' (began, moved, stationary, ended or cancelled)";
                return null;
        }
        if (!TryPoint(args[2], args[3], out var point, out reason))
        {
            return null;
        }
        return step with { Action = ScriptAction.Touch, FingerId = id, Phase = phase, Point = point };
    }

    private static ScriptStep? KeyStep(ScriptStep step, ReadOnlySpan<string> args, out string reason)
    {
        reason = "";
        if (args.Length != 2 || args[0] is not ("down" or "up"))
        {
            reason = "key takes down or up and a key name: key down|up KEY";
            return null;
        }
        if (!KeyNames.TryParse(args[1], out var key))
        {
            reason = $"unknown key '{args[1]}' (a letter, a digit, Escape, Space, Enter, Up, Down, Left, Right, F1 to F12, ...)";
            return null;
        }
        return step with { Action = args[0] == "down" ? ScriptAction.KeyDown : ScriptAction.KeyUp, Key = key };
    }

    private static ScriptStep? ButtonStep(ScriptStep step, ReadOnlySpan<string> args, out string reason)
    {
        reason = "";
        if (args.Length != 2 || args[0] is not ("down" or "up"))
        {
            reason = "button takes down or up and a gamepad button: button down|up BUTTON";
            return null;
        }
        if (!GamepadButtonNames.TryParse(args[1], out var button))
        {
            reason = $"unknown gamepad button '{args[1]}' ({GamepadButtonNames.List})";
            return null;
        }
        return step with { Action = args[0] == "down" ? ScriptAction.ButtonDown : ScriptAction.ButtonUp, Button = button };
    }

    private static ScriptStep? AxisStep(ScriptStep step, ReadOnlySpan<string> args, out string reason)
    {
        reason = "";
        if (args.Length != 2)
        {
            reason = "axis takes a name and a value: axis NAME VALUE";
            return null;
        }
        // Named axes are tried first, so a name known to both lookups becomes a named axis. In
        // that case pad keeps its default, which the player does not read for an Axis step.
        var named = AxisId.Of(args[0]) >= 0;
        var pad = default(PadAxis);
        if (!named && !PadAxes.TryParse(args[0], out pad))
        {
            reason = $"unknown axis '{args[0]}' (Horizontal, Vertical, {string.Join(", ", PadAxes.All)})";
            return null;
        }
        var min = named ? -1f : PadAxes.Min(pad);
        // The range test is negated as a whole so that NaN, which fails both comparisons, is
        // refused too. "axis LeftStickX -0.5" passes, while "axis LeftTrigger -0.5" fails because
        // a trigger's minimum is 0.
        if (!float.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !(value >= min && value <= 1f))
        {
            reason = string.Create(CultureInfo.InvariantCulture, $"the axis value '{args[1]}' is not a number from {min} to 1");
            return null;
        }
        return step with { Action = named ? ScriptAction.Axis : ScriptAction.PadAxis, Name = args[0], Value = value, PadAxis = pad };
    }

    /// <summary>
    /// On failure point stays at its default and reason is set for the caller to pass on.
    /// </summary>
    private static bool TryPoint(string x, string y, out Vector2 point, out string reason)
    {
        point = default;
        reason = "";
        // Only finiteness is checked: negative or off-screen coordinates are accepted.
        if (!float.TryParse(x, NumberStyles.Float, CultureInfo.InvariantCulture, out var px) || !float.IsFinite(px)
            || !float.TryParse(y, NumberStyles.Float, CultureInfo.InvariantCulture, out var py) || !float.IsFinite(py))
        {
            reason = $"'{x} {y}' is not a screen point (X Y in pixels, origin bottom left)";
            return false;
        }
        point = new Vector2(px, py);
        return true;
    }
}
