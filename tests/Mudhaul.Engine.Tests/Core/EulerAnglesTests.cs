/*
 * Pins EulerAngles.Wrap to the range from 0 up to, but not including, 360 degrees.
 */
namespace Mudhaul.Engine.Tests.Core;

public class EulerAnglesTests
{
    [Theory]
    [InlineData(-10f, 350f)] // a negative angle reads back positive
    [InlineData(370f, 10f)]
    [InlineData(360f, 0f)]
    [InlineData(0f, 0f)]
    public void WrapBringsAnglesIntoZeroTo360(float input, float expected) =>
        Assert.Equal(expected, EulerAngles.Wrap(input), 3);
}
