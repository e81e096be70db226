/*
 * Checks how an arena is set up from the stored keys, then how the countdown and the race clock
 * run on from there. Keys and opponent torque are handed to ArenaWorld when it is created, and
 * several tests assert without stepping a frame, so the set-up has to be complete by then. The
 * timed tests count from the scene's load: a countdown step each second, the race start at 5 s and
 * the time-out 118 s after that.
 */
using Mudhaul.Game.Content.Contest;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.Contest;

[Collection("Scenes")]
public class ContestSetupTests
{
    [Theory]
    [InlineData(12000f, false)] // equal figures: no message
    [InlineData(12001f, true)] // the player one unit weaker: asked to upgrade
    [InlineData(11999f, false)] // the player stronger
    public void UpgradeMessageOnlyWhenStrictlyWeaker(float opponentTorque, bool shown)
    {
        // Vehicle 1 has 12000 N·m.
        var w = new ArenaWorld(s => s.SetInt(Prefs.CharacterId, 1), tweak: s => ArenaWorld.SetOpponentTorque(s, 0, opponentTorque));
        Assert.Equal(shown, w.Ui.pnl_UpgradeMessage.ActiveInHierarchy);
        // The bars show torque as a fraction of 25000, so 12000 gives 0.48. Five decimals are
        // enough to tell it from the 0.48004 of 12001.
        Assert.Equal(12000f / 25000f, w.Ui.PlayerSpecs.Value, 5);
        Assert.Equal(opponentTorque / 25000f, w.Ui.EnemySpecs.Value, 5);
        Assert.Equal(12000f, w.PlayerCar.EngineTorque);
        Assert.Equal(ContestTable.Vehicles[1].MaxRPM, w.PlayerCar.MaxEngineRPM);
        if (shown)
        {
            w.Frames(2);
            w.Tap("Btn_MBOk");
            Assert.False(w.Ui.pnl_UpgradeMessage.ActiveInHierarchy);
        }
    }

    [Fact]
    public void UpgradeMessageLeavesPedalsAndPauseClear()
    {
        var w = new ArenaWorld(s => s.SetInt(Prefs.CurrentLevel, 11));
        // Just past the race start, because the pedals are not shown before it.
        w.Until(5.1f);
        Assert.True(w.Ui.pnl_UpgradeMessage.ActiveInHierarchy);
        var canvas = w.Engine.ActiveScene.FindSystem<Engine.Ui.CanvasSystem>();
        foreach (var name in new[] { "Gas", "Brake", "Btn_Paused" })
        {
            Assert.True(Engine.Ui.CanvasSystem.TryGetScreenCenter(w.Find(name), out var at));
            w.Engine.Input.Feed.PointerPosition = at;
            w.Frames(1);
            // The pointer only hovers, without a press. If the message covered a control's centre,
            // the message would be reported here instead of the control.
            Assert.Equal(name, canvas!.Hovered?.Name);
        }
    }

    [Theory]
    [InlineData(-1, 0, 0, 0)] // below the lists
    [InlineData(6, 12, 5, 11)] // one past the ends
    [InlineData(99, 40, 5, 11)] // far out
    public void StoredIndicesOutsideTheListsAreBroughtIntoRange(int character, int level, int expectedCharacter, int expectedLevel)
    {
        var w = new ArenaWorld(s =>
        {
            s.SetInt(Prefs.CharacterId, character);
            s.SetInt(Prefs.CurrentLevel, level);
        });
        // The corrected index is written back to the store, not just used for this load: 6 becomes
        // 5, the last of six vehicles, and 12 becomes 11, the last of twelve levels.
        Assert.Equal(expectedCharacter, w.Store.GetInt(Prefs.CharacterId));
        Assert.Equal(expectedLevel, w.Store.GetInt(Prefs.CurrentLevel));
        Assert.Single(w.Ui._playerList, b => b.ActiveSelf);
        Assert.True(w.Ui._playerList[expectedCharacter].ActiveSelf);
        Assert.Same(w.Ui._EnemyList[expectedLevel], w.Enemy);
    }

