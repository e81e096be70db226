namespace Mudhaul.Engine.Tests.Physics.Wheels;

public class WheelFrictionCurveTests
{
    [Theory]
    [InlineData(0f, 1f)] // standing: full grip, so a braked wheel holds
    [InlineData(0.15f, 1f)] // up to the peak slip
    [InlineData(-0.15f, 1f)] // either sign
    [InlineData(0.375f, 0.85f)] // halfway down: between peak and slide
    [InlineData(0.6f, 0.7f)] // sliding from here
    [InlineData(5f, 0.7f)] // spun hard: still the slide value, never less
    [InlineData(float.NaN, 1f)] // a bad slip never gives a bad grip
    public void GripPeaksThenFallsToTheSlideValue(float slip, float grip)
    {
        Assert.Equal(grip, WheelFrictionCurve.DefaultForward.Evaluate(slip), 3);
    }

    [Fact]
    public void GripNeverRisesAsSlipGrowsAndStiffnessScalesIt()
    {
        var mud = WheelFrictionCurve.DefaultSideways with { Stiffness = 0.5f };
        var last = float.MaxValue;
        for (var s = 0f; s < 2f; s += 0.01f)
        {
            var g = WheelFrictionCurve.DefaultSideways.Evaluate(s);
            Assert.True(g <= last + 1e-6f);
            Assert.Equal(g * 0.5f, mud.Evaluate(s), 5);
            last = g;
        }
    }
}
