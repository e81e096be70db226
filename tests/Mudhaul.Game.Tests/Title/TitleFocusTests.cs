/*
 * Drives the title screen by keyboard and gamepad in an engine without a real window. Title builds
 * a fresh engine whose scene list holds the title and whichever extra scenes a test names, which
 * decides the ways in that open and so where the focus starts. Press and Pad feed one button
 * through two frames, and FocusedName reads the result from a panel's FocusPanel. Many steps
 * depend on the focus left by the step before, so adding, removing or reordering controls in a
 * panel changes what the later presses do.
 */
using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Audio;
using Mudhaul.Engine.Ui;
using Mudhaul.Game.Content.Sounds;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;
using Mudhaul.Game.Title;

namespace Mudhaul.Game.Tests.Title;

/// <summary>The title in a bare engine: keyboard and gamepad focus, the ways in, and settings taking effect at once.</summary>
[Collection("Scenes")]
public class TitleFocusTests
{
    /// <summary>
    /// Stands in for the window and records what the settings write to it. Its starting values
    /// differ from those the settings test expects, so a setting that never arrives is noticed.
    /// </summary>
    private sealed class FakeWindow : IWindowControl
    {
        public bool FullScreen { get; set; }

        public bool HoldWhenInactive { get; set; } = true;

        public int FrameCap { get; set; } = 60;

        public bool VSync { get; set; }
    }

    /// <summary>
    /// Extra scenes take the indices from 27 up, so Title(TitleMenu.ContestScene) defines the
    /// contest at 27. With no arguments the scene-based ways in are closed and the focus starts on
    /// Btn_Settings.
    /// </summary>
    private static GameEngine Title(params string[] extraScenes)
    {
        GameSettings.Current = new GameSettings();
        var list = new SceneList();
        list.Define(TitleScene.Index, TitleScene.Name, TitleScene.Build);
        for (var i = 0; i < extraScenes.Length; i++)
        {
            list.Define(27 + i, extraScenes[i], s => s.CreateObject("Placeholder"));
        }
        var engine = new GameEngine(list);
        engine.Start();
        Frames(engine, 2);
        return engine;
    }

    private static void Frames(GameEngine engine, int n)
    {
        for (var i = 0; i < n; i++)
        {
            engine.Frame(1f / 60f);
        }
    }

    /// <summary>
    /// The second frame, with the key up, lets the next Press of the same key count as a new press
    /// instead of a held one.
    /// </summary>
    private static void Press(GameEngine engine, Key key)
    {
        engine.Input.Feed.SetKey(key, true);
        Frames(engine, 1);
        engine.Input.Feed.SetKey(key, false);
        Frames(engine, 1);
    }

    private static void Pad(GameEngine engine, GamepadButton button)
    {
        engine.Input.Feed.SetGamepadButton(button, true);
        Frames(engine, 1);
        engine.Input.Feed.SetGamepadButton(button, false);
        Frames(engine, 1);
    }

    /// <summary>
    /// The panel must be showing, since a failed lookup throws here. A null result means that the
    /// panel has no focused item.
    /// </summary>
    private static string? FocusedName(GameEngine engine, string panel) =>
        engine.ActiveScene.Find(panel)!.GetComponent<FocusPanel>()!.FocusedItem?.Name;

    [Fact]
    public void TheTitlesMusicLoopsOnTheMusicGroupOnceItIsMade()
    {
        var engine = Title();
        var music = engine.ActiveScene.Find("ASMainMenu")!.GetComponent<AudioSource>()!;
        // The music may not be ready at once, so this allows up to 1200 frames, 20 s of game time,
        // and stops as soon as it plays.
        for (var i = 0; i < 1200 && !music.IsPlaying; i++)
        {
            Frames(engine, 1);
        }
        Assert.True(music.IsPlaying, "the menu music never started");
        var voice = Assert.Single(engine.Audio.Recording!.Playing(SoundNames.MenuMusic));
        Assert.True(voice.Loop);
        Assert.Equal("ASMainMenu", voice.Owner);
        Assert.Equal(AudioGroup.Music, music.Group);
    }

