namespace Mudhaul.Engine.Storage;

/// <summary>One stored value as the file holds it: an int, a float's 32-bit pattern, or a string.</summary>
internal readonly record struct SnapshotEntry(string Key, StoredType Type, int Bits, string? Text);
