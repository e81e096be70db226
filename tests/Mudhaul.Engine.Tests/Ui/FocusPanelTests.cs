using Mudhaul.Engine.Ui;

namespace Mudhaul.Engine.Tests.Ui;

/// <summary>Keyboard and gamepad focus on a canvas: which panel acts, the order, pressing, and what passes the focus on.</summary>
public class FocusPanelTests
{
    // A screen of three buttons in two rows, and a dialog over it with two.
    private sealed class Screen
    {
        public FocusPanel Panel = null!;
        public FocusPanel Dialog = null!;
        public Button TopLeft = null!;
        public Button TopRight = null!;
        public Button Bottom = null!;
        public Button Yes = null!;
        public Button No = null!;
        public readonly List<string> Seen = [];

        public void Build(Scene scene)
        {
            var canvas = UiBuild.Canvas(scene).GameObject;
            var panel = UiBuild.Panel(canvas, "pnl_Screen", Color.Gray).GameObject;
            // Built out of screen order on purpose: the focus follows the screen, not the build.
            Bottom = UiBuild.Button(panel, "Btn_Bottom", UiBuild.Middle, new Vector2(0f, -100f), new Vector2(120f, 50f), Color.White);
            TopRight = UiBuild.Button(panel, "Btn_TopRight", UiBuild.Middle, new Vector2(100f, 100f), new Vector2(120f, 50f), Color.White);
            TopLeft = UiBuild.Button(panel, "Btn_TopLeft", UiBuild.Middle, new Vector2(-100f, 100f), new Vector2(120f, 50f), Color.White);
            Panel = panel.AddComponent<FocusPanel>();
            var dialog = UiBuild.Image(canvas, "pnl_Dialog", UiBuild.Middle, Vector2.Zero, new Vector2(300f, 150f), Color.Black).GameObject;
            Yes = UiBuild.Button(dialog, "Btn_Yes", UiBuild.Middle, new Vector2(-70f, 0f), new Vector2(100f, 40f), Color.White);
            No = UiBuild.Button(dialog, "Btn_No", UiBuild.Middle, new Vector2(70f, 0f), new Vector2(100f, 40f), Color.White);
            Dialog = dialog.AddComponent<FocusPanel>();
            Dialog.First = No;
            dialog.SetActive(false);
            foreach (var b in new[] { Bottom, TopRight, TopLeft, Yes, No })
            {
                b.AddPressHook(x => Seen.Add("press " + x.Name));
                b.AddReleaseHook(x => Seen.Add("release " + x.Name));
                b.AddClickListener(x => Seen.Add("click " + x.Name));
            }
        }
    }

    private static void Key(UiRig rig, Key key, bool down)
    {
        rig.Engine.Input.Feed.SetKey(key, down);
        rig.Step();
    }

    private static void Tap(UiRig rig, Key key)
    {
        Key(rig, key, true);
        Key(rig, key, false);
    }

    [Fact]
    public void ArrowsMoveToTheNearestButtonThatWayAndOnInScreenOrderPastTheEdge()
    {
        var s = new Screen();
        var rig = new UiRig(s.Build);
        rig.Step();
        Assert.Same(s.TopLeft, s.Panel.FocusedItem);
        var seen = new List<string>();
        foreach (var key in new[] { Mudhaul.Engine.Key.Right, Mudhaul.Engine.Key.Down, Mudhaul.Engine.Key.Down, Mudhaul.Engine.Key.Up, Mudhaul.Engine.Key.Left })
        {
            Tap(rig, key);
            seen.Add(s.Panel.FocusedItem!.Name);
        }
        // Right; down to the row below; down past the last row wraps to the first in order; up past the first row
        // goes back one in order, to the last; left from the bottom finds the top left, aslant.
        Assert.Equal(["Btn_TopRight", "Btn_Bottom", "Btn_TopLeft", "Btn_Bottom", "Btn_TopLeft"], seen);
    }

