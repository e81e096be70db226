using System.Globalization;
using System.Text;
using Mudhaul.Engine.Scripting;

namespace Mudhaul.Window;

/// <summary>
/// Writes what the player does as an input script (<c>--record</c>): pointer down, move and up at screen pixels
/// (origin bottom left), key and gamepad button down and up, and the gamepad's stick and trigger axes, each stamped
/// with unscaled game time since the start. Add it as an input source after the window's own, so it sees the
/// frame's state; <see cref="Save"/> writes the file at the end. Pointer moves are kept only while the pointer is
/// held, and no closer than <see cref="MoveInterval"/>; a moving axis is written at most that often too, and always
/// once it settles, so the replay ends where the player's stick did.
/// </summary>
public sealed class InputRecorder(Func<double> clock) : IInputSource
{
    /// <summary>Seconds between two recorded moves of a held pointer, or of one axis.</summary>
    public const double MoveInterval = 0.05;

    private readonly StringBuilder script = new StringBuilder(4096).Append("# recorded input\n");
    private readonly bool[] keys = new bool[(int)Key.Count];
    private readonly bool[] buttons = new bool[(int)GamepadButton.Count];
    private readonly float[] axes = new float[PadAxes.All.Length];
    private readonly double[] axisTime = [.. Enumerable.Repeat(double.NegativeInfinity, PadAxes.All.Length)];
    private bool pointer;
    private Vector2 lastPosition;
    private double lastMove = double.NegativeInfinity;

    /// <summary>Steps written so far.</summary>
    public int Steps { get; private set; }

    /// <summary>The script so far.</summary>
    public string Text => script.ToString();

    public void Poll(InputFeed feed, float unscaledDt)
    {
        var t = clock();
        for (var k = 1; k < keys.Length; k++)
        {
            var down = feed.IsKeyDown((Key)k);
            if (down != keys[k])
            {
                keys[k] = down;
                Line(t, down ? "key down " : "key up ", KeyMap.ScriptName((Key)k));
            }
        }
        for (var b = 0; b < buttons.Length; b++)
        {
            var down = feed.IsGamepadButtonDown((GamepadButton)b);
            if (down != buttons[b])
            {
                buttons[b] = down;
                Line(t, down ? "button down " : "button up ", GamepadButtonNames.Of((GamepadButton)b));
            }
        }
        PollAxes(feed, t);
        var p = feed.PointerPosition;
        if (feed.PointerPressed != pointer)
        {
            pointer = feed.PointerPressed;
            Pointer(t, pointer ? "down" : "up", p);
            lastPosition = p;
            lastMove = t;
        }
        else if (pointer && p != lastPosition && t - lastMove >= MoveInterval)
        {
            Pointer(t, "move", p);
            lastPosition = p;
            lastMove = t;
        }
    }

    /// <summary>Writes the script to <paramref name="path"/>.</summary>
    public void Save(string path) => File.WriteAllText(path, script.ToString());

    private void PollAxes(InputFeed feed, double t)
    {
        for (var i = 0; i < axes.Length; i++)
        {
            var axis = PadAxes.All[i];
            // Rounded as written, so a value that would print the same is not written again.
            var raw = PadAxes.Read(feed, axis);
            var v = float.IsFinite(raw) ? MathF.Round(Math.Clamp(raw, PadAxes.Min(axis), 1f), 3) : 0f;
            if (v == axes[i] || (t - axisTime[i] < MoveInterval && v != 0f))
            {
                continue;
            }
            axes[i] = v;
            axisTime[i] = t;
            script.Append(CultureInfo.InvariantCulture, $"{t:F3} axis {axis} {v:0.###}\n");
            Steps++;
        }
    }

    private void Pointer(double t, string phase, Vector2 p)
    {
        script.Append(CultureInfo.InvariantCulture, $"{t:F3} pointer {phase} {MathF.Round(p.X):F0} {MathF.Round(p.Y):F0}\n");
        Steps++;
    }

    private void Line(double t, string action, string arg)
    {
        script.Append(CultureInfo.InvariantCulture, $"{t:F3} {action}{arg}\n");
        Steps++;
    }
}
