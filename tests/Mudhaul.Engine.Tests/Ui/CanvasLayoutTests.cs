/*
 * Checks where canvas elements end up on screen and what is drawn for them. A test hands UiRig a
 * callback that builds the scene, keeps the elements it needs in captured locals, and reads them
 * once the constructor returns. Screen rectangles are then compared through AssertRect, while
 * drawing is read from the rig's recorded commands. Two vertical directions are in play:
 * ScreenRect counts y up from the bottom, draw commands count y down from the top.
 */
using Mudhaul.Engine.Ui;

namespace Mudhaul.Engine.Tests.Ui;

/// <summary>Layouts authored for 800 × 480 placed on other screens.</summary>
public class CanvasLayoutTests
{
    // scale = sqrt(w/800 × h/480): the even blend of the width and height ratios.
    [Theory]
    [InlineData(800, 480, 1.0)] // the reference screen
    [InlineData(1280, 720, 1.5491933)] // 16:9, wider than the layout
    [InlineData(1024, 768, 1.4310835)] // 4:3, narrower than the layout
    public void AnchoredElementsKeepTheirCornerAndScale(int w, int h, double scale)
    {
        RectTransform topRight = null!, bottomLeft = null!, stretched = null!;
        var rig = new UiRig(
            scene =>
            {
                var canvas = UiBuild.Canvas(scene).GameObject;
                // 100 × 40, its top-right corner 50 in from the right and 30 down from the top.
                topRight = UiBuild.Element(canvas, "Btn_Paused", Vector2.One, new Vector2(-50f, -30f), new Vector2(100f, 40f), pivot: Vector2.One);
                bottomLeft = UiBuild.Element(canvas, "Gas", Vector2.Zero, new Vector2(20f, 10f), new Vector2(60f, 60f), pivot: Vector2.Zero);
                stretched = UiBuild.Stretched(canvas, "pnl_Paused", inset: 10f);
            },
            w,
            h);
        // For 1280 × 720 the ratios are 1.6 and 1.5, and sqrt(2.4) gives 1.549.
        var s = (float)scale;

        // The right edge sits 50 units in and the width is 100, so the left edge is 150 units from
        // the right; likewise 30 + 40 gives 70 down to the bottom edge.
        AssertRect(new Rect(w - (150f * s), h - (70f * s), 100f * s, 40f * s), topRight.ScreenRect);
        AssertRect(new Rect(20f * s, 10f * s, 60f * s, 60f * s), bottomLeft.ScreenRect);
        AssertRect(new Rect(10f * s, 10f * s, w - (20f * s), h - (20f * s)), stretched.ScreenRect);

        // A tap lands at the element's centre on screen.
        Assert.True(CanvasSystem.TryGetScreenCenter(topRight.GameObject, out var centre));
        Assert.Equal(w - (100f * s), centre.X, 2);
        Assert.Equal(h - (50f * s), centre.Y, 2);
    }

    [Fact]
    public void ChildrenFollowTheirParentAndDrawCommandsUseTopLeftPixels()
    {
        var rig = new UiRig(scene =>
        {
            var canvas = UiBuild.Canvas(scene).GameObject;
            var panel = UiBuild.Element(canvas, "pnl", Vector2.Zero, new Vector2(100f, 50f), new Vector2(200f, 100f), pivot: Vector2.Zero);
            panel.GameObject.AddComponent<Image>().Color = Color.Blue;
            // Top half of the panel.
            var top = scene.CreateObject("top", panel.GameObject).AddComponent<RectTransform>()
                .Set(new Vector2(0f, 0.5f), Vector2.One, Vector2.Zero, Vector2.Zero);
            // Anchors from (0, 0.5) to (1, 1) with zero offsets give the child the panel's full
            // width and upper 50 units, so it covers y 100..150 from the bottom.
            top.GameObject.AddComponent<Image>().Color = Color.Green;
        });

        var fills = rig.Drawn.Commands.Where(c => c.Kind == DrawKind.Rect).ToList();
        Assert.Equal(2, fills.Count);
        // The panel spans y 50..150 from the bottom of a 480-pixel screen: 330..430 from the top.
        AssertRect(new Rect(100f, 330f, 200f, 100f), fills[0].Rect);
        // A parent is drawn before its child, so the order of the fills matters here as much as
        // their rectangles.
        AssertRect(new Rect(100f, 330f, 200f, 50f), fills[1].Rect);
        // y 340 lies in the child's 330..380, where green covers blue; y 420 is below it, where
        // the panel still shows.
        Assert.Equal(Color.Green, rig.Drawn.ColorAt(new Vector2(150f, 340f)));
        Assert.Equal(Color.Blue, rig.Drawn.ColorAt(new Vector2(150f, 420f)));
    }

    [Fact]
    public void HiddenElementIsNeitherDrawnNorTappable()
    {
        Label label = null!;
        var rig = new UiRig(scene =>
        {
            var canvas = UiBuild.Canvas(scene).GameObject;
            label = UiBuild.Label(canvas, "_txtCountDown", UiBuild.Middle, Vector2.Zero, new Vector2(100f, 40f), "3");
            label.GameObject.SetActive(false);
        });

        Assert.Null(rig.Drawn.FindText("3"));
        Assert.False(CanvasSystem.TryGetScreenCenter(label.GameObject, out _));
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        // Compared to two decimals, because the scales are irrational and float products do not
        // match exactly.
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
