/*
 * Steps an engine with an empty scene in frames of 0.05 s and checks how raw device state becomes
 * axis values, touches, button edges and acceleration. State is set through Input.Feed, and it
 * shows in engine.Input once Frame has run. The easing test samples several frames in a row with
 * the Horizontal helper and compares them through FloatNear, because repeated small steps gather
 * rounding errors.
 */
namespace Mudhaul.Engine.Tests.Input;

public class InputDeviceTests
{
    private const float Dt = 0.05f;

    private static GameEngine Empty() => InputWorld.Start(_ => { });

    /// <summary>
    /// Every sample advances the engine by a frame, so successive calls continue the same curve
    /// from where the last one stopped.
    /// </summary>
    private static float[] Horizontal(GameEngine engine, int frames)
    {
        var values = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            engine.Frame(Dt);
            values[i] = engine.Input.GetAxis("Horizontal");
        }
        return values;
    }

    [Fact]
    public void AxisEasesTowardItsKeyAndFallsBackWhenReleased()
    {
        var engine = Empty();
        var axes = engine.Input.Axes;
        axes.Sensitivity = 4f; // 0.2 a frame
        axes.Gravity = 2f; // 0.1 a frame
        engine.Input.Feed.SetKey(Key.D, true);
        // The sixth sample repeats 1 because the axis stops at full travel instead of going on to
        // 1.2.
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f, 1f, 1f], Horizontal(engine, 6), new FloatNear());
        Assert.Equal(1f, engine.Input.GetAxisRaw("Horizontal"));
        engine.Input.Feed.SetKey(Key.D, false);
        Assert.Equal([0.9f, 0.8f, 0.7f], Horizontal(engine, 3), new FloatNear());
        // Reversing snaps through zero rather than crawling back over the old side.
        engine.Input.Feed.SetKey(Key.Left, true);
        // The axis stood at 0.7. It is set to 0 first and then moves by 0.2, giving -0.2, where
        // plain easing would have given 0.5.
        Assert.Equal([-0.2f, -0.4f], Horizontal(engine, 2), new FloatNear());
        // Both directions held cancel out.
        engine.Input.Feed.SetKey(Key.Right, true);
        // Opposite keys make the target 0, so gravity applies instead of sensitivity: -0.4 + 0.1 =
        // -0.3.
        Assert.Equal([-0.3f], Horizontal(engine, 1), new FloatNear());
        Assert.Equal(0f, engine.Input.GetAxisRaw("Horizontal"));
    }

    [Theory]
    [InlineData(0.1f, 0f, 0f)] // inside the dead zone: a worn stick does not drift
    [InlineData(0.6f, 0f, 0.6f)] // the stick counts as it is, no easing
    [InlineData(-1f, 0.5f, -1f)] // the larger of stick and held value wins
    [InlineData(0f, -0.25f, -0.25f)] // a held value (input scripts) on its own
    public void StickAndHeldValueCombineByLargestSize(float stick, float held, float expected)
    {
        var engine = Empty();
        engine.Input.Feed.LeftStick = new Vector2(0f, stick);
        engine.Input.Feed.HoldAxis("Vertical", held);
        engine.Frame(Dt);
        // The inputs are compared by size and not added: stick -1 with held 0.5 gives -1, where a
        // sum would give -0.5.
        Assert.Equal(expected, engine.Input.GetAxis("Vertical"), 5);
    }

    [Fact]
    public void UnknownAxisNameIsAClearError()
    {
        var engine = Empty();
        var e = Assert.Throws<ArgumentException>(() => engine.Input.GetAxis("Throttle"));
        Assert.Contains("Horizontal and Vertical", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void FingersReportedByContactGetTheirPhasesAndMovement()
    {
        var engine = Empty();
        var feed = engine.Input.Feed;
        var seen = new List<string>();
        // Joins all touches of a frame into one string, so a frame without touches records an
        // empty one.
        void Frame()
        {
            engine.Frame(Dt);
            seen.Add(string.Join(" ", engine.Input.Touches.ToArray().Select(t => $"{t.FingerId}:{t.Phase}:{t.DeltaPosition.X}")));
        }
        // The feed is told only contact and position, and the phase comes from comparing frames:
        // new contact is Began, the same place Stationary, and 10 to 13 is Moved with a delta of
        // 3.
        feed.SetFinger(2, true, new Vector2(10f, 10f));
        Frame();
        Frame();
        feed.SetFinger(2, true, new Vector2(13f, 10f));
        feed.SetFinger(5, true, new Vector2(1f, 1f));
        Frame();
        // A lifted or cancelled finger is still listed for one frame so that its last phase can be
        // read, and it is gone in the frame after.
        feed.SetFinger(2, false, new Vector2(13f, 10f));
        feed.CancelFinger(5);
        Frame();
        Frame();
        Assert.Equal(["2:Began:0", "2:Stationary:0", "2:Moved:3 5:Began:0", "2:Ended:0 5:Cancelled:0", ""], seen);
        Assert.Equal(0, engine.Input.TouchCount);
        Assert.False(engine.Input.PointerHeld); // on the desktop fingers are not the pointer
    }

    [Fact]
    public void MouseButtonsAndKeysReportDownHeldAndUpOnce()
    {
        var engine = Empty();
        var input = engine.Input;
        input.Feed.SetMouseButton(1, true);
        input.Feed.SetKey(Key.Escape, true);
        engine.Frame(Dt);
        // The tuples here and below read down, held, up. Over the three frames they go from press
        // to hold to release.
        Assert.Equal((true, true, false), (input.GetMouseButtonDown(1), input.GetMouseButton(1), input.GetMouseButtonUp(1)));
        Assert.True(input.BackKeyDown);
        Assert.False(input.PointerHeld); // the right button is not the pointer
        engine.Frame(Dt);
        Assert.Equal((false, true, false), (input.GetMouseButtonDown(1), input.GetMouseButton(1), input.GetMouseButtonUp(1)));
        // BackKeyDown is an edge, so it is false again while Escape itself is still held.
        Assert.Equal((false, true), (input.BackKeyDown, input.GetKey(Key.Escape)));
        input.Feed.SetMouseButton(1, false);
        input.Feed.SetKey(Key.Escape, false);
        engine.Frame(Dt);
        Assert.Equal((false, false, true), (input.GetMouseButtonDown(1), input.GetMouseButton(1), input.GetMouseButtonUp(1)));
        Assert.True(input.GetKeyUp(Key.Escape));
        Assert.False(input.GetMouseButton(3) || input.GetMouseButtonDown(-1)); // no such buttons
    }

    [Fact]
    public void AccelerationIsZeroUntilFed()
    {
        var engine = Empty();
        engine.Frame(Dt);
        Assert.Equal(Vector3.Zero, engine.Input.Acceleration);
        engine.Input.Feed.Acceleration = new Vector3(0f, -1f, 0f);
        engine.Frame(Dt);
        Assert.Equal(new Vector3(0f, -1f, 0f), engine.Input.Acceleration);
    }

    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-5f;

        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash code, so a
        /// constant is used.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
