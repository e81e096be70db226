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

    /// <summary>The arm at work on the sticks' keys (<see cref="MissionAutopilot.Loading"/>): into the heap, then up and round over the truck's bed.</summary>
    Scoop,

    /// <summary>The load put onto the bed: the mud tipped out of the bucket, the bricks lowered into the truck's loading trigger.</summary>
    Tip,

    /// <summary>The loaded truck driven along the track to the end marker.</summary>
    Haul,
}
