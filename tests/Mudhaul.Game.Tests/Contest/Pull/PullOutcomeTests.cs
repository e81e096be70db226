namespace Mudhaul.Game.Tests.Contest.Pull;

/// <summary>Whole pulls on "Level 1": who wins, how, and how long it takes.</summary>
[Collection("Scenes")]
public class PullOutcomeTests
{
    [Fact]
    public void ClearlyStrongerTractorHoldingTheGasDragsTheRivalBackwardsAndWins()
    {
        // Level 0's rival: 7,000 N·m against the first tractor's 10,000.
        var pull = new PullWorld();
        var rivalStart = 0f;
        var dragged = false;
        var (won, seconds) = pull.Pull(pumped: false, watch: () =>
        {
            if (rivalStart == 0f)
            {
                rivalStart = pull.World.Enemy.Transform.Position.Z;
            }
            // Backwards for the rival is toward −Z, with its wheels spinning the other way.
            dragged |= pull.Rival.ForwardSpeed < -0.5f && pull.Rival.WheelSlip > 0.5f;
        });
        Assert.True(won);
        Assert.True(dragged, "the rival was never dragged with its wheels spinning");
        Assert.InRange(seconds, 10f, 40f);
        Assert.True(pull.World.Enemy.Transform.Position.Z < rivalStart - 10f);
    }

    [Theory]
    [InlineData(10500f, false, false)] // a twentieth stronger rival: holding the gas spins the wheels away and loses
    [InlineData(10500f, true, true)] // ...and the pumped pedal keeps them biting and wins
    [InlineData(9000f, false, true)] // a weaker rival loses to the held gas too
    [InlineData(13300f, true, false)] // a third stronger rival wins whatever the player does
    [InlineData(13300f, false, false)]
    public void ThePedalDecidesOnlyCloseContests(float rivalTorque, bool pumped, bool wins)
    {
        var (won, seconds) = new PullWorld(rivalTorque).Pull(pumped);
        Assert.Equal(wins, won);
        Assert.InRange(seconds, 10f, 40f);
    }

    [Fact]
    public void EqualTractorsAtFullGasHoldTheMiddleForTwentySeconds()
    {
        var pull = new PullWorld(10000f);
        var worst = 0f;
        var (won, _) = pull.Pull(pumped: false, limit: 20f, watch: () => worst = MathF.Max(worst, MathF.Abs(pull.Middle)));
        Assert.Null(won);
        Assert.True(worst < 1f, $"the middle wandered {worst:F2} m");
        Assert.Equal(1f, pull.Player.EngineThrottle);
        Assert.Equal(1f, pull.Rival.EngineThrottle);
    }
}
