namespace Mudhaul.Game.Content.Missions;

/// <summary>
/// One mission level as the level builder lays it out. Ground positions are (x, z) in metres on the level's
/// ground, +Z being straight ahead of the truck at the start; headings are degrees of yaw (0 faces +Z).
/// </summary>
/// <param name="Number">The "Level" number the level is played as (0 the free mode).</param>
/// <param name="Index">Its index in the scene list.</param>
/// <param name="Route">The dirt track's middle line, from behind the truck's start to past the end marker.</param>
/// <param name="TruckStart">Where the truck stands at the start, facing <paramref name="TruckHeading"/>.</param>
/// <param name="StartPoint">The start marker, where the truck stops and the excavator takes over.</param>
/// <param name="ExcavatorStart">Where the excavator waits, facing <paramref name="ExcavatorHeading"/>.</param>
/// <param name="MudHeap">The heap the excavator digs.</param>
/// <param name="EndPoint">The end marker.</param>
/// <param name="Hardles">Obstacles that cost a life, each off the straight line to the start marker.</param>
/// <param name="Hazards">Obstacles that end the mission.</param>
/// <param name="Trees">How many trees stand around the level (never on the track).</param>
/// <param name="Rocks">How many loose rocks lie around (scenery only).</param>
/// <param name="Tutorial">The pointing hand shows the accelerator.</param>
/// <param name="SceneTime">The level's own time limit, s, kept for a "Level" outside the director's table.</param>
/// <param name="SceneLives">The level's own lives, kept likewise.</param>
/// <param name="SceneEarning">What the level pays while the clock bar is above nine tenths.</param>
/// <param name="Objective">The first objective panel's words.</param>
/// <param name="Objective2">The second objective panel's words.</param>
/// <param name="Load">What the excavator loads onto the truck.</param>
/// <param name="Weather">The sky, light, fog and rain (clear day when null).</param>
/// <param name="Vehicle">The garage vehicle the level gives the player (2 the crew bus), or 0 for the garage's choice.</param>
/// <param name="Props">Traffic, animals and props (none when null).</param>
/// <param name="Flat">How far from the track the ground stays flat, m, before the hills rise (wide for roaming).</param>
public sealed record MissionLevel(
    int Number,
    int Index,
    Vector2[] Route,
    Vector2 TruckStart,
    float TruckHeading,
    Vector2 StartPoint,
    Vector2 ExcavatorStart,
    float ExcavatorHeading,
    Vector2 MudHeap,
    Vector2 EndPoint,
    Vector2[] Hardles,
    Vector2[] Hazards,
    int Trees,
    int Rocks,
    bool Tutorial,
    float SceneTime,
    int SceneLives,
    int SceneEarning,
    string Objective,
    string Objective2,
    MissionLoad Load = MissionLoad.Mud,
    MissionWeather? Weather = null,
    int Vehicle = 0,
    MissionProps? Props = null,
    float Flat = 16f)
{
    /// <summary>The level's weather: its own, or a clear day.</summary>
    public MissionWeather Sky => Weather ?? MissionWeather.ClearDay;

    /// <summary>The level's props: its own, or none.</summary>
    public MissionProps Extras => Props ?? MissionProps.None;

    /// <summary>The scene's name: "Level" and the number.</summary>
    public string Name => MissionMenu.MissionScenes.LevelName(Number);
}
