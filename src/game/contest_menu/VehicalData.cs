namespace Mudhaul.Game.ContestMenu;

/// <summary>One item of the equip screen, on the object that shows it. Set by the scene.</summary>
public sealed class VehicalData : Component
{
    /// <summary>The item's number, for the scene's own bookkeeping.</summary>
    public int VehicalId;

    /// <summary>The item's name; "VehicalID" followed by it is its ownership key, so it is saved data.</summary>
    public string VehicalName = "";

    /// <summary>Price, coins.</summary>
    public float VechicalCost;
}
