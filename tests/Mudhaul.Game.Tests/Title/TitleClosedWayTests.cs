/*
 * Checks how the title treats a way in whose scene is not in the scene list. The constructor,
 * which xUnit runs anew for each test, defines the title, contest and free-drive scenes but no
 * mission scene, so Btn_Missions is closed and the others open. The tests use the closed way by
 * pointer or keyboard and look for the "pnl_Closed" line and the active scene. Input goes through
 * the engine's feed and takes effect only as frames are run.
 */
using Mudhaul.Engine;
using Mudhaul.Engine.Ui;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;
using Mudhaul.Game.Title;

namespace Mudhaul.Game.Tests.Title;

/// <summary>A title whose scene list lacks the missions: that way is drawn greyed and says so when used.</summary>
[Collection("Scenes")]
public class TitleClosedWayTests
{
    private readonly GameEngine engine;

    public TitleClosedWayTests()
    {
        // GameSettings.Current is static, so a fresh one keeps another test's changes out of this
        // title.
        GameSettings.Current = new GameSettings();
        var list = new SceneList();
        list.Define(TitleScene.Index, TitleScene.Name, TitleScene.Build);
        list.Define(27, TitleMenu.ContestScene, s => s.CreateObject("Placeholder"));
        list.Define(28, TitleMenu.FreeDriveScene, s => s.CreateObject("Placeholder"));
        engine = new GameEngine(list);
        engine.Start();
        Frames(2);
    }

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            engine.Frame(1f / 60f);
        }
    }

    private Button Find(string name) => engine.ActiveScene.Find(name)!.GetComponent<Button>()!;

    private static Label Caption(Button button) => button.Transform.Find("Text")!.GameObject.GetComponent<Label>()!;

    /// <summary>
    /// Looked up anew on each use; null stands for a line that is not showing.
    /// </summary>
    private GameObject? Line => engine.ActiveScene.Find("pnl_Closed");

    /// <summary>
    /// Holds the pointer down for one frame and releases it in the next, so the engine sees a whole
    /// click at the button's centre.
    /// </summary>
    private void Tap(Button button)
    {
        engine.Input.Feed.PointerPosition = button.GetComponent<RectTransform>()!.ScreenRect.Center;
        engine.Input.Feed.PointerPressed = true;
        Frames(1);
        engine.Input.Feed.PointerPressed = false;
        Frames(1);
    }

    private void Press(Key key)
    {
        engine.Input.Feed.SetKey(key, true);
        Frames(1);
        engine.Input.Feed.SetKey(key, false);
        Frames(1);
    }

    [Fact]
    public void TheClosedWayIsGreyedInEveryStateWithItsCaptionDimmedAndTheOpenOnesAreNot()
    {
        var missions = Find("Btn_Missions");
        var grey = ButtonColors.Default.Disabled;
        // The same grey in all four states means that hovering, pressing or focusing the closed
        // way does not make it look usable.
        Assert.Equal(new ButtonColors(grey, grey, grey, grey), missions.Colors);
        Assert.Equal(grey, missions.CurrentTint);
        Assert.Equal(TitleMenu.ClosedFace, missions.GetComponent<Image>()!.Color);
        Assert.True(Caption(missions).Color.A < 0.6f, "the closed way's caption is not dimmed");
        foreach (var open in new[] { "Btn_Contest", "Btn_FreeDrive", "Btn_Settings" })
        {
            Assert.Equal(ButtonColors.Default, Find(open).Colors);
            Assert.Equal(1f, Caption(Find(open)).Color.A);
        }
        // The focus starts on the first way that opens, and the line stays hidden until a closed way is used.
        Assert.Equal("Btn_Contest", engine.ActiveScene.Find("pnl_Menu")!.GetComponent<FocusPanel>()!.FocusedItem?.Name);
        Assert.Null(Line);
    }

    [Fact]
    public void ClickingTheClosedWaySaysItIsNotInThisBuildAndGoesNowhere()
    {
        Tap(Find("Btn_Missions"));
        Assert.Equal(TitleScene.Name, engine.Scenes.ActiveName);
        Assert.NotNull(Line);
        Assert.Equal("Missions: not in this build yet", engine.ActiveScene.Find("txt_Closed")!.GetComponent<Label>()!.Text);
        // Beside the column, level with the way used, and on the screen.
        var line = Line!.GetComponent<RectTransform>()!.ScreenRect;
        var way = Find("Btn_Missions").GetComponent<RectTransform>()!.ScreenRect;
        // The last argument is a tolerance, so the two centres may differ by up to one unit.
        Assert.Equal(way.Center.Y, line.Center.Y, 1f);
        Assert.True(line.X > engine.ActiveScene.Find("pnl_Menu")!.GetComponent<RectTransform>()!.ScreenRect.XMax, "the line covers the column");
        Assert.True(line.Y >= 0f && line.XMax <= engine.Screen.Width, $"the line is off the screen: {line}");
        // The line goes after a few seconds; an open way still opens.
        Frames((int)(TitleMenu.ClosedSeconds * 60f) + 2);
        Assert.Null(Line);
        Tap(Find("Btn_FreeDrive"));
        Assert.Equal(TitleMenu.FreeDriveScene, engine.Scenes.ActiveName);
    }

    [Fact]
    public void EnterOnTheFocusedClosedWaySaysTheSame()
    {
        // One step down from Btn_Contest, where the focus starts, lands on the closed way: it can
        // be focused although it leads nowhere.
        Press(Key.Down);
        Assert.Equal("Btn_Missions", engine.ActiveScene.Find("pnl_Menu")!.GetComponent<FocusPanel>()!.FocusedItem?.Name);
        Press(Key.Enter);
        Assert.Equal(TitleScene.Name, engine.Scenes.ActiveName);
        Assert.NotNull(Line);
    }
}