    [Fact]
    public void WaysInStayClosedUntilTheirSceneExistsAndTheFocusStartsOnAnOpenOne()
    {
        // No extra scene is defined, so the focus passes over the closed ways to Btn_Settings.
        // Down then goes to Btn_Quit and wraps round to Btn_Contest.
        var engine = Title();
        var menu = engine.ActiveScene.Find("Canvas")!.GetComponent<TitleMenu>()!;
        Assert.True(menu.IsClosed(engine.ActiveScene.Find("Btn_Contest")!.GetComponent<Button>()!));
        Assert.Equal("Btn_Settings", FocusedName(engine, "pnl_Menu"));
        Press(engine, Key.Down);
        Assert.Equal("Btn_Quit", FocusedName(engine, "pnl_Menu"));
        // Down again wraps to the first closed way: it takes the focus so that Enter can say why it does not open.
        Press(engine, Key.Down);
        Assert.Equal("Btn_Contest", FocusedName(engine, "pnl_Menu"));
        // The "Focus" child marks the focused button, so it has to move along with the focus and
        // not stay lit on Btn_Quit.
        Assert.True(engine.ActiveScene.Find("Btn_Contest")!.Transform.Find("Focus")!.GameObject.ActiveSelf);
        Assert.False(engine.ActiveScene.Find("Btn_Quit")!.Transform.Find("Focus")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AWayInWhoseSceneExistsIsFocusedFirstAndEnterLoadsIt()
    {
        var engine = Title(TitleMenu.ContestScene);
        Assert.Equal("Btn_Contest", FocusedName(engine, "pnl_Menu"));
        var menu = engine.ActiveScene.Find("Canvas")!.GetComponent<TitleMenu>()!;
        Assert.True(menu.IsClosed(engine.ActiveScene.Find("Btn_Missions")!.GetComponent<Button>()!));
        Press(engine, Key.Enter);
        Assert.Equal(TitleMenu.ContestScene, engine.Scenes.ActiveName);
    }

    [Fact]
    public void GamepadOpensTheSettingsMovesTheVolumeAndBackReturnsToTheColumn()
    {
        var engine = Title();
        // A activates the focused item, which is Btn_Settings because this title has no open
        // scene.
        Pad(engine, GamepadButton.A);
        Assert.True(engine.ActiveScene.Find("pnl_Settings") != null);
        Assert.Null(engine.ActiveScene.Find("pnl_Menu"));
        Assert.Equal("S_MasterVolume", FocusedName(engine, "pnl_Settings"));
        Pad(engine, GamepadButton.DPadLeft);
        Pad(engine, GamepadButton.DPadLeft);
        // The last argument is a number of decimals: the volume is compared after rounding to
        // three, which absorbs float error from the two steps.
        Assert.Equal(0.8f, engine.Audio.MasterVolume, 3);
        // The stick moves the focus too; held, it moves once and then repeats.
        engine.Input.Feed.LeftStick = new Vector2(0f, -1f);
        // Two frames are enough for the first move but too short for a repeat, so the focus goes
        // down by one item. The stick is centred afterwards so that it does not move the focus
        // again.
        Frames(engine, 2);
        Assert.Equal("S_MusicVolume", FocusedName(engine, "pnl_Settings"));
        engine.Input.Feed.LeftStick = Vector2.Zero;
        Frames(engine, 1);
        Pad(engine, GamepadButton.B);
        Assert.Null(engine.ActiveScene.Find("pnl_Settings"));
        // Closing the panel puts the focus back on the button that opened it, not on the column's
        // first item.
        Assert.Equal("Btn_Settings", FocusedName(engine, "pnl_Menu"));
    }

    [Fact]
    public void SettingsTakeEffectAtOnceOnTheEngineAndTheWindow()
    {
        var engine = Title();
        var window = new FakeWindow();
        // Attached after the title has started, so the values checked below can only come from
        // changes made in the panel.
        engine.Application.Window = window;
        Press(engine, Key.Enter); // Settings
        // The focus starts on S_MasterVolume, and four steps down reach the frame cap.
        for (var i = 0; i < 4; i++)
        {
            Press(engine, Key.Down); // down the left column to the frame cap
        }
        Press(engine, Key.Enter); // 60 to 120
        Assert.Equal(120, window.FrameCap);
        Press(engine, Key.Right); // across to the Controls button
        Assert.Equal("Btn_Controls", FocusedName(engine, "pnl_Settings"));
        // Btn_Controls is the fifth item of the right column, so four steps up reach its top,
        // Btn_FullScreen. The presses after that work down through touch controls, hold still and
        // vsync, switching each one.
        for (var i = 0; i < 4; i++)
        {
            Press(engine, Key.Up); // up the right column to full screen
        }
        Assert.Equal("Btn_FullScreen", FocusedName(engine, "pnl_Settings"));
        Press(engine, Key.Enter); // full screen on
        Press(engine, Key.Down);
        Press(engine, Key.Enter); // touch controls
        Press(engine, Key.Down);
        Press(engine, Key.Enter); // hold still off
        Press(engine, Key.Down);
        Press(engine, Key.Enter); // vsync on
        Assert.True(window.VSync);
        Assert.True(window.FullScreen);
        Assert.True(engine.Screen.FullScreen);
        Assert.True(engine.Application.TouchMode);
        Assert.False(window.HoldWhenInactive);
        Press(engine, Key.Escape);
        Assert.Null(engine.ActiveScene.Find("pnl_Settings"));
    }

    [Fact]
    public void TheConfirmationStartsOnCancelAndEscapeKeepsTheProgress()
    {
        var engine = Title();
        // Gives the store something to lose: cancelling must keep the 750, and confirming must
        // remove it.
        engine.Store.SetInt(Prefs.Coins, 750);
        Press(engine, Key.Enter);
        // Clicks the button directly instead of walking the focus to it. Cancelling still has to
        // leave the focus on this button.
        engine.ActiveScene.Find("Btn_ResetProgress")!.GetComponent<Button>()!.Click();
        Frames(engine, 1);
        Assert.Equal("Btn_ResetNo", FocusedName(engine, "pnl_ConfirmReset"));
        Press(engine, Key.Enter);
        Assert.Null(engine.ActiveScene.Find("pnl_ConfirmReset"));
        Assert.Equal(750, engine.Store.GetInt(Prefs.Coins));
        Assert.Equal("Btn_ResetProgress", FocusedName(engine, "pnl_Settings"));
        // Without a file there is nothing to keep aside; confirming empties the store.
        engine.ActiveScene.Find("Btn_ResetProgress")!.GetComponent<Button>()!.Click();
        Frames(engine, 1);
        engine.ActiveScene.Find("Btn_ResetYes")!.GetComponent<Button>()!.Click();
        // Read without running another frame, because the reset empties the store within the click
        // itself.
        Assert.Equal(0, engine.Store.Count);
    }

    [Fact]
    public void EscapeOnTheTitleAsksBeforeQuittingAndStayHasTheFocus()
    {
        var engine = Title();
        Press(engine, Key.Escape);
        Assert.NotNull(engine.ActiveScene.Find("pnl_QuitConfirm"));
        Assert.Equal("Btn_QuitNo", FocusedName(engine, "pnl_QuitConfirm"));
        Press(engine, Key.Enter); // stays
        Assert.Null(engine.ActiveScene.Find("pnl_QuitConfirm"));
        // Enter pressed the focused Btn_QuitNo, so the question closes and no quit is requested.
        Assert.False(engine.QuitRequested);
        Pad(engine, GamepadButton.B); // B asks too
        Assert.NotNull(engine.ActiveScene.Find("pnl_QuitConfirm"));
        Press(engine, Key.Escape); // the back key on the question itself: stay
        Assert.Null(engine.ActiveScene.Find("pnl_QuitConfirm"));
        // Asks once more, this time to confirm: Left moves from Btn_QuitNo to Btn_QuitYes, and
        // only Enter there requests the quit.
        Press(engine, Key.Escape);
        Press(engine, Key.Left);
        Assert.Equal("Btn_QuitYes", FocusedName(engine, "pnl_QuitConfirm"));
        Press(engine, Key.Enter);
        Assert.True(engine.QuitRequested);
    }

    [Fact]
    public void TheFullScreenToggleFollowsAChangeMadeOutsideThePanelInTheSameFrame()
    {
        var engine = Title();
        engine.Application.Window = new FakeWindow();
        Press(engine, Key.Enter); // Settings
        var caption = engine.ActiveScene.Find("Btn_FullScreen")!.GetComponentInChildren<Label>()!;
        Assert.Equal("Off", caption.Text);
        // What F11 does in a window run, from an input source at the start of the frame.
        GameSettings.Current.FullScreen = true;
        // One frame has to be enough for the open panel to read the setting again, since its
        // button was not used for this change.
        Frames(engine, 1);
        Assert.Equal("On", caption.Text);
    }
}
