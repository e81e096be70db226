/*
 * Seeds a store with the keys of a finished level, opens the Game Over scene on it through
 * MissionMenuRig, and checks what the screen shows, stores and loads. Ended builds the seeding
 * action and Over turns it into a rig; a test that needs more keys wraps Ended in its own lambda,
 * because the books are settled as the scene starts. From there a test lets time pass with Seconds
 * or Frames, taps buttons by name, and reads back the store, the active scene, the opened links or
 * the log.
 */
using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Storage;
using Mudhaul.Game.Content.Sounds;
using Mudhaul.Game.MissionMenu;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Game.Tests.MissionMenu;

/// <summary>The real "Game Over" screen: what each outcome shows and pays, the unlock, the rate dialog, and where its buttons go.</summary>
[Collection("Scenes")]
public sealed class GameOverTests
{
    /// <summary>
    /// A screen point near the corner that lies on no button, so a press or release here must have
    /// no effect.
    /// </summary>
    private static readonly Vector2 Empty = new(8f, 8f);

    private static MissionMenuRig Over(Action<Store> keys, SceneList? list = null) => new(GameOverScene.Name, keys, list);

    /// <summary>
    /// Returns the writer instead of running it, so it can be handed straight to Over or called as
    /// Ended(...)(s) ahead of further keys.
    /// </summary>
    private static Action<Store> Ended(string outcome, int level, int earning = 0, int time = 0, int loadLevel = -1) => store =>
    {
        store.SetString("GameOver", outcome);
        store.SetInt("Level", level);
        store.SetInt("Earning", earning);
        store.SetInt("Time", time);
        // The default of -1 leaves "LoadLevel" out of the store altogether, which differs from
        // storing 0, a real scene index.
        if (loadLevel >= 0)
        {
            store.SetInt("LoadLevel", loadLevel);
        }
    };

    /// <summary>
    /// Needs an engine whose audio records what is played; without a recording this throws instead
    /// of answering false.
    /// </summary>
    private static bool Playing(MissionMenuRig rig, string clip) => rig.Engine.Audio.Recording!.Playing(clip).Any();

    [Theory]
    [InlineData("TimeUp", "timeUp", SoundNames.GameOver)]
    [InlineData("Crash", "crash", SoundNames.GameOver)]
    [InlineData("", null, null)] // nothing stored: no panel, no sound, the books still run
    [InlineData("levelcomplete", null, null)] // outcomes are matched exactly
    public void A_lost_or_unknown_outcome_pays_nothing_and_shows_only_its_own_panel(string outcome, string? panel, string? clip)
    {
        // Level and UnlockedLevel are both 3, the very case in which a completion would unlock
        // level 4, so the unchanged 3 below shows that these outcomes unlock nothing.
        var rig = Over(s =>
        {
            Ended(outcome, 3)(s);
            s.SetInt("TotalEarning", 700);
            s.SetInt("UnlockedLevel", 3);
        });
        // With a null panel the comparison is false for all four names, so everything must be
        // hidden; "levelComplete" and "nextButton" must be hidden in all the cases.
        foreach (var name in new[] { "timeUp", "crash", "levelComplete", "nextButton" })
        {
            Assert.Equal(name == panel, rig.Shown(name));
        }
        // An outcome without a sound may leave OutcomeSound null, which counts as not playing.
        Assert.Equal(clip != null, rig.Get<GameOver>().OutcomeSound?.IsPlaying ?? false);
        if (clip != null)
        {
            Assert.True(Playing(rig, clip));
        }
        Assert.Equal(700, rig.Store.GetInt("TotalEarning"));
        Assert.Equal(3, rig.Store.GetInt("UnlockedLevel"));
        Assert.Equal(" 0 Sec", rig.Text("timeTxt"));
        Assert.Equal(" $ 0", rig.Text("earningTxt"));
        Assert.Equal("3", rig.Text("levelTxt"));
    }

