namespace Mudhaul.Game.Mission;

/// <summary>Where the game's own driver is in the loading, on the excavator's sticks.</summary>
public enum LoadStep
{
    /// <summary>Not begun (the truck is not yet on the start marker).</summary>
    None,

    /// <summary>The cab turned to the heap and the bucket put into it, until it holds mud.</summary>
    Dig,

    /// <summary>The boom and the dipper brought up above the pose that puts the load over the bed.</summary>
    Lift,

    /// <summary>The cab turned until the load is above the bed.</summary>
    Swing,

    /// <summary>The load lowered into the zone over the bed (for bricks, into the truck's loading trigger).</summary>
    Lower,

    /// <summary>The bucket tipped out over the bed until the mud lands.</summary>
    Tip,

    /// <summary>The load is on the truck and the truck handed back.</summary>
    Loaded,

    /// <summary>A step failed every try: the driver said why in the log and let go of the sticks.</summary>
    GaveUp,
}