    [Fact]
    public void EnterPressesWhileHeldAndClicksOnTheReleaseWithTheButtonsHooks()
    {
        var s = new Screen();
        var rig = new UiRig(s.Build);
        rig.Step();
        Key(rig, Mudhaul.Engine.Key.Enter, true);
        Assert.Equal(["press Btn_TopLeft"], s.Seen);
        Assert.True(s.TopLeft.IsPressed);
        rig.Step(3); // held: nothing more
        Key(rig, Mudhaul.Engine.Key.Enter, false);
        Assert.Equal(["press Btn_TopLeft", "release Btn_TopLeft", "click Btn_TopLeft"], s.Seen);

        // Moving the focus off a held press lets it go without a click.
        s.Seen.Clear();
        rig.Engine.Input.Feed.SetGamepadButton(GamepadButton.A, true);
        rig.Step();
        Tap(rig, Mudhaul.Engine.Key.Right);
        rig.Engine.Input.Feed.SetGamepadButton(GamepadButton.A, false);
        rig.Step();
        Assert.Equal(["press Btn_TopLeft", "release Btn_TopLeft"], s.Seen);
    }

    [Fact]
    public void APanelOverDrivingKeysLeavesTheArrowsAndSpaceAloneAndStillPressesOnEnter()
    {
        var s = new Screen();
        var rig = new UiRig(s.Build);
        s.Panel.UpDownMoves = false;
        s.Panel.LeftRightMoves = false;
        s.Panel.SpacePresses = false;
        rig.Step();
        foreach (var key in new[] { Mudhaul.Engine.Key.Right, Mudhaul.Engine.Key.Down, Mudhaul.Engine.Key.Left, Mudhaul.Engine.Key.Space })
        {
            Tap(rig, key);
        }
        rig.Engine.Input.Feed.LeftStick = new Vector2(1f, -1f);
        rig.Step(2);
        rig.Engine.Input.Feed.LeftStick = Vector2.Zero;
        rig.Step();
        Assert.Same(s.TopLeft, s.Panel.FocusedItem);
        Assert.Empty(s.Seen);
        Tap(rig, Mudhaul.Engine.Key.Enter);
        Assert.Equal(["press Btn_TopLeft", "release Btn_TopLeft", "click Btn_TopLeft"], s.Seen);
    }

    [Fact]
    public void ADialogOnTopTakesTheKeysAndThePanelBelowKeepsItsPlace()
    {
        var s = new Screen();
        Action? back = null;
        var rig = new UiRig(scene =>
        {
            s.Build(scene);
            back = () => s.Dialog.GameObject.SetActive(false);
        });
        s.Dialog.Back = back;
        rig.Step();
        Tap(rig, Mudhaul.Engine.Key.Down); // the screen's focus on Btn_Bottom
        s.Dialog.GameObject.SetActive(true);
        rig.Step();
        Assert.True(s.Dialog.IsOnTop);
        Assert.False(s.Panel.IsOnTop);
        Assert.Same(s.No, s.Dialog.FocusedItem);
        Tap(rig, Mudhaul.Engine.Key.Left);
        Assert.Same(s.Yes, s.Dialog.FocusedItem);
        Assert.Same(s.Bottom, s.Panel.FocusedItem); // untouched underneath
        Tap(rig, Mudhaul.Engine.Key.Escape);
        rig.Step();
        Assert.True(s.Panel.IsOnTop);
        Assert.Same(s.Bottom, s.Panel.FocusedItem);
        // Shown again, the dialog starts over on its first.
        s.Dialog.GameObject.SetActive(true);
        rig.Step();
        Assert.Equal("Btn_No", s.Dialog.FocusedItem?.Name);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("not interactable")]
    [InlineData("group not interactable")]
    public void AFocusedButtonThatCannotBeUsedPassesTheFocusOn(string how)
    {
        var s = new Screen();
        var rig = new UiRig(s.Build);
        rig.Step();
        Tap(rig, Mudhaul.Engine.Key.Right); // Btn_TopRight
        switch (how)
        {
            case "hidden": s.TopRight.GameObject.SetActive(false); break;
            case "not interactable": s.TopRight.Interactable = false; break;
            default: s.TopRight.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
        }
        rig.Step(2);
        Assert.Same(s.Bottom, s.Panel.FocusedItem);
        Tap(rig, Mudhaul.Engine.Key.Enter);
        Assert.Contains("click Btn_Bottom", s.Seen);
    }

