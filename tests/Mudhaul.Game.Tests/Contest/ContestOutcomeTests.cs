/*
 * Drives contests in an ArenaWorld through to a win, a loss, a pause or a scene change, then
 * checks the stored progress and the panels on show. Most tests step to 5.5 s, half a second past
 * the race start, and put a tractor on a finish line instead of waiting for the pull to decide.
 * The outcome is then read in stages: the contest stops and any reward is stored within two
 * frames, the result panel opens about a second later, and an advert break is gone after about
 * two.
 */
using Mudhaul.Engine.Physics;
using Mudhaul.Engine.Ui;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.Contest;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because the contest UI is
/// reached through a static instance.
/// </summary>
[Collection("Scenes")]
public class ContestOutcomeTests
{
    /// <summary>
    /// The z at which the player wins; the opponent reaching this same line first counts as a loss.
    /// The opponent's own line is at +25.
    /// </summary>
    private const float PlayerLine = -25f;

    [Fact]
    public void FirstVehicleHoldingGasFromOneSecondAfterTheStartWinsLevelZero()
    {
        var w = new ArenaWorld();
        w.Until(6f);
        w.Press("Gas");
        // The 60 s limit on game time lets a contest that is never won end in a failed assertion
        // instead of an endless loop.
        while (!w.Ui.pnl_Complete.ActiveInHierarchy && w.Now < 60f)
        {
            w.Frames(1);
        }
        Assert.True(w.Ui.pnl_Complete.ActiveInHierarchy);
        Assert.Equal(1, w.Store.GetInt(Prefs.UnlockLevel));
        // A win pays 750, here on top of nothing.
        Assert.Equal(750, w.Store.GetInt(Prefs.Coins));
    }

    [Fact]
    public void UntaggedEntryAndFailLineChangeNothing()
    {
        var w = new ArenaWorld();
        w.Until(5.5f);
        var crate = w.Engine.ActiveScene.CreateObject("Crate");
        crate.Transform.Position = new System.Numerics.Vector3(0f, 1f, PlayerLine);
        crate.AddComponent<BoxCollider>();
        // Kinematic, so the crate stays on the line instead of falling, while its collider and
        // body still make it a physical entry.
        crate.AddComponent<Rigidbody>().IsKinematic = true;
        // With the tag replaced, the opponent's arrival at +25 must no longer end the contest.
        w.Find("Finish Line Enemy").Tag = "Fail";
        w.Put(w.Enemy, 25f);
        // Longer than the one-second delay of the result panels, so a late panel would be caught
        // too.
        w.Seconds(2f);
        Assert.True(w.Ui.isTimeStart);
        Assert.False(w.Ui.pnl_Failed.ActiveInHierarchy);
        Assert.False(w.Ui.pnl_Complete.ActiveInHierarchy);
    }

