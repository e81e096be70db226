using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Mudhaul.Engine.Storage;

/// <summary>
/// The progress file: UTF-8 text, one value a line, a format line first and a checksum line last.
/// <code>
/// mudhaul-progress	1
/// snapshot	42
/// saved	2025-06-01T12:00:00Z
/// int	Coins	750
/// float	RemaningTime	41F00000	30
/// string	GameOver	LevelComplete
/// sha256	(64 hex digits of everything above)
/// </code>
/// Fields are tab separated; keys and strings are escaped (<see cref="TextEscape"/>); a float is its 32-bit
/// pattern in hex (what is loaded) followed by its value for reading (ignored).
/// </summary>
internal static partial class StoreFormat
{
    /// <summary>The format this build writes; a file with a higher number is from a newer game.</summary>
    public const int Version = 1;

    public const string Magic = "mudhaul-progress";

    private const string ChecksumTag = "sha256";

    /// <summary>Formats a sorted snapshot into UTF-8 bytes, checksum included. Writer thread.</summary>
    public static byte[] Format(StoreSnapshot snapshot, long generation, DateTime savedUtc, StringBuilder sb)
    {
        sb.Clear();
        var inv = CultureInfo.InvariantCulture;
        sb.Append(Magic).Append('\t').Append(Version.ToString(inv)).Append('\n');
        sb.Append("snapshot\t").Append(generation.ToString(inv)).Append('\n');
        sb.Append("saved\t").Append(savedUtc.ToString("yyyy-MM-ddTHH:mm:ssZ", inv)).Append('\n');
        for (var i = 0; i < snapshot.Count; i++)
        {
            var e = snapshot[i];
            switch (e.Type)
            {
                case StoredType.Int:
                    sb.Append("int\t");
                    TextEscape.Append(sb, e.Key);
                    sb.Append('\t').Append(e.Bits.ToString(inv));
                    break;
                case StoredType.Float:
                    sb.Append("float\t");
                    TextEscape.Append(sb, e.Key);
                    sb.Append('\t').Append(e.Bits.ToString("X8", inv))
                        .Append('\t').Append(BitConverter.Int32BitsToSingle(e.Bits).ToString("R", inv));
                    break;
                default:
                    sb.Append("string\t");
                    TextEscape.Append(sb, e.Key);
                    sb.Append('\t');
                    TextEscape.Append(sb, e.Text ?? "");
                    break;
            }
            sb.Append('\n');
        }
        var body = sb.ToString();
        var bodyLength = Encoding.UTF8.GetByteCount(body);
        var bytes = new byte[bodyLength + ChecksumTag.Length + 1 + 64 + 1];
        Encoding.UTF8.GetBytes(body, bytes);
        var tail = $"{ChecksumTag}\t{Convert.ToHexStringLower(SHA256.HashData(bytes.AsSpan(0, bodyLength)))}\n";
        Encoding.ASCII.GetBytes(tail, bytes.AsSpan(bodyLength));
        return bytes;
    }
}
