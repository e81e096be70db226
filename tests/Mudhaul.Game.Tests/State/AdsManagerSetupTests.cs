/*
 * Exercises ad start-up and scene wiring through AdsWorld, a headless engine that starts in
 * "MainMenu" with the ad facade and its button forwarder on one "Ads" object. The tests act
 * through the facade, the buttons or the video network, advance simulated time with Seconds or
 * WaitForLoads, then read the card, banner or presenter. AdsManager._instance is static, so the
 * world clears it before starting the engine, and the shared "Scenes" collection keeps xUnit from
 * running these tests in parallel with others that use it.
 */
using Mudhaul.Engine;
using Mudhaul.Engine.Ads;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.State;

[Collection("Scenes")]
public class AdsManagerSetupTests
{
    [Theory]
    [InlineData("", false, "house-display-app-0000")] // left empty by the scene: the settings' id
    [InlineData("scene-app", false, "scene-app")] // the scene's own id wins
    [InlineData("scene-app", true, "test-display-app-0000")] // test adverts from the settings: the test id
    public void IdsComeFromTheSceneOrTheSettings(string sceneAppId, bool testAds, string appId)
    {
        // AdsWorld overrides only ShowHouseAdverts in the settings it is given, so DisplayTestAds
        // reaches the networks as set here.
        var world = new AdsWorld(houseAdverts: true, wire: f => f.KestrelAppID = sceneAppId, settings: AdSettings.Default with { DisplayTestAds = testAds });
        Assert.Equal(appId, world.Ads.Display.AppId);
        Assert.Equal(AdSettings.Default.GameId, world.Ads.Video.GameId);

        // The interstitial requested at start-up has to answer first, or ShowInterstitial would
        // find nothing to show and Card would be null.
        world.WaitForLoads();
        world.Facade.ShowInterstitial();
        var card = world.Ads.Card!;
        Assert.Equal(testAds, card.IsTest);
        Assert.Equal(testAds ? AdSettings.Default.TestInterstitialUnitId : AdSettings.Default.InterstitialUnitId, card.Placement);
    }

    [Fact]
    public void TheBannerButtonsShowItAtTheTopLeftAndDestroyIt()
    {
        var world = new AdsWorld(houseAdverts: true);
        world.Buttons.ShowBaner();
        world.WaitForLoads();
        // Keeps the banner object itself, because its state is read again after HideBaner has
        // destroyed it.
        var banner = world.Ads.Display.Banner!;
        Assert.True(banner.IsShowing);
        Assert.Equal(AdPosition.TopLeft, banner.Position);

        world.Buttons.HideBaner();
        Assert.False(banner.IsShowing);
        Assert.Equal(AdLoadState.Destroyed, banner.State);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)] // shown 3 s after start-up
    public void AnAutoloadedBannerArrivesAfterThreeSeconds(bool autoload, bool shown)
    {
        var world = new AdsWorld(houseAdverts: true, wire: f => f.AutoloadBanner = autoload);
        // Stops 0.1 s short of the delay, when neither row may have a banner. The next advance
        // covers that 0.1 s, the load time and a 0.05 s margin.
        world.Seconds(AdsManager.AutoloadBannerDelay - 0.1f);
        Assert.Null(world.Ads.Display.Banner);
        world.Seconds(0.1f + AdNetworks.LoadSeconds + 0.05f);
        Assert.Equal(shown, world.Ads.Display.Banner?.IsShowing ?? false);
    }

    [Theory]
    [InlineData(true, "video video")] // the default placement, nothing paid
    [InlineData(false, "none")]
    public void ThePlainVideoButtonShowsTheDefaultPlacement(bool houseAdverts, string shown)
    {
        var world = new AdsWorld(houseAdverts: houseAdverts);
        world.Buttons.ShowReelcastVideo();
        Assert.Equal(shown, world.CardShown);
        // Runs the video to its end, the moment a reward would be paid, so the zero balance shows
        // that this placement pays nothing.
        world.Seconds(AdNetworks.VideoSeconds);
        Assert.Equal(0, world.Store.GetInt(Prefs.Coins));
    }

    [Fact]
    public void AButtonWithNoFacadeDoesNothing()
    {
        var world = new AdsWorld(houseAdverts: true);
        var buttons = world.Buttons;
        // The forwarder was fetched from the scene beforehand and stays there; only the static
        // reference it would call through is gone.
        AdsManager._instance = null;
        buttons.ShowIntestetial();
        buttons.ShowReelcastVideo();
        Assert.Equal("none", world.CardShown);
    }

    [Fact]
    public void EachSceneLoadLeavesOneSetOfRewardedVideoHandlers()
    {
        var world = new AdsWorld(houseAdverts: true);
        world.Load("Level 1");
        world.Load("MainMenu");
        world.Load("Level 1");
        var lines = new List<string>();
        // Captures only after the scene loads. Start-up and three loads build four facades in
        // turn, so handlers left behind by the earlier ones would each add a line for the single
        // request below.
        Log.Capture = lines;
        try
        {
            world.Facade.RequestRewardBasedVideo();
            world.WaitForLoads();
        }
        finally
        {
            // Log.Capture is static, so it is cleared even when the request throws.
            Log.Capture = null;
        }
        Assert.Single(lines, l => l.EndsWith("rewarded video loaded", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("MainMenu", "Missions")] // the contest menu advertises the missions
    [InlineData("Level 1", "Missions")] // so does a contest arena
    [InlineData("Main Menu", "Pull Contest")] // the mission menu advertises the contest
    public void TheHouseCardAdvertisesTheOtherFlow(string scene, string headline)
    {
        var world = new AdsWorld();
        world.Load(scene);
        // Goes to the video network directly because "Main Menu" has no facade. The rewarded
        // placement serves although this world leaves house adverts off.
        world.Ads.Video.Show(VideoNetwork.RewardedPlacement, null);
        var presenter = Assert.IsType<HouseAdPresenter>(world.Ads.Presenter);
        Assert.Equal(headline, presenter.Current!.Headline);
        Assert.Equal("Skip", presenter.Current.ControlCaption);

        world.Ads.Card!.Close();
        Assert.Null(presenter.Current);
    }

    /// <summary>
    /// The rows sit on both sides of each edge: 27 and 31 are in, 26 and 32 are out, so moving
    /// either end by one fails a row.
    /// </summary>
    [Theory]
    [InlineData(26, false)] // "Level20", the last mission level
    [InlineData(27, true)] // "MainMenu"
    [InlineData(31, true)] // the last contest arena
    [InlineData(32, false)] // "Free Drive"
    public void ContestScenesAreTheOnesThatAdvertiseTheMissions(int index, bool missions)
        => Assert.Equal(missions, HouseAdPresenter.AdvertisesMissions(index));
}
