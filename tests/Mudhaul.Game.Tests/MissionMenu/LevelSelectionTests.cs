/*
 * Opens the Level Selection scene on a seeded or fresh store and checks both ways of choosing a
 * level. The sprite buttons "Btn_Level1" to "Btn_Level20" belong to LevelSelectionOld, with its
 * pages and lock dialog, while the canvas chips 0 to 20 belong to LevelSelection. The two share
 * the store: "UnlockedLevel" decides what is open and "Level" receives the pick. They treat a
 * locked level differently, since a sprite button still stores it and brings the dialog, whereas a
 * locked chip does not react.
 */
using Mudhaul.Engine;
using Mudhaul.Engine.Storage;
using Mudhaul.Engine.Ui;
using Mudhaul.Game.MissionMenu;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.MissionMenu;

/// <summary>The real "Level Selection": lock marks, picks, the lock dialog, the pages, and the canvas row of levels.</summary>
[Collection("Scenes")]
public sealed class LevelSelectionTests
{
    private static MissionMenuRig Select(Action<Store>? keys = null, SceneList? list = null) => new(LevelSelectionScene.Name, keys, list);

    /// <summary>
    /// The lock mark is read as the button's first child, so the order of children in the scene
    /// matters here.
    /// </summary>
    private static bool Locked(MissionMenuRig rig, int level) => rig.Find("Btn_Level" + level).Transform.GetChild(0).GameObject.ActiveSelf;

    [Fact]
    public void On_a_fresh_store_only_level_one_is_open_and_a_locked_pick_brings_the_lock_dialog()
    {
        var rig = Select();
        Assert.False(Locked(rig, 1));
        // The second argument of Range is a count: 19 numbers from 2 on, which are levels 2 to 20.
        Assert.All(Enumerable.Range(2, 19), n => Assert.True(Locked(rig, n), $"level {n}"));
        // Merely opening the screen on a fresh store selects level 1, which is why play works
        // before any pick.
        Assert.Equal(1, rig.Store.GetInt("Level"));

        rig.Tap("Btn_Level2");
        // The pick is stored even though the level is locked; the last step of this test depends
        // on that.
        Assert.Equal(2, rig.Store.GetInt("Level"));
        Assert.Equal(LevelSelectionScene.Name, rig.Scene);
        // The slide in is over within 0.6 seconds, while putting the dialog away is given 1.1.
        rig.Seconds(0.6f);
        Assert.Equal(LevelSelectionOld.DialogShownY, rig.Y("lockDialog"), 3);
        rig.Tap("lockDialogOkButton");
        rig.Seconds(1.1f);
        Assert.Equal(LevelSelectionOld.DialogHiddenY, rig.Y("lockDialog"), 3);
        // Play still means the level last picked, and that one is locked.
        rig.Tap("nextButton");
        rig.Seconds(0.6f);
        Assert.Equal(LevelSelectionOld.DialogShownY, rig.Y("lockDialog"), 3);
        Assert.Equal(LevelSelectionScene.Name, rig.Scene);
    }

    [Theory]
    [InlineData(5, "Btn_Level5", "Level5")] // the highest unlocked level opens
    [InlineData(5, "Btn_Level6", null)] // one above it is locked
    [InlineData(1, "nextButton", "Level1")] // play right away starts level 1
    public void Picking_an_unlocked_level_starts_it_at_once(int unlocked, string button, string? scene)
    {
        var rig = Select(s => s.SetInt("UnlockedLevel", unlocked));
        Assert.Equal(unlocked, rig.Get<LevelSelectionOld>().UnlockedLevel);
        rig.Tap(button);
        // A null scene in the data means that the tap must leave the player on this screen.
        Assert.Equal(scene ?? LevelSelectionScene.Name, rig.Scene);
        if (scene == null)
        {
            // Only the case of level 6 with 5 unlocked gets here, hence the fixed number.
            Assert.Equal(6, rig.Store.GetInt("Level"));
            rig.Seconds(0.6f);
            Assert.Equal(LevelSelectionOld.DialogShownY, rig.Y("lockDialog"), 3);
        }
    }

    [Fact]
    public void The_arrows_turn_the_pages_and_each_page_shows_only_the_arrow_to_the_other()
    {
        var rig = Select(s => s.SetInt("UnlockedLevel", 12));
        Assert.True(rig.Shown("page1"));
        Assert.False(rig.Shown("page2"));
        Assert.True(rig.Shown("rightButton"));
        Assert.False(rig.Shown("leftButton"));
        rig.Tap("rightButton");
        Assert.False(rig.Shown("page1"));
        Assert.True(rig.Shown("page2"));
        Assert.True(rig.Shown("leftButton"));
        Assert.False(rig.Shown("rightButton"));
        // Levels 12 and 13 straddle the seeded limit of 12, and both sit on the second page.
        Assert.False(Locked(rig, 12));
        Assert.True(Locked(rig, 13));
        rig.Tap("leftButton");
        Assert.True(rig.Shown("page1"));
        Assert.False(rig.Shown("leftButton"));
        // Page 2 has to be showing again before the button of level 12 can be tapped.
        rig.Tap("rightButton");
        rig.Tap("Btn_Level12");
        Assert.Equal("Level12", rig.Scene);
    }

