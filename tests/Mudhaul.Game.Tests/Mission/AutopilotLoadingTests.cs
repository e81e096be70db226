using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Mission;
using Mudhaul.Game.State;
using Xunit.Abstractions;

namespace Mudhaul.Game.Tests.Mission;

/// <summary>
/// The game's own driver at the loading: from the truck on the start marker it works the excavator's sticks until
/// the load is on the truck and the truck is handed back, on every level, with the excavator standing where it was.
/// </summary>
[Collection("Scenes")]
public class AutopilotLoadingTests(ITestOutputHelper output)
{
    // The loading's bound, s of game time from the hand-over. Mud takes about 15 s (a second's rest, 2 s of digging,
    // 1.5 s of lifting, 5.5 s swinging the cab some 80° round to the bed, 4.7 s tipping the bucket out 120°), the bus's
    // tray 16.3 s; bricks, already in the bucket, 7.5 s. The bound leaves room for one more try of a step.
    private const float Bound = 25f;

    public static TheoryData<int> EveryLevel => [.. Enumerable.Range(0, MissionLevels.All.Count)];

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void From_the_start_marker_the_driver_loads_the_truck_and_hands_it_back(int number)
    {
        var level = MissionLevels.All[number];
        var (w, driver) = AutopilotTests.Start(level);
        using var log = Log.Listen();
        w.ReachStart();
        var excavatorAt = w.Excavator.Transform.Position;

        Load(w, driver);

        output.WriteLine($"level {number} ({level.Load}): loaded in {driver.LoadingSeconds:0.0} s");
        Assert.Equal(LoadStep.Loaded, driver.Loading);
        Assert.InRange(driver.LoadingSeconds, 1f, Bound);
        Assert.True(w.Find(level.Load == MissionLoad.Bricks ? "Luggage" : "MudOnTruck").ActiveSelf);
        Assert.Equal(1, w.Store.GetInt("Vehicle"));
        Assert.Equal(AutopilotPhase.Haul, driver.Phase);
        // At the first try, with nothing to warn of.
        Assert.DoesNotContain(log.Lines, l => l.Contains("Autopilot:", StringComparison.Ordinal));
        // Only the arm worked: the tracks stood still.
        Assert.InRange(Vector3.Distance(excavatorAt, w.Excavator.Transform.Position), 0f, 0.05f);
    }

    [Theory]
    [InlineData(2, 0f, 0f, 0f)] // the marker's middle
    [InlineData(2, 0f, 3f, 0f)] // its far edge: the bed 6 m further from the excavator than at the near edge
    [InlineData(2, -1.5f, 0f, 0f)] // toward the excavator
    [InlineData(2, 1.5f, 1.5f, 0f)] // away from it, toward the far edge
    [InlineData(2, 0f, 3.4f, 0f)] // the very edge of the marker
    [InlineData(2, 0f, 0f, 12f)] // turned on the marker
    [InlineData(3, 0f, 3f, 0f)] // bricks, the far edge
    [InlineData(3, 1.5f, -3f, -12f)] // bricks, near, away and turned
    public void Wherever_the_truck_stops_on_the_marker_the_load_goes_onto_its_bed(int number, float across, float along, float turned)
    {
        var level = MissionLevels.All[number];
        var (w, driver) = AutopilotTests.Start(level);
        w.Truck.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turned * MathF.PI / 180f);
        w.Put(w.Truck, level.StartPoint + new Vector2(across, along));
        w.Frames(1);

        Load(w, driver);

