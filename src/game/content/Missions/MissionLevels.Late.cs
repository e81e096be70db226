/*
 * Builds career levels 11 to 20 through Career, all with a 45 m approach and a traffic loop that
 * the track crosses twice. Difficulty comes from the arguments: more turns, rocks and wrecks, and
 * an offset that falls from 5.5 to 5 m at level 14. The rows set no clock or lives; Career fills
 * in the same SceneTime and SceneLives for each, kept for a level outside the director's table.
 * When turns move, the loop corners and the distances along the track need checking against them.
 */
namespace Mudhaul.Game.Content.Missions;

/// <summary>Levels 11 to 20: one life each, the longest tracks, obstacles close to the line, night and rain.</summary>
public static partial class MissionLevels
{
    /// <summary>
    /// The loop's long sides at z = 100 and z = 135 both cut the track, near x = -23 and x = -21.
    /// Turns two to four decide this, so moving them can take the traffic off the road.
    /// </summary>
    public static MissionLevel Level11 { get; } = Career(11, 45f,
        [new(0f, 72f), new(-20f, 92f), new(-30f, 122f), new(-12f, 148f), new(18f, 158f), new(34f, 184f), new(26f, 212f), new(6f, 228f), new(-14f, 250f), new(-18f, 276f), new(-8f, 290f)],
        hardles: 12, hazards: 2, offset: 5.5f, "One life now: carry the mud to the flag by night", MissionWeather.Night,
        loop: [new(-60f, 100f), new(-60f, 135f), new(5f, 135f), new(5f, 100f)], cars: 2, cows: [170f]);

    /// <summary>
    /// Three wrecks alternate sides at 7 m out, so two share a side. They are first tried at one
    /// sixth, one half and five sixths of the span, plus 24 m past the start marker.
    /// </summary>
    public static MissionLevel Level12 { get; } = Career(12, 45f,
        [new(14f, 70f), new(38f, 80f), new(54f, 104f), new(50f, 134f), new(26f, 150f), new(10f, 174f), new(20f, 204f), new(44f, 220f), new(54f, 246f), new(50f, 272f), new(36f, 292f)],
        hardles: 12, hazards: 3, offset: 5.5f, "Bricks through the rain and the traffic", MissionWeather.RainyDay, MissionLoad.Bricks,
        loop: [new(40f, 115f), new(40f, 165f), new(80f, 165f), new(80f, 115f)], cars: 3, cows: [190f], cones: [160f]);

    /// <summary>
    /// List order picks the side of a barrier: 20 and 130 fall on one side, 60 and 200 on the
    /// other, each 6.5 m out. Inserting a distance in the middle flips all those after it.
    /// </summary>
    public static MissionLevel Level13 { get; } = Career(13, 45f,
        [new(0f, 70f), new(-24f, 86f), new(-44f, 106f), new(-40f, 136f), new(-16f, 150f), new(8f, 166f), new(14f, 196f), new(-6f, 216f), new(-26f, 238f), new(-30f, 264f), new(-16f, 284f), new(-14f, 300f)],
        hardles: 13, hazards: 3, offset: 5.5f, "Between the barriers to the flag", MissionWeather.Dusk,
        loop: [new(-70f, 120f), new(-70f, 170f), new(-25f, 170f), new(-25f, 120f)], cars: 3, barriers: [20f, 60f, 130f, 200f]);

    /// <summary>
    /// With an offset of 5, Beside accepts a rock only if it is at least 4.7 m from every stretch
    /// of track, which matters on bends. After twelve failed tries it settles for 10 m out, without
    /// checking again.
    /// </summary>
    public static MissionLevel Level14 { get; } = Career(14, 45f,
        [new(12f, 70f), new(34f, 78f), new(54f, 100f), new(58f, 130f), new(40f, 150f), new(14f, 160f), new(0f, 186f), new(10f, 216f), new(34f, 232f), new(50f, 258f), new(52f, 284f), new(40f, 304f)],
        hardles: 13, hazards: 3, offset: 5f, "Rain at dusk: the mud to the flag", MissionWeather.RainyDusk,
        loop: [new(-30f, 170f), new(-30f, 205f), new(35f, 205f), new(35f, 170f)], cars: 2, windmills: [80f]);

    /// <summary>
    /// The run-out follows the last leg, from (2, 300) to (4, 322), so the track ends 15 m past the
    /// flag, near (5, 337).
    /// </summary>
    public static MissionLevel Level15 { get; } = Career(15, 45f,
        [new(0f, 72f), new(22f, 90f), new(30f, 120f), new(10f, 146f), new(-18f, 156f), new(-36f, 180f), new(-30f, 210f), new(-6f, 226f), new(10f, 252f), new(14f, 278f), new(2f, 300f), new(4f, 322f)],
        hardles: 14, hazards: 3, offset: 5f, "Bricks by night to the flag", MissionWeather.Night, MissionLoad.Bricks,
        loop: [new(-60f, 165f), new(-60f, 200f), new(-10f, 200f), new(-10f, 165f)], cars: 3, cones: [60f, 200f]);

