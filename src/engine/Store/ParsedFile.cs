namespace Mudhaul.Engine.Storage;

/// <summary>A progress file read back: its values, or what is wrong with it.</summary>
internal sealed class ParsedFile
{
    public FileDamage Damage { get; init; }

    /// <summary>The format number found (only meaningful for <see cref="FileDamage.Newer"/> and good files).</summary>
    public int Version { get; init; }

    public long Generation { get; init; }

    public DateTime? SavedUtc { get; init; }

    public IReadOnlyList<SnapshotEntry> Entries { get; init; } = [];

    public bool IsGood => Damage == FileDamage.None;

    /// <summary>The reason in words a player can read ("its checksum does not match").</summary>
    public string Reason => Damage switch
    {
        FileDamage.Empty => "the file is empty",
        FileDamage.NotOurs => "the file is not a saved-progress file of this game",
        FileDamage.Newer => $"it was written by a newer version of the game (format {Version})",
        FileDamage.Truncated => "the file is cut short",
        FileDamage.Checksum => "its checksum does not match its contents",
        FileDamage.Malformed => "a line of it is malformed",
        FileDamage.Folder => "a folder has its name",
        FileDamage.DanglingLink => "it is a link to a file that is not there",
        FileDamage.TooLarge => $"it is larger than any saved-progress file ({StoreFile.LargestSave / (1024 * 1024)} MB)",
        _ => "it is fine",
    };

    public static ParsedFile Damaged(FileDamage damage, int version = 0) => new() { Damage = damage, Version = version };
}
