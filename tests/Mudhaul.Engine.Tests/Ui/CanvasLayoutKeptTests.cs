using Mudhaul.Engine.Ui;

namespace Mudhaul.Engine.Tests.Ui;

/// <summary>
/// The canvas keeps its last layout while nothing changes, so a change made between two frames (by a test, a
/// tool, the end of a frame) must still reach the next frame's hit test and drawing as if it had walked afresh.
/// </summary>
public class CanvasLayoutKeptTests
{
    private static readonly Vector2 Centre = new(400f, 240f);

    private sealed class Stack
    {
        public Button Lower = null!;
        public Button Upper = null!;
        public CanvasGroup Group = null!;
        public GameObject Holder = null!;
        public List<string> Clicks = [];

        public void Build(Scene scene)
        {
            var canvas = UiBuild.Canvas(scene).GameObject;
            Lower = UiBuild.Button(canvas, "Btn_Lower", UiBuild.Middle, Vector2.Zero, new Vector2(200f, 80f), Color.White, "lower");
            Upper = UiBuild.Button(canvas, "Btn_Upper", UiBuild.Middle, Vector2.Zero, new Vector2(120f, 60f), Color.Red, "upper");
            Group = Upper.GameObject.AddComponent<CanvasGroup>();
            Holder = UiBuild.Stretched(canvas, "Holder").GameObject;
            Holder.SetActive(false);
            Lower.AddClickListener(b => Clicks.Add(b.Name));
            Upper.AddClickListener(b => Clicks.Add(b.Name));
        }
    }

    [Theory]
    [InlineData("moved away")] // a setter of its rect transform
    [InlineData("scaled to nothing")] // its pop-in scale
    [InlineData("hidden")] // its object's active flag
    [InlineData("picture hidden")] // its image's component: the caption alone stops nothing
    [InlineData("destroyed")]
    [InlineData("not interactable")] // read live, never baked into the layout
    [InlineData("group faded out")] // a group's opacity culls what it covers
    [InlineData("group not interactable")]
    [InlineData("lower raised")] // sibling order decides which is on top
    [InlineData("moved under a hidden holder")] // a new parent
    public void AChangeBetweenFramesReachesTheNextPressAndTheNextDrawing(string change)
    {
        var s = new Stack();
        var rig = new UiRig(s.Build);
        rig.Tap(Centre);
        rig.Step(3); // nothing moves: the layout is kept
        Assert.Equal(["Btn_Upper"], s.Clicks);

        switch (change)
        {
            case "moved away": s.Upper.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(300f, 0f); break;
            case "scaled to nothing": s.Upper.GetComponent<RectTransform>()!.Scale = Vector2.Zero; break;
            case "hidden": s.Upper.GameObject.SetActive(false); break;
            case "picture hidden": s.Upper.GetComponent<Image>()!.Enabled = false; s.Upper.Enabled = false; break;
            case "destroyed": rig.Scene.Destroy(s.Upper.GameObject); break;
            case "not interactable": s.Upper.Interactable = false; break;
            case "group faded out": s.Group.Alpha = 0f; break;
            case "group not interactable": s.Group.Interactable = false; break;
            case "lower raised": s.Lower.Transform.SetAsLastSibling(); break;
            case "moved under a hidden holder": s.Upper.Transform.SetParent(s.Holder.Transform, keepWorld: false); break;
        }
        rig.Tap(Centre);

        Assert.Equal(["Btn_Upper", "Btn_Lower"], s.Clicks);
        if (change != "not interactable" && change != "group not interactable")
        {
            // What lies on top at the centre is drawn from the lower (white) button now.
            var top = rig.Drawn.ColorAt(new Vector2(400f, 240f))!.Value;
            Assert.True(top.G > 0.5f, $"still drawn from the upper button: {top}");
        }
    }

    [Fact]
    public void AScreenResizedBetweenFramesLaysTheCanvasOutAgain()
    {
        var s = new Stack();
        var rig = new UiRig(s.Build);
        rig.Step(2);
        // Twice the reference size: the scale is 2 and the buttons sit at the new centre, twice as large.
        rig.Engine.Screen.Resize(1600, 960);
        rig.Tap(new Vector2(800f + 150f, 480f)); // beside the upper button, inside the lower one, only at the new scale
        Assert.Equal(["Btn_Lower"], s.Clicks);
        Assert.Equal(new Rect(800f - 200f, 480f - 80f, 400f, 160f), s.Lower.GetComponent<RectTransform>()!.ScreenRect);
    }
}
