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
}
