namespace Mudhaul.Engine.Storage;

/// <summary>Why a saved file could not be used.</summary>
internal enum FileDamage
{
    None,
    Empty,
    NotOurs,
    Newer,
    Truncated,
    Checksum,
    Malformed,

    /// <summary>A folder has the save's name.</summary>
    Folder,

    /// <summary>A link to a file that is not there.</summary>
    DanglingLink,

    /// <summary>Larger than any save the game writes.</summary>
    TooLarge,
}
