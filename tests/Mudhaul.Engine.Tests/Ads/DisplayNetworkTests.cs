/*
 * Checks how the display ad network loads, shows, withdraws and destroys adverts, on a headless
 * engine that moves on when a test asks for seconds to pass. Each test builds its own world, so no
 * advert or card carries over from one to the next. The order of calls matters: settings and
 * Initialize come first, then create, Load, a wait of LoadSeconds, and Show. Outcomes are read
 * from the advert's events and from Ads.Card, the card now up.
 */
using Mudhaul.Engine.Ads;

namespace Mudhaul.Engine.Tests.Ads;

public class DisplayNetworkTests
{
    [Theory]
    [InlineData(true, true, true, null)] // the only way a display advert loads
    [InlineData(false, true, true, "not been initialised")]
    [InlineData(true, false, true, "offline")]
    [InlineData(true, true, false, "house adverts are off")] // the default a player meets
    public void ALoadAnswersAfterItsDelay(bool initialise, bool online, bool houseAdverts, string? failure)
    {
        // Built by hand because AdFixture starts both networks in its constructor, and one row
        // needs the display network left unstarted.
        var world = new TestWorld(s => s.CreateObject("Ground"));
        var ads = world.Engine.Ads;
        ads.Online = online;
        ads.Settings = ads.Settings with { ShowHouseAdverts = houseAdverts };
        if (initialise)
        {
            ads.Display.Initialize("app");
        }
        var ad = ads.Display.CreateInterstitial("unit");
        var loaded = 0;
        string? reason = null;
        ad.Loaded += () => loaded++;
        ad.FailedToLoad += r => reason = r;
        ad.Load(new AdRequest());

        // Stops a tenth of a second short of the delay, where all four rows must still be Loading:
        // a load bound to fail is not refused early either.
        world.Seconds(AdNetworks.LoadSeconds - 0.1f);
        Assert.Equal(AdLoadState.Loading, ad.State);
        Assert.False(ad.IsLoaded);

        world.Seconds(0.1f);
        Assert.Equal(failure == null ? 1 : 0, loaded);
        Assert.Equal(failure == null, ad.IsLoaded);
        if (failure != null)
        {
            Assert.Contains(failure, reason, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void GoingOfflineTakesBackWhatWasLoaded()
    {
        var f = new AdFixture(houseAdverts: true);
        var banner = f.Ads.Display.CreateBanner("banner", AdPosition.TopLeft);
        var ad = f.Ads.Display.CreateInterstitial("unit");
        banner.Load(new AdRequest());
        ad.Load(new AdRequest());
        f.World.Seconds(AdNetworks.LoadSeconds);
        // The banner is up after its load alone, with no Show call, whereas the interstitial waits
        // for one.
        Assert.True(banner.IsShowing);

        f.Ads.Online = false;
        // No time passes after the switch, so going offline must hide the banner and void the
        // loaded interstitial at once, not on a later frame.
        Assert.False(banner.IsShowing);
        Assert.False(ad.Show());
        Assert.Null(f.Ads.Card);
    }

    [Fact]
    public void AnInterstitialShowsOnceAndNeedsANewLoad()
    {
        var f = new AdFixture(houseAdverts: true);
        var ad = f.Ads.Display.CreateInterstitial("unit");
        var opened = 0;
        ad.Opening += () => opened++;
        ad.Load(new AdRequest());
        f.World.Seconds(AdNetworks.LoadSeconds);
        Assert.True(ad.Show());
        Assert.Equal(AdNetworkKind.Display, f.Ads.Card!.Network);
        Assert.Equal(AdFormat.Interstitial, f.Ads.Card.Format);
        f.World.Seconds(AdNetworks.InterstitialCountdownSeconds);
        f.Ads.Card.Close();

        Assert.False(ad.IsLoaded);
        Assert.False(ad.Show());
        // Still 1 after two Show calls: the refused one must not raise Opening.
        Assert.Equal(1, opened);
    }

    [Fact]
    public void ADestroyedAdvertAnswersNothingButItsCardStaysUp()
    {
        var f = new AdFixture(houseAdverts: true);
        var pending = f.Ads.Display.CreateInterstitial("pending");
        var answered = false;
        pending.Loaded += () => answered = true;
        pending.FailedToLoad += _ => answered = true;
        pending.Load(new AdRequest());
        pending.Destroy();

        var shown = f.Ads.Display.CreateInterstitial("shown");
        shown.Load(new AdRequest());
        // One wait covers both adverts: the destroyed one's load was asked for first, so its
        // answer would have come by now as well.
        f.World.Seconds(AdNetworks.LoadSeconds);
        shown.Show();
        shown.Destroy(); // the facade asks for a fresh one right after showing

        Assert.False(answered);
        Assert.NotNull(f.Ads.Card);
        Assert.Equal("shown", f.Ads.Card.Placement);
    }

    [Theory]
    [InlineData(true)] // watched to the end: rewarded, then closed
    [InlineData(false)] // skipped: closed, no reward
    public void TheRewardedVideoRewardsOnlyAFinishedView(bool watch)
    {
        var f = new AdFixture(houseAdverts: true);
        var video = f.Ads.Display.RewardedVideo;
        // One list for all three events, so the final comparison checks their order and that none
        // is raised twice.
        var events = new List<string>();
        video.Started += () => events.Add("started");
        video.Rewarded += (_, _) => events.Add("rewarded");
        video.Closed += () => events.Add("closed");
        video.Load(new AdRequest(), "rewarded-unit");
        f.World.Seconds(AdNetworks.LoadSeconds);
        Assert.True(video.Show());
        if (watch)
        {
            // Running the full length is enough to finish the view: the card closes itself, and
            // Closed follows Rewarded without a Close call.
            f.World.Seconds(AdNetworks.VideoSeconds);
        }
        else
        {
            f.Ads.Card!.Close();
        }
        Assert.Equal(watch ? ["started", "rewarded", "closed"] : new[] { "started", "closed" }, events);
    }

    [Fact]
    public void TestIdsMarkTheirCards()
    {
        var f = new AdFixture(houseAdverts: true);
        // The unit id is what marks the card here, since the fixture gives the display network no
        // test flag, only an app id.
        var ad = f.Ads.Display.CreateInterstitial(f.Ads.Settings.TestInterstitialUnitId);
        ad.Load(new AdRequest());
        f.World.Seconds(AdNetworks.LoadSeconds);
        ad.Show();
        Assert.True(f.Ads.Card!.IsTest);
    }
}