    [Fact]
    public void The_first_completion_of_level_one_unlocks_level_two_and_asks_for_a_rating()
    {
        // "UnlockedLevel" and "TotalEarning" are not seeded, so this is a first run: completing
        // level 1 must give 2 unlocked levels and a total of 0 + 200.
        var rig = Over(Ended("LevelComplete", 1, earning: 200, time: 45, loadLevel: 7));
        Assert.Equal(2, rig.Store.GetInt("UnlockedLevel"));
        Assert.True(rig.Shown("levelComplete"));
        Assert.True(rig.Shown("nextButton"));
        Assert.True(Playing(rig, SoundNames.LevelComplete));
        Assert.False(Playing(rig, SoundNames.GameOver));
        Assert.Equal(200, rig.Store.GetInt("TotalEarning"));
        Assert.Equal(" 45 Sec", rig.Text("timeTxt"));
        Assert.Equal(" $ 200", rig.Text("earningTxt"));
        Assert.Equal("1", rig.Text("levelTxt"));
        // The rate dialog comes up from below the view in about a second, overshooting on the way.
        Assert.True(rig.Y("dialog") < -4f);
        // Slightly more than the slide's second, so the overshoot has settled before the position
        // is compared to three decimals.
        rig.Seconds(1.1f);
        Assert.Equal(GameOver.DialogShownY, rig.Y("dialog"), 3);
    }

    [Fact]
    public void Replaying_an_earlier_level_pays_again_but_unlocks_nothing_and_asks_nothing()
    {
        // Level 3 lies below the 7 already unlocked, so only the pay applies: 1000 + 350 = 1350.
        var rig = Over(s =>
        {
            Ended("LevelComplete", 3, earning: 350, time: 12, loadLevel: 9)(s);
            s.SetInt("UnlockedLevel", 7);
            s.SetInt("TotalEarning", 1000);
        });
        Assert.Equal(7, rig.Store.GetInt("UnlockedLevel"));
        Assert.Equal(1350, rig.Store.GetInt("TotalEarning"));
        Assert.Equal(1350, rig.Get<GameOver>().totalEarning);
        // Long enough for a slide to have ended, so a dialog still at its hidden height was never
        // sent up.
        rig.Seconds(1.2f);
        Assert.Equal(GameOver.DialogHiddenY, rig.Y("dialog"), 3);
    }

    [Fact]
    public void The_books_are_kept_once_per_entry_and_again_on_the_next_entry()
    {
        var rig = Over(s =>
        {
            Ended("LevelComplete", 2, earning: 300, loadLevel: 8)(s);
            s.SetInt("UnlockedLevel", 2);
        });
        // Two seconds of frames run after the start; a payment made per frame would push the total
        // past 300.
        rig.Seconds(2f);
        Assert.Equal(300, rig.Store.GetInt("TotalEarning"));
        Assert.Equal(3, rig.Store.GetInt("UnlockedLevel"));
        // Only a new level end opens the screen again; when it does, it pays again.
        rig.Engine.Scenes.Load(GameOverScene.Name);
        // The load has to take effect and the new scene has to start before the store is read.
        rig.Frames(2);
        Assert.Equal(600, rig.Store.GetInt("TotalEarning"));
        // The second entry pays 300 more but finds level 2 below the 3 now unlocked, so the count
        // stays.
        Assert.Equal(3, rig.Store.GetInt("UnlockedLevel"));
    }

    [Fact]
    public void The_last_level_has_no_next_and_its_next_button_does_nothing()
    {
        var rig = Over(s =>
        {
            Ended("LevelComplete", 20, earning: 900, loadLevel: 26)(s);
            s.SetInt("UnlockedLevel", 20);
        });
        Assert.True(rig.Shown("levelComplete"));
        Assert.False(rig.Shown("nextButton"));
        // The unlock is not capped at the last level: completing 20 with 20 unlocked stores 21.
        Assert.Equal(21, rig.Store.GetInt("UnlockedLevel"));
        // Even pressed by other means than the pointer, it stays put.
        rig.Get<GameOver>().Press(rig.Find("nextButton"));
        // Gives a wrongly requested load the frame it would need to show up in the scene name.
        rig.Frames(1);
        Assert.Equal(20, rig.Store.GetInt("Level"));
        Assert.Equal(GameOverScene.Name, rig.Scene);
    }

