/*
 * Drives the advert card through an AdCardRig and checks the panel, its captions, its buttons and
 * the banner strip against the game state behind them. Each test builds its own rig, puts an
 * advert up through the facade, the menu buttons or the ad service, lets time run and then reads
 * the view, the store or the active scene. Presses go in as input scripts whose times count from
 * the call to Script, so a press is placed within a countdown by first running the world on with
 * Seconds.
 */
using Mudhaul.Engine.Ads;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.State.AdCards;

/// <summary>
/// Sharing this collection keeps xUnit from running these tests in parallel with the other scene
/// tests, which touch static state such as GameSettings.Current.
/// </summary>
[Collection("Scenes")]
public class AdCardViewTests
{
    [Fact]
    public void TheCardGoesUpWithTheAdvertAndComesDownWhenItEnds()
    {
        var rig = new AdCardRig();
        Assert.False(rig.CardUp);

        var card = rig.ShowInterstitial();
        Assert.True(rig.CardUp);
        Assert.Same(card, rig.View.Shown!.Card);
        // Shown in the contest's menu: it advertises the missions.
        Assert.Equal("Missions", rig.View.txt_AdHeadline.Text);
        Assert.Equal("Play the missions", rig.View.txt_AdAction.Text);
        Assert.NotNull(rig.View.img_AdPicture.Picture);
        Assert.Equal("5", rig.Countdown);
        Assert.Equal("Wait", rig.Caption);

        rig.World.Seconds(AdNetworks.InterstitialCountdownSeconds);
        // Close is called on the card itself, not through the button, and no frame runs before the
        // checks, so the view has to come down within that call.
        Assert.True(card.Close());
        Assert.False(rig.CardUp);
        Assert.Null(rig.View.Shown);
    }

    /// <summary>
    /// The number is the time left, rounded up: after 0.5 s there are 4.5 s left, shown as 5; after
    /// 1.01 s, 3.99 shown as 4; after 4.5 s, 0.5 shown as 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "5", "Wait", false)] // part of a second gone: still the whole five
    [InlineData(1.01f, "4", "Wait", false)] // just past the first second
    [InlineData(4.5f, "1", "Wait", false)] // the last second
    [InlineData(5f, "", "Close", true)] // the countdown is over: the number goes, the card may close
    public void TheInterstitialCountsDownWhileTheGameIsPaused(float seconds, string countdown, string caption, bool usable)
    {
        var rig = new AdCardRig();
        // With scaled time stopped, the countdown can only move if it runs on unscaled time.
        rig.World.Engine.Time.TimeScale = 0f;
        rig.ShowInterstitial();
        rig.World.Seconds(seconds);
        Assert.Equal(countdown, rig.Countdown);
        Assert.Equal(caption, rig.Caption);
        Assert.Equal(usable, rig.View.Btn_AdClose.Interactable);
    }

    [Fact]
    public void TheCardStaysUpAcrossASceneLoadAndClosesInTheNextScene()
    {
        var rig = new AdCardRig();
        rig.ShowInterstitial();
        // The view is kept from before the load, so the checks below prove that this very object
        // survived rather than a new one taking its place.
        var view = rig.View;
        // "Main Menu" has neither a facade nor a canvas of its own.
        rig.World.Engine.Scenes.LoadAsync("Main Menu");
        rig.World.Seconds(1f);
        Assert.Equal("Main Menu", rig.World.Engine.Scenes.ActiveName);
        Assert.False(view.IsDestroyed);
        Assert.True(rig.CardUp);
        Assert.Equal("Missions", view.txt_AdHeadline.Text);

        // One second has already passed during the load, so a further full countdown is more than
        // enough to let the card close.
        rig.World.Seconds(AdNetworks.InterstitialCountdownSeconds);
        rig.Script("0.1 tap Btn_AdClose", 0.5f);
        Assert.False(rig.CardUp);
        Assert.Equal("none", rig.World.CardShown);
    }

    [Fact]
    public void PressingBeforeTheInterstitialMayCloseDoesNothing()
    {
        var rig = new AdCardRig();
        var card = rig.ShowInterstitial();
        // The tap comes half a second into a five-second countdown, and both the view and the card
        // must ignore it.
        rig.Script("0.5 tap Btn_AdClose", 1f);
        Assert.True(rig.CardUp);
        Assert.True(card.IsOpen);

        rig.World.Seconds(AdNetworks.InterstitialCountdownSeconds);
        rig.Script("0.1 tap Btn_AdClose", 0.5f);
        Assert.False(rig.CardUp);
        Assert.Equal(ShowResult.Finished, card.Result);
    }

