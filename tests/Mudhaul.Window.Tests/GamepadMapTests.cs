namespace Mudhaul.Window.Tests;

/// <summary>How the window turns the pad layer's readings into the game's gamepad values.</summary>
public class GamepadMapTests
{
    [Fact]
    public void EveryGameButtonReadsItsOwnPadButton()
    {
        var map = GamepadMap.ToWindow;
        Assert.Equal((int)Mudhaul.Engine.GamepadButton.Count, map.Length);
        Assert.Equal(map.Length, map.Distinct().Count());
        Assert.DoesNotContain(Raylib_cs.GamepadButton.Unknown, map);
        Assert.Equal(Raylib_cs.GamepadButton.RightFaceDown, map[(int)Mudhaul.Engine.GamepadButton.A]);
        Assert.Equal(Raylib_cs.GamepadButton.RightFaceRight, map[(int)Mudhaul.Engine.GamepadButton.B]);
    }

    [Theory]
    [InlineData(-1f, 0f)]          // at rest
    [InlineData(1f, 1f)]           // fully pulled
    [InlineData(0f, 0.5f)]         // half way
    [InlineData(-0.95f, 0f)]       // inside the dead zone
    [InlineData(3f, 1f)]           // beyond the range
    [InlineData(float.NaN, 0f)]
    public void ATriggerReadsZeroToOne(float raw, float expected) =>
        Assert.Equal(expected, GamepadMap.Trigger(raw, WindowInput.TriggerDeadZone), 4);

    [Theory]
    [InlineData(0.1f, 0.05f, 0f, 0f)]   // a worn stick at rest reads centred
    [InlineData(0.5f, -0.5f, 0.5f, 0.5f)] // y comes up the right way
    [InlineData(2f, 0f, 1f, 0f)]        // clamped
    public void TheStickHasADeadZoneAndYUp(float x, float yDown, float ex, float ey) =>
        Assert.Equal(new Vector2(ex, ey), GamepadMap.Stick(x, yDown, WindowInput.StickDeadZone));
}
