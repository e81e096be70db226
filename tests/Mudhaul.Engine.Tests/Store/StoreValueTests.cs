using Mudhaul.Engine.Storage;

namespace Mudhaul.Engine.Tests.Saving;

[Collection("Log")]
public class StoreValueTests
{
    [Fact]
    public void UnwrittenKeysReadAsTheTypesZeroOrTheReadersDefault()
    {
        var store = new Store();
        Assert.Equal(0, store.GetInt("Coins"));
        Assert.Equal(0f, store.GetFloat("RemaningTime"));
        Assert.Equal("", store.GetString("GameOver"));
        Assert.Equal(1, store.GetInt("UnlockedLevel", 1));
        Assert.False(store.HasKey("Coins"));
        Assert.Equal(0, store.Revision);
    }

    [Fact]
    public void KeysAreCaseSensitiveAndWritesAreSeenAtOnce()
    {
        var store = new Store();
        store.SetInt("VehicalID" + "Truck", 1);
        store.SetInt("vehicalidtruck", 7);
        Assert.Equal(1, store.GetInt("VehicalIDTruck"));
        Assert.Equal(7, store.GetInt("vehicalidtruck"));
        store.SetInt("VehicalIDTruck", 1);
        Assert.Equal(2, store.Revision); // writing the same value again is no change
    }

    [Theory]
    [InlineData(0f, -0f)] // -0 is another bit pattern, so it is a change
    [InlineData(float.NaN, 1f)]
    public void AFloatWriteCountsAsAChangeByItsBits(float first, float second)
    {
        var store = new Store();
        store.SetFloat("x", first);
        var revision = store.Revision;
        store.SetFloat("x", first);
        Assert.Equal(revision, store.Revision);
        store.SetFloat("x", second);
        Assert.Equal(revision + 1, store.Revision);
        Assert.Equal(BitConverter.SingleToInt32Bits(second), BitConverter.SingleToInt32Bits(store.GetFloat("x")));
    }

    [Fact]
    public void WritingAKeyWithAnotherTypeReplacesItAndWarnsOnce()
    {
        var lines = LogCapture.Start();
        var store = new Store();
        store.SetInt("Vehicle", 2);
        store.SetFloat("Vehicle", 2.5f);
        store.SetInt("Vehicle", 3);
        Assert.Equal(StoredType.Int, store.TypeOf("Vehicle"));
        Assert.Equal(3, store.GetInt("Vehicle"));
        Assert.Equal(3f, store.GetFloat("Vehicle")); // a read with the other number type sees the value
        Assert.Equal("", store.GetString("Vehicle")); // a string read does not
        Assert.Single(store.Entries()); // so the saved file never holds the key twice
        Assert.Single(lines, l => l.StartsWith("warning:", StringComparison.Ordinal) && l.Contains("\"Vehicle\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(2000f, 2000)] // a whole number saved as a float by another version
    [InlineData(2.5f, 3)] // halves round away from zero
    [InlineData(-2.5f, -3)]
    [InlineData(2.4f, 2)]
    [InlineData(1e20f, int.MaxValue)] // too large for an int: the nearest one
    [InlineData(float.NaN, -1)] // no number at all: the reader's default
    [InlineData(float.PositiveInfinity, -1)]
    public void AFloatUnderAKeyReadAsAnIntIsReadRounded(float saved, int read)
    {
        var store = new Store();
        store.SetFloat("Coins", saved);
        Assert.Equal(read, store.GetInt("Coins", -1));
    }

    [Fact]
    public void AnIntUnderAKeyReadAsAFloatIsReadAndTheNextWriteKeepsTheProgress()
    {
        var store = new Store();
        store.SetInt("RemaningTime", 90);
        Assert.Equal(90f, store.GetFloat("RemaningTime", -1f));

        // The game adds to what it read and writes its own type back: nothing is lost.
        store.SetFloat("Coins", 2000f);
        store.SetInt("Coins", store.GetInt("Coins") + 50);
        Assert.Equal(2050, store.GetInt("Coins"));
        Assert.Equal(StoredType.Int, store.TypeOf("Coins"));
    }
}
