/*
 * Feeds raw gamepad and mouse wheel readings to an engine with an empty scene and checks what the
 * game can read back. Readings go in through input.Feed, and a call to engine.Frame turns them
 * into edges, held states and clamped values. Each test starts its own engine, so no state carries
 * over.
 */
namespace Mudhaul.Engine.Tests.Input;

/// <summary>The gamepad and the wheel as the engine hands them to the game: edges per frame, clamped values.</summary>
public class GamepadInputTests
{
    private static GameEngine Empty() => InputWorld.Start(_ => { });

    [Theory]
    [InlineData(GamepadButton.A)]
    [InlineData(GamepadButton.Start)]
    [InlineData(GamepadButton.DPadRight)]
    [InlineData(GamepadButton.RightShoulder)] // the last one: no slot is short
    public void AButtonGoesDownIsHeldAndComesUpOnceEach(GamepadButton button)
    {
        var engine = Empty();
        var input = engine.Input;
        input.Feed.SetGamepadButton(button, true);
        engine.Frame(0.02f);
        Assert.True(input.GetGamepadButtonDown(button) && input.GetGamepadButton(button));
        // Nothing new is fed here, so the button stays held and only its down edge expires.
        engine.Frame(0.02f);
        Assert.False(input.GetGamepadButtonDown(button));
        Assert.True(input.GetGamepadButton(button));
        input.Feed.ReleaseGamepad();
        engine.Frame(0.02f);
        Assert.True(input.GetGamepadButtonUp(button));
        Assert.False(input.GetGamepadButton(button));
        engine.Frame(0.02f);
        Assert.False(input.GetGamepadButtonUp(button));
    }

    [Fact]
    public void ButtonsOutsideTheRangeAreIgnoredNotThrown()
    {
        var engine = Empty();
        // Count is one past the last button and -1 lies before the first. Both are fed as well as
        // queried, so writing and reading must each tolerate them.
        engine.Input.Feed.SetGamepadButton(GamepadButton.Count, true);
        engine.Input.Feed.SetGamepadButton((GamepadButton)(-1), true);
        engine.Frame(0.02f);
        Assert.False(engine.Input.GetGamepadButton(GamepadButton.Count));
        Assert.False(engine.Input.GetGamepadButtonDown((GamepadButton)(-1)));
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.5f, 0f)]       // below released
    [InlineData(1.7f, 1f)]        // beyond fully pulled
    [InlineData(float.NaN, 0f)]   // a broken reading is released
    public void TriggersReadZeroToOne(float fed, float read)
    {
        var engine = Empty();
        engine.Input.Feed.LeftTrigger = fed;
        engine.Input.Feed.RightTrigger = fed;
        engine.Frame(0.02f);
        Assert.Equal(read, engine.Input.GamepadLeftTrigger);
        Assert.Equal(read, engine.Input.GamepadRightTrigger);
    }

    [Fact]
    public void WheelTurnsAddUpWithinAFrameAndLastOneFrame()
    {
        var engine = Empty();
        engine.Input.Feed.AddWheel(1f);
        engine.Input.Feed.AddWheel(2f);
        // NaN has to be dropped before the sum, since adding it would turn the whole total into
        // NaN instead of 1 + 2 = 3.
        engine.Input.Feed.AddWheel(float.NaN);
        engine.Frame(0.02f);
        Assert.Equal(3f, engine.Input.MouseWheel);
        engine.Frame(0.02f);
        Assert.Equal(0f, engine.Input.MouseWheel);
    }

    [Fact]
    public void TheStickIsReadAsItIsAndDrivesTheAxes()
    {
        var engine = Empty();
        engine.Input.Feed.LeftStick = new Vector2(0.6f, -3f);
        engine.Frame(0.02f);
        // The two components are clamped separately: -3 becomes -1 while 0.6 stays. Scaling the
        // vector down to length 1 would have shrunk X as well.
        Assert.Equal(new Vector2(0.6f, -1f), engine.Input.GamepadLeftStick);
        Assert.Equal(0.6f, engine.Input.GetAxis("Horizontal"));
        Assert.Equal(-1f, engine.Input.GetAxis("Vertical"));
    }
}
