using Mudhaul.Engine;
using Mudhaul.Engine.Ui;
using Mudhaul.Game.State;
using Mudhaul.Game.Tests.Contest;
using Mudhaul.Game.Tests.ContestMenu.Menu;

namespace Mudhaul.Game.Tests.Focus;

/// <summary>Where each contest panel's keyboard and gamepad focus starts, and what the back key does there.</summary>
[Collection("Scenes")]
public class FirstFocusTests
{
    private static string? FocusOn(GameEngine engine, string panel)
    {
        var focus = engine.ActiveScene.FindIncludingInactive(panel)!.GetComponent<FocusPanel>()!;
        Assert.True(focus.IsOnTop, $"{panel} is not the panel on top");
        return focus.FocusedItem?.Name;
    }

    private static void Press(GameEngine engine, Key key)
    {
        engine.Input.Feed.SetKey(key, true);
        engine.Frame(1f / 60f);
        engine.Input.Feed.SetKey(key, false);
        engine.Frame(1f / 60f);
    }

    [Theory]
    [InlineData("privacy note", "pnl_Annouscement", "Btn_Agree")]
    [InlineData("menu", "pnl_MainMenu", "Btn_Play")]
    [InlineData("vehicle screen", "pnl_CarSelection", "Btn_CarNext")]
    [InlineData("level grid", "pnl_LevelSelection", "Btn_Level0")] // the first open level
    [InlineData("level picked", "pnl_LevelSelection", "Btn_LevelPlay")] // Enter on it picks it: PLAY is next
    [InlineData("leave dialog", "pnl_Quit", "Btn_No")] // the answer that stays
    public void MenuPanelsStartOnTheirWayOn(string screen, string panel, string first)
    {
        var rig = new MenuRig(keys: screen == "privacy note" ? null : s => s.SetInt(Prefs.PrivacyAgree, 1));
        switch (screen)
        {
            case "vehicle screen":
                rig.ToCars();
                break;
            case "level grid" or "level picked":
                rig.ToGrid();
                rig.Frames(2);
                if (screen == "level picked")
                {
                    Press(rig.Engine, Mudhaul.Engine.Key.Enter);
                }
                break;
            case "leave dialog":
                rig.BackKey();
                break;
        }
        rig.Frames(2);
        Assert.Equal(first, FocusOn(rig.Engine, panel));
    }

    [Fact]
    public void ALockedLevelIsPassedOverForTheFirstOpenOne()
    {
        // Levels 0 to 2 open: the focus starts on the first and steps right through the open ones only.
        var rig = new MenuRig(keys: s =>
        {
            s.SetInt(Prefs.PrivacyAgree, 1);
            s.SetInt(Prefs.UnlockLevel, 2);
        });
        rig.ToGrid();
        rig.Frames(2);
        Assert.Equal("Btn_Level0", FocusOn(rig.Engine, "pnl_LevelSelection"));
        Press(rig.Engine, Mudhaul.Engine.Key.Right);
        Assert.Equal("Btn_Level1", FocusOn(rig.Engine, "pnl_LevelSelection"));
        Press(rig.Engine, Mudhaul.Engine.Key.Right);
        Assert.Equal("Btn_Level2", FocusOn(rig.Engine, "pnl_LevelSelection"));
        Press(rig.Engine, Mudhaul.Engine.Key.Right);
        // Level 3 on is locked: past the open ones the focus goes on to the buttons under the grid.
        Assert.DoesNotContain("Btn_Level", FocusOn(rig.Engine, "pnl_LevelSelection") ?? "", StringComparison.Ordinal);
    }

    [Fact]
    public void InTheArenaTheGasLeadsEscapePausesAndResumesAndTheResultPanelsStartOnTheirWayOn()
    {
        var w = new ArenaWorld();
        w.Until(6f);
        Assert.Equal("Gas", FocusOn(w.Engine, "pnl_Controls"));

        Press(w.Engine, Mudhaul.Engine.Key.Escape);
        Assert.True(w.Ui.pnl_Paused.ActiveInHierarchy);
        Assert.Equal(0f, w.Engine.Time.TimeScale);
        w.Frames(1);
        Assert.Equal("Btn_Resume", FocusOn(w.Engine, "pnl_Paused"));
        Press(w.Engine, Mudhaul.Engine.Key.Escape);
        Assert.False(w.Ui.pnl_Paused.ActiveInHierarchy);
        Assert.Equal(1f, w.Engine.Time.TimeScale);

        // Held through the focus, the gas wins level 0 as a finger on it does.
        w.Frames(1);
        w.Engine.Input.Feed.SetKey(Mudhaul.Engine.Key.Enter, true);
        while (!w.Ui.pnl_Complete.ActiveInHierarchy && w.Now < 60f)
        {
            w.Frames(1);
        }
        w.Engine.Input.Feed.SetKey(Mudhaul.Engine.Key.Enter, false);
        w.Frames(2);
        Assert.Equal("Btn_NextLevel", FocusOn(w.Engine, "pnl_Complete"));
        Press(w.Engine, Mudhaul.Engine.Key.Escape); // a result panel: back to the menu
        w.Seconds(1.5f);
        Assert.Equal("MainMenu", w.Engine.Scenes.ActiveName);
    }

    [Theory]
    [InlineData(1f)] // the goal card over the countdown
    [InlineData(4.5f)] // the countdown alone
    public void EscapePausesBeforeThePullStarts(float at)
    {
        var w = new ArenaWorld();
        w.Until(at);
        Press(w.Engine, Mudhaul.Engine.Key.Escape);
        Assert.True(w.Ui.pnl_Paused.ActiveInHierarchy);
        Assert.Equal(0f, w.Engine.Time.TimeScale);
    }

    [Fact]
    public void ALostContestStartsOnRestart()
    {
        var w = new ArenaWorld();
        w.Until(5.5f);
        w.Put(w.Enemy, -25f);
        w.Frames(2);
        w.Put(w.Player, -25f);
        w.Seconds(1.5f);
        Assert.True(w.Ui.pnl_Failed.ActiveInHierarchy);
        Assert.Equal("Btn_Restart", FocusOn(w.Engine, "pnl_Failed"));
    }
}
