using Mudhaul.Game.MissionMenu;

namespace Mudhaul.Game.Content.Missions;

/// <summary>
/// The mission levels, one row each, laid out by the one level builder. Scene indices follow the levels' numbers
/// (level n at <see cref="MissionScenes.FirstLevelIndex"/> + n), so the game-over screen's "next" is the following index.
/// </summary>
public static class MissionLevels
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

    /// <summary>Every level built so far, in order.</summary>
    public static IReadOnlyList<MissionLevel> All { get; } = [Level1];
}
