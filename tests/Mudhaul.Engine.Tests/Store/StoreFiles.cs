using System.Text;
using Mudhaul.Engine.Storage;

namespace Mudhaul.Engine.Tests.Saving;

/// <summary>Small progress files for the load cases: good ones with a marker value, and damaged copies.</summary>
internal static class StoreFiles
{
    public static byte[] Good(int coins, long generation = 1)
    {
        var snapshot = new StoreSnapshot();
        snapshot.Add(new SnapshotEntry("Coins", StoredType.Int, coins, null));
        snapshot.Add(new SnapshotEntry("GameOver", StoredType.String, 0, "TimeUp"));
        snapshot.Sort();
        return StoreFormat.Format(snapshot, generation, new DateTime(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc), new StringBuilder());
    }

    /// <summary>The named kind of file: good, empty, truncated, garbage, checksum (one digit changed), newer.</summary>
    public static byte[]? Make(string kind, int coins) => kind switch
    {
        "missing" => null,
        "good" => Good(coins),
        "empty" => [],
        "truncated" => Good(coins)[..^30],
        "garbage" => Encoding.UTF8.GetBytes("Coins=750\n\0\u00ff garbage"),
        "checksum" => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(Good(coins)).Replace($"Coins\t{coins}", $"Coins\t{coins + 1}", StringComparison.Ordinal)),
        "newer" => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(Good(coins)).Replace("mudhaul-progress\t1\n", "mudhaul-progress\t2\n", StringComparison.Ordinal)),
        _ => throw new ArgumentException(kind),
    };
}
