/*
 * Checks when the video network's placements are ready and which ShowResult a show ends with. Most
 * tests use AdFixture, which sets the network online and starts it, and whose ShowVideo adds each
 * result to one list in the order they arrive. A placement needs no load, but it does need a
 * started network, a connection and, for the default placement, house adverts switched on. A
 * finished rewarded video also starts a wait before the next one.
 */
using Mudhaul.Engine.Ads;

namespace Mudhaul.Engine.Tests.Ads;

public class VideoNetworkTests
{
    [Theory]
    [InlineData(true, false, VideoNetwork.RewardedPlacement, true)] // a player's rewarded video is ready by default
    [InlineData(true, false, VideoNetwork.DefaultPlacement, false)] // house adverts off: no unasked-for video
    [InlineData(true, true, VideoNetwork.DefaultPlacement, true)]
    [InlineData(false, true, VideoNetwork.RewardedPlacement, false)] // offline: nothing is ever ready
    [InlineData(false, true, VideoNetwork.DefaultPlacement, false)]
    [InlineData(true, true, "noSuchPlacement", false)]
    public void PlacementReadiness(bool online, bool houseAdverts, string placement, bool ready)
    {
        // Readiness is asked for with no time passed, so it must hold as soon as the network is
        // started.
        var f = new AdFixture(online, houseAdverts);
        Assert.Equal(ready, f.Ads.Video.IsReady(placement));
    }

    [Fact]
    public void NothingIsReadyBeforeTheNetworkIsStarted()
    {
        var world = new TestWorld(s => s.CreateObject("Ground"));
        // Online, and asking for the placement that needs no house adverts, so the missing
        // Initialize is the one thing left to make it unready.
        world.Engine.Ads.Online = true;
        Assert.False(world.Engine.Ads.Video.IsReady(VideoNetwork.RewardedPlacement));
    }

    [Fact]
    public void AFinishedRewardedVideoIsReadyAgainOnlyThreeMinutesLaterOnUnscaledTime()
    {
        var f = new AdFixture();
        f.World.Engine.Time.TimeScale = 0f; // paused game: the wait still runs
        f.ShowVideo(VideoNetwork.RewardedPlacement);
        f.World.Seconds(AdNetworks.VideoSeconds);
        Assert.Equal([ShowResult.Finished], f.Results);

        // The wait counts from the end of the video, and this stops one second before it is over.
        f.World.Seconds(AdNetworks.RewardedCooldownSeconds - 1f);
        Assert.False(f.Ads.Video.IsReady(VideoNetwork.RewardedPlacement));
        // A show during the wait answers Failed at once and puts up no card. It must not restart
        // the wait either, as one more second is enough below.
        f.ShowVideo(VideoNetwork.RewardedPlacement);
        Assert.Equal(ShowResult.Failed, f.Results[^1]);
        Assert.Null(f.Ads.Card);

        f.World.Seconds(1f);
        Assert.True(f.Ads.Video.IsReady(VideoNetwork.RewardedPlacement));
    }

    [Fact]
    public void ASkippedRewardedVideoIsReadyAgainAtOnce()
    {
        var f = new AdFixture();
        f.ShowVideo(VideoNetwork.RewardedPlacement);
        f.World.Seconds(2f);
        Assert.True(f.Ads.Card!.Close());
        Assert.Equal([ShowResult.Skipped], f.Results);
        // No time passes after the close: a skipped view starts no wait.
        Assert.True(f.Ads.Video.IsReady(VideoNetwork.RewardedPlacement));
    }

    [Fact]
    public void OneAdvertAtATimeASecondShowFailsAndLeavesTheFirstUp()
    {
        var f = new AdFixture(houseAdverts: true);
        f.ShowVideo(VideoNetwork.RewardedPlacement);
        var first = f.Ads.Card;
        // House adverts are on, so this placement would be ready by itself; the card already up is
        // what makes it fail. The first video has no result yet, which leaves Failed alone in the
        // list.
        f.ShowVideo(VideoNetwork.DefaultPlacement);
        Assert.Equal([ShowResult.Failed], f.Results);
        Assert.Same(first, f.Ads.Card);
        Assert.Single(f.Presenter.Shown);
    }

    [Fact]
    public void TestModeMarksItsCards()
    {
        var world = new TestWorld(s => s.CreateObject("Ground"));
        var ads = world.Engine.Ads;
        ads.Online = true;
        ads.Video.Initialize("game", testMode: true);
        ads.Video.Initialize("other", testMode: false); // a second start changes nothing
        ads.Video.Show(VideoNetwork.RewardedPlacement, null);
        Assert.True(ads.Card!.IsTest);
        Assert.Equal("game", ads.Video.GameId);
    }
}
