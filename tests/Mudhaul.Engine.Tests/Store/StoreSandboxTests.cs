using Mudhaul.Engine.Storage;

namespace Mudhaul.Engine.Tests.Saving;

/// <summary>Playing on a copy of the store (the title's demo): nothing written on it reaches the file, and ending it puts the values back.</summary>
[Collection("Log")]
public class StoreSandboxTests
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    [Fact]
    public void WritesOnTheCopyNeverReachTheFileAndEndingPutsEveryValueBack()
    {
        using var folder = new StoreFolder();
        LogCapture.Start();
        var store = new Store();
        using var file = StoreFile.Open(store, folder.Path);
        store.SetInt("LevelToActive", 3);
        store.SetFloat("Volume", 0.5f);
        store.SetString("GameOver", "TimeUp");
        store.EndOfFrame(0.0);
        Assert.True(file.WaitForWrites(Wait));
        var writes = file.WritesDone;

        store.BeginSandbox();
        store.SetInt("LevelToActive", 4);
        store.SetInt("Earning", 200); // a key new on the copy
        store.SetString("Volume", "loud"); // a key retyped on the copy
        store.SetString("GameOver", "LevelComplete");
        Assert.Equal(4, store.GetInt("LevelToActive")); // the copy reads its own writes
        store.OnSceneLoadRequested();
        store.EndOfFrame(5.0);
        store.FlushNow();
        Assert.True(file.WaitForWrites(Wait));
        Assert.Equal(writes, file.WritesDone); // the copy's writes were never a change to save

        store.EndSandbox();
        Assert.False(store.IsSandboxed);
        Assert.Equal(3, store.GetInt("LevelToActive"));
        Assert.False(store.HasKey("Earning"));
        Assert.Equal(StoredType.Float, store.TypeOf("Volume"));
        Assert.Equal(0.5f, store.GetFloat("Volume"));
        Assert.Equal("TimeUp", store.GetString("GameOver"));
        file.Close();
        var saved = Reload(folder);
        Assert.Equal(3, saved.GetInt("LevelToActive"));
        Assert.False(saved.HasKey("Earning"));
        Assert.Equal("TimeUp", saved.GetString("GameOver"));
    }

    [Fact]
    public void ClosingTheGameOnTheCopySavesTheProgressAsItWasIncludingWhatWasNotSavedYet()
    {
        using var folder = new StoreFolder();
        LogCapture.Start();
        var store = new Store();
        var file = StoreFile.Open(store, folder.Path);
        store.SetInt("TotalEarning", 100);
        store.EndOfFrame(0.0);
        store.SetInt("TotalEarning", 300); // within the flush interval: not on disk yet
        store.EndOfFrame(0.5);

        store.BeginSandbox();
        store.SetInt("TotalEarning", 500);
        file.Close();

        Assert.Equal(300, Reload(folder).GetInt("TotalEarning"));
    }

    [Fact]
    public void ASecondCopyOrAResetOnTheCopyIsRefusedAndEndingWithoutOneDoesNothing()
    {
        var store = new Store();
        store.SetInt("Coins", 7);
        store.EndSandbox();
        Assert.Equal(7, store.GetInt("Coins"));

        store.BeginSandbox();
        Assert.Throws<InvalidOperationException>(store.BeginSandbox);
        // Resetting is the player acting on the real progress; on the copy it would seem done and change nothing.
        Assert.Throws<InvalidOperationException>(() => store.ResetProgress());
        Assert.Equal(7, store.GetInt("Coins"));
        store.EndSandbox();
        Assert.Equal(7, store.GetInt("Coins"));
    }

    private static Store Reload(StoreFolder folder)
    {
        var parsed = StoreFormat.Parse(File.ReadAllBytes(folder.File(StoreFile.DefaultFileName)));
        Assert.True(parsed.IsGood, parsed.Reason);
        var store = new Store();
        foreach (var e in parsed.Entries)
        {
            store.Restore(e);
        }
        return store;
    }
}
