namespace Mudhaul.Game.Content.Models;

/// <summary>What a tractor's driver sits under.</summary>
public enum CabKind
{
    /// <summary>An open seat behind a bare roll bar (the smallest tractors).</summary>
    RollBar,

    /// <summary>A roll bar with a flat sun roof.</summary>
    Canopy,

    /// <summary>A closed cab with windows all round.</summary>
    Cab,
}
