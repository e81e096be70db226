using System.Numerics;
using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Mission;
using Xunit.Abstractions;

namespace Mudhaul.Game.Tests.Mission;

/// <summary>
/// The game's own driver at the loading: from the truck on the start marker it works the excavator's sticks until
/// the load is on the truck and the truck is handed back, on every level, with the excavator standing where it was.
/// </summary>
[Collection("Scenes")]
public class AutopilotLoadingTests(ITestOutputHelper output)
{
    // The loading's bound, s of game time from the hand-over: it takes about 15 s (a second's rest, the dig, the lift,
    // a swing of about 55°, the lowering and for mud a tip of 120°); the bound leaves room for one more try.
    private const float Bound = 40f;

    public static TheoryData<int> EveryLevel => [.. Enumerable.Range(0, MissionLevels.All.Count)];

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void From_the_start_marker_the_driver_loads_the_truck_and_hands_it_back(int number)
    {
        var level = MissionLevels.All[number];
        var (w, driver) = AutopilotTests.Start(level);
        w.ReachStart();
        var excavatorAt = w.Excavator.Transform.Position;

        Load(w, driver);

        output.WriteLine($"level {number} ({level.Load}): loaded in {driver.LoadingSeconds:0.0} s");
        Assert.Equal(LoadStep.Loaded, driver.Loading);
        Assert.InRange(driver.LoadingSeconds, 1f, Bound);
        Assert.True(w.Find(level.Load == MissionLoad.Bricks ? "Luggage" : "MudOnTruck").ActiveSelf);
        Assert.Equal(1, w.Store.GetInt("Vehicle"));
        Assert.Equal(AutopilotPhase.Haul, driver.Phase);
        // Only the arm worked: the tracks stood still.
        Assert.InRange(Vector3.Distance(excavatorAt, w.Excavator.Transform.Position), 0f, 0.05f);
    }

    /// <summary>Frames until the driver has handed the truck back or given up, at most <see cref="Bound"/> s.</summary>
    private static void Load(MissionWorld w, MissionAutopilot driver)
    {
        for (var i = 0; i < (int)(Bound / MissionWorld.Dt) && driver.Phase != AutopilotPhase.Haul && driver.Loading != LoadStep.GaveUp; i++)
        {
            w.Frames(1);
        }
    }
}