    [Theory]
    [InlineData(10, true)] // a level follows
    [InlineData(11, false)] // the last level
    public void NextLevelIsOfferedOnlyWhenThereIsOne(int level, bool offered)
    {
        var w = new ArenaWorld(s => s.SetInt(Prefs.CurrentLevel, level));
        // Called directly, so no race has to be won first; a lookup that returns null counts as
        // not offered.
        w.Ui.FncComp();
        Assert.Equal(offered, w.Engine.ActiveScene.Find("Btn_NextLevel") != null);
    }

    [Fact]
    public void CountdownFromThreeThenGoThenRace()
    {
        var w = new ArenaWorld();
        Assert.Equal("3", w.Ui._txtCountDown.Text);
        Assert.True(w.Ui.pnl_CountDown.ActiveInHierarchy);
        var seen = new List<(float, string)>();
        var last = w.Ui._txtCountDown.Text;
        while (w.Now < 4.5f)
        {
            w.Frames(1);
            if (w.Ui._txtCountDown.Text != last)
            {
                last = w.Ui._txtCountDown.Text;
                // Rounding to a tenth absorbs the frame or so by which a step can come late, so a
                // change seen at 1.02 s is recorded as 1.
                seen.Add((MathF.Round(w.Now, 1), last));
            }
        }
        Assert.Equal([(1f, "2"), (2f, "1"), (3f, "0"), (4f, "GO")], seen);
        Assert.False(w.Ui.isTimeStart);
        Assert.False(w.Ui.KexAI!.Enabled);
        Assert.False(w.Ui.pnl_Objective.ActiveInHierarchy);

        // 4.95 s and 5.02 s enclose the start closely enough to show that it comes at 5 s, one
        // second after "GO".
        w.Until(4.95f);
        Assert.False(w.Ui.isTimeStart);
        w.Until(5.02f);
        Assert.True(w.Ui.isTimeStart);
        Assert.True(w.Ui.KexAI.Enabled);
        Assert.True(w.Ui.pnl_Controls.ActiveInHierarchy);
        Assert.False(w.Ui.pnl_CountDown.ActiveInHierarchy);
        // The one step after the start writes into the hidden label, and no second start is scheduled.
        Assert.Equal("2", w.Ui._txtCountDown.Text);
        Assert.False(w.Ui.IsInvoking(nameof(w.Ui.CancleCountDown)));
    }

    [Fact]
    public void ClockCountsFiftyNineSecondMinutesThenTimesOut()
    {
        // A rival without pull, so only the clock can end this contest.
        var w = new ArenaWorld(tweak: s => ArenaWorld.SetOpponentTorque(s, 0, 0f));
        w.Until(5.01f);
        Assert.True(w.Ui.isTimeStart);
        w.Frames(1);
        // A frame into the race the seconds are just under 59 and are shown cut down to 58.
        Assert.Equal("01:58", w.Ui._TimeText.Text);

        while (w.Ui.minutes >= 1f)
        {
            w.Frames(1);
        }
        // The first minute lasts 59 s, so it ends 64 s after the load; the extra tenth allows for
        // frame steps.
        Assert.InRange(w.Now, 5f + 59f, 5f + 59.1f);
        w.Frames(1);
        Assert.Equal("00:58", w.Ui._TimeText.Text);

        while (w.Ui.isTimeStart)
        {
            w.Frames(1);
        }
        // Two minutes of 59 s make 118 s, which puts the time-out at about 123 s.
        Assert.InRange(w.Now, 5f + 118f, 5f + 118.2f);
        Assert.Equal("00:00", w.Ui._TimeText.Text);
        Assert.True(w.Ui.pnl_Failed.ActiveInHierarchy);
        // Time-out only: the controls stay and nothing is frozen.
        Assert.True(w.Ui.pnl_Controls.ActiveInHierarchy);
        Assert.False(w.Player.GetComponent<Engine.Physics.Rigidbody>()!.IsKinematic);
        // Steps on past the time-out to show that the clock stays at zero and does not run below
        // it.
        w.Seconds(2f);
        Assert.Equal("00:00", w.Ui._TimeText.Text);
    }
}