    /// <summary>
    /// Vehicle 2 overrides the garage's choice with the crew bus. The two cow distances make two
    /// separate walks, each across the track.
    /// </summary>
    public static MissionLevel Level16 { get; } = Career(16, 45f,
        [new(0f, 66f), new(-16f, 80f), new(-36f, 84f), new(-50f, 104f), new(-46f, 134f), new(-22f, 148f), new(4f, 156f), new(24f, 178f), new(22f, 208f), new(2f, 226f), new(-8f, 254f), new(-12f, 280f), new(-2f, 302f), new(-4f, 320f)],
        hardles: 14, hazards: 3, offset: 5f, "The bus through the mist and the herd", MissionWeather.Misty, vehicle: 2,
        loop: [new(-10f, 125f), new(-10f, 175f), new(40f, 175f), new(40f, 125f)], cars: 2, cows: [60f, 200f]);

    /// <summary>
    /// The barriers at 150 and 210 are turned to the track's heading at those distances, so
    /// changing an earlier turn moves and turns them too.
    /// </summary>
    public static MissionLevel Level17 { get; } = Career(17, 45f,
        [new(0f, 74f), new(20f, 92f), new(46f, 98f), new(64f, 120f), new(60f, 150f), new(36f, 166f), new(12f, 176f), new(0f, 204f), new(14f, 232f), new(40f, 246f), new(48f, 272f), new(36f, 296f), new(40f, 320f)],
        hardles: 15, hazards: 3, offset: 5f, "A wet night: the mud to the flag", MissionWeather.RainyNight,
        loop: [new(25f, 105f), new(25f, 140f), new(80f, 140f), new(80f, 105f)], cars: 3, barriers: [150f, 210f]);

    /// <summary>
    /// Four wrecks put two on each side, 6.5 m out. The single cone takes the first side in the
    /// alternation.
    /// </summary>
    public static MissionLevel Level18 { get; } = Career(18, 45f,
        [new(0f, 66f), new(-14f, 76f), new(-34f, 82f), new(-50f, 106f), new(-48f, 136f), new(-26f, 152f), new(-2f, 160f), new(18f, 182f), new(16f, 212f), new(-6f, 230f), new(-20f, 258f), new(-24f, 284f), new(-12f, 306f), new(-14f, 332f)],
        hardles: 15, hazards: 4, offset: 5f, "Bricks in the rain at dusk", MissionWeather.RainyDusk, MissionLoad.Bricks,
        loop: [new(-80f, 115f), new(-80f, 145f), new(-10f, 145f), new(-10f, 115f)], cars: 3, cows: [170f], cones: [110f]);

    /// <summary>
    /// The track is about 383 m from start marker to flag, so the sixteen rocks are first tried
    /// about 22 m apart, and the windmill at 230 stands well before the flag, 24 m out.
    /// </summary>
    public static MissionLevel Level19 { get; } = Career(19, 45f,
        [new(0f, 72f), new(18f, 92f), new(42f, 100f), new(60f, 122f), new(58f, 152f), new(34f, 170f), new(8f, 178f), new(-12f, 200f), new(-8f, 230f), new(16f, 246f), new(28f, 272f), new(32f, 296f), new(22f, 318f), new(24f, 340f)],
        hardles: 16, hazards: 4, offset: 5f, "The long night haul to the flag", MissionWeather.Night,
        loop: [new(30f, 110f), new(30f, 140f), new(85f, 140f), new(85f, 110f)], cars: 3, cows: [210f], windmills: [30f, 230f]);

    /// <summary>The last level: the longest track, bricks, rain by night, traffic, a herd and barriers.</summary>
    public static MissionLevel Level20 { get; } = Career(20, 45f,
        [new(12f, 70f), new(36f, 78f), new(56f, 100f), new(60f, 130f), new(42f, 152f), new(16f, 162f), new(-8f, 176f), new(-26f, 200f), new(-22f, 230f), new(0f, 246f), new(18f, 270f), new(20f, 300f), new(12f, 324f), new(16f, 350f)],
        hardles: 17, hazards: 4, offset: 5f, "The last haul: bricks through the storm", MissionWeather.RainyNight, MissionLoad.Bricks,
        loop: [new(-50f, 150f), new(-50f, 195f), new(0f, 195f), new(0f, 150f)], cars: 3, cows: [240f], barriers: [100f, 260f], cones: [40f]);
}
