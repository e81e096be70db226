/*
 * Saves and loads settings in a temporary folder, and checks the values, the files left beside
 * them and the warnings logged. The tests go through the real file on disk, so a value counts as
 * kept only when a second Load returns it.
 */
using Mudhaul.Engine.Storage;

namespace Mudhaul.Engine.Tests.Saving;

/// <summary>
/// LogCapture.Start replaces the log's shared capture list, so these tests must not run beside
/// others that read it.
/// </summary>
[Collection("Log")]
public class SettingsFileTests
{
    [Fact]
    public void TypedSettingsSurviveASaveAndAMissingFileGivesDefaults()
    {
        using var folder = new StoreFolder();
        LogCapture.Start();
        var settings = SettingsFile.Load(folder.Path);
        Assert.True(settings.GetBool("pauseWhenUnfocused", true));
        settings.SetBool("fullscreen", true);
        settings.SetInt("width", 1920);
        settings.SetFloat("volume", 0.1f);
        // The line break would split the entry in two unless it is escaped, and the é checks the
        // text encoding.
        settings.SetString("controls", "touch\nmode é");
        Assert.True(settings.Save());
        // The second save changes the width, so the backup can be told apart: it must still hold
        // 1920.
        settings.SetInt("width", 800);
        Assert.True(settings.Save());

        var again = SettingsFile.Load(folder.Path);
        Assert.True(again.GetBool("fullscreen"));
        Assert.Equal(800, again.GetInt("width"));
        Assert.Equal(0.1f, again.GetFloat("volume"));
        Assert.Equal("touch\nmode é", again.GetString("controls"));
        Assert.Null(again.LoadNotice);
        Assert.Contains("width=1920", File.ReadAllText(folder.File("settings.txt.bak")), StringComparison.Ordinal);
    }

    [Fact]
    public void UnreadableLinesAreReportedTheFileIsKeptAsideAndGoodLinesStay()
    {
        using var folder = new StoreFolder();
        var lines = LogCapture.Start();
        File.WriteAllText(folder.File("settings.txt"), "# comment\nfullscreen=true\nthis line has no equals\nvolume=loud\nbad=\\q\n");
        var settings = SettingsFile.Load(folder.Path);

        Assert.True(settings.GetBool("fullscreen"));
        Assert.Equal(0.8f, settings.GetFloat("volume", 0.8f)); // a bad value reads as the default, with a warning
        Assert.Contains("line 3, 5", settings.LoadNotice, StringComparison.Ordinal);
        Assert.Single(folder.Names(), n => n.StartsWith("settings.txt.damaged-", StringComparison.Ordinal));
        // One warning comes from loading, for both bad lines together, and one from reading the
        // volume, so this count must follow GetFloat.
        Assert.Equal(2, lines.Count(l => l.StartsWith("warning:", StringComparison.Ordinal)));
        Assert.True(settings.Save());
        Assert.True(SettingsFile.Load(folder.Path).GetBool("fullscreen"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("a=b")]
    [InlineData("#hidden")]
    [InlineData(" padded")]
    [InlineData("two\nlines")]
    public void ANameThatCannotBeWrittenBackIsRefused(string key)
    {
        using var folder = new StoreFolder();
        // Written as name=value lines, these names would come back changed or not at all: "a=b"
        // would split at the wrong place and "#hidden" would read as a comment.
        Assert.Throws<ArgumentException>(() => SettingsFile.Load(folder.Path).SetInt(key, 1));
    }
}
