/*
 * Drives a simulated pointer over two overlapping buttons and checks who gets the press, release
 * and click, and how the button is tinted. TwoButtons builds the shared scene and records the
 * names of clicked buttons in Clicks; tests add panels, groups or extra listeners after its Build,
 * inside the same UiRig callback. Taps then go through the rig, and the recorded names or the
 * drawn colours are compared with what is expected.
 */
using Mudhaul.Engine.Ui;

namespace Mudhaul.Engine.Tests.Ui;

/// <summary>Where the pointer's press and release go on a canvas, and what a click is.</summary>
public class CanvasPointerTests
{
    // On the 800 × 480 reference screen the scale is 1, so reference pixels are screen pixels.
    private static readonly Vector2 Centre = new(400f, 240f);

    /// <summary>
    /// Both buttons are centred: the lower covers x 300..500 and y 200..280, the upper x 340..460
    /// and y 210..270. The centre therefore hits both, and a point 80 to the right, at x 480, hits
    /// the lower alone.
    /// </summary>
    private sealed class TwoButtons
    {
        public Button Lower = null!;
        public Button Upper = null!;
        public List<string> Clicks = [];

        public void Build(Scene scene)
        {
            var canvas = UiBuild.Canvas(scene).GameObject;
            Lower = UiBuild.Button(canvas, "Btn_Lower", UiBuild.Middle, Vector2.Zero, new Vector2(200f, 80f), Color.White, "lower");
            // Created second, so it is the later sibling and lies on top; swapping the two lines
            // would reverse the expected clicks.
            Upper = UiBuild.Button(canvas, "Btn_Upper", UiBuild.Middle, Vector2.Zero, new Vector2(120f, 60f), Color.Red, "upper");
            Lower.AddClickListener(b => Clicks.Add(b.Name));
            Upper.AddClickListener(b => Clicks.Add(b.Name));
        }
    }

    [Fact]
    public void ClickGoesToTopmostButtonAndReceivesIt()
    {
        var s = new TwoButtons();
        Button? received = null;
        var rig = new UiRig(scene =>
        {
            s.Build(scene);
            // Added after the listener from Build, so a click both records the name and hands over
            // the button instance itself.
            s.Upper.AddClickListener(b => received = b);
        });

        rig.Tap(Centre);

        Assert.Equal(["Btn_Upper"], s.Clicks);
        Assert.Same(s.Upper, received);
        // Outside the upper button but inside the lower one.
        rig.Tap(Centre + new Vector2(80f, 0f));
        Assert.Equal(["Btn_Upper", "Btn_Lower"], s.Clicks);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("object hidden")]
    [InlineData("group not interactable")]
    [InlineData("group alpha 0")]
    public void UnusableUpperButtonLetsTheHitThroughToTheOneBelow(string how)
    {
        var s = new TwoButtons();
        var rig = new UiRig(scene =>
        {
            s.Build(scene);
            // Two cases change the button or its object, two go through a CanvasGroup on the same
            // object; in each the hit must fall through rather than be swallowed.
            switch (how)
            {
                case "not interactable": s.Upper.Interactable = false; break;
                case "object hidden": s.Upper.GameObject.SetActive(false); break;
                case "group not interactable": s.Upper.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
                case "group alpha 0": s.Upper.GameObject.AddComponent<CanvasGroup>().Alpha = 0f; break;
            }
        });

        rig.Tap(Centre);

        Assert.Equal(["Btn_Lower"], s.Clicks);
    }

    [Theory]
    [InlineData(true, false)] // an opaque panel over the buttons takes the press
    [InlineData(false, true)] // a decoration that does not block lets it through
    public void PanelAboveButtonsTakesTheHitWhenItBlocks(bool blocks, bool expectClick)
    {
        var s = new TwoButtons();
        var rig = new UiRig(scene =>
        {
            s.Build(scene);
            // Created after the buttons, so it lies above them, and BlocksHits is what decides
            // between the two cases.
            var panel = UiBuild.Panel(scene.Find("Canvas")!, "pnl_Paused", new Color(0f, 0f, 0f, 0.7f));
            panel.BlocksHits = blocks;
        });

        rig.Tap(Centre);

        Assert.Equal(expectClick ? ["Btn_Upper"] : [], s.Clicks);
    }

