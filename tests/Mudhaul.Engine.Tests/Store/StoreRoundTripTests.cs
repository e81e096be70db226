/*
 * Sends values through a save and a load and checks that they return unchanged, along with the
 * text layout they have on disk. SaveAndReload does the round trip: it runs the test's writes on
 * an open store, closes it, captures the file's text and loads a second store from the same
 * folder. Each test then inspects the loaded store, the text or both, so a value that survives in
 * the wrong format still fails.
 */
using Mudhaul.Engine.Storage;

namespace Mudhaul.Engine.Tests.Saving;

[Collection("Log")]
public class StoreRoundTripTests
{
    /// <summary>
    /// The folder is gone when this returns, yet the returned store can still be read because its
    /// values are in memory.
    /// </summary>
    private static Store SaveAndReload(Action<Store> write, out string text)
    {
        using var folder = new StoreFolder();
        LogCapture.Start();
        var store = new Store();
        using (StoreFile.Open(store, folder.Path))
        {
            write(store);
        }
        // Read between the two opens, so the text is exactly what the first store saved on
        // closing.
        text = File.ReadAllText(folder.File(StoreFile.DefaultFileName));
        var again = new Store();
        using var reopened = StoreFile.Open(again, folder.Path);
        Assert.Equal(LoadSource.File, reopened.Source);
        return again;
    }

    [Theory]
    [InlineData(0x7FC00000)] // the usual quiet NaN
    [InlineData(0x7FC12345)] // quiet NaN with a payload
    [InlineData(0x7F800001)] // signalling NaN, smallest payload
    [InlineData(unchecked((int)0xFFFFFFFF))] // negative NaN, all payload bits
    [InlineData(unchecked((int)0x80000000))] // -0
    [InlineData(0x00000001)] // smallest subnormal
    [InlineData(0x007FFFFF)] // largest subnormal
    [InlineData(0x7F7FFFFF)] // float.MaxValue
    [InlineData(unchecked((int)0xFF800000))] // -infinity
    [InlineData(0x3DCCCCCD)] // 0.1f, which has no short exact decimal
    public void AFloatComesBackBitForBit(int bits)
    {
        var loaded = SaveAndReload(s => s.SetFloat("RemaningTime", BitConverter.Int32BitsToSingle(bits)), out var text);
        // Compared as bits because float equality would hide differences: Equals treats NaNs with
        // different payloads as equal, and likewise 0 and -0.
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(loaded.GetFloat("RemaningTime")));
        // X8 pads to eight upper-case digits, so the smallest subnormal must appear as 00000001.
        Assert.Contains($"float\tRemaningTime\t{bits:X8}\t", text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("line one\nline two\r\n")]
    [InlineData("tab\there, backslash \\ and a literal \\n")]
    [InlineData("Zoë drives a 🚜 in 東京 — über Schlamm")]
    [InlineData("\0\u0001\u001b\u007f control characters")]
    [InlineData("\ud800 lone high, lone low \udc00")] // not valid UTF-16, still kept as written
    [InlineData("")]
    public void AStringComesBackExactlyAndKeepsItsLine(string value)
    {
        var loaded = SaveAndReload(s =>
        {
            s.SetString("GameOver", value);
            // The same awkward text is used in a key, and the plain value written after it shows
            // that a tab or newline does not spill into the next entry.
            s.SetString("key with\ttab\nand newline", value);
            s.SetInt("after", 1);
        }, out var text);
        Assert.Equal(value, loaded.GetString("GameOver"));
        Assert.Equal(value, loaded.GetString("key with\ttab\nand newline"));
        Assert.Equal(1, loaded.GetInt("after"));
        // One line per value: header, snapshot, saved, three values, checksum.
        Assert.Equal(7, text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void TypesAndExtremeIntsSurviveAndTheFileIsReadable()
    {
        var loaded = SaveAndReload(s =>
        {
            s.SetInt("Coins", int.MinValue);
            s.SetInt("TotalEarning", int.MaxValue);
            s.SetFloat("throttle", 45f);
            s.SetString("GameOver", "LevelComplete");
        }, out var text);
        Assert.Equal(int.MinValue, loaded.GetInt("Coins"));
        Assert.Equal(int.MaxValue, loaded.GetInt("TotalEarning"));
        Assert.Equal(StoredType.Float, loaded.TypeOf("throttle"));
        Assert.Equal(StoredType.String, loaded.TypeOf("GameOver"));
        Assert.StartsWith("mudhaul-progress\t1\n", text, StringComparison.Ordinal);
        Assert.Contains("int\tCoins\t-2147483648\n", text, StringComparison.Ordinal);
        // A float is stored as its bits and then as a readable number: 45 is 1.40625 × 2^5, whose
        // bits are 42340000 in hex.
        Assert.Contains("float\tthrottle\t42340000\t45\n", text, StringComparison.Ordinal);
        // The checksum has to be the last line; 64 hex digits are the 256 bits of a SHA-256 hash.
        Assert.Matches(@"\nsha256\t[0-9a-f]{64}\n$", text);
    }
}