    [Theory]
    [InlineData(4, 10, 5, "Level5")] // career: the level after, one index on
    [InlineData(0, 6, 1, "Level1")] // the free mode's next is the first career level
    [InlineData(19, 25, 20, "Level20")] // the last next there is: onto the last level
    public void Next_stores_the_following_level_and_loads_the_scene_one_index_on(int level, int loadLevel, int next, string scene)
    {
        // The scene comes from "LoadLevel" and not from the level number: career level 4 sits at
        // index 10, so next stores level 5 and loads index 11, "Level5".
        var rig = Over(s =>
        {
            Ended("LevelComplete", level, earning: 100, loadLevel: loadLevel)(s);
            s.SetInt("UnlockedLevel", 9);
        });
        // The unlock asks for the completed level to equal the unlocked one: 0 and 4 lie below 9
        // and 19 above it, and none of them moves it.
        Assert.Equal(9, rig.Store.GetInt("UnlockedLevel"));
        rig.Tap("nextButton");
        Assert.Equal(next, rig.Store.GetInt("Level"));
        Assert.Equal(scene, rig.Scene);
    }

    [Fact]
    public void Restart_reloads_the_level_by_its_index_and_leaves_the_menu_flags_alone()
    {
        // Index 11 is the scene "Level5"; restart loads that index itself, without the step of one
        // that next adds.
        var rig = Over(s =>
        {
            Ended("Crash", 5, loadLevel: 11)(s);
            s.SetInt("LevelFlagsss", 1);
        });
        rig.Tap("restartButton");
        Assert.Equal("Level5", rig.Scene);
        Assert.Equal(5, rig.Store.GetInt("Level"));
        // Only the pause menu's restart toggles it.
        Assert.Equal(1, rig.Store.GetInt("LevelFlagsss"));
    }

    [Fact]
    public void Only_the_release_counts()
    {
        var rig = Over(Ended("TimeUp", 2, loadLevel: 8));
        // The point is taken once and reused, since the pointer is moved by hand here instead of
        // through Tap.
        var restart = rig.PointAt("restartButton");
        rig.Pointer(restart, true);
        // Pressed on the button but let go elsewhere: no load starts, so the loading sign stays
        // hidden too.
        rig.Pointer(Empty, false);
        Assert.Equal(GameOverScene.Name, rig.Scene);
        Assert.False(rig.Shown("loading"));
        // The reverse order, pressed on nothing and dragged onto the button before letting go,
        // does restart.
        rig.Pointer(Empty, true);
        rig.Pointer(restart, true);
        rig.Pointer(restart, false);
        Assert.Equal("Level2", rig.Scene);
    }

    [Fact]
    public void Rating_opens_the_store_page_once_and_the_dialog_stays_away_afterwards()
    {
        var rig = Over(Ended("LevelComplete", 1, earning: 200, loadLevel: 7));
        rig.Get<GameOver>().rateUsAddress = "https://store.example/mudhaul";
        // The dialog must have slid into view before its button can be tapped.
        rig.Seconds(1.1f);
        rig.Tap("dialogYesButton");
        // Comparing the whole list also proves that the page was opened just once.
        Assert.Equal(["https://store.example/mudhaul"], rig.Links.Opened.Select(u => u.AbsoluteUri));
        Assert.Equal(1, rig.Store.GetInt("RateUs"));
        rig.Seconds(1.1f);
        Assert.Equal(GameOver.DialogHiddenY, rig.Y("dialog"), 3);

        // The next unlock, with the answer kept, does not ask again.
        var later = Over(s =>
        {
            Ended("LevelComplete", 2, earning: 200, loadLevel: 8)(s);
            s.SetInt("UnlockedLevel", 2);
            s.SetInt("RateUs", 1);
        });
        Assert.Equal(3, later.Store.GetInt("UnlockedLevel"));
        later.Seconds(1.2f);
        Assert.Equal(GameOver.DialogHiddenY, later.Y("dialog"), 3);
    }

