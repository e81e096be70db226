namespace Mudhaul.Game.Content.Contest;

/// <summary>
/// The pull contest's vehicles and opponents. Each dearer tractor opens a few more levels: a tractor beats an
/// opponent whose torque is clearly below its own, stalls against an equal one and loses to a stronger one. Prices
/// are a handful of wins apart (a win pays 750 coins, replays included). Retune once the wheels pull for real.
/// </summary>
public static class ContestTable
{
    /// <summary>The tractors in the order of "CharacterId"; the first costs nothing.</summary>
    public static IReadOnlyList<ContestVehicle> Vehicles { get; } =
    [
        new("Field Hand", 0, 10000, 6000, 800, 2200),
        new("Mud Plough", 1500, 12000, 7000, 800, 2400),
        new("Red Ox", 3500, 14500, 8000, 850, 2500),
        new("Iron Mule", 6000, 17000, 9000, 850, 2700),
        new("Big Hauler", 9000, 20000, 10000, 900, 2900),
        new("Bull Dozer King", 13000, 24000, 12000, 900, 3200),
    ];

    /// <summary>One opponent per level, in the order of "CurrentLevel".</summary>
    public static IReadOnlyList<ContestOpponent> Opponents { get; } =
    [
        new("Old Rusty", 8000),
        new("Hay Wagon", 9000),
        new("Green Grinder", 11000),
        new("Barn Boss", 12000),
        new("Silo Smasher", 13500),
        new("Tractor Tom", 14500),
        new("Mud Baron", 16000),
        new("Clay Crusher", 17000),
        new("Ditch Digger", 19000),
        new("Thunder Hoof", 20000),
        new("Iron Giant", 22000),
        new("King of the Pull", 23500),
    ];
}
