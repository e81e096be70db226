/*
 * Builds career levels 2 to 10 as static properties that each call Career once, so a row holds
 * only figures: the approach, the turns, obstacle counts and extras. The last turn is also the end
 * marker, and the distances for cows, windmills, cones and barriers are metres along the track
 * past the start marker. No row reads another, so the order they are initialised in does not
 * matter; All gathers them on first use and needs an entry for each level.
 */
namespace Mudhaul.Game.Content.Missions;

/// <summary>Levels 2 to 10: longer tracks and tighter turns each level, traffic from level 6, the bus on level 10.</summary>
public static partial class MissionLevels
{
    /// <summary>
    /// Hardles gets eight entries: Career's two beside the straight plus these six. The turns run
    /// about 131 m from start marker to flag, which leaves a span of about 101 m, so the six are
    /// first tried about 17 m apart.
    /// </summary>
    public static MissionLevel Level2 { get; } = Career(2, 35f,
        [new(6f, 60f), new(20f, 82f), new(28f, 108f), new(24f, 135f), new(26f, 160f)],
        hardles: 6, hazards: 1, offset: 6.5f, "Take the mud to the flag", MissionWeather.ClearDay);

    /// <summary>
    /// Cones swap sides by their place in the list, so 40 and 44 stand 3.6 m off the middle line on
    /// opposite sides. Bricks also switches the first objective to the brick stack.
    /// </summary>
    public static MissionLevel Level3 { get; } = Career(3, 40f,
        [new(0f, 62f), new(-14f, 84f), new(-20f, 110f), new(-8f, 134f), new(12f, 150f), new(18f, 178f)],
        hardles: 7, hazards: 1, offset: 6.5f, "Take the bricks to the flag", MissionWeather.Overcast, MissionLoad.Bricks,
        cones: [40f, 44f]);

    /// <summary>The short clock (400 s): a twisting run with a wreck on each side.</summary>
    public static MissionLevel Level4 { get; } = Career(4, 40f,
        [new(0f, 60f), new(14f, 80f), new(38f, 92f), new(52f, 115f), new(48f, 142f), new(28f, 160f), new(22f, 190f)],
        hardles: 8, hazards: 2, offset: 6f, "Beat the short clock to the flag", MissionWeather.ClearDay, windmills: [60f]);

    /// <summary>
    /// The two wrecks go on opposite sides, 7.5 m out: the offset of 6 plus 1.5.
    /// </summary>
    public static MissionLevel Level5 { get; } = Career(5, 40f,
        [new(0f, 60f), new(-12f, 80f), new(-36f, 92f), new(-48f, 118f), new(-36f, 145f), new(-10f, 155f), new(12f, 172f), new(18f, 200f)],
        hardles: 9, hazards: 2, offset: 6f, "Reach the flag before dark", MissionWeather.Dusk, windmills: [70f, 150f]);

    /// <summary>The first traffic: a loop whose two sides cross the track.</summary>
    public static MissionLevel Level6 { get; } = Career(6, 40f,
        [new(0f, 65f), new(14f, 90f), new(16f, 130f), new(2f, 160f), new(6f, 195f), new(-8f, 222f), new(-4f, 250f)],
        hardles: 10, hazards: 1, offset: 6f, "Mind the traffic on the way to the flag", MissionWeather.ClearDay,
        loop: [new(-30f, 100f), new(-30f, 135f), new(45f, 135f), new(45f, 100f)], cars: 2);

    /// <summary>
    /// The track crosses the loop at z = 145 and z = 180; Beside shifts rocks and wrecks along to
    /// stay over 6 m from it.
    /// </summary>
    public static MissionLevel Level7 { get; } = Career(7, 40f,
        [new(10f, 62f), new(28f, 74f), new(40f, 98f), new(28f, 120f), new(6f, 134f), new(0f, 165f), new(14f, 192f), new(30f, 215f), new(28f, 240f)],
        hardles: 9, hazards: 2, offset: 5.5f, "Bricks to the flag, in the rain", MissionWeather.RainyDay, MissionLoad.Bricks,
        loop: [new(-25f, 145f), new(-25f, 180f), new(35f, 180f), new(35f, 145f)], cars: 2, cones: [30f]);

    /// <summary>
    /// One cow distance makes one walk between points 11 m either side of the track, so it crosses
    /// the driving line.
    /// </summary>
    public static MissionLevel Level8 { get; } = Career(8, 45f,
        [new(0f, 70f), new(18f, 86f), new(44f, 92f), new(60f, 112f), new(56f, 142f), new(36f, 162f), new(30f, 192f), new(40f, 218f), new(34f, 240f), new(20f, 262f)],
        hardles: 10, hazards: 2, offset: 5.5f, "Cows on the road: take care to the flag", MissionWeather.Overcast,
        loop: [new(35f, 100f), new(35f, 130f), new(85f, 130f), new(85f, 100f)], cars: 2, cows: [150f], windmills: [40f, 190f]);

    /// <summary>
    /// Here the track enters the loop over its z = 130 side and leaves over x = -30, so traffic
    /// crosses on two neighbouring sides.
    /// </summary>
    public static MissionLevel Level9 { get; } = Career(9, 45f,
        [new(0f, 68f), new(-16f, 86f), new(-38f, 96f), new(-52f, 120f), new(-46f, 150f), new(-22f, 164f), new(0f, 178f), new(6f, 206f), new(-4f, 232f), new(-20f, 256f), new(-22f, 280f)],
        hardles: 11, hazards: 2, offset: 5.5f, "Through the evening traffic to the flag", MissionWeather.Dusk,
        loop: [new(-70f, 130f), new(-70f, 185f), new(-30f, 185f), new(-30f, 130f)], cars: 3, barriers: [30f, 180f]);

    /// <summary>The crew bus, whatever the garage holds: a small tray and a quick engine, in mist.</summary>
    public static MissionLevel Level10 { get; } = Career(10, 40f,
        [new(10f, 64f), new(30f, 72f), new(46f, 96f), new(42f, 126f), new(18f, 138f), new(2f, 160f), new(10f, 190f), new(30f, 206f), new(36f, 232f), new(30f, 256f), new(16f, 280f)],
        hardles: 11, hazards: 2, offset: 5.5f, "Drive the bus to the flag through the mist", MissionWeather.Misty, vehicle: 2,
        loop: [new(-25f, 170f), new(-25f, 215f), new(20f, 215f), new(20f, 170f)], cars: 2, cows: [60f]);
}
