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
        feed.PointerPosition = new Vector2(120f, 60f);
        At(1.26); // too soon after the press for a move
        At(1.4);
        feed.PointerPosition = new Vector2(300f, 200f); // moves while up are not kept
        feed.PointerPressed = false;
        feed.SetKey(Key.Up, false);
        At(2.0);
        feed.PointerPosition = new Vector2(10f, 10f);
        At(2.5);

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
        Assert.Equal(7, recorder.Steps);
    }
}
