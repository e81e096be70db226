/*
 * Checks the contest menu's panels and switches by pressing its buttons and the back key through a
 * MenuRig, then reading which objects are active and what the store holds. PrevacyAgree decides
 * the start: when it is absent the announcement opens, so tests that need a clear main panel seed
 * it with 1. Several scenarios stack the leave question over another screen and check that
 * answering NO uncovers that screen unchanged. Store links go to a fake launcher that records what
 * it is handed.
 */
using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Audio;
using Mudhaul.Engine.Ui;
using Mudhaul.Game.ContestMenu;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.ContestMenu.Menu;

/// <summary>
/// AudioHandler.Instance is reached through the type and so is shared by the whole process. The
/// common collection keeps these classes from running at the same time.
/// </summary>
[Collection("Scenes")]
public sealed class MenuControllerTests
{
    [Fact]
    public void FirstStartShowsTheAnnouncementAndWritesTheFlagAtOnce()
    {
        var menu = new MenuRig();
        Assert.True(menu.Shown("pnl_Annouscement"));
        // No button has been pressed yet, so the flag is written by showing the announcement and
        // does not wait for an answer.
        Assert.Equal(1, menu.Store.GetInt("PrevacyAgree"));
        // The menu is there behind it, and only the main panel of the menu's own screens.
        Assert.True(menu.Shown("pnl_MainMenu"));
        Assert.False(menu.Shown("pnl_CarSelection"));
        Assert.False(menu.Shown("pnl_LevelSelection"));
    }

    [Fact]
    public void SecondStartOnTheSameStoreShowsNoAnnouncement()
    {
        var first = new MenuRig();
        // Handing over the first rig's store stands for a restart: a new menu with the old saved
        // values.
        var second = new MenuRig(store: first.Store);
        Assert.False(second.Shown("pnl_Annouscement"));
        Assert.Equal(1, second.Store.GetInt("PrevacyAgree"));
    }

    /// <summary>
    /// The stored value is inverted, 0 for on. Starting from 0, the first press stores 1, clears
    /// IsClick, disables the music and sets the click volume to 0; the second must undo all of it.
    /// </summary>
    [Theory]
    [InlineData(0)] // absent: sound on
    [InlineData(1)] // off
    public void TwoPressesOfTheSoundSwitchPutEverythingBack(int sound)
    {
        var menu = new MenuRig(s => s.SetInt("Sound", sound));
        var image = menu.Find("Btn_Sound").GetComponent<Image>()!;
        var music = menu.Find("ASMainMenu").GetComponent<AudioSource>()!;
        var click = menu.Find("ASBtnSound").GetComponent<AudioSource>()!;
        // Tuples compare member by member, so one assertion at the end covers the store, the
        // picture and both audio sources.
        var before = (menu.Store.GetInt("Sound"), image.Picture, music.Enabled, music.Volume, click.Volume);
        Assert.Equal(sound == 0 ? menu.Menu.clsImages.SoundOn : menu.Menu.clsImages.SoundOff, image.Picture);

        menu.Click("Btn_Sound");
        Assert.Equal(1 - sound, menu.Store.GetInt("Sound"));
        Assert.Equal(sound == 1, menu.Menu.IsClick);
        Assert.Equal(sound == 1, music.Enabled);
        Assert.Equal(sound == 1 ? 1f : 0f, click.Volume);

        menu.Click("Btn_Sound");
        Assert.Equal(before, (menu.Store.GetInt("Sound"), image.Picture, music.Enabled, music.Volume, click.Volume));
    }

    [Fact]
    public void BackKeyShowsTheQuitPanelOverTheMenuAndKeepsItShown()
    {
        var menu = new MenuRig(s => s.SetInt("PrevacyAgree", 1));
        menu.BackKey();
        Assert.True(menu.Shown("pnl_Quit"));
        Assert.True(menu.Shown("pnl_MainMenu"));
        // A second press must not act as a toggle that closes the question.
        menu.BackKey();
        Assert.True(menu.Shown("pnl_Quit"));

        menu.Click("Btn_No");
        Assert.False(menu.Shown("pnl_Quit"));
        Assert.True(menu.Shown("pnl_MainMenu"));
    }

