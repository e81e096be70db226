namespace Mudhaul.Game.Mission;

/// <summary>The stages of the game's own driver through a mission level.</summary>
public enum AutopilotPhase
{
    /// <summary>Not started yet (or nothing to drive).</summary>
    None,

    /// <summary>The truck driven onto the start marker.</summary>
    ToStart,

    /// <summary>At rest a moment once the excavator is handed over.</summary>
    Settle,

    /// <summary>The sticks' keys held in turn: into the heap, up, round over the truck.</summary>
    Scoop,

    /// <summary>The bucket tipped over the bed until the mud lands.</summary>
    Tip,

    /// <summary>The loaded truck driven along the track to the end marker.</summary>
    Haul,
}
