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
        Assert.Equal(0f, store.GetFloat("Vehicle")); // a read with the other type sees nothing
        Assert.Single(store.Entries()); // so the saved file never holds the key twice
        Assert.Single(lines, l => l.StartsWith("warning:", StringComparison.Ordinal) && l.Contains("\"Vehicle\"", StringComparison.Ordinal));
    }
}