    [Fact]
    public void OpponentThenPlayerOnOneLineRunsOnlyTheLoss()
    {
        var w = new ArenaWorld(online: true, houseAdverts: true);
        w.Until(5.5f);
        w.Put(w.Enemy, PlayerLine);
        w.Frames(2);
        Assert.False(w.Ui.isTimeStart);
        Assert.True(w.Player.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(w.Ui.pnl_AdBreak.ActiveInHierarchy);
        // This would be a win if the contest were still open. The loss has already turned
        // isTimeStart off, so no coins may be paid and no win panel may open.
        w.Put(w.Player, PlayerLine);
        w.Seconds(1.1f);
        Assert.True(w.Ui.pnl_Failed.ActiveInHierarchy);
        Assert.False(w.Ui.pnl_Complete.ActiveInHierarchy);
        Assert.Equal(0, w.Store.GetInt(Prefs.Coins));
        w.Seconds(1f);
        Assert.False(w.Ui.pnl_AdBreak.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true, false, false)] // online, but no advert could show (house adverts off): no break
    [InlineData(true, true, true)] // an interstitial is ready: the break, then the advert
    [InlineData(false, true, false)] // offline: nothing is ever ready
    public void TheAdBreakComesOnlyWithAnAdvertReadyToShow(bool online, bool houseAdverts, bool adBreak)
    {
        var w = new ArenaWorld(online: online, houseAdverts: houseAdverts);
        w.Until(5.5f);
        w.Put(w.Player, PlayerLine);
        // The teleport let go of the chain; hold the rival where the chain would, so it cannot drive on to its line.
        w.Enemy.GetComponent<Rigidbody>()!.IsKinematic = true;
        w.Frames(2);
        Assert.Equal(adBreak, w.Ui.pnl_AdBreak.ActiveInHierarchy);
        w.Seconds(2.1f);
        Assert.False(w.Ui.pnl_AdBreak.ActiveInHierarchy);
        Assert.Equal(adBreak, w.Engine.Ads.Card != null);
        // The player closes the advert once its countdown allows.
        for (var i = 0; i < 600 && w.Engine.Ads.Card is { } card && !card.Close(); i++)
        {
            // Runs only while a card is up and refuses to close; the loop ends once Close
            // succeeds, no card is left, or 600 frames have passed.
            w.Frames(1);
        }
        w.Frames(2);
        // Nothing stands over the result: its buttons take the player's press.
        Assert.True(w.Ui.pnl_Complete.ActiveInHierarchy);
        w.Tap("Btn_NextLevel");
        Assert.Equal(1, w.Store.GetInt(Prefs.CurrentLevel));
    }

    [Fact]
    public void WinnerStandsClearAboveTheWinPanelAndUnderThePause()
    {
        var w = new ArenaWorld();
        w.Until(5.5f);
        w.Put(w.Player, PlayerLine);
        w.Seconds(1.2f);
        Assert.True(w.Ui.pnl_Complete.ActiveInHierarchy);
        var winner = w.Ui.VictoryEffects;
        // Later siblings are drawn over earlier ones, so the place in this list decides what
        // covers what.
        var order = winner.Transform.Parent!.Children.Select(c => c.GameObject.Name).ToList();
        Assert.True(order.IndexOf(winner.Name) > order.IndexOf("pnl_Complete"), "WINNER! is drawn under the win panel's dim layer");
        Assert.True(order.IndexOf(winner.Name) < order.IndexOf("pnl_Paused"));
        var rect = winner.GetComponent<RectTransform>()!.ScreenRect;
        foreach (var other in new[] { w.Ui.pnl_Complete.Transform.Find("Card")!.GameObject, w.Find("img_Clock") })
        {
            var overlap = rect.Intersect(other.GetComponent<RectTransform>()!.ScreenRect);
            // Two rectangles overlap only if they share more than half a pixel in both directions;
            // touching edges pass.
            Assert.True(overlap.Width <= 0.5f || overlap.Height <= 0.5f, $"WINNER! overlaps {other.Name}");
        }
    }

    [Theory]
    [InlineData(2, 3)] // the highest unlocked level: the next one opens
    [InlineData(3, 3)] // a replay of an older level: coins only
    public void WinPaysAndUnlocksOnlyTheHighestLevel(int unlockedBefore, int unlockedAfter)
    {
        var w = new ArenaWorld(s =>
        {
            s.SetInt(Prefs.CurrentLevel, 2);
            s.SetInt(Prefs.UnlockLevel, unlockedBefore);
            s.SetInt(Prefs.Coins, 100);
        });
        w.Until(5.5f);
        w.Put(w.Player, PlayerLine);
        w.Frames(2);
        Assert.True(w.Ui.VictoryEffects.ActiveInHierarchy);
        Assert.False(w.Ui.pnl_Controls.ActiveInHierarchy);
        Assert.False(w.Ui.pnl_AdBreak.ActiveInHierarchy);
        Assert.Equal(unlockedAfter, w.Store.GetInt(Prefs.UnlockLevel));
        // The 100 coins held before plus 750 for the win. Both values are stored while the win
        // panel is still hidden.
        Assert.Equal(850, w.Store.GetInt(Prefs.Coins));
        Assert.False(w.Ui.pnl_Complete.ActiveInHierarchy);
        w.Seconds(1f);
        Assert.True(w.Ui.pnl_Complete.ActiveInHierarchy);

        w.Tap("Btn_NextLevel");
        w.Frames(3);
        // Next Level moves from level 2 to 3 in both cases, whether or not the win unlocked
        // anything.
        Assert.Equal(3, w.Store.GetInt(Prefs.CurrentLevel));
        Assert.Same(w.Ui._EnemyList[3], w.Enemy);
    }

    [Theory]
    [InlineData(0, 0)] // level 0 replays level 0
    [InlineData(5, 4)] // restart plays the level below
    public void RestartStoresTheLevelBelowAndReloads(int level, int next)
    {
        var w = new ArenaWorld(s => s.SetInt(Prefs.CurrentLevel, level));
        // Kept so that the check after the restart can tell a newly loaded scene from the old one.
        var before = w.Ui;
        w.Until(5.5f);
        w.Tap("Btn_Paused");
        w.Tap("Btn_Restart");
        // Pausing set the scale to 0 and Resume is never pressed, so Restart itself has to set
        // time running again.
        Assert.Equal(1f, w.Engine.Time.TimeScale);
        w.Frames(3);
        Assert.NotSame(before, w.Ui);
        Assert.Equal(next, w.Store.GetInt(Prefs.CurrentLevel));
        Assert.Same(w.Ui._EnemyList[next], w.Enemy);
    }

    [Fact]
    public void MainMenuButtonAsksForTheMenu()
    {
        var w = new ArenaWorld();
        w.Frames(2);
        w.Tap("Btn_Paused");
        w.Tap("Btn_MainMenu");
        // The button only requests the scene; the change happens during the following frames.
        Assert.Equal("MainMenu", w.Engine.Scenes.Pending?.Name);
        Assert.Equal(1f, w.Engine.Time.TimeScale);
        w.Frames(3);
        Assert.Equal("MainMenu", w.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void PauseHaltsClockPhysicsAndDelayedCallsAndResumeGoesOn()
    {
        var w = new ArenaWorld();
        w.Until(6f);
        w.Tap("Btn_Paused");
        Assert.Equal(0f, w.Engine.Time.TimeScale);
        Assert.True(w.Ui.pnl_Paused.ActiveInHierarchy);
        var clock = w.Ui.seconds;
        var text = w.Ui._TimeText.Text;
        var where = w.Enemy.Transform.Position;
        // At 6 s the skid's stop, due at 8 s, is two seconds away. Four seconds of stepping would
        // pass it if delayed calls ignored the pause.
        w.Seconds(4f);
        Assert.Equal(clock, w.Ui.seconds);
        Assert.Equal(text, w.Ui._TimeText.Text);
        Assert.Equal(where, w.Enemy.Transform.Position);
        // The skid would have stopped 3 s after the start.
        Assert.True(w.Ui.ASCarSkid.Enabled);

        w.Tap("Btn_Resume");
        Assert.False(w.Ui.pnl_Paused.ActiveInHierarchy);
        Assert.True(w.Ui.isTimeStart);
        Assert.InRange(w.Ui.seconds, clock - 0.1f, clock);
        // Game time: the rival, unopposed, reaches its line in slow motion before the skid's call is due.
        w.Until(w.Now + 2.5f);
        // Game time is now about 8.5 s, past the 8 s at which the skid stops.
        Assert.False(w.Ui.ASCarSkid.Enabled);
        Assert.NotEqual(where, w.Enemy.Transform.Position);
    }

    [Fact]
    public void ResumeDuringTheCountdownStopsItShortOfGo()
    {
        var w = new ArenaWorld();
        w.Until(1.5f);
        w.Tap("Btn_Paused");
        w.Tap("Btn_Resume");
        w.Until(8f);
        // The label read "2" at the pause. The step due at 2 s still writes "1", but none follows,
        // so the start that enables the rival and shows the pedals never runs, although
        // isTimeStart is on.
        Assert.Equal("1", w.Ui._txtCountDown.Text);
        Assert.True(w.Ui.isTimeStart);
        Assert.False(w.Ui.KexAI!.Enabled);
        Assert.False(w.Ui.pnl_Controls.ActiveInHierarchy);
        Assert.True(w.Ui.pnl_CountDown.ActiveInHierarchy);
    }
}
