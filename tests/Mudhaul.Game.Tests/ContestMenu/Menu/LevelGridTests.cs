/*
 * Drives the contest menu's level grid through a MenuRig: each scenario seeds the store, walks to
 * the grid, clicks by object name and then reads back panels, colours and stored values.
 * LevelToActive is the highest open level and CurrentLevel the pick, so the checks compare those
 * two with what the buttons show. The later scenarios advance menu time to follow the slide away,
 * the lock note and the timed way into an arena. Levels count from 0 in the store and button
 * names, while the note's text counts from 1.
 */
using Mudhaul.Engine.Audio;
using Mudhaul.Engine.Ui;
using Mudhaul.Game.Content.Contest;
using Mudhaul.Game.ContestMenu;

namespace Mudhaul.Game.Tests.ContestMenu.Menu;

/// <summary>
/// xUnit runs classes that share a collection name one after another, not in parallel.
/// </summary>
[Collection("Scenes")]
public sealed class LevelGridTests
{
    /// <summary>
    /// With 3 stored, levels 0 to 3 can be pressed, levels 4 and up show their first child and
    /// refuse presses, and level 3 alone has the picked colour. The false row leaves the key
    /// absent, which must act like a stored 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0)] // fresh store: only level 0
    [InlineData(true, 3)]
    [InlineData(true, 11)] // the last level
    public void GridOpensUpToTheUnlockedLevelAndPreselectsIt(bool stored, int unlocked)
    {
        var menu = new MenuRig(s =>
        {
            if (stored)
            {
                s.SetInt("LevelToActive", unlocked);
            }
        });
        menu.ToGrid();
        Assert.Equal(unlocked, menu.Store.GetInt("CurrentLevel"));
        // Preselecting is not picking: CurrentLevel is already written here, yet play stays hidden
        // until the player presses a level.
        Assert.False(menu.Shown("Btn_LevelPlay"));
        for (var i = 0; i < ContestLevels.Count; i++)
        {
            var level = menu.Find("Btn_Level" + i);
            Assert.Equal(i <= unlocked, level.GetComponent<Button>()!.Interactable);
            Assert.Equal(i > unlocked, level.Transform.Children[0].GameObject.ActiveSelf);
            Assert.Equal(i == unlocked ? ButtonHandler.Picked : ButtonHandler.NotPicked, level.GetComponent<Image>()!.Color);
        }
    }

    [Fact]
    public void PickingALevelMarksItAloneAndOffersPlay()
    {
        var menu = new MenuRig(s => s.SetInt("LevelToActive", 3));
        menu.ToGrid();
        menu.Click("Btn_Level1");
        Assert.Equal(1, menu.Store.GetInt("CurrentLevel"));
        Assert.True(menu.Shown("Btn_LevelPlay"));
        // The level index is not the arena's number: level 1 loads "Level 1", and so does level 0
        // in the load tests below.
        Assert.Equal("Level 1", menu.Find("pnl_LevelSelection").GetComponent<LevelsHandler>()!._SceneName);
        Assert.Equal([1], YellowLevels(menu));

        // A locked level only clicks.
        menu.Click("Btn_Level5");
        Assert.Equal(1, menu.Store.GetInt("CurrentLevel"));
        Assert.Equal([1], YellowLevels(menu));
    }

    [Fact]
    public void LeavingTheGridAndComingBackResetsThePick()
    {
        var menu = new MenuRig(s => s.SetInt("LevelToActive", 3));
        menu.ToGrid();
        menu.Click("Btn_Level1");
        menu.Click("Btn_BackLvls");
        // Gives the grid time to slide away, since it stays active until the slide ends.
        menu.Seconds(0.5f);
        Assert.False(menu.Shown("pnl_LevelSelection"));
        menu.Click("Btn_CarNext");
        Assert.False(menu.Shown("Btn_LevelPlay"));
        // The pick of 1 was in the store, so reading 3 shows that entering the grid writes the
        // newest open level over it.
        Assert.Equal(3, menu.Store.GetInt("CurrentLevel"));
        Assert.Equal([3], YellowLevels(menu));
    }

    /// <summary>
    /// Sound is stored inverted: 0 means on and 1 means off.
    /// </summary>
    [Theory]
    [InlineData(0, 5)] // far past the newest open level
    [InlineData(1, 4)] // sound off: the same, without the click
    public void ALockedLevelClicksAndSaysWhatOpensIt(int sound, int locked)
    {
        var menu = new MenuRig(s =>
        {
            s.SetInt("LevelToActive", 3);
            s.SetInt("Sound", sound);
        });
        menu.ToGrid();
        menu.Click("Btn_Level1");
        // Taken after the presses that led here, so the locked press accounts for exactly one more
        // click.
        var clicksBefore = Clicks(menu);
        var storeBefore = menu.StoreLines();
        Assert.False(menu.Shown("txt_LockNote"));

        menu.Click("Btn_Level" + locked);

        // With the sound off the expected total is 0, not an unchanged count, so the earlier
        // presses must have been silent too.
        Assert.Equal(sound == 0 ? clicksBefore + 1 : 0, Clicks(menu));
        Assert.True(menu.Shown("txt_LockNote"));
        // Index 5 is the sixth level on screen, so the level to win first carries the number 5:
        // "Win level 5 to open level 6".
        Assert.Equal($"Win level {locked} to open level {locked + 1}", menu.Text("txt_LockNote"));
        // Nothing else changes: the pick, the play button and the store stay as they were.
        Assert.Equal(storeBefore, menu.StoreLines());
        Assert.Equal([1], YellowLevels(menu));
        Assert.True(menu.Shown("Btn_LevelPlay"));
        menu.Seconds(LevelsHandler.LockNoteSeconds + 0.1f);
        Assert.False(menu.Shown("txt_LockNote"));
    }

