/*
 * Opens the Main Menu scene and checks its two sets of controls: the sprite buttons with their
 * sliding exit dialog, run by MainMenu, and the canvas buttons with their exit panel, run by
 * MainMenuScript. Menu seeds the store before the scene starts, because starting already changes
 * keys such as "LevelFlagsss" and "RateUs". The tests then drive the pointer or the Escape key,
 * let the slides run, and read the scene, the store and the engine's quit request.
 */
using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Storage;
using Mudhaul.Engine.Tweens;
using Mudhaul.Game.MissionMenu;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Game.Tests.MissionMenu;

/// <summary>The real "Main Menu": its sprite buttons act on release, the exit dialog, the flags it toggles, and its canvas buttons.</summary>
[Collection("Scenes")]
public sealed class MainMenuTests
{
    /// <summary>
    /// A point on no button, used to press or let go beside the controls.
    /// </summary>
    private static readonly Vector2 Empty = new(8f, 8f);

    private static MissionMenuRig Menu(Action<Store>? keys = null) => new(MissionMainMenuScene.Name, keys);

    [Fact]
    public void Only_the_release_position_counts()
    {
        var rig = Menu();
        // Taken once, so that the same spot can be pressed, left and released in separate steps.
        var play = rig.PointAt("playButton");
        rig.Pointer(play, true);
        rig.Pointer(Empty, true);
        rig.Pointer(Empty, false);
        Assert.Equal(MissionMainMenuScene.Name, rig.Scene);
        // Pressed on nothing and released on the button: the place of release alone decides, so
        // this opens the level selection.
        rig.Pointer(Empty, true);
        rig.Pointer(play, true);
        rig.Pointer(play, false);
        Assert.Equal(LevelSelectionScene.Name, rig.Scene);
    }

    [Theory]
    [InlineData(null, 1)] // never stored: the first start writes 1
    [InlineData(1, 0)]
    [InlineData(7, 0)] // anything but 0 becomes 0
    public void Each_start_toggles_the_level_flag(int? before, int after)
    {
        var rig = Menu(s =>
        {
            // A null leaves the key unwritten, which separates a first start from one that finds a
            // stored value.
            if (before is { } b)
            {
                s.SetInt("LevelFlagsss", b);
            }
        });
        Assert.Equal(after, rig.Store.GetInt("LevelFlagsss"));
        Assert.Equal(Screen.NeverSleep, rig.Engine.Screen.SleepTimeout);
        // Entering the scene a second time must flip the flag again, for instance from 7 to 0 and
        // then to 1.
        rig.Engine.Scenes.Load(MissionMainMenuScene.Name);
        rig.Frames(2);
        Assert.Equal(after == 0 ? 1 : 0, rig.Store.GetInt("LevelFlagsss"));
    }

    [Fact]
    public void Feedback_brings_the_exit_dialog_in_and_toggles_its_flag_each_time()
    {
        // Seeded with 1, so the first tap gives 0 and the second, after the dialog was put away,
        // gives 1 again.
        var rig = Menu(s => s.SetInt("LevelF", 1));
        Assert.Equal(MainMenu.DialogHiddenY, rig.Y("exitDialog"), 3);
        rig.Tap("feedbackButton");
        Assert.Equal(0, rig.Store.GetInt("LevelF"));
        rig.Seconds(1.1f);
        Assert.Equal(MainMenu.DialogShownY, rig.Y("exitDialog"), 3);
        rig.Tap("exitDialogNoButton");
        rig.Seconds(1.1f);
        Assert.Equal(MainMenu.DialogHiddenY, rig.Y("exitDialog"), 3);
        rig.Tap("feedbackButton");
        Assert.Equal(1, rig.Store.GetInt("LevelF"));
    }

