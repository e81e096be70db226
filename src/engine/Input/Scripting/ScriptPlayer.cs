namespace Mudhaul.Engine.Scripting;

/// <summary>
/// Plays an input script into the feed, as an <see cref="IInputSource"/> polled at the start of each frame.
/// <para>
/// Which frame a step lands on: a step at time t is played in the first frame whose unscaled game time
/// (<see cref="Time.UnscaledTime"/> after that frame's advance) is at least t less a microsecond. So with the default
/// 1/60 s frames, a step at 0 plays in frame 1 and a step at 1 in frame 60, the last frame of <c>--seconds 1</c>.
/// </para>
/// <para>
/// Every press and release must be seen: a step that presses or releases the pointer, a finger, a key or a gamepad
/// button that an earlier step already pressed or released in this frame waits for the next frame, and so do the
/// steps after it, so the order of the file is kept. Stick and trigger axes (<c>axis RightStickX 0.5</c>) hold
/// their value until the next step for them. A tap releases one frame after its press. A press while the pointer is held
/// releases it in this frame and presses in the next. A finger takes one touch step a frame.
/// </para>
/// Names are looked up when their step plays; a name no active object has fails the run (<see cref="Failure"/>),
/// and the engine is asked to quit. Main thread only.
/// </summary>
public sealed class ScriptPlayer : IInputSource
{
    private const double Slack = 1e-6;

    private readonly GameEngine engine;
    private readonly bool[] keyEdge = new bool[(int)Key.Count];
    private readonly bool[] buttonEdge = new bool[(int)GamepadButton.Count];
    private readonly bool[] fingerUsed = new bool[InputFeed.MaxFingers];
    private int next;
    private bool pointerEdge;
    private bool tapReleaseDue;

    public ScriptPlayer(InputScript script, GameEngine engine)
    {
        Script = script;
        this.engine = engine;
    }

    public InputScript Script { get; }

    /// <summary>Why the run failed (<c>FILE:LINE: step: reason</c>), or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>True once every step has played, the script quit, or it failed.</summary>
    public bool Finished => Failure != null || next >= Script.Steps.Count;

    public void Poll(InputFeed feed, float unscaledDt)
    {
        Array.Clear(keyEdge);
        Array.Clear(buttonEdge);
        Array.Clear(fingerUsed);
        pointerEdge = false;
        if (Failure != null)
        {
            return;
        }
        if (tapReleaseDue)
        {
            tapReleaseDue = false;
            feed.PointerPressed = false;
            pointerEdge = true;
        }
        var now = engine.Time.UnscaledTime;
        var steps = Script.Steps;
        while (next < steps.Count && steps[next].Time <= now + Slack)
        {
            var step = steps[next];
            if (!Play(step, feed))
            {
                break;
            }
            next++;
            if (Failure != null || step.Action == ScriptAction.Quit)
            {
                if (step.Action == ScriptAction.Quit)
                {
                    next = steps.Count;
                }
                engine.Quit();
                return;
            }
        }
    }

    /// <summary>Plays one step; false when it must wait for the next frame.</summary>
    private bool Play(ScriptStep step, InputFeed feed)
    {
        switch (step.Action)
        {
            case ScriptAction.Tap or ScriptAction.Press:
                if (pointerEdge)
                {
                    return false;
                }
                // A failed lookup counts as played: the failure ends the run.
                return !Locate(step, out var at) || Press(feed, at, step.Action == ScriptAction.Tap);
            case ScriptAction.Release:
                if (pointerEdge)
                {
                    return false;
                }
                if (Locate(step, out var over))
                {
                    Release(feed, over);
                }
                return true;
            case ScriptAction.PointerDown:
                return !pointerEdge && Press(feed, step.Point, tap: false);
            case ScriptAction.PointerMove:
                if (pointerEdge)
                {
                    return false;
                }
                feed.PointerPosition = step.Point;
                return true;
            case ScriptAction.PointerUp:
                if (pointerEdge)
                {
                    return false;
                }
                Release(feed, step.Point);
                return true;
            case ScriptAction.Touch:
                return Touch(step, feed);
            case ScriptAction.KeyDown or ScriptAction.KeyUp:
                if (keyEdge[(int)step.Key])
                {
                    return false;
                }
                keyEdge[(int)step.Key] = true;
                feed.SetKey(step.Key, step.Action == ScriptAction.KeyDown);
                return true;
            case ScriptAction.ButtonDown or ScriptAction.ButtonUp:
                if (buttonEdge[(int)step.Button])
                {
                    return false;
                }
                buttonEdge[(int)step.Button] = true;
                feed.SetGamepadButton(step.Button, step.Action == ScriptAction.ButtonDown);
                return true;
            case ScriptAction.Axis:
                feed.HoldAxis(step.Name, step.Value);
                return true;
            case ScriptAction.PadAxis:
                PadAxes.Write(feed, step.PadAxis, step.Value);
                return true;
            default:
                return true;
        }
    }

    private bool Press(InputFeed feed, Vector2 at, bool tap)
    {
        if (feed.PointerPressed)
        {
            // Release where the pointer is; the press comes in the next frame.
            feed.PointerPressed = false;
            pointerEdge = true;
            return false;
        }
        feed.PointerPosition = at;
        feed.PointerPressed = true;
        pointerEdge = true;
        tapReleaseDue = tap;
        return true;
    }

    private void Release(InputFeed feed, Vector2 at)
    {
        feed.PointerPosition = at;
        if (feed.PointerPressed)
        {
            feed.PointerPressed = false;
            pointerEdge = true;
        }
    }

    private bool Touch(ScriptStep step, InputFeed feed)
    {
        // A finger shows one phase a frame, so a second step for it in the same frame waits.
        if (fingerUsed[step.FingerId])
        {
            return false;
        }
        fingerUsed[step.FingerId] = true;
        feed.SetTouch(step.FingerId, step.Phase, step.Point);
        return true;
    }

    private bool Locate(ScriptStep step, out Vector2 point)
    {
        if (ObjectScreenPoint.TryFind(engine, step.Name, out point, out var error))
        {
            return true;
        }
        Failure = $"{Script.File}:{step.Line}: {step.Text}: {error}";
        return false;
    }
}
