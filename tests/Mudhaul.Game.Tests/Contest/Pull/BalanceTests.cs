using Mudhaul.Game.Content.Contest;

namespace Mudhaul.Game.Tests.Contest.Pull;

/// <summary>
/// Rows of the contest's difficulty curve, played in each level's own arena: the ends of the curve that a retune
/// of the content table must not lose. The whole grid is the bench suite "balance".
/// </summary>
[Collection("Scenes")]
public class BalanceTests
{
    /// <summary>The casual player floors the gas a second after the race starts, when the rival is already rolling.</summary>
    private const float HoldLate = 1f;

    private static readonly int Last = ContestTable.Opponents.Count - 1, Dearest = ContestTable.Vehicles.Count - 1;

    public static TheoryData<int, int, bool, bool> Curve => new()
    {
        { 0, 0, false, true }, // the free tractor wins the first level just holding the gas
        { 0, 1, false, false }, // ...the second only with the pedal rhythm
        { 0, 1, true, true },
        { 0, Last, false, false }, // the free tractor loses the last level holding...
        { 0, Last, true, false }, // ...and pumping (after its OK on the sand arena's upgrade stop)
        { Dearest - 1, Last, true, false }, // the last level needs the dearest tractor: the one below loses even pumping
        { Dearest, Last, false, true }, // the dearest wins it holding
    };

    [Theory]
    [MemberData(nameof(Curve))]
    public void TractorAgainstLevel(int vehicle, int level, bool pumped, bool wins)
    {
        var pull = new PullWorld(vehicle, level);
        var (won, _) = pull.Pull(pumped, limit: 118f, late: pumped ? 0f : HoldLate);
        Assert.Equal(wins, won == true);
    }
}
