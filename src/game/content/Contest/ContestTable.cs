namespace Mudhaul.Game.Content.Contest;

/// <summary>
/// The pull contest's vehicles and opponents. Every tractor's tyres grip in proportion to its engine, so a pull
/// is decided by the ratio of the two engine torques: holding the gas, the stronger tractor wins and equal ones
/// stall (on dirt a rival already rolling is beaten holding only from about four tenths stronger); a player who pumps
/// the pedal keeps the wheels biting and beats an opponent up to about a tenth stronger; from about a sixth stronger
/// the opponent wins whatever the player does. Mud and sand slip and drag both tractors, so there a smaller edge wins
/// holding. The top engine speed sets how fast a won pull moves. The curve, played by the bench suite "balance": the
/// first tractor wins level 0 holding and two more pumping; each dearer one opens one or two levels more; only the
/// dearest wins the last two. Prices are a handful of wins apart (a win pays 750 coins, replays included).
/// </summary>
public static class ContestTable
{
    /// <summary>The opponents' brake torque, N·m, and idle and top engine speeds, rpm (only their torque differs).</summary>
    public const int OpponentBrakeTorque = 9000, OpponentMinRPM = 850, OpponentMaxRPM = 2400;

    /// <summary>The tractors in the order of "CharacterId"; the first costs nothing.</summary>
    public static IReadOnlyList<ContestVehicle> Vehicles { get; } =
    [
        new("Field Hand", 0, 10000, 6000, 800, 2200),
        new("Mud Plough", 1500, 12000, 7000, 800, 2400),
        new("Red Ox", 3500, 14500, 8000, 850, 2500),
        new("Iron Mule", 6000, 17000, 9000, 850, 2700),
        new("Big Hauler", 9000, 20000, 10000, 900, 2900),
        new("Bull Dozer King", 13000, 25000, 12000, 900, 3200),
    ];

    /// <summary>One opponent per level, in the order of "CurrentLevel".</summary>
    public static IReadOnlyList<ContestOpponent> Opponents { get; } =
    [
        new("Old Rusty", 7000),
        new("Hay Wagon", 8500),
        new("Green Grinder", 10000),
        new("Barn Boss", 11000),
        new("Silo Smasher", 12500),
        new("Tractor Tom", 14000),
        new("Mud Baron", 15500),
        new("Clay Crusher", 16000),
        new("Ditch Digger", 18500),
        new("Thunder Hoof", 19000),
        new("Iron Giant", 21500),
        new("King of the Pull", 22500),
    ];
}
