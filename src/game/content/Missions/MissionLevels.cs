using Mudhaul.Game.MissionMenu;

namespace Mudhaul.Game.Content.Missions;

/// <summary>
/// The mission levels, one row each, laid out by the one level builder. Scene indices follow the levels' numbers
/// (level n at <see cref="MissionScenes.FirstLevelIndex"/> + n), so the game-over screen's "next" is the following index.
/// </summary>
public static partial class MissionLevels
{
    /// <summary>
    /// Level 1, the tutorial: a straight run to the loading point (35 m, reached holding only the accelerator), the
    /// excavator waiting beside the truck's stop with its heap in front (the truck's bed within the arm's reach
    /// on a quarter turn of the cab, the heap within the dipper's), then a winding track to the end marker past rocks and one wreck.
    /// </summary>
    public static MissionLevel Level1 { get; } = new(
        Number: 1,
        Index: MissionScenes.FirstLevelIndex + 1,
        Route: [new(0f, -25f), new(0f, 40f), new(6f, 62f), new(20f, 84f), new(26f, 108f), new(22f, 130f), new(22f, 150f)],
        TruckStart: new(0f, 0f),
        TruckHeading: 0f,
        StartPoint: new(0f, 35f),
        ExcavatorStart: new(-5f, 30.5f),
        ExcavatorHeading: 0f,
        MudHeap: new(-5f, 37.3f),
        EndPoint: new(22f, 135f),
        Hardles: [new(-5f, 14f), new(5f, 24f), new(9.5f, 72f), new(17f, 93f), new(31f, 112f)],
        Hazards: [new(-2f, 78f)],
        Trees: 70,
        Rocks: 40,
        Tutorial: true,
        SceneTime: 300f,
        SceneLives: 3,
        SceneEarning: 200,
        Objective: "Drive to the loading point",
        Objective2: "Take the load to the flag");

    /// <summary>
    /// The free mode: wide open flat ground to roam, with a ramp, a bridge, windmills, cows and a traffic loop off to
    /// the side, and a short mission for its 90 s clock (which runs double once the truck is on the start marker):
    /// the tutorial's yard, then 45 m straight on to the flag.
    /// </summary>
    public static MissionLevel Level0 { get; } = Career(0, 35f, [new(0f, 80f)], 0, 0, 6f, "Take the load to the flag, or roam", MissionWeather.ClearDay, trees: 30) with
    {
        Hardles = [new(-5f, 14f), new(5f, 24f), new(-30f, 60f), new(34f, 70f)],
        SceneTime = 90f,
        SceneLives = 5,
        Objective = "Roam freely, or drive to the loading point",
        Flat = 70f,
        Props = new MissionProps(
            [new(30f, -10f), new(30f, 30f), new(75f, 30f), new(75f, -10f)],
            2,
            [[new(-40f, 20f), new(-20f, 20f), new(-20f, 40f)], [new(20f, 90f), new(45f, 100f)]],
            [new(-55f, 70f, 90f), new(55f, 110f, 270f)],
            [new(3.8f, 55f), new(3.8f, 58f), new(-3.8f, 62f)],
            [new(15f, 60f, 0f), new(18f, 60f, 0f)],
            [new(-30f, -5f, 0f), new(40f, 60f, 90f)],
            [new(-45f, 110f, 0f)]),
    };

    private static MissionLevel[]? all;

    /// <summary>Every level, in order: the free mode and the twenty career levels (gathered on first use, after every row is made).</summary>
    public static IReadOnlyList<MissionLevel> All => all ??=
    [
        Level0, Level1, Level2, Level3, Level4, Level5, Level6, Level7, Level8, Level9, Level10,
        Level11, Level12, Level13, Level14, Level15, Level16, Level17, Level18, Level19, Level20,
    ];
}
