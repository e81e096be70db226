/*
 * Drives the player's tractor in an arena and compares its four drawn tyres before and after, with
 * the wheels they follow required to be rolling.
 */
using Mudhaul.Game.Contest;

namespace Mudhaul.Game.Tests.Contest;

[Collection("Scenes")]
public class ModelWheelSpinTests
{
    [Fact]
    public void TheShownTractorsTyresTurnAsItsWheelsRoll()
    {
        var w = new ArenaWorld();
        var tyres = w.Player.GetComponentsInChildren<ModelWheelSpin>();
        Assert.Equal(4, tyres.Count);
        var before = tyres.Select(t => t.Transform.LocalRotation).ToArray();
        // The pedals stay hidden during the countdown, so the gas is pressed only after it.
        w.Until(5.5f);
        w.Press("Gas");
        w.Seconds(2f);
        Assert.All(tyres, t => Assert.True(MathF.Abs(t.Wheel.AngularVelocity) > 0.1f, $"{t.Name}'s wheel is not turning"));
        for (var i = 0; i < tyres.Count; i++)
        {
            Assert.NotEqual(before[i], tyres[i].Transform.LocalRotation);
        }
    }
}