    [Fact]
    public void TheMouseOverAButtonMovesTheFocusAndTheCanvasOutlinesIt()
    {
        var s = new Screen();
        var rig = new UiRig(s.Build);
        rig.Step();
        rig.MoveTo(new Vector2(400f, 140f)); // over Btn_Bottom
        rig.Step();
        Assert.Same(s.Bottom, s.Panel.FocusedItem);
        // Four bars round the button in the outline colour, drawn last (draw commands have y down).
        var bars = rig.Drawn.Commands.Where(c => c.Color == CanvasSystem.FocusOutlineColor).ToList();
        Assert.Equal(4, bars.Count);
        var r = s.Bottom.FocusRect.FlipY(480f);
        Assert.Equal(r.X - CanvasSystem.FocusOutlineWidth, bars.Min(b => b.Rect.X), 3);
        Assert.Equal(r.YMax + CanvasSystem.FocusOutlineWidth, bars.Max(b => b.Rect.YMax), 3);
    }

    /// <summary>A button in the world as a mission menu has them: it knows its place on the screen and what a tap does.</summary>
    private sealed class SpriteButton(string name, Rect screen, List<string> seen) : IFocusTarget
    {
        public string Name => name;

        public bool CanTakeFocus => true;

        public Rect FocusRect => screen;

        public void FocusPress() => seen.Add("press " + name);

        public void FocusRelease(bool click) => seen.Add((click ? "tap " : "let go ") + name);

        public bool FocusStep(int direction) => false;
    }

    [Theory]
    [InlineData(800, 480, 3f)] // the layouts' own size
    [InlineData(1920, 1080, 6.75f)] // grows with the height, as the world's buttons do
    [InlineData(640, 360, 3f)] // never thinner than at the layouts' size
    public void TheFrameRoundAWorldButtonGrowsWithTheScreen(int width, int height, float thickness)
    {
        FocusPanel world = null!;
        var rig = new UiRig(
            scene =>
            {
                world = scene.CreateObject("Mission Menu").AddComponent<FocusPanel>();
                world.Items = [new SpriteButton("Level1", new Rect(100f, 200f, 80f, 80f), [])];
            },
            width,
            height);
        rig.Step();
        Tap(rig, Mudhaul.Engine.Key.Right); // a key press brings the frame up

        var bars = rig.Drawn.Commands.Where(c => c.Color == CanvasSystem.FocusOutlineColor).ToList();
        Assert.Equal(4, bars.Count);
        Assert.Equal(100f - thickness, bars.Min(b => b.Rect.X), 3);
        Assert.Equal(thickness, bars.Min(b => b.Rect.Height), 3);
    }

    [Fact]
    public void APanelOfWorldButtonsTakesTheKeysWhileNoCanvasPanelIsShown()
    {
        var seen = new List<string>();
        FocusPanel world = null!;
        var s = new Screen();
        var rig = new UiRig(scene =>
        {
            s.Build(scene);
            world = scene.CreateObject("Mission Menu").AddComponent<FocusPanel>();
            world.Items = [new SpriteButton("Level1", new Rect(100f, 200f, 80f, 80f), seen), new SpriteButton("Level2", new Rect(300f, 200f, 80f, 80f), seen)];
        });
        s.Panel.GameObject.SetActive(false);
        rig.Step();
        Assert.True(world.IsOnTop);
        Assert.Equal("Level1", world.FocusedItem?.Name);
        Tap(rig, Mudhaul.Engine.Key.Right);
        Tap(rig, Mudhaul.Engine.Key.Enter);
        Assert.Equal(["press Level2", "tap Level2"], seen);

        // Over the 3D picture, the canvas outlines the world button in focus as it does its own controls.
        var bars = rig.Drawn.Commands.Where(c => c.Color == CanvasSystem.FocusOutlineColor).ToList();
        Assert.Equal(4, bars.Count);
        Assert.Equal(300f - CanvasSystem.FocusOutlineWidth, bars.Min(b => b.Rect.X), 3);

        s.Panel.GameObject.SetActive(true); // a canvas panel over the world takes over
        rig.Step();
        Assert.False(world.IsOnTop);
        Assert.True(s.Panel.IsOnTop);
    }
}