    /// <summary>
    /// The grid is asked for again at different points of its own hiding. A hide still running must
    /// not finish later and switch off the grid that has just been reopened.
    /// </summary>
    [Theory]
    [InlineData(1)] // the very next frame after BACK
    [InlineData(9)] // half way through the grid's slide away
    [InlineData(15)] // its last frame (the click itself takes two)
    [InlineData(30)] // after it: the grid is already hidden
    public void PlayWhileTheGridSlidesAwayShowsTheGridAfresh(int framesBetween)
    {
        var menu = new MenuRig(s => s.SetInt("LevelToActive", 3));
        menu.ToGrid();
        menu.Click("Btn_Level1");
        menu.Click("Btn_BackLvls");
        menu.Frames(framesBetween);
        menu.Click("Btn_CarNext");
        // Long enough for a leftover slide to end, so the checks below see the resting state and
        // not a passing one.
        menu.Seconds(1f);

        var grid = menu.Find("pnl_LevelSelection");
        Assert.True(grid.ActiveSelf);
        Assert.False(menu.Shown("pnl_CarSelection"));
        // Full alpha and a zero offset show that nothing of the half-done slide is left on the
        // panel.
        Assert.Equal(1f, grid.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(System.Numerics.Vector2.Zero, grid.GetComponent<RectTransform>()!.AnchoredPosition);
        // Shown afresh like any other entry: the newest level preselected, play hidden until a pick.
        Assert.Equal(3, menu.Store.GetInt("CurrentLevel"));
        Assert.False(menu.Shown("Btn_LevelPlay"));
        menu.Click("Btn_Level2");
        Assert.True(menu.Shown("Btn_LevelPlay"));
    }

    /// <summary>
    /// The waits bracket two steps: the loading panel comes between 0.9 and 1.1 seconds after the
    /// press, and the load between 1.9 and 2.1.
    /// </summary>
    [Fact]
    public void OfflineThereIsNoAdBreakAndTheLoadBeginsAfterTwoSeconds()
    {
        var menu = new MenuRig();
        menu.ToGrid();
        menu.Click("Btn_Level0");
        menu.Click("Btn_LevelPlay");
        Assert.False(menu.Shown("pnl_adsBreak"));
        menu.Seconds(0.9f);
        Assert.False(menu.Shown("pnl_Loading"));
        menu.Seconds(0.2f);
        Assert.True(menu.Shown("pnl_Loading"));
        Assert.True(DrawnAbove(menu, "pnl_Loading", "pnl_LevelSelection"));
        Assert.False(menu.Shown("pnl_adsBreak"));
        menu.Seconds(0.8f);
        // A null Pending means the load has not even been asked for yet, which is stricter than
        // the scene not having changed.
        Assert.Null(menu.Engine.Scenes.Pending);
        menu.Seconds(0.2f);
        Assert.Equal("Level 1", menu.Scene);
    }

    [Fact]
    public void OnlineTheAdBreakComesFirstAndEndsOverTheLoadingPanel()
    {
        var menu = new MenuRig(online: true);
        menu.ToGrid();
        menu.Click("Btn_Level0");
        menu.Click("Btn_LevelPlay");
        Assert.True(menu.Shown("pnl_adsBreak"));
        Assert.True(DrawnAbove(menu, "pnl_adsBreak", "pnl_LevelSelection"));
        menu.Seconds(1.1f);
        Assert.True(menu.Shown("pnl_Loading"));
        Assert.True(menu.Shown("pnl_adsBreak"));
        // Each opened later, each drawn above what was up before it: the player sees the loading panel from 1 s.
        Assert.True(DrawnAbove(menu, "pnl_Loading", "pnl_adsBreak"));
        menu.Seconds(0.95f);
        Assert.Equal("Level 1", menu.Scene);
    }

    /// <summary>
    /// Walks all the levels, so adding one without a matching scene in the list fails here. The two
    /// fixed names pin both ends of the mapping.
    /// </summary>
    [Fact]
    public void EveryLevelNamesAnArenaThatExists()
    {
        var list = Mudhaul.Game.Scenes.GameScenes.Create();
        for (var i = 0; i < ContestLevels.Count; i++)
        {
            Assert.NotNull(list.Find(ContestLevels.SceneFor(i, list)));
        }
        Assert.Equal("Level 1", ContestLevels.ArenaFor(0));
        Assert.Equal("Level 4", ContestLevels.ArenaFor(ContestLevels.Count - 1));
    }

    /// <summary>Whether <paramref name="upper"/> comes after <paramref name="lower"/> among the menu's panels (drawn over it).</summary>
    private static bool DrawnAbove(MenuRig menu, string upper, string lower)
    {
        // Sibling order is drawing order, so both names must be direct children of "Menu". IndexOf
        // gives -1 for an absent name, so a missing upper panel yields false.
        var panels = menu.Find("Menu").Transform.Children.Select(c => c.GameObject.Name).ToList();
        return panels.IndexOf(upper) > panels.IndexOf(lower);
    }

    /// <summary>Button clicks started so far.</summary>
    private static int Clicks(MenuRig menu) =>
        menu.Engine.Audio.Recording!.Events.Count(e => e.Kind == AudioEventKind.Started && e.Clip == Mudhaul.Game.Content.Sounds.SoundNames.ButtonClick);

    /// <summary>
    /// Gives the indexes in rising order, so comparing with a one-element array also proves that no
    /// second level is marked.
    /// </summary>
    private static int[] YellowLevels(MenuRig menu) =>
        [.. Enumerable.Range(0, ContestLevels.Count).Where(i => menu.Find("Btn_Level" + i).GetComponent<Image>()!.Color == ButtonHandler.Picked)];
}