    [Theory]
    [InlineData("https://store.example/mudhaul", true)]
    [InlineData("file:///etc/passwd", false)] // only web pages are ever opened
    [InlineData("xdg-open https://a.example; rm -rf ~", false)] // never a command line
    [InlineData("", false)]
    public void Rating_opens_only_a_web_address(string address, bool opened)
    {
        // Completing level 1 on a fresh store is what brings the dialog up, so its yes button can
        // be reached for each address.
        var rig = Over(Ended("LevelComplete", 1, loadLevel: 7));
        rig.Get<GameOver>().rateUsAddress = address;
        rig.Seconds(1.1f);
        rig.Tap("dialogYesButton");
        Assert.Equal(opened, rig.Links.Opened.Count == 1);
        // Whether or not the address is accepted, answering the dialog leaves the player on this
        // screen.
        Assert.Equal(GameOverScene.Name, rig.Scene);
    }

    [Fact]
    public void Later_puts_the_dialog_away_without_opening_or_remembering_anything()
    {
        var rig = Over(Ended("LevelComplete", 1, loadLevel: 7));
        rig.Seconds(1.1f);
        rig.Tap("dialogNoButton");
        rig.Seconds(1.1f);
        Assert.Equal(GameOver.DialogHiddenY, rig.Y("dialog"), 3);
        Assert.Empty(rig.Links.Opened);
        Assert.Equal(0, rig.Store.GetInt("RateUs"));
        // GetInt also reads 0 for a missing key, so HasKey is needed to show that nothing was
        // written at all.
        Assert.False(rig.Store.HasKey("RateUs"));
    }

    [Theory]
    [InlineData("restartButton", -1, true)] // "LoadLevel" never stored
    [InlineData("restartButton", 60, true)] // an index with no scene
    [InlineData("nextButton", 12, true)] // the next index holds no scene
    [InlineData("mainMenuButton", 7, true)]
    [InlineData("restartButton", -1, false)]
    [InlineData("mainMenuButton", 7, false)] // no "Main Menu" yet: the title
    public void A_load_with_nowhere_to_go_goes_home_instead_of_failing(string button, int loadLevel, bool withMainMenu)
    {
        // A deliberately sparse list: beside this screen and the title it holds one level at index
        // 7 and, in some cases, the main menu. Index 60, and 13 as the one after 12, therefore
        // lead nowhere.
        var list = new SceneList();
        list.Define(0, "Title", static s => s.CreateObject("Stand-in"));
        if (withMainMenu)
        {
            list.Define(2, MissionScenes.MainMenu, static s => s.CreateObject("Stand-in"));
        }
        list.Define(GameOverScene.Index, GameOverScene.Name, GameOverScene.Build);
        MissionMenuRig.StandIn(list, 7, "Level1");
        // Listening starts before the scene is built, so messages from its start are counted as
        // well.
        using var log = Log.Listen();
        var rig = Over(Ended("LevelComplete", 5, loadLevel: loadLevel), list);
        rig.Tap(button);
        Assert.Equal(withMainMenu ? MissionScenes.MainMenu : "Title", rig.Scene);
        Assert.Equal(0, log.Errors);
        // Going to an existing main menu is an ordinary load and logs nothing; each fallback
        // leaves exactly one warning.
        Assert.Equal(button == "mainMenuButton" && withMainMenu ? 0 : 1, log.Warnings);
    }
}