    /// <summary>
    /// Each row names a screen and a button on it that proves the screen still takes input.
    /// </summary>
    [Theory]
    [InlineData("pnl_CarSelection", "Btn_NextCar")] // the vehicle screen
    [InlineData("pnl_LevelSelection", "Btn_Level0")] // the level grid
    [InlineData("pnl_Equip", "Btn_Next")] // the equip screen, over the vehicle screen
    public void BackKeyThenNoLeavesThePlayerWhereTheyWere(string screen, string aButtonThere)
    {
        var menu = new MenuRig(s => s.SetInt("PrevacyAgree", 1));
        menu.ToCars();
        // The vehicle screen needs no branch, because ToCars has already opened it; the other two
        // are reached from there.
        if (screen == "pnl_LevelSelection")
        {
            menu.Click("Btn_CarNext");
        }
        else if (screen == "pnl_Equip")
        {
            menu.Click("Btn_Fit");
        }
        menu.Seconds(0.5f);
        // Remembered rather than fixed, since the right state depends on the screen: on for the
        // vehicle screen, off for the grid.
        var cameraOn = menu.Find("CameraSelectCar").ActiveSelf;

        menu.BackKey();
        Assert.True(menu.Shown("pnl_Quit"));
        menu.Click("Btn_No");
        menu.Seconds(0.5f);

        Assert.False(menu.Shown("pnl_Quit"));
        Assert.True(menu.Shown(screen));
        // NO must return to the covered screen and not fall back to the main panel.
        Assert.False(menu.Shown("pnl_MainMenu"));
        Assert.Equal(cameraOn, menu.Find("CameraSelectCar").ActiveSelf);
        // And the screen still answers the player.
        var clicks = menu.Find(aButtonThere).GetComponent<Button>()!.ClickCount;
        menu.Click(aButtonThere);
        Assert.Equal(clicks + 1, menu.Find(aButtonThere).GetComponent<Button>()!.ClickCount);
    }

    /// <summary>
    /// The rows cover an address refused before launch, a launch that fails and one that works. The
    /// first has a working browser, so its note can come only from the address.
    /// </summary>
    [Theory]
    [InlineData("Btn_RateUs", "https://mudhaul.example/rate", true, MenuHandler.LinkNotOnline)] // the placeholder: never handed on
    [InlineData("Btn_MoreGames", "https://games.mudhaul.org/", false, MenuHandler.LinkNotOpened)] // no browser here
    [InlineData("Btn_RateUs", "https://games.mudhaul.org/rate", true, null)] // opened: nothing to say
    public void AStoreLinkThatCannotOpenSaysSoInOneLine(string button, string address, bool browser, string? note)
    {
        var menu = new MenuRig(s => s.SetInt("PrevacyAgree", 1));
        var launcher = new FakeLauncher(browser);
        menu.Engine.Application.UrlLauncher = launcher;
        // Both addresses get the same value, so a row can use either button.
        menu.Menu.RateUsAddress = menu.Menu.MoreGamesAddress = address;

        menu.Click(button);

        Assert.Equal(note != null, menu.Shown("txt_LinkNote"));
        if (note != null)
        {
            Assert.Equal(note, menu.Text("txt_LinkNote"));
            menu.Seconds(MenuHandler.LinkNoteSeconds + 0.1f);
            Assert.False(menu.Shown("txt_LinkNote"));
        }
        // A failed launch still counts as handed on; the list stays empty just for the refused
        // address.
        Assert.Equal(note == MenuHandler.LinkNotOnline ? [] : new[] { address }, launcher.Opened.Select(u => u.OriginalString).ToArray());
    }

    /// <summary>
    /// Stands in for the browser: it notes the address first and then gives the fixed answer, so
    /// failed attempts are recorded as well.
    /// </summary>
    private sealed class FakeLauncher(bool works) : IUrlLauncher
    {
        public List<Uri> Opened { get; } = [];

        public bool Launch(Uri address)
        {
            Opened.Add(address);
            return works;
        }
    }

    /// <summary>
    /// Unlike the back key, which leaves the main panel up, the exit button hides it. Opening the
    /// question must not request the quit; that waits for YES.
    /// </summary>
    [Fact]
    public void ExitHidesTheMenuAndYesQuitsTheGame()
    {
        var menu = new MenuRig(s => s.SetInt("PrevacyAgree", 1));
        menu.Click("Btn_Exit");
        Assert.False(menu.Shown("pnl_MainMenu"));
        Assert.True(menu.Shown("pnl_Quit"));
        Assert.False(menu.Engine.QuitRequested);
        menu.Click("Btn_Yes");
        Assert.True(menu.Engine.QuitRequested);
    }

    [Fact]
    public void AButtonUnderANameOutsideTheTableDoesNothing()
    {
        var menu = new MenuRig(s => s.SetInt("PrevacyAgree", 1));
        // The name begins with that of a real button, so a handler matching by prefix would open
        // the vehicle screen and fail the test.
        var copy = UiBuild.Button(menu.Find("pnl_MainMenu"), "Btn_Play Copy", UiBuild.Middle, Vector2.Zero, new Vector2(10f, 10f), Color.White);
        menu.Frames(1);
        var shownBefore = PanelsShown(menu);
        var storeBefore = menu.StoreLines();
        // Called directly, so the outcome does not hang on whether the new button is bound to the
        // handler.
        menu.Menu.FncUiBtnHandler(copy);
        menu.Frames(1);
        Assert.Equal(shownBefore, PanelsShown(menu));
        Assert.Equal(storeBefore, menu.StoreLines());
    }

