using Mudhaul.Engine;
using Mudhaul.Engine.Ui;
using Mudhaul.Game.MissionMenu;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.Tests.Mission;

namespace Mudhaul.Game.Tests.MissionMenu;

/// <summary>Keyboard and gamepad focus on the mission screens of sprite buttons: where it starts, dialogs, pressing, the mouse.</summary>
[Collection("Scenes")]
public sealed class MissionFocusTests
{
    private static FocusPanel Top(GameEngine engine) =>
        CanvasSystem.TopFocusPanel(engine) ?? throw new Xunit.Sdk.XunitException("no focus panel on top");

    private static string? Focused(GameEngine engine) => Top(engine).FocusedItem?.Name;

    private static void Tap(MissionMenuRig rig, Key key)
    {
        rig.Key(key, true);
        rig.Key(key, false);
    }

    [Theory]
    [InlineData(MissionMainMenuScene.Name, "", "Btn_Play")] // the canvas PLAY, on to the mode selection
    [InlineData(ModeSelectionScene.Name, "", "carrerButton")]
    [InlineData(LevelSelectionScene.Name, "", "Btn_Level1")] // fresh store: the one open level
    [InlineData(GameOverScene.Name, "LevelComplete", "nextButton")] // a win: on to the next level
    [InlineData(GameOverScene.Name, "TimeUp", "restartButton")] // a loss: NEXT is not there
    [InlineData(GameOverScene.Name, "Crash", "restartButton")]
    [InlineData(GarageScene.Name, "", "selectButton")]
    public void EachScreenStartsOnItsWayOn(string scene, string outcome, string first)
    {
        var rig = new MissionMenuRig(scene, s =>
        {
            s.SetString("GameOver", outcome);
            // Level 3 of 7 unlocked: no unlock, so no rate dialog over the buttons.
            s.SetInt("Level", 3);
            s.SetInt("UnlockedLevel", 7);
        });
        rig.Frames(2);
        Assert.Equal(first, Focused(rig.Engine));
    }

    [Fact]
    public void EnterPressesOnTheKeyAndActsOnItsReleaseThroughTheScreensDispatch()
    {
        var rig = new MissionMenuRig(ModeSelectionScene.Name);
        rig.Key(Key.Enter, true, frames: 3);
        // Held: the pressed picture shows, and nothing is dispatched yet.
        Assert.Equal(ModeSelectionScene.Name, rig.Scene);
        Assert.False(rig.Store.HasKey("Level"));
        var card = rig.Find("carrerButton");
        Assert.Same(card.GetComponent<BtnScript>()!.pressBtnSprite, card.GetComponent<Engine.Rendering.SpriteRenderer>()!.Picture);
        rig.Key(Key.Enter, false, frames: 2);
        Assert.Equal(1, rig.Store.GetInt("Level"));
        Assert.Equal(MissionScenes.VehicleSelection, rig.Scene);
    }

    [Fact]
    public void APressMovedOffItsButtonBeforeTheReleaseDoesNothing()
    {
        var rig = new MissionMenuRig(ModeSelectionScene.Name);
        rig.Key(Key.Enter, true);
        Tap(rig, Key.Right); // the focus leaves career while the key is held
        rig.Key(Key.Enter, false, frames: 2);
        Assert.Equal("freemodeButton", Focused(rig.Engine));
        Assert.Equal(ModeSelectionScene.Name, rig.Scene);
        Assert.False(rig.Store.HasKey("Level"));
    }

    [Fact]
    public void TheLockDialogTakesTheFocusAndGivesItBackWhereItWas()
    {
        var rig = new MissionMenuRig(LevelSelectionScene.Name);
        Tap(rig, Key.Right);
        Assert.Equal("Btn_Level2", Focused(rig.Engine));
        Tap(rig, Key.Enter); // level 2 is locked on a fresh store
        rig.Seconds(0.6f);
        Assert.Equal("lockDialogOkButton", Focused(rig.Engine));
        // The tiles behind the dialog are out of reach: the arrows stay on its one button.
        Tap(rig, Key.Left);
        Tap(rig, Key.Down);
        Assert.Equal("lockDialogOkButton", Focused(rig.Engine));
        Tap(rig, Key.Enter);
        rig.Seconds(1.2f);
        Assert.Equal(LevelSelectionOld.DialogHiddenY, rig.Y("lockDialog"), 2);
        Assert.Equal("Btn_Level2", Focused(rig.Engine));
        Assert.Equal(2, rig.Store.GetInt("Level"));
    }

    [Fact]
    public void TheRateDialogOfAFirstWinHoldsTheFocusThenNextTakesIt()
    {
        // A first completion of level 1 unlocks level 2 and brings the rate dialog in as the screen starts.
        var rig = new MissionMenuRig(GameOverScene.Name, s =>
        {
            s.SetString("GameOver", "LevelComplete");
            s.SetInt("Level", 1);
        });
        rig.Seconds(1.2f);
        Assert.Equal(GameOver.DialogShownY, rig.Y("dialog"), 2);
        Assert.Equal("dialogNoButton", Focused(rig.Engine));
        Tap(rig, Key.Left);
        Assert.Equal("dialogYesButton", Focused(rig.Engine));
        Tap(rig, Key.Right);
        Tap(rig, Key.Enter);
        rig.Seconds(1.2f);
        Assert.Equal(GameOver.DialogHiddenY, rig.Y("dialog"), 2);
        Assert.Empty(rig.Links.Opened);
        Assert.Equal("nextButton", Focused(rig.Engine));
        Assert.Equal(GameOverScene.Name, rig.Scene);
    }

