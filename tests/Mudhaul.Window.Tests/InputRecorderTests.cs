/*
 * Checks the text an input recorder produces by changing an input feed by hand and polling at
 * chosen times. Each test owns a variable t that the recorder reads as its clock, and a local At
 * moves t and then polls, so feed changes have to come before the At call that should see them.
 * The second test also parses the recorded text and plays it into an engine, comparing feed
 * snapshots taken while recording with those taken during playback.
 */
using System.Globalization;
using Mudhaul.Engine;

namespace Mudhaul.Window.Tests;

/// <summary>The recorder writes what it sees in the input feed as input script steps.</summary>
public class InputRecorderTests
{
    [Fact]
    public void KeysAndAHeldPointerBecomeTimedScriptSteps()
    {
        var t = 0.0;
        var recorder = new InputRecorder(() => t);
        var feed = new InputFeed();
        // A step carries the time of the poll that notices it: D7 goes down after At(0.0) and is
        // expected at 0.500.
        void At(double time)
        {
            t = time;
            recorder.Poll(feed, 1f / 60f);
        }

        At(0.0);
        feed.SetKey(Key.Up, true);
        feed.SetKey(Key.D7, true);
        At(0.5);
        feed.SetKey(Key.D7, false);
        feed.PointerPosition = new Vector2(100.4f, 50f);
        feed.PointerPressed = true;
        At(1.25);
        // The move is held back at 1.26, 0.01 s after the press, and comes out at 1.400 with this
        // position.
        feed.PointerPosition = new Vector2(120f, 60f);
        At(1.26); // too soon after the press for a move
        At(1.4);
        feed.PointerPosition = new Vector2(300f, 200f); // moves while up are not kept
        feed.PointerPressed = false;
        feed.SetKey(Key.Up, false);
        At(2.0);
        feed.PointerPosition = new Vector2(10f, 10f);
        At(2.5);

        // Steps sharing a time follow the recorder's order, not the order set here: 7 precedes Up,
        // and the key release precedes the pointer's. Raw string line ends follow the source file,
        // hence the Replace.
        var expected = """
            # recorded input
            0.500 key down 7
            0.500 key down Up
            1.250 key up 7
            1.250 pointer down 100 50
            1.400 pointer move 120 60
            2.000 key up Up
            2.000 pointer up 300 200

            """.Replace("\r\n", "\n", StringComparison.Ordinal);
        Assert.Equal(expected, recorder.Text);
        // The heading line is not counted as a step.
        Assert.Equal(7, recorder.Steps);
    }

    [Fact]
    public void GamepadButtonsAndBothSticksAreWrittenAndReplayAsTheyWere()
    {
        var t = 0.0;
        var recorder = new InputRecorder(() => t);
        var feed = new InputFeed();
        var states = new List<string>();
        // Left stick Y and the right trigger are not compared.
        string State(InputFeed f) => string.Create(CultureInfo.InvariantCulture,
            $"{f.IsGamepadButtonDown(GamepadButton.A)} {f.IsGamepadButtonDown(GamepadButton.DPadLeft)} {f.LeftStick.X:0.###} {f.RightStick.X:0.###},{f.RightStick.Y:0.###} {f.LeftTrigger:0.###}");
        void At(double time)
        {
            t = time;
            recorder.Poll(feed, 1f / 60f);
            states.Add(State(feed));
        }

        At(0.0);
        feed.SetGamepadButton(GamepadButton.A, true);
        feed.RightStick = new Vector2(0.5f, -0.25f);
        At(0.1);
        feed.RightStick = new Vector2(0.6f, -0.25f);
        At(0.12); // too soon after the last value: kept for later
        feed.SetGamepadButton(GamepadButton.A, false);
        feed.SetGamepadButton(GamepadButton.DPadLeft, true);
        feed.LeftTrigger = 1f;
        At(0.2); // the pending right stick value is written now
        feed.RightStick = Vector2.Zero;
        // This axis has no earlier step, so -1 is expected at 0.210 without waiting.
        feed.LeftStick = new Vector2(-1f, 0f);
        At(0.21); // back to centre is always written at once
        feed.SetGamepadButton(GamepadButton.DPadLeft, false);
        At(0.3);

        Assert.Equal("""
            # recorded input
            0.100 button down A
            0.100 axis RightStickX 0.5
            0.100 axis RightStickY -0.25
            0.200 button up A
            0.200 button down DpadLeft
            0.200 axis RightStickX 0.6
            0.200 axis LeftTrigger 1
            0.210 axis LeftStickX -1
            0.210 axis RightStickX 0
            0.210 axis RightStickY 0
            0.300 button up DpadLeft

            """.Replace("\r\n", "\n", StringComparison.Ordinal), recorder.Text);

        // Played back, the feed goes through the same states at the recorded times.
        var script = Engine.Scripting.InputScript.Parse("rec.txt", recorder.Text, out var errors);
        Assert.Empty(errors);
        var list = new SceneList();
        list.Define(40, "Empty", _ => { });
        var engine = new GameEngine(list);
        engine.Start();
        engine.Input.AddSource(new Engine.Scripting.ScriptPlayer(script!, engine));
        var replayed = new List<string>();
        foreach (var until in new[] { 0.1, 0.2, 0.21, 0.3 })
        {
            // Summed 0.01f steps can land just under the target; without the tolerance an extra
            // frame after 0.2 could already play the 0.21 steps.
            while (engine.Time.UnscaledTime < until - 1e-6)
            {
                engine.Frame(0.01f);
            }
            replayed.Add(State(engine.Input.Feed));
        }
        // states[2], polled at 0.12, is left out because its 0.6 was not written until 0.2.
        Assert.Equal([states[1], states[3], states[4], states[5]], replayed);
    }
}
