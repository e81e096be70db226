/*
 * Drives ad cards through a fake world whose clock moves only when a test advances it, so
 * countdowns can be checked at chosen moments. Each test builds its own AdFixture, puts up a video
 * or an interstitial, advances time or closes the card, then checks the card's state and what its
 * callbacks received. Videos end by themselves or count as skipped when closed early;
 * interstitials wait to be closed.
 */
using Mudhaul.Engine.Ads;

namespace Mudhaul.Engine.Tests.Ads;

public class AdCardTests
{
    [Fact]
    public void ACardCountsDownWhilePausedAndStaysUpAcrossASceneLoad()
    {
        var f = new AdFixture();
        // With game time stopped, the card can only count down on unscaled time.
        f.World.Engine.Time.TimeScale = 0f;
        f.ShowVideo(VideoNetwork.RewardedPlacement);
        var card = f.Ads.Card!;
        Assert.Equal("Test", card.SceneName);

        f.World.Seconds(5f);
        f.World.Engine.Scenes.Load("Other");
        f.World.Frames(1);
        Assert.Equal("Other", f.World.Engine.Scenes.ActiveName);
        Assert.Same(card, f.Ads.Card);
        // The 0.1 s of slack covers the one frame run after the scene load.
        Assert.InRange(card.SecondsLeft, AdNetworks.VideoSeconds - 5.1f, AdNetworks.VideoSeconds - 5f);

        // With the 5 s and the extra frame already run, this passes the video's full length, so it
        // finishes with no call to Close.
        f.World.Seconds(AdNetworks.VideoSeconds - 5f);
        Assert.Equal([ShowResult.Finished], f.Results);
        Assert.Null(f.Ads.Card);
        Assert.Equal([card], f.Presenter.Hidden);
    }

    [Theory]
    [InlineData(0f, false)] // just up: the countdown has not run
    [InlineData(AdNetworks.InterstitialCountdownSeconds - 0.5f, false)] // half a second to go
    [InlineData(AdNetworks.InterstitialCountdownSeconds, true)] // countdown over: the close control works
    public void AnInterstitialClosesOnlyAfterItsCountdown(float waited, bool closes)
    {
        var f = new AdFixture(houseAdverts: true);
        var closed = 0;
        var ad = f.Ads.Display.CreateInterstitial("unit");
        ad.Closed += () => closed++;
        ad.Load(new AdRequest());
        // Show succeeds only once the load time has run.
        f.World.Seconds(AdNetworks.LoadSeconds);
        Assert.True(ad.Show());
        f.World.Seconds(waited);

        // A refused Close returns false, raises no Closed event and leaves the card up.
        Assert.Equal(closes, f.Ads.Card!.Close());
        Assert.Equal(closes ? 1 : 0, closed);
        Assert.Equal(closes, f.Ads.Card == null);
    }

    [Fact]
    public void AnInterstitialStaysUpAfterItsCountdownUntilClosed()
    {
        var f = new AdFixture(houseAdverts: true);
        var ad = f.Ads.Display.CreateInterstitial("unit");
        ad.Load(new AdRequest());
        f.World.Seconds(AdNetworks.LoadSeconds);
        ad.Show();
        f.World.Seconds(AdNetworks.InterstitialCountdownSeconds * 4);
        Assert.True(f.Ads.Card!.CanClose);
        Assert.False(f.Ads.Card.ClosingSkips);
    }

    [Theory]
    [InlineData(0.1f, ShowResult.Skipped)] // skip control pressed at once
    [InlineData(AdNetworks.VideoSeconds - 0.5f, ShowResult.Skipped)] // skipped just before the end
    public void ClosingAVideoBeforeItsEndSkipsIt(float watched, ShowResult expected)
    {
        var f = new AdFixture();
        f.ShowVideo(VideoNetwork.RewardedPlacement);
        f.World.Seconds(watched);
        Assert.True(f.Ads.Card!.ClosingSkips);
        Assert.True(f.Ads.Card.Close());
        Assert.Equal([expected], f.Results);
    }

    [Fact]
    public void AFaultyResultHandlerIsLoggedAndTheCardStillEnds()
    {
        var f = new AdFixture();
        // Listening has to start before Close, which runs the throwing handler.
        using var log = Log.Listen();
        f.Ads.Video.Show(VideoNetwork.RewardedPlacement, _ => throw new InvalidOperationException("boom"));
        f.Ads.Card!.Close();
        Assert.Null(f.Ads.Card);
        Assert.True(log.Errors > 0);
    }
}