    [Fact]
    public void PolicyOpensOnceAndCloses()
    {
        // The store is left empty on purpose: the announcement must be up for its read button to
        // be pressed.
        var menu = new MenuRig();
        menu.Click("Btn_Read");
        Assert.False(menu.Shown("pnl_Annouscement"));
        Assert.True(menu.Shown("pnl_PrivacyPolicy"));

        // Pressed again while it is up (a binding can, though the policy covers the button), it stays where it is:
        // under the leave question opened after it, which still takes the player's answer.
        menu.BackKey();
        menu.Menu.FncUiBtnHandler(menu.Find("Btn_PrivacyPolicy").GetComponent<Button>()!);
        menu.Frames(1);
        Assert.True(menu.Shown("pnl_PrivacyPolicy"));
        menu.Click("Btn_No");
        Assert.False(menu.Shown("pnl_Quit"));
        Assert.True(menu.Shown("pnl_PrivacyPolicy"));

        menu.Click("Btn_PrivacyExit");
        Assert.False(menu.Shown("pnl_PrivacyPolicy"));
    }

    [Theory]
    [InlineData("pnl_Annouscement", "Btn_Agree")] // the first start's note
    [InlineData("pnl_PrivacyPolicy", "Btn_PrivacyExit")]
    public void TheLeaveQuestionOpensOverADialogAndAnswers(string dialog, string dialogButton)
    {
        var menu = new MenuRig();
        if (dialog == "pnl_PrivacyPolicy")
        {
            menu.Click("Btn_Read");
        }
        menu.BackKey();
        // Drawn above the dialog it opened over, so the player's click reaches it.
        var children = menu.Find("Menu").Transform.Children;
        // Later siblings are drawn on top, so the question needs the higher index.
        Assert.True(IndexOf(children, "pnl_Quit") > IndexOf(children, dialog));
        menu.Click("Btn_No");
        Assert.False(menu.Shown("pnl_Quit"));
        Assert.True(menu.Shown(dialog));
        menu.Click(dialogButton);
        Assert.False(menu.Shown(dialog));
    }

    /// <summary>
    /// Looks at direct children only and returns the first match, or -1 when the name is absent.
    /// </summary>
    private static int IndexOf(IReadOnlyList<Transform> children, string name)
    {
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.Name == name)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// The camera and the menu field must swap together, and both ways off the vehicle screen, back
    /// and onward, must switch the camera off. Coming back from the grid must switch it on again.
    /// </summary>
    [Fact]
    public void VehicleCameraIsOnExactlyWhileTheVehicleScreenIsUp()
    {
        var menu = new MenuRig(s => s.SetInt("PrevacyAgree", 1));
        var camera = menu.Find("CameraSelectCar");
        var field = menu.Find("Menu Field");
        Assert.False(camera.ActiveSelf);
        Assert.True(field.ActiveSelf);

        menu.Click("Btn_Play");
        Assert.True(camera.ActiveSelf);
        Assert.False(field.ActiveSelf);
        Assert.Equal(["Tractor Field Hand"], menu.TractorsShown());

        menu.Click("Btn_CarBack");
        Assert.False(camera.ActiveSelf);
        Assert.True(field.ActiveSelf);
        Assert.Empty(menu.TractorsShown());

        menu.Click("Btn_Play");
        menu.Click("Btn_CarNext");
        Assert.False(camera.ActiveSelf);
        Assert.True(menu.Shown("pnl_LevelSelection"));
        menu.Click("Btn_BackLvls");
        Assert.True(camera.ActiveSelf);
    }

    [Fact]
    public void StartUpSetsTimeGoingAndTheScreenAwake()
    {
        // As a paused contest leaves it.
        var menu = new MenuRig(before: e => e.Time.TimeScale = 0f);
        Assert.Equal(1f, menu.Engine.Time.TimeScale);
        Assert.Equal(Mudhaul.Engine.Screen.NeverSleep, menu.Engine.Screen.SleepTimeout);
        Assert.NotNull(AudioHandler.Instance);
    }

    /// <summary>
    /// Reads each panel's own active flag in a fixed order, so two results can be compared element
    /// by element.
    /// </summary>
    private static bool[] PanelsShown(MenuRig menu)
    {
        var p = menu.Menu.clsPanels;
        return [.. new[] { p.pnl_MainMenu, p.pnl_LevelSelection, p.pnl_CarSelection, p.pnl_Loading, p.pnl_Quit, p.pnl_PrivacyPolicy, p.pnl_adsBreak, p.pnl_Annouscement }
            .Select(g => g.ActiveSelf)];
    }
}
