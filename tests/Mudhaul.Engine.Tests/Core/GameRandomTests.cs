/*
 * Checks that GameRandom repeats from its seed and keeps its draws in bounds, and that the
 * engine's two generators do not disturb each other.
 */
namespace Mudhaul.Engine.Tests.Core;

public class GameRandomTests
{
    [Fact]
    public void TheSameSeedGivesTheSameSequenceAndAnotherSeedAnother()
    {
        var a = new GameRandom(7);
        var b = new GameRandom(7);
        var c = new GameRandom(8);
        var sa = Enumerable.Range(0, 50).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(sa, Enumerable.Range(0, 50).Select(_ => b.Range(0, 1000)).ToArray());
        Assert.NotEqual(sa, Enumerable.Range(0, 50).Select(_ => c.Range(0, 1000)).ToArray());
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(-3, 3)]
    [InlineData(5, 6)] // a single value
    [InlineData(5, 5)] // an empty range gives its lower end
    public void RangesStayInsideTheirBounds(int min, int max)
    {
        var r = new GameRandom(1);
        for (var i = 0; i < 2000; i++)
        {
            var v = r.Range(min, max);
            // The upper end is exclusive: 0 and 4 give 0 to 3. For 5 and 5, max - 1 is 4, so
            // Math.Max lifts the bound back to 5.
            Assert.InRange(v, min, Math.Max(min, max - 1));
            var f = r.Value;
            // The bound is the largest float below 1, so a draw of exactly 1 fails.
            Assert.InRange(f, 0f, 0.99999994f);
        }
    }

    [Fact]
    public void EngineKeepsCosmeticDrawsApartFromTheGame()
    {
        var engine = new GameEngine(new SceneList(), new EngineOptions { Seed = 3 });
        var reference = new GameRandom(3);
        // With a shared stream, engine.Random would now give the third value of seed 3, not the
        // first.
        engine.CosmeticRandom.NextUInt();
        engine.CosmeticRandom.NextUInt();
        Assert.Equal(reference.NextUInt(), engine.Random.NextUInt());
    }
}
