/*
 * Turns the bytes of a progress file into a ParsedFile that holds either its entries or the reason
 * it was refused. Parse works from the outside in: header and version, the checksum line at the
 * end, the hash of what precedes it, and only then the text, which ParseBody splits into lines and
 * TryParseEntry reads one by one. It is all or nothing: one bad line refuses the whole file, so
 * the loader never applies half a save. No state is kept between calls.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Mudhaul.Engine.Storage;

internal static partial class StoreFormat
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>Reads a progress file's bytes. Never throws on bad content: the result says what is wrong.</summary>
    public static ParsedFile Parse(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
        {
            return ParsedFile.Damaged(FileDamage.Empty);
        }
        // Without a newline the whole input is tried as the header; a valid one still ends as
        // Truncated below.
        var firstEnd = bytes.IndexOf((byte)'\n');
        if (!TryReadHeader(firstEnd < 0 ? bytes : bytes[..firstEnd], out var version))
        {
            return ParsedFile.Damaged(FileDamage.NotOurs);
        }
        // Decided before the tail is looked at, so a newer file is reported as Newer even if its
        // ending is laid out differently.
        if (version > Version)
        {
            return ParsedFile.Damaged(FileDamage.Newer, version);
        }
        // The checksum line must be the last one, ending in a newline: anything else is a file that stopped early.
        var tailLength = ChecksumTag.Length + 1 + 64 + 1;
        if (bytes.Length < tailLength || bytes[^1] != (byte)'\n')
        {
            return ParsedFile.Damaged(FileDamage.Truncated);
        }
        var bodyLength = bytes.Length - tailLength;
        var tail = bytes[bodyLength..];
        // The tag must start its own line, and the 64 digits are cut at ChecksumTag.Length + 1, so
        // the literal here and that constant must keep the same length.
        if ((bodyLength > 0 && bytes[bodyLength - 1] != (byte)'\n')
            || !tail.StartsWith("sha256\t"u8)
            || !TryHex(tail.Slice(ChecksumTag.Length + 1, 64), out var expected))
        {
            return ParsedFile.Damaged(FileDamage.Truncated);
        }
        // The hash covers every byte before the checksum line, including the newline just ahead of
        // it.
        if (!SHA256.HashData(bytes[..bodyLength]).AsSpan().SequenceEqual(expected))
        {
            return ParsedFile.Damaged(FileDamage.Checksum);
        }
        string body;
        try
        {
            // The strict decoder throws on invalid UTF-8 instead of substituting characters, which
            // could silently change a key.
            body = StrictUtf8.GetString(bytes[..bodyLength]);
        }
        catch (DecoderFallbackException)
        {
            return ParsedFile.Damaged(FileDamage.Malformed);
        }
        return ParseBody(body, version) ?? ParsedFile.Damaged(FileDamage.Malformed);
    }

    private static ParsedFile? ParseBody(string body, int version)
    {
        // A save with no values is valid: three fixed lines plus the empty last piece make 4,
        // giving zero entries.
        var lines = body.Split('\n');
        // lines: header, snapshot, saved, entries..., "" after the final newline.
        if (lines.Length < 4 || lines[^1].Length != 0)
        {
            return null;
        }
        var inv = CultureInfo.InvariantCulture;
        // NumberStyles.None takes digits only, so a generation is never negative; 9 and 6 are the
        // prefix lengths, tab included.
        if (!lines[1].StartsWith("snapshot\t", StringComparison.Ordinal)
            || !long.TryParse(lines[1].AsSpan(9), NumberStyles.None, inv, out var generation)
            || !lines[2].StartsWith("saved\t", StringComparison.Ordinal)
            || !DateTime.TryParseExact(lines[2].AsSpan(6), "yyyy-MM-ddTHH:mm:ssZ", inv,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var saved))
        {
            return null;
        }
        var entries = new List<SnapshotEntry>(lines.Length - 4);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 3; i < lines.Length - 1; i++)
        {
            // Keys are compared without their type, so an int and a string under one key also
            // refuse the file.
            if (!TryParseEntry(lines[i], out var entry) || !seen.Add(entry.Key))
            {
                return null;
            }
            entries.Add(entry);
        }
        return new ParsedFile { Version = version, Generation = generation, SavedUtc = saved, Entries = entries };
    }

    private static bool TryParseEntry(string line, out SnapshotEntry entry)
    {
        entry = default;
        var f = line.Split('\t');
        if (f.Length < 3 || !TextEscape.TryUnescape(f[1], out var key))
        {
            return false;
        }
        var inv = CultureInfo.InvariantCulture;
        switch (f[0])
        {
            case "int" when f.Length == 3 && int.TryParse(f[2], NumberStyles.AllowLeadingSign, inv, out var i):
                entry = new SnapshotEntry(key, StoredType.Int, i, null);
                return true;
            // The readable value after the bits is only for people; the bits are what counts.
            case "float" when f.Length == 4 && f[2].Length == 8 && int.TryParse(f[2], NumberStyles.AllowHexSpecifier, inv, out var bits):
                // Eight hex digits carry the sign too: BF800000 becomes -1082130432, which Restore
                // turns back into -1.0.
                entry = new SnapshotEntry(key, StoredType.Float, bits, null);
                return true;
            case "string" when f.Length == 3 && TextEscape.TryUnescape(f[2], out var text):
                entry = new SnapshotEntry(key, StoredType.String, 0, text);
                return true;
            default:
                return false;
        }
    }

    private static bool TryReadHeader(ReadOnlySpan<byte> line, out int version)
    {
        version = 0;
        var magic = Encoding.ASCII.GetBytes(Magic + "\t");
        // At most nine digits, so up to 999999999, always fits an int; version 0 is refused.
        return line.StartsWith(magic)
            && line.Length - magic.Length is > 0 and <= 9
            && int.TryParse(line[magic.Length..], NumberStyles.None, CultureInfo.InvariantCulture, out version)
            && version >= 1;
    }

    /// <summary>
    /// Checks each digit first because Convert.FromHexString throws on a bad one; the 64 digits
    /// passed in give 32 bytes.
    /// </summary>
    private static bool TryHex(ReadOnlySpan<byte> hex, out byte[] value)
    {
        value = [];
        Span<char> chars = stackalloc char[hex.Length];
        for (var i = 0; i < hex.Length; i++)
        {
            var c = (char)hex[i];
            if (!char.IsAsciiHexDigit(c))
            {
                return false;
            }
            chars[i] = c;
        }
        value = Convert.FromHexString(chars);
        return true;
    }
}
