namespace Mudhaul.Game.Content.Missions;

/// <summary>
/// What a mission level has around its track besides the obstacles, each at ground height where the builder puts
/// it. Positions are (x, z); a placed prop with a heading is (x, z, yaw in degrees).
/// </summary>
/// <param name="TrafficLoop">Corners of a closed loop of traffic cars (on flat ground), or empty.</param>
/// <param name="Cars">How many traffic cars drive the loop (at most three).</param>
/// <param name="Cows">Each cow's walk: two or more points it goes round.</param>
/// <param name="Windmills">Windmills, facing the yaw.</param>
/// <param name="Cones">Road cones the player can drag aside (at the track's edge).</param>
/// <param name="Barriers">Road barriers beside the track, their boards along the yaw's x.</param>
/// <param name="Ramps">Ramps rising along the yaw.</param>
/// <param name="Bridges">Bridges along the yaw.</param>
public sealed record MissionProps(
    Vector2[] TrafficLoop,
    int Cars,
    Vector2[][] Cows,
    Vector3[] Windmills,
    Vector2[] Cones,
    Vector3[] Barriers,
    Vector3[] Ramps,
    Vector3[] Bridges)
{
    /// <summary>No props at all.</summary>
    public static MissionProps None { get; } = new([], 0, [], [], [], [], [], []);
}
