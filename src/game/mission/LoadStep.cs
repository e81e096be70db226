namespace Mudhaul.Game.Mission;

/// <summary>Where the game's own driver is in the loading, on the excavator's sticks.</summary>
public enum LoadStep
{
    /// <summary>Not begun (the truck is not yet on the start marker).</summary>
    None,

    /// <summary>The cab turned to the heap and the bucket put into it, until it holds mud.</summary>
    Dig,

    /// <summary>The load lifted and swung round until it is above the bed: the boom up while the cab turns, then the dipper.</summary>
    Lift,

    /// <summary>The load lowered into the zone over the bed (for bricks, into the truck's loading trigger).</summary>
    Lower,

    /// <summary>The bucket tipped out over the bed until the mud lands.</summary>
    Tip,

    /// <summary>The load is on the truck and the truck handed back.</summary>
    Loaded,

    /// <summary>A step failed every try: the driver said why in the log and let go of the sticks.</summary>
    GaveUp,
}