        output.WriteLine($"level {number}, truck at ({across}, {along}) turned {turned}°: loaded in {driver.LoadingSeconds:0.0} s");
        Assert.Equal(LoadStep.Loaded, driver.Loading);
        Assert.True(w.Find(level.Load == MissionLoad.Bricks ? "Luggage" : "MudOnTruck").ActiveSelf);
    }

    [Theory]
    [InlineData(2, 3)] // the tipping pickup: a low, short bed
    [InlineData(2, 4)] // the heavy tipper: a long bed further back
    [InlineData(3, 3)]
    [InlineData(3, 4)]
    public void Whichever_truck_the_garage_gives_the_load_goes_onto_its_bed(int number, int vehicle)
    {
        var level = MissionLevels.All[number];
        MissionAutopilot? driver = null;
        var w = new MissionWorld(
            s =>
            {
                s.SetInt("Level", level.Number);
                s.SetInt(Prefs.MissionVehicle, vehicle);
                s.SetInt(MissionVehicles.OwnedKey(vehicle), 1);
            },
            tweak: s => driver = MissionAutopilot.Fit(s, level),
            level: level);
        w.ReachStart();

        Load(w, driver!);

        output.WriteLine($"level {number}, {MissionVehicles.Of(vehicle).Name}: loaded in {driver!.LoadingSeconds:0.0} s");
        Assert.Equal(LoadStep.Loaded, driver.Loading);
        Assert.True(w.Find(level.Load == MissionLoad.Bricks ? "Luggage" : "MudOnTruck").ActiveSelf);
    }

    /// <summary>
    /// The player's own stick keys: the driver holds those, never the default ones, which on their own (W, A, S, D)
    /// would drive the excavator's tracks.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void With_the_sticks_on_the_players_own_keys_the_driver_holds_those(int number)
    {
        var level = MissionLevels.All[number];
        var (w, driver) = AutopilotTests.Start(level);
        var bindings = w.Engine.Input.Bindings;
        (InputAction Action, Key Key)[] own =
        [
            (InputAction.LeftStickUp, Key.T), (InputAction.LeftStickDown, Key.G), (InputAction.LeftStickLeft, Key.F), (InputAction.LeftStickRight, Key.H),
            (InputAction.RightStickUp, Key.U), (InputAction.RightStickDown, Key.N), (InputAction.RightStickLeft, Key.B), (InputAction.RightStickRight, Key.M),
        ];
        foreach (var (action, key) in own)
        {
            bindings.SetKeys(action, [key]);
        }
        w.ReachStart();
        var excavatorAt = w.Excavator.Transform.Position;
        var defaultsHeld = false;

        for (var i = 0; i < (int)(Bound / MissionWorld.Dt) && driver.Phase != AutopilotPhase.Haul && driver.Loading != LoadStep.GaveUp; i++)
        {
            w.Frames(1);
            foreach (var key in (ReadOnlySpan<Key>)[Key.W, Key.A, Key.S, Key.D, Key.I, Key.J, Key.K, Key.L])
            {
                defaultsHeld |= w.Engine.Input.Feed.IsKeyDown(key);
            }
        }

        Assert.Equal(LoadStep.Loaded, driver.Loading);
        Assert.False(defaultsHeld);
        Assert.InRange(Vector3.Distance(excavatorAt, w.Excavator.Transform.Position), 0f, 0.05f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void With_the_bed_out_of_the_arms_reach_the_driver_says_so_and_lets_go(int number)
    {
        var level = MissionLevels.All[number];
        var (w, driver) = AutopilotTests.Start(level);
        using var log = Log.Listen();
        w.ReachStart();
        // Handed over, then the truck is taken 12 m on: no pose of the arm reaches its bed.
        w.Frames(1);
        w.Put(w.Truck, level.StartPoint + new Vector2(2f, 12f));

        Load(w, driver);

        Assert.Equal(LoadStep.GaveUp, driver.Loading);
        Assert.InRange(driver.LoadingSeconds, 1f, 12f);
        Assert.Contains(log.Lines, l => l.StartsWith("error: Autopilot: the truck's bed is", StringComparison.Ordinal));
        Assert.Equal(2, w.Store.GetInt("Vehicle"));
        w.Frames(2);
        for (var action = InputAction.LeftStickUp; action <= InputAction.RightStickRight; action++)
        {
            Assert.False(w.Engine.Input.Feed.IsKeyDown(w.Engine.Input.Bindings.KeysOf(action)[0]), $"{action} is still held");
        }
    }

    /// <summary>
    /// The bricks levels the driver now plays through, as the whole-level runs of <see cref="AutopilotTests"/> check:
    /// those without traffic, which the haul's look-out does not yet keep clear of at every moment it meets it.
    /// </summary>
    [Theory]
    [InlineData(3)] // overcast, cones beside the track
    public void The_driver_completes_a_bricks_level_with_time_to_spare(int number)
    {
        var level = MissionLevels.All[number];
        var (w, driver) = AutopilotTests.Start(level);
        var lives = w.Hud.lifes;

        w.Run(w.Hud.totalTime + 5f);

        Assert.Equal("Game Over", w.Requested);
        Assert.Equal("LevelComplete", w.Store.GetString("GameOver"));
        Assert.InRange(w.Store.GetInt("Time"), (int)MathF.Ceiling(w.Hud.totalTime / 10f), (int)w.Hud.totalTime - 1);
        Assert.Equal(lives, w.Hud.lifes);
        Assert.Equal(LoadStep.Loaded, driver.Loading);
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
