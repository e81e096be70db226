using Mudhaul.Engine;
using Mudhaul.Engine.Storage;
using Mudhaul.Engine.Ui;
using Mudhaul.Game.Mission;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;
using Mudhaul.Game.Tests.App;
using Mudhaul.Game.Title;

namespace Mudhaul.Game.Tests.Title;

/// <summary>
/// The title's Demo: the game's own driver plays a mission level, the player's first key or click (or the game-over
/// screen, after a few seconds) brings the title back, and the player's progress comes out exactly as it went in.
/// </summary>
[Collection("Scenes")]
public sealed class TitleDemoTests
{
    /// <summary>The game's whole scene list from the title, with some progress of the player's already saved.</summary>
    private sealed class DemoRig : SceneRig
    {
        public DemoRig(bool autopilot = false)
            : base(GameScenes.Create(autopilot), 1280, 720)
        {
            GameSettings.Current = new GameSettings();
            Start(null, Progress);
            Before = [.. Store.Entries()];
        }

        public (string, StoredType, string)[] Before { get; }

        /// <summary>Down the column to Demo and Enter, as a player would.</summary>
        public string ChooseDemo()
        {
            var focus = Engine.ActiveScene.Find("pnl_Menu")!.GetComponent<FocusPanel>()!;
            for (var i = 0; i < 8 && focus.FocusedItem?.Name != "Btn_Demo"; i++)
            {
                Key(Mudhaul.Engine.Key.Down, true);
                Key(Mudhaul.Engine.Key.Down, false);
            }
            Key(Mudhaul.Engine.Key.Enter, true);
            Key(Mudhaul.Engine.Key.Enter, false);
            return Scene;
        }
    }

    private static void Progress(Store store)
    {
        store.SetInt("LevelToActive", 3);
        store.SetInt("TotalEarning", 1234);
        store.SetInt("Level", 2);
        store.SetInt("LoadLevel", 8);
        store.SetInt("Earning", 50);
        store.SetInt("Time", 12);
        store.SetString("GameOver", "TimeUp");
        store.SetInt(Prefs.MissionVehicle, 2);
        store.SetInt("Vehicle2", 1);
    }

    [Fact]
    public void TheDriverPlaysTheLevelThroughToTheGameOverScreenThenTheTitleReturnsWithTheProgressUntouched()
    {
        var w = new DemoRig();
        var next = DemoRun.NextLevel(w.Engine.SceneList)!;

        Assert.Equal(next.Name, w.ChooseDemo());
        Assert.NotNull(w.Engine.ActiveScene.FindComponent<MissionAutopilot>());
        // The driver's own keys never end the demo: it plays on to the result.
        Assert.True(w.Until(() => w.Scene == "Game Over", 300f), $"still in {w.Scene}");
        Assert.Equal("LevelComplete", w.Store.GetString("GameOver")); // on the copy
        var shown = 0f;
        while (w.Scene == "Game Over" && shown < 10f)
        {
            w.Frames(1);
            shown += SceneRig.Dt;
        }

        Assert.Equal(TitleScene.Name, w.Scene);
        Assert.InRange(shown, DemoRun.ReturnSeconds - 0.1f, DemoRun.ReturnSeconds + 0.1f);
        Assert.Equal(w.Before, w.Store.Entries());
        Assert.False(w.Store.IsSandboxed);
        w.Frames(1);
        Assert.Equal("Btn_Demo", w.Engine.ActiveScene.Find("pnl_Menu")!.GetComponent<FocusPanel>()!.FocusedItem?.Name);
        // Each demo plays the next level of the turn.
        Assert.Equal(DemoRun.Levels[(Array.IndexOf(DemoRun.Levels, next.Number) + 1) % DemoRun.Levels.Length], DemoRun.NextLevel(w.Engine.SceneList)!.Number);
    }

    [Theory]
    [InlineData("Escape")] // the back key, which in a level would pause
    [InlineData("key")] // any key, even one the driver also uses
    [InlineData("click")]
    [InlineData("pad")]
    public void ThePlayersFirstPressInTheLevelReturnsToTheTitleWithTheProgressAsItWas(string press)
    {
        var w = new DemoRig();
        var level = w.ChooseDemo();
        w.Seconds(8f);
        Assert.Equal(level, w.Scene);

        var feed = w.Engine.Input.Feed;
        switch (press)
        {
            case "Escape":
                feed.SetKey(Mudhaul.Engine.Key.Escape, true);
                break;
            case "key":
                feed.SetKey(Mudhaul.Engine.Key.S, true);
                break;
            case "click":
                feed.PointerPosition = new System.Numerics.Vector2(640f, 360f);
                feed.PointerPressed = true;
                break;
            default:
                feed.SetGamepadButton(GamepadButton.A, true);
                break;
        }
        w.Frames(1);

        Assert.Equal(TitleScene.Name, w.Scene);
        Assert.Equal(w.Before, w.Store.Entries());
        Assert.Equal(1f, w.Engine.Time.TimeScale);
        // Let go on the title: the press that ended the demo does not also choose anything there.
        feed.SetKey(Mudhaul.Engine.Key.Escape, false);
        feed.SetKey(Mudhaul.Engine.Key.S, false);
        feed.PointerPressed = false;
        feed.SetGamepadButton(GamepadButton.A, false);
        w.Frames(3);
        Assert.Equal(TitleScene.Name, w.Scene);
        Assert.Null(w.Engine.ActiveScene.Find("pnl_QuitConfirm"));
    }

    [Fact]
    public void InARunWithTheAutopilotTheDemoLevelStillHasOneDriver()
    {
        var w = new DemoRig(autopilot: true);
        w.ChooseDemo();
        w.Frames(2);

        Assert.Single(w.Engine.ActiveScene.AllObjects(includeInactive: true), o => o.GetComponent<MissionAutopilot>() != null);
    }

    [Fact]
    public void WithNoMissionLevelInTheBuildTheDemoIsAClosedWay()
    {
        GameSettings.Current = new GameSettings();
        var list = new SceneList();
        list.Define(TitleScene.Index, TitleScene.Name, TitleScene.Build);
        var engine = new GameEngine(list);
        engine.Start();
        engine.Frame(SceneRig.Dt);

        var menu = engine.ActiveScene.Find("Canvas")!.GetComponent<TitleMenu>()!;
        Assert.True(menu.IsClosed(engine.ActiveScene.Find("Btn_Demo")!.GetComponent<Button>()!));
        Assert.False(DemoRun.Begin(engine));
        Assert.False(engine.Store.IsSandboxed);
    }

    [Fact]
    public void TheGameClosedInTheMiddleOfTheDemoLeavesTheSavedProgressAsItWas()
    {
        var folder = Directory.CreateTempSubdirectory("mudhaul-demo-").FullName;
        var script = Path.Combine(folder, "demo.txt");
        File.WriteAllText(script, "0.3 tap Btn_Demo\n");
        try
        {
            var first = AppRun.RunIn(folder, "--headless", "--seconds", "20", "--script", script, "--set", "TotalEarning=int:1234", "--set", "LevelToActive=int:3");
            Assert.True(first.Code == 0, first.Err);
            var after = AppRun.RunIn(folder, "--headless", "--seconds", "0.1", "--dump-store");
            Assert.Equal(0, after.Code);
            Assert.Equal("LevelToActive\tint\t3\nTotalEarning\tint\t1234\n", after.Out.Replace("\r", "", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