    [Theory]
    [InlineData(3f, "Skip", 100, 0)] // skipped part way: the control read "Skip", nothing paid or written
    [InlineData(AdNetworks.VideoSeconds + 0.5f, "", 350, 1)] // watched to the end: +250 coins, "rewardvdo" 1
    public void TheVideoControlReportsSkippedOrFinishedThroughTheFacade(float tapAt, string captionBefore, int coins, int rewardvdo)
    {
        // A rewarded video must show even with the house adverts switched off.
        var rig = new AdCardRig(houseAdverts: false);
        rig.World.Store.SetInt(Prefs.Coins, 100);
        rig.World.Engine.Time.TimeScale = 0f;
        rig.ShowRewardedVideo();
        Assert.True(rig.CardUp);
        // Stops 0.2 s short of tapAt. In the first row that is 2.8 s, and the script taps 0.1 s
        // later; in the second it is already 0.3 s past the video's end, so no tap is needed.
        rig.World.Seconds(tapAt - 0.2f);
        if (captionBefore.Length > 0)
        {
            Assert.Equal(captionBefore, rig.Caption);
            rig.Script("0.1 tap Btn_AdClose", 0.5f);
        }
        else
        {
            Assert.False(rig.CardUp); // a finished video takes itself down
        }
        Assert.False(rig.CardUp);
        Assert.Equal(coins, rig.World.Store.GetInt(Prefs.Coins));
        Assert.Equal(rewardvdo, rig.World.Store.GetInt("rewardvdo"));
    }

    [Fact]
    public void TheBannerStripShowsWhileTheBannerDoes()
    {
        var rig = new AdCardRig();
        // ActiveSelf shows that the strip's own flag is off; when it should be visible,
        // ActiveInHierarchy also requires its parents to be active.
        Assert.False(rig.View.pnl_AdBanner.ActiveSelf);
        rig.World.Buttons.ShowBaner();
        rig.World.WaitForLoads();
        Assert.True(rig.View.pnl_AdBanner.ActiveInHierarchy);
        Assert.Equal("Play the missions", rig.View.txt_AdBanner.Text);
        var rect = rig.View.pnl_AdBanner.GetComponent<Mudhaul.Engine.Ui.RectTransform>()!.ScreenRect;
        var screen = rig.World.Engine.Screen;
        Assert.Equal(0f, rect.X, 0.01f); // top left, y up
        Assert.Equal(screen.Height, rect.Y + rect.Height, 0.01f);

        rig.World.Buttons.HideBaner();
        // The strip is given one frame to follow the banner before it is checked.
        rig.World.Frames(1);
        Assert.False(rig.View.pnl_AdBanner.ActiveSelf);
    }

    [Fact]
    public void OneViewServesEveryFacadeOfTheRun()
    {
        var rig = new AdCardRig();
        var view = rig.View;
        rig.World.Load("Level 1");
        rig.World.Load("MainMenu");
        Assert.Same(view, rig.View);
        // The same view could still be returned if a later scene had added a second root beside
        // it, so the roots are counted too.
        Assert.Single(rig.World.Engine.Overlay.Roots, r => r.Name == "AdCards");
    }

    [Fact]
    public void PlayTheMissionsEndsTheCardAndOpensTheMissionsRunningEvenFromAPause()
    {
        var rig = new AdCardRig();
        var card = rig.ShowInterstitial();
        rig.World.Engine.Time.TimeScale = 0f; // a paused contest put it up
        Assert.True(rig.View.Btn_AdAction.GameObject.ActiveInHierarchy);

        // Before the countdown is over: following the advert does not wait for it.
        rig.Script("0.5 tap Btn_AdAction", 1f);

        Assert.False(rig.CardUp);
        Assert.False(card.IsOpen);
        Assert.Equal("Main Menu", rig.World.Engine.Scenes.ActiveName);
        // The pause has to be lifted along with the scene change, or the missions would open
        // frozen. The script itself plays during the pause because its times are unscaled.
        Assert.Equal(1f, rig.World.Engine.Time.TimeScale);
    }

    [Fact]
    public void FollowingARewardedVideoBeforeItsEndPaysNothingAndTheMissionsCardOpensTheContest()
    {
        var rig = new AdCardRig();
        rig.World.Store.SetInt(Prefs.Coins, 100);
        rig.ShowRewardedVideo();
        rig.Script("1 tap Btn_AdAction", 1.5f);
        // Mind the space: "Main Menu" is the missions' menu, "MainMenu" the contest's.
        Assert.Equal("Main Menu", rig.World.Engine.Scenes.ActiveName);
        Assert.Equal(100, rig.World.Store.GetInt(Prefs.Coins));
        Assert.Equal(0, rig.World.Store.GetInt("rewardvdo"));

        // Shown in the missions, the card advertises the contest and its action opens the contest's menu.
        rig.World.Ads.Video.Show();
        Assert.Equal("Play the contest", rig.View.txt_AdAction.Text);
        rig.Script("0.5 tap Btn_AdAction", 1f);
        Assert.Equal("MainMenu", rig.World.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void AFlowThatIsNotInTheSceneListIsNeverAdvertised()
    {
        // The title keeps its missions button disabled in such a build; the card and the banner say nothing of them.
        var rig = new AdCardRig(missions: false);
        rig.ShowInterstitial();
        Assert.Equal("Mudhaul", rig.View.txt_AdHeadline.Text);
        // Leaving off the first letter catches both "Mission" and "mission" in a case-sensitive
        // search.
        Assert.DoesNotContain("ission", rig.View.txt_AdBody.Text, StringComparison.Ordinal);
        // With no flow to open, the card has no action to offer, so its button is hidden.
        Assert.False(rig.View.Btn_AdAction.GameObject.ActiveInHierarchy);

        rig.World.Buttons.ShowBaner();
        rig.World.WaitForLoads();
        Assert.Equal("Mudhaul", rig.View.txt_AdBanner.Text);
    }
}