    [Fact]
    public void Holding_the_back_key_keeps_restarting_the_slide_and_letting_go_leaves_the_dialog_shown()
    {
        var rig = Menu();
        rig.Key(Key.Escape, true);
        var tweens = TweenSystem.Of(rig.Find("exitDialog"));
        for (var i = 0; i < 30; i++)
        {
            rig.Frames(1);
            // A new slide each frame, and never more than one at a time pulling at the dialog.
            Assert.Equal(1, tweens.Count);
        }
        var held = rig.Y("exitDialog");
        // Each restart sets out from where the dialog has got to, so it still rises while the key
        // is held. The range asks for at least half a unit of progress and allows half a unit of
        // overshoot at the top.
        Assert.InRange(held, MainMenu.DialogHiddenY + 0.5f, MainMenu.DialogShownY + 0.5f);
        rig.Key(Key.Escape, false);
        rig.Seconds(1.1f);
        Assert.Equal(MainMenu.DialogShownY, rig.Y("exitDialog"), 3);
        // The last slide has finished and removed itself, leaving nothing that could still move
        // the dialog.
        Assert.Equal(0, tweens.Count);
        // Escape only brings the dialog up; quitting takes the yes button.
        Assert.False(rig.Engine.QuitRequested);
    }

    [Fact]
    public void The_dialog_answers_are_off_screen_until_it_comes_in_and_yes_quits()
    {
        var rig = Menu();
        // Put away, the quit button lies below the bottom of the screen, where no pointer reaches.
        Assert.True(rig.PointAt("exitDialogYesButton").Y < 0f);
        rig.Tap("feedbackButton");
        rig.Seconds(1.1f);
        // The point is worked out anew, since the button has moved along with the dialog.
        var yes = rig.PointAt("exitDialogYesButton");
        Assert.InRange(yes.Y, 0f, rig.Engine.Screen.Height);
        rig.Tap("exitDialogYesButton");
        Assert.True(rig.Engine.QuitRequested);
    }

    [Fact]
    public void More_games_does_nothing_and_title_goes_back_to_the_title()
    {
        var rig = Menu();
        // ToList takes a snapshot of the entries, so the later comparison shows whether the tap
        // wrote anything.
        var before = rig.Store.Entries().ToList();
        rig.Tap("moreappsButton");
        // Time for a wrongly started slide to become visible in the dialog's position.
        rig.Seconds(0.5f);
        Assert.Equal(MissionMainMenuScene.Name, rig.Scene);
        Assert.Equal(before, rig.Store.Entries().ToList());
        Assert.Equal(MainMenu.DialogHiddenY, rig.Y("exitDialog"), 3);
        rig.Tap("Btn_Title");
        Assert.Equal(TitleScene.Name, rig.Scene);
    }

    [Theory]
    [InlineData(1, 0)] // an accepted rating is forgotten, so the next unlock asks again
    [InlineData(0, 0)]
    public void Starting_forgets_an_accepted_rating(int rateUs, int after)
    {
        var rig = Menu(s => s.SetInt("RateUs", rateUs));
        Assert.Equal(after, rig.Store.GetInt("RateUs"));
    }

    [Fact]
    public void Canvas_play_opens_the_mode_selection()
    {
        var rig = Menu();
        // The canvas button leads to the mode selection, unlike the sprite "playButton", which
        // leads to the level selection.
        rig.Tap("Btn_Play");
        Assert.Equal(ModeSelectionScene.Name, rig.Scene);
        Assert.Equal(ModeSelectionScene.Index, rig.Engine.Scenes.ActiveIndex);
    }

    [Fact]
    public void The_canvas_exit_dialog_covers_the_menu_until_stay()
    {
        var rig = Menu();
        // The position has to be noted while the button is still shown, to be tapped once the
        // panel has hidden it.
        var play = rig.PointAt("playButton");
        rig.Tap("Btn_Exit");
        Assert.True(rig.Shown("pnl_Exit"));
        Assert.True(rig.Get<MainMenuScript>().IsExitOpen);
        // The open panel hides both sets of buttons, the sprite ones as well as the canvas ones.
        Assert.False(rig.Shown("playButton"));
        Assert.False(rig.Shown("Btn_Play"));
        // Where the levels button was, a tap now finds nothing.
        rig.Pointer(play, true);
        rig.Pointer(play, false);
        Assert.Equal(MissionMainMenuScene.Name, rig.Scene);
        rig.Tap("Btn_No");
        Assert.False(rig.Shown("pnl_Exit"));
        Assert.True(rig.Shown("playButton"));
        Assert.True(rig.Shown("Btn_Exit"));
        // Opening the panel again after "Btn_No" shows that staying left it usable, and this time
        // the answer quits.
        rig.Tap("Btn_Exit");
        rig.Tap("Btn_Yes");
        Assert.True(rig.Engine.QuitRequested);
    }
}