    [Fact]
    public void PanelShownAfterLoadCoversAndHidingItUncovers()
    {
        var s = new TwoButtons();
        Image panel = null!;
        var rig = new UiRig(scene =>
        {
            s.Build(scene);
            panel = UiBuild.Panel(scene.Find("Canvas")!, "pnl_Paused", Color.Black);
            // Hidden while the scene is still being built, so the first tap meets the buttons
            // uncovered.
            panel.GameObject.SetActive(false);
        });
        rig.Tap(Centre);
        panel.GameObject.SetActive(true);
        rig.Tap(Centre);
        panel.GameObject.SetActive(false);
        rig.Tap(Centre);

        // Three taps but two clicks: the middle one lands on the shown panel and reaches no
        // button.
        Assert.Equal(["Btn_Upper", "Btn_Upper"], s.Clicks);
    }

    [Fact]
    public void PressAndReleaseHooksRunInOrderAndClickNeedsReleaseOnTheSameButton()
    {
        var s = new TwoButtons();
        var events = new List<string>();
        var rig = new UiRig(scene =>
        {
            s.Build(scene);
            // Hooks run in the order they were added, and the click comes after the last release
            // hook.
            s.Upper.AddPressHook(_ => events.Add("press 1"));
            s.Upper.AddPressHook(_ => events.Add("press 2"));
            s.Upper.AddReleaseHook(_ => events.Add("release 1"));
            s.Upper.AddReleaseHook(_ => events.Add("release 2"));
            s.Upper.AddClickListener(_ => events.Add("click"));
        });

        rig.Press(Centre);
        Assert.Equal(["press 1", "press 2"], events);
        Assert.True(s.Upper.IsPressed);
        rig.Step(3); // held: nothing more
        rig.Release();
        Assert.Equal(["press 1", "press 2", "release 1", "release 2", "click"], events);

        // Pressed on the upper button, dragged off and released over the lower one: released, not clicked by either.
        events.Clear();
        rig.Press(Centre);
        rig.MoveTo(Centre + new Vector2(80f, 0f));
        // Released where the move left the pointer, at x 480. The release still goes to the button
        // that took the press, so its hooks run although the pointer is now over the other one.
        rig.Release();
        Assert.Equal(["press 1", "press 2", "release 1", "release 2"], events);
        // Clearing events leaves Clicks alone, so the single entry is from the first, completed
        // click.
        Assert.Equal(["Btn_Upper"], s.Clicks);
    }

    [Fact]
    public void ButtonTintFollowsItsState()
    {
        var s = new TwoButtons();
        var rig = new UiRig(s.Build);
        var colors = s.Upper.Colors;
        // Reads the latest drawing on each call. The point is the middle of a 480-high screen, so
        // it is the same with y up or y down.
        Color Drawn() => rig.Drawn.ColorAt(new Vector2(400f, 240f))!.Value;

        rig.MoveTo(new Vector2(10f, 10f));
        // The drawn colour is the image's own red multiplied by the tint of the current state.
        Assert.Equal(Color.Red * colors.Normal, Drawn());
        rig.MoveTo(Centre);
        Assert.Equal(Color.Red * colors.Hovered, Drawn());
        rig.Press(Centre);
        Assert.Equal(Color.Red * colors.Pressed, Drawn());
        rig.Release();
        s.Upper.Interactable = false;
        // The pointer still rests on the button, so disabled must win over hovered; the step is
        // needed to draw a frame with the new state.
        rig.Step();
        Assert.Equal(Color.Red * colors.Disabled, Drawn());
    }

    [Fact]
    public void FaultyListenerIsLoggedAndTheOthersStillRun()
    {
        var s = new TwoButtons();
        var rig = new UiRig(scene =>
        {
            s.Build(scene);
            s.Upper.AddClickListener(_ => throw new InvalidOperationException("boom"));
            s.Upper.AddClickListener(b => s.Clicks.Add("after"));
        });
        // Listening starts before the tap so that the error logged for the throwing listener is
        // counted.
        using var log = Log.Listen();

        rig.Tap(Centre);

        // The throwing listener sits between these two, so "after" shows that the exception
        // neither escaped the tap nor ended the round of listeners.
        Assert.Equal(["Btn_Upper", "after"], s.Clicks);
        Assert.True(log.Errors > 0);
    }
}
