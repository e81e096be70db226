/*
 * Checks how advert settings travel between the settings file and an AdSettings value: defaults
 * written out, values read back, and the fallback for text that cannot be used. Tests that reopen
 * the file call Save first and then load it again through Fresh, so they see what reached the
 * disk. The last theory carries the house adverts switch on into an AdsWorld, to see it decide
 * whether an interstitial appears.
 */
using Mudhaul.Engine.Ads;
using Mudhaul.Engine.Storage;

namespace Mudhaul.Game.Tests.State.AdCards;

/// <summary>
/// The last theory builds a whole ad world, so this class must not run in parallel with the scene
/// tests.
/// </summary>
[Collection("Scenes")]
public sealed class AdSettingsFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each case gets its own empty folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("mudhaul-ads-").FullName;

    /// <summary>
    /// A saved settings file is still in the folder, and a delete that is not recursive would
    /// throw.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    private SettingsFile Fresh() => SettingsFile.Load(folder);

    /// <summary>
    /// Request is compared member by member because equality on arrays and lists goes by reference,
    /// not content. Giving the expected value the actual Request takes it out of the first
    /// comparison, which still covers the rest of AdSettings. A member added to Request needs its
    /// own line here, or a difference in it goes unnoticed.
    /// </summary>
    private static void AssertSame(AdSettings expected, AdSettings actual)
    {
        Assert.Equal(expected with { Request = actual.Request }, actual);
        Assert.Equal(expected.Request.Keywords.ToArray(), actual.Request.Keywords.ToArray());
        Assert.Equal(expected.Request.Gender, actual.Request.Gender);
        Assert.Equal(expected.Request.Birthday, actual.Request.Birthday);
        Assert.Equal(expected.Request.TestDevices.ToArray(), actual.Request.TestDevices.ToArray());
        Assert.Equal(expected.Request.ChildDirected, actual.Request.ChildDirected);
        // Sorted by key, so the order in which the pairs were read does not matter.
        Assert.Equal(expected.Request.Extras.OrderBy(e => e.Key), actual.Request.Extras.OrderBy(e => e.Key));
    }

    /// <summary>
    /// Nothing has been written to the folder yet, so this is also the case of a first start.
    /// </summary>
    [Fact]
    public void AnEmptyFileGivesTheDefaults() => AssertSame(AdSettings.Default, AdSettings.FromSettings(Fresh()));

    [Fact]
    public void WrittenDefaultsSurviveASaveAndReadBackAsTheDefaults()
    {
        var file = Fresh();
        AdSettings.WriteDefaults(file);
        Assert.True(file.Save());

        var again = Fresh();
        // The raw text is checked as well, because FromSettings falls back to the defaults: badly
        // written values would still read back as the defaults and pass the comparison below.
        Assert.Equal("false", again.GetString(AdSettings.Keys.ShowHouseAdverts));
        Assert.Equal("1985-01-01", again.GetString(AdSettings.Keys.Birthday));
        Assert.Equal("color_bg=9B30FF", again.GetString(AdSettings.Keys.Extras));
        AssertSame(AdSettings.Default, AdSettings.FromSettings(again));
    }

    [Fact]
    public void WriteDefaultsKeepsWhatThePlayerSet()
    {
        var file = Fresh();
        file.SetBool(AdSettings.Keys.ShowHouseAdverts, true);
        file.SetString(AdSettings.Keys.GameId, "my-game");
        file.SetString(AdSettings.Keys.ChildDirected, "true");
        Assert.True(file.Save());

        var again = Fresh();
        // Runs on a file that already holds three keys: those must stay, and only missing ones
        // such as AppId are filled in.
        AdSettings.WriteDefaults(again);
        var s = AdSettings.FromSettings(again);
        Assert.True(s.ShowHouseAdverts);
        Assert.Equal("my-game", s.GameId);
        Assert.True(s.Request.ChildDirected);
        Assert.Equal(AdSettings.Default.AppId, s.AppId);
    }

    /// <summary>
    /// Each row sets a single key and leaves the others absent. Text that cannot be used gives the
    /// default, but an empty keyword list counts as a choice and stays empty.
    /// </summary>
    [Theory]
    [InlineData(AdSettings.Keys.ShowHouseAdverts, "true", "house True")]
    [InlineData(AdSettings.Keys.ShowHouseAdverts, "yes", "house False")] // not a bool: the default (off)
    [InlineData(AdSettings.Keys.AppId, " my-app ", "app my-app")] // trimmed
    [InlineData(AdSettings.Keys.AppId, "  ", "app house-display-app-0000")] // empty would stop the network starting
    [InlineData(AdSettings.Keys.DisplayTestAds, "true", "test True")]
    [InlineData(AdSettings.Keys.VideoTestMode, "true", "video-test True")]
    [InlineData(AdSettings.Keys.Gender, "Female", "gender Female")] // any case
    [InlineData(AdSettings.Keys.Gender, "1", "gender Male")] // a number is not a gender: the default
    [InlineData(AdSettings.Keys.Gender, "robot", "gender Male")]
    [InlineData(AdSettings.Keys.Birthday, "2001-02-03", "birthday 2001-02-03")]
    [InlineData(AdSettings.Keys.Birthday, "03/02/2001", "birthday 1985-01-01")] // only yyyy-MM-dd: no guessing the order
    [InlineData(AdSettings.Keys.Keywords, "mud, trucks,,", "keywords mud|trucks")] // blanks dropped
    [InlineData(AdSettings.Keys.Keywords, "", "keywords ")] // present and empty: no keywords
    [InlineData(AdSettings.Keys.TestDevices, "EMULATOR", "devices EMULATOR")]
    [InlineData(AdSettings.Keys.ChildDirected, "", "child ")] // untagged
    [InlineData(AdSettings.Keys.ChildDirected, "false", "child False")]
    [InlineData(AdSettings.Keys.ChildDirected, "maybe", "child ")] // not a bool: the default (untagged)
    [InlineData(AdSettings.Keys.Extras, "a=1, b , c=x=y", "extras a=1|c=x=y")] // a pair without '=' is left out
    public void EachValueIsReadOrFallsBackToItsDefault(string key, string text, string expected)
    {
        var file = Fresh();
        file.SetString(key, text);
        var s = AdSettings.FromSettings(file);
        var r = s.Request;
        // Turns the one setting under test into text, so rows of different types can share this
        // method. A null ChildDirected prints as nothing, which is why "child " ends in a space. A
        // row for another key needs its own arm here, or the switch throws.
        var seen = key switch
        {
            AdSettings.Keys.ShowHouseAdverts => $"house {s.ShowHouseAdverts}",
            AdSettings.Keys.AppId => $"app {s.AppId}",
            AdSettings.Keys.DisplayTestAds => $"test {s.DisplayTestAds}",
            AdSettings.Keys.VideoTestMode => $"video-test {s.VideoTestMode}",
            AdSettings.Keys.Gender => $"gender {r.Gender}",
            AdSettings.Keys.Birthday => $"birthday {r.Birthday:yyyy-MM-dd}",
            AdSettings.Keys.Keywords => $"keywords {string.Join('|', r.Keywords)}",
            AdSettings.Keys.TestDevices => $"devices {string.Join('|', r.TestDevices)}",
            AdSettings.Keys.ChildDirected => $"child {r.ChildDirected}",
            AdSettings.Keys.Extras => $"extras {string.Join('|', r.Extras.OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => $"{e.Key}={e.Value}"))}",
            _ => throw new ArgumentOutOfRangeException(nameof(key)),
        };
        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData(false, "none")] // the default: a player meets no interstitial
    [InlineData(true, "display interstitial")]
    public void TheHouseAdvertsSwitchFromTheFileReachesTheNetworks(bool on, string shown)
    {
        var file = Fresh();
        AdSettings.WriteDefaults(file);
        // Replaces the "false" that WriteDefaults has just put there.
        file.SetBool(AdSettings.Keys.ShowHouseAdverts, on);
        var settings = AdSettings.FromSettings(file);
        var world = new AdsWorld(houseAdverts: settings.ShowHouseAdverts, settings: settings);
        // The loads must be over before the advert is asked for, so that "none" comes from the
        // switch and not from an advert that was not ready.
        world.WaitForLoads();
        world.Facade.ShowInterstitial();
        Assert.Equal(shown, world.CardShown);
    }
}