    [Fact]
    public void TheMainMenusBackKeyBringsItsExitDialogWhichStartsOnStay()
    {
        var rig = new MissionMenuRig(MissionMainMenuScene.Name);
        rig.Engine.Input.Feed.SetGamepadButton(GamepadButton.B, true);
        rig.Frames(1);
        rig.Engine.Input.Feed.SetGamepadButton(GamepadButton.B, false);
        rig.Seconds(1.2f);
        Assert.Equal(MainMenu.DialogShownY, rig.Y("exitDialog"), 2);
        Assert.Equal("exitDialogNoButton", Focused(rig.Engine));
        Tap(rig, Key.Enter);
        rig.Seconds(1.2f);
        Assert.Equal(MainMenu.DialogHiddenY, rig.Y("exitDialog"), 2);
        Assert.Equal("Btn_Play", Focused(rig.Engine));

        // The canvas exit dialog covers the whole menu and holds the focus, starting on STAY.
        Tap(rig, Key.Right);
        Assert.Equal("Btn_Exit", Focused(rig.Engine));
        Tap(rig, Key.Enter);
        rig.Frames(1);
        Assert.True(rig.Shown("pnl_Exit"));
        Assert.Equal("Btn_No", Focused(rig.Engine));
        Tap(rig, Key.Enter);
        rig.Frames(1);
        Assert.False(rig.Shown("pnl_Exit"));
        Assert.Equal("Btn_Exit", Focused(rig.Engine));
        Assert.False(rig.Engine.QuitRequested);
    }

    [Fact]
    public void TheGaragesDialogTakesTheFocusWhileItIsOnScreen()
    {
        var rig = new MissionMenuRig(GarageScene.Name);
        rig.Frames(1);
        Tap(rig, Key.Right); // SELECT to the right arrow
        Assert.Equal("rightButton", Focused(rig.Engine));
        Tap(rig, Key.Enter); // the second vehicle, locked, with no earnings to buy it
        Tap(rig, Key.Down);
        Assert.Equal("selectButton", Focused(rig.Engine));
        Tap(rig, Key.Enter);
        rig.Seconds(0.3f);
        Assert.Equal("cashDialogButton", Focused(rig.Engine));
        Tap(rig, Key.Enter);
        rig.Seconds(1.2f);
        Assert.Equal("selectButton", Focused(rig.Engine));
        Assert.Equal(MissionScenes.VehicleSelection, rig.Scene);
    }

    [Fact]
    public void TheMouseMovingOverAButtonBringsTheFocusAndOneRestingDoesNot()
    {
        var rig = new MissionMenuRig(ModeSelectionScene.Name);
        var free = rig.PointAt("freemodeButton");
        rig.Engine.Input.Feed.PointerPosition = free;
        rig.Frames(2);
        Assert.Equal("freemodeButton", Focused(rig.Engine));
        Tap(rig, Key.Left);
        rig.Frames(2); // the mouse rests on free mode: the focus stays where the keys put it
        Assert.Equal("carrerButton", Focused(rig.Engine));
    }

    [Fact]
    public void InALevelTheHudLeavesTheDrivingKeysAloneAndEscapeStartAndBPauseAndResume()
    {
        var w = new MissionWorld();
        w.Frames(2);
        Assert.Equal("cameraButton", Focused(w.Engine));
        var view = w.Hud.cameraPosition;
        foreach (var key in new[] { Key.Left, Key.Right, Key.Up, Key.Down, Key.Space })
        {
            Hold(w, key);
        }
        Assert.Equal("cameraButton", Focused(w.Engine));
        Assert.Equal(view, w.Hud.cameraPosition); // Space brakes; it does not press the camera button
        // Driving does not bring the focus frame up over the HUD; the first press on the HUD does.
        Assert.False(Top(w.Engine).FrameShown);
        Hold(w, Key.Enter);
        Assert.Equal(view + 1, w.Hud.cameraPosition);
        Assert.True(Top(w.Engine).FrameShown);

        Pad(w, GamepadButton.B); // B is the brake: it does not pause
        Assert.False(w.Hud.isPause);
        Hold(w, Key.Escape);
        Assert.True(w.Hud.isPause);
        Assert.Equal("resumeButton", Focused(w.Engine));
        Pad(w, GamepadButton.B);
        Assert.False(w.Hud.isPause);
        Pad(w, GamepadButton.Start);
        Assert.True(w.Hud.isPause);
        // The pause menu acts on the press: the level is running again before A is let go.
        w.Engine.Input.Feed.SetGamepadButton(GamepadButton.A, true);
        w.Frames(2);
        Assert.False(w.Hud.isPause);
        w.Engine.Input.Feed.SetGamepadButton(GamepadButton.A, false);
        w.Frames(2);
        Assert.False(w.Hud.isPause);
    }

    [Fact]
    public void ThePauseMenusArrowsMoveBetweenItsButtons()
    {
        var w = new MissionWorld(s => s.SetInt("LoadLevel", 7));
        w.Frames(2);
        Hold(w, Key.Escape);
        Hold(w, Key.Down);
        Assert.Equal("restartButton", Focused(w.Engine));
        Hold(w, Key.Down);
        Assert.Equal("mainMenuButton", Focused(w.Engine));
        Hold(w, Key.Enter);
        Assert.Equal("Main Menu", w.Requested);
    }

    private static void Hold(MissionWorld w, Key key)
    {
        w.Engine.Input.Feed.SetKey(key, true);
        w.Frames(1);
        w.Engine.Input.Feed.SetKey(key, false);
        w.Frames(1);
    }

    private static void Pad(MissionWorld w, GamepadButton button)
    {
        w.Engine.Input.Feed.SetGamepadButton(button, true);
        w.Frames(1);
        w.Engine.Input.Feed.SetGamepadButton(button, false);
        w.Frames(1);
    }
}