    [Fact]
    public void More_unlocked_than_there_are_buttons_opens_them_all()
    {
        // 99 exceeds the 20 buttons, so the code that opens them must stop at the last one and not
        // run past it.
        var rig = Select(s => s.SetInt("UnlockedLevel", 99));
        Assert.All(Enumerable.Range(1, 20), n => Assert.False(Locked(rig, n), $"level {n}"));
        // 21 numbers from 0 on, because the chips also include the free mode as chip 0.
        Assert.All(Enumerable.Range(0, 21), n => Assert.True(rig.Find("Chip" + n).GetComponent<Button>()!.Interactable));
    }

    [Fact]
    public void A_level_not_built_yet_keeps_the_screen_and_says_so()
    {
        // The list holds this screen alone, so level 3 is unlocked but has no scene to load.
        var list = new SceneList();
        list.Define(LevelSelectionScene.Index, LevelSelectionScene.Name, LevelSelectionScene.Build);
        using var log = Log.Listen();
        var rig = Select(s => s.SetInt("UnlockedLevel", 3), list);
        rig.Tap("Btn_Level3");
        Assert.Equal(LevelSelectionScene.Name, rig.Scene);
        // A refused load must not leave the loading sign over a screen that is still in use.
        Assert.False(rig.Shown("loading"));
        Assert.Equal(3, rig.Store.GetInt("Level"));
        Assert.Equal(0, log.Errors);
        // The missing scene is reported once, as a warning and not as an error.
        Assert.Equal(1, log.Warnings);
    }

    [Fact]
    public void Back_goes_to_the_main_menu()
    {
        var rig = Select();
        rig.Tap("backButton");
        Assert.Equal(MissionMainMenuScene.Name, rig.Scene);
    }

    [Theory]
    [InlineData(null, 1)] // fresh: the free mode and level 1
    [InlineData(5, 5)]
    public void The_canvas_row_opens_the_free_mode_and_the_unlocked_levels(int? unlocked, int open)
    {
        var rig = Select(s =>
        {
            // With null the key is never written, so the screen has to fall back to its own
            // default of one unlocked level.
            if (unlocked is { } u)
            {
                s.SetInt("UnlockedLevel", u);
            }
        });
        for (var n = 0; n <= 20; n++)
        {
            var chip = rig.Find("Chip" + n);
            Assert.Equal(n <= open, chip.GetComponent<Button>()!.Interactable);
            // The chip's first child carries the picture: newImage on the open chips and something
            // else on the locked ones. For 5 unlocked, chips 0 to 5 must match and 6 to 20 must
            // not.
            Assert.Equal(n <= open, chip.Transform.GetChild(0).GameObject.GetComponent<Image>()!.Picture == rig.Get<LevelSelection>().newImage);
        }
        // Taps the highest open chip, the edge of the unlocked range.
        rig.Tap("Chip" + open);
        Assert.Equal(MissionScenes.LevelName(open), rig.Scene);
        // The level opened is the level played, for the clock, the pay and the unlock.
        Assert.Equal(open, rig.Store.GetInt("Level"));
    }

    [Fact]
    public void A_locked_chip_does_nothing()
    {
        var rig = Select();
        rig.Tap("Chip2");
        Assert.Equal(LevelSelectionScene.Name, rig.Scene);
        // The free mode opens without any unlock, and its level number 0 is stored like any other.
        rig.Tap("Chip0");
        Assert.Equal("Level0", rig.Scene);
        Assert.Equal(0, rig.Store.GetInt("Level"));
    }

    [Fact]
    public void Starting_puts_full_speed_back_and_keeps_the_players_volume()
    {
        // The settings are static and outlive this test, so they are kept here and put back in the
        // finally block even when an assertion fails.
        var saved = GameSettings.Current;
        try
        {
            GameSettings.Current = new GameSettings { MasterVolume = 0.3f };
            var rig = Select();
            // Time is stopped and the volume set wrong on purpose; the reload must then restore 1
            // and the 0.3 from the settings.
            rig.Engine.Time.TimeScale = 0f;
            rig.Engine.Audio.MasterVolume = 1f;
            rig.Engine.Scenes.Load(LevelSelectionScene.Name);
            rig.Frames(2);
            Assert.Equal(1f, rig.Engine.Time.TimeScale);
            Assert.Equal(0.3f, rig.Engine.Audio.MasterVolume, 3);
        }
        finally
        {
            GameSettings.Current = saved;
        }
    }
}
