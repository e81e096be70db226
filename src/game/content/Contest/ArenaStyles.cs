namespace Mudhaul.Game.Content.Contest;

/// <summary>
/// The four contest arenas, "Level 1" to "Level 4". Packed dirt is the reference; grass grips better, wet mud
/// grips worse and drags, soft sand drags most. Grip acts on the tractors' tyres, drag on their bodies.
/// </summary>
public static class ArenaStyles
{
    /// <summary>"Level 1": a packed dirt lane in an afternoon field.</summary>
    public static ArenaStyle Dirt { get; } = new()
    {
        Name = "Level 1",
        Horizon = Color.FromHex(0xCFE0EA),
        Skies = [(Color.FromHex(0x2F6DB8), Color.FromHex(0x7C6A4E)), (Color.FromHex(0x4F86C6), Color.FromHex(0x7C6A4E)), (Color.FromHex(0x6A93BE), Color.FromHex(0x6E5F48))],
        Sun = new Color(1f, 0.93f, 0.8f),
        Ambient = new Color(0.46f, 0.48f, 0.55f),
        LaneEarth = Color.FromHex(0x8A6A48),
        LaneRut = Color.FromHex(0x5E4530),
        LaneDry = Color.FromHex(0xA8896A),
        NearA = Color.FromHex(0x7A5E40),
        NearB = Color.FromHex(0x8E7352),
        FieldA = Color.FromHex(0x5E8C3A),
        FieldB = Color.FromHex(0x7A9A45),
        Hills = Color.FromHex(0x6F8F48),
        Dust = true,
        DustColors = [Color.FromHex(0x8A7355, 0.8f), Color.FromHex(0x9E8A6A, 0.7f), Color.FromHex(0x6F5B43, 0.8f)],
    };

    /// <summary>"Level 2": a mown grass lane on a bright morning; the best grip.</summary>
    public static ArenaStyle Grass { get; } = new()
    {
        Name = "Level 2",
        Horizon = Color.FromHex(0xDCEBF2),
        Skies = [(Color.FromHex(0x3A8AD6), Color.FromHex(0x5F7A44)), (Color.FromHex(0x5AA0DE), Color.FromHex(0x5F7A44)), (Color.FromHex(0x2C74C0), Color.FromHex(0x566E3E))],
        Sun = new Color(1f, 0.98f, 0.9f),
        Ambient = new Color(0.47f, 0.52f, 0.55f),
        LaneEarth = Color.FromHex(0x5C8F35),
        LaneRut = Color.FromHex(0x4E6A2C),
        LaneDry = Color.FromHex(0x86AE4E),
        NearA = Color.FromHex(0x4F8430),
        NearB = Color.FromHex(0x62983A),
        FieldA = Color.FromHex(0x4E8A34),
        FieldB = Color.FromHex(0x6FA646),
        Hills = Color.FromHex(0x5C8E40),
        Grass = true,
        DustColors = [Color.FromHex(0x7A6A4E, 0.6f)],
        Grip = 1.15f,
        Drag = 0.02f,
    };

    /// <summary>"Level 3": dark wet mud with standing water under a grey sky; tyres slip and the mud drags.</summary>
    public static ArenaStyle Mud { get; } = new()
    {
        Name = "Level 3",
        Horizon = Color.FromHex(0xAEB8BE),
        Skies = [(Color.FromHex(0x58697A), Color.FromHex(0x4A3E30)), (Color.FromHex(0x6E7E8C), Color.FromHex(0x4A3E30)), (Color.FromHex(0x485868), Color.FromHex(0x40352A))],
        Sun = new Color(0.82f, 0.84f, 0.86f),
        Ambient = new Color(0.44f, 0.46f, 0.5f),
        LaneEarth = Color.FromHex(0x4A3826),
        LaneRut = Color.FromHex(0x2E2218),
        LaneDry = Color.FromHex(0x5E4A34),
        NearA = Color.FromHex(0x46372A),
        NearB = Color.FromHex(0x574433),
        FieldA = Color.FromHex(0x4A6A34),
        FieldB = Color.FromHex(0x5A7A3C),
        Hills = Color.FromHex(0x566E42),
        Dust = true,
        Water = true,
        DustColors = [Color.FromHex(0x3E2E20, 0.9f), Color.FromHex(0x4F3B28, 0.9f)],
        Grip = 0.8f,
        Drag = 0.12f,
        Puddles = 9,
    };

    /// <summary>"Level 4": pale soft sand under a hot sky; the sand gives under the tyres and drags most.</summary>
    public static ArenaStyle Sand { get; } = new()
    {
        Name = "Level 4",
        Horizon = Color.FromHex(0xF0E4CC),
        Skies = [(Color.FromHex(0x4A8ED0), Color.FromHex(0xB89B6A)), (Color.FromHex(0x6FA2D2), Color.FromHex(0xB89B6A)), (Color.FromHex(0xD08A4A), Color.FromHex(0xA08058))],
        Sun = new Color(1f, 0.95f, 0.82f),
        Ambient = new Color(0.52f, 0.5f, 0.5f),
        LaneEarth = Color.FromHex(0xD9C08E),
        LaneRut = Color.FromHex(0xB89C6C),
        LaneDry = Color.FromHex(0xEAD8AE),
        NearA = Color.FromHex(0xCDB283),
        NearB = Color.FromHex(0xDCC494),
        FieldA = Color.FromHex(0xC9B07E),
        FieldB = Color.FromHex(0xB8A06E),
        Hills = Color.FromHex(0xD6BE8C),
        Dust = true,
        DustColors = [Color.FromHex(0xE0CB9C, 0.75f), Color.FromHex(0xCDB68A, 0.7f), Color.FromHex(0xF0E2C0, 0.6f)],
        Grip = 0.9f,
        Drag = 0.18f,
        UpgradeCheckAtStart = true,
    };

    /// <summary>The arenas in scene order, "Level 1" first.</summary>
    public static IReadOnlyList<ArenaStyle> All { get; } = [Dirt, Grass, Mud, Sand];
}
