/*
 * Checks which advert each facade call puts on the screen and what a view pays. Each test builds
 * its own AdsWorld, calls the facade, steps simulated frames until loads, countdowns or videos
 * finish, and then reads CardShown and the store. Coins hold the balance, while "rewardvdo" holds
 * the last rewarded outcome: 1 for a finished view, 2 for a video that could not be shown. Time
 * moves only when a test advances it, so the order of waits and calls decides what is loaded.
 */
using Mudhaul.Engine.Ads;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.State;

[Collection("Scenes")]
public class AdsManagerTests
{
    [Theory]
    [InlineData(true, true, true, "display interstitial")] // both ready: the display interstitial wins
    [InlineData(true, true, false, "video video")] // interstitial still loading: the video network's default placement
    [InlineData(true, false, true, "none")] // house adverts off (the default): neither is ready
    [InlineData(false, true, true, "none")] // offline: nothing is ever ready
    public void MediationPrefersTheDisplayInterstitialThenTheDefaultVideo(bool online, bool houseAdverts, bool waitForLoads, string shown)
    {
        var world = new AdsWorld(online, houseAdverts);
        world.Store.SetInt(Prefs.Coins, 100);
        // Without this wait only one frame has run, so the interstitial requested at start-up is
        // still loading while the video network can already serve.
        if (waitForLoads)
        {
            world.WaitForLoads();
        }
        world.Facade.showInterstitialMediation();
        Assert.Equal(shown, world.CardShown);

        // Whatever served, watching it to the end pays nothing.
        world.Seconds(AdNetworks.VideoSeconds);
        // The card may be null here, as in the rows where nothing was shown.
        world.Ads.Card?.Close();
        Assert.Equal(100, world.Store.GetInt(Prefs.Coins));
        // Asks for the key itself, since GetInt would read an absent key and a stored 0 alike.
        Assert.False(world.Store.HasKey("rewardvdo"));
    }

    [Theory]
    [InlineData(false, "display interstitial")] // ShowInterstitial asks for the next one after showing
    [InlineData(true, "video video")] // mediation asks for nothing, so the next break falls to the video network
    public void OnlyShowInterstitialRequestsAFreshInterstitial(bool mediation, string nextBreak)
    {
        var world = new AdsWorld(houseAdverts: true);
        world.WaitForLoads();
        Action show = mediation ? world.Facade.showInterstitialMediation : world.Facade.ShowInterstitial;
        show();
        Assert.Equal("display interstitial", world.CardShown);
        // Waits out the countdown so that Close succeeds and leaves the screen free for the next
        // break.
        world.Seconds(AdNetworks.InterstitialCountdownSeconds);
        Assert.True(world.Ads.Card!.Close());

        // Gives a follow-up request time to answer. ShowInterstitial made one, so the display
        // interstitial serves again; mediation made none, so the video network takes the break.
        world.WaitForLoads();
        world.Facade.showInterstitialMediation();
        Assert.Equal(nextBreak, world.CardShown);
    }

    [Fact]
    public void ShowInterstitialWithNothingLoadedStillRequestsANewOne()
    {
        var world = new AdsWorld(houseAdverts: false);
        world.WaitForLoads(); // the start-up request failed: no house adverts
        // House adverts come on only after the start-up request has failed. The first show
        // therefore finds nothing, but its new request succeeds, and the second show has an
        // interstitial.
        world.Ads.Settings = world.Ads.Settings with { ShowHouseAdverts = true };

        world.Facade.ShowInterstitial();
        Assert.Equal("none", world.CardShown);

        world.WaitForLoads();
        world.Facade.ShowInterstitial();
        Assert.Equal("display interstitial", world.CardShown);
    }

    [Theory]
    [InlineData("watch", 350, 1)] // watched to the end: +250 coins, "rewardvdo" 1
    [InlineData("skip", 100, 0)] // skipped: nothing written
    [InlineData("offline", 100, 2)] // not ready
    [InlineData("card up", 100, 2)] // another advert on the screen: the show fails
    public void TheRewardedVideoPaysOnlyAFinishedView(string how, int coins, int rewardvdo)
    {
        var world = new AdsWorld(online: how != "offline", houseAdverts: true);
        world.Store.SetInt(Prefs.Coins, 100);
        world.WaitForLoads();
        if (how == "card up")
        {
            // The interstitial takes the only card, so the rewarded video below cannot be shown
            // and "rewardvdo" becomes 2.
            world.Facade.ShowInterstitial();
        }

        world.Facade.ShowReelcastRewardedvideo();
        if (how == "skip")
        {
            // Three seconds is short of the video's end, so closing now counts as a skip and the
            // balance stays at 100.
            world.Seconds(3f);
            Assert.True(world.Ads.Card!.Close());
        }
        else
        {
            // The refused cases also run for a whole video's length, so a late payment would be
            // caught. A finished view gives 100 + 250 = 350.
            world.Seconds(AdNetworks.VideoSeconds);
        }

        Assert.Equal(coins, world.Store.GetInt(Prefs.Coins));
        Assert.Equal(rewardvdo, world.Store.GetInt("rewardvdo"));
    }

    [Fact]
    public void ASecondRewardedVideoWaitsThreeMinutes()
    {
        var world = new AdsWorld();
        world.Facade.ShowReelcastRewardedvideo();
        world.Seconds(AdNetworks.VideoSeconds);
        Assert.Equal(250, world.Store.GetInt(Prefs.Coins));

        // Asked again straight after the first payment, the call is refused: no card appears, and
        // "rewardvdo" goes from 1 to 2.
        world.Facade.ShowReelcastRewardedvideo();
        Assert.Equal("none", world.CardShown);
        Assert.Equal(2, world.Store.GetInt("rewardvdo"));

        // Once the cooldown has passed the next view pays again, taking the coins from 250 to 500
        // and "rewardvdo" back to 1.
        world.Seconds(AdNetworks.RewardedCooldownSeconds);
        world.Facade.ShowReelcastRewardedvideo();
        world.Seconds(AdNetworks.VideoSeconds);
        Assert.Equal(500, world.Store.GetInt(Prefs.Coins));
        Assert.Equal(1, world.Store.GetInt("rewardvdo"));
    }

    [Fact]
    public void ARewardedVideoWatchedWhilePausedAndAcrossASceneLoadStillPays()
    {
        var world = new AdsWorld();
        // Keeps the first facade, because world.Facade reads the static instance, which the scene
        // load replaces.
        var menuFacade = world.Facade;
        world.Facade.ShowReelcastRewardedvideo();
        // With the time scale at 0, the scene load and the video still have to progress on the
        // frames that Seconds feeds in.
        world.Engine.Time.TimeScale = 0f;
        world.Engine.Scenes.LoadAsync("Level 1");
        world.Seconds(2f);
        Assert.Equal("Level 1", world.Engine.Scenes.ActiveName);
        Assert.True(menuFacade.IsDestroyed);
        Assert.Equal("video video", world.CardShown);

        // Counts a whole video length on top of the 2 s already played, which is certain to pass
        // the end. The payment arrives although the facade that started the video is destroyed.
        world.Seconds(AdNetworks.VideoSeconds);
        Assert.Equal("none", world.CardShown);
        Assert.Equal(250, world.Store.GetInt(Prefs.Coins));
        Assert.Equal(1, world.Store.GetInt("rewardvdo"));
        Assert.NotSame(menuFacade, AdsManager._instance);
    }
}
