/*
 * Checks how CanvasGroup alpha reaches drawing and hit testing by building small canvases in a
 * headless UiRig and reading back the recorded draw commands. One test nests two groups and
 * compares the alpha that is drawn; the other fades a menu lying over a button and taps the same
 * point before and after.
 */
using Mudhaul.Engine.Ui;

namespace Mudhaul.Engine.Tests.Ui;

/// <summary>Opacity groups multiply what they cover; at 0 it is invisible and takes no hits.</summary>
public class OpacityGroupTests
{
    [Theory]
    [InlineData(1f, 0.5f, 0.5f)] // group opaque: the image's own alpha
    [InlineData(0.5f, 0.5f, 0.25f)] // the group's alpha multiplies it
    [InlineData(0.001f, 1f, 0.001f)] // barely visible is still drawn
    public void GroupsMultiplyThroughNesting(float groupAlpha, float imageAlpha, float drawnAlpha)
    {
        // The inner group stays at 1, so the drawn alpha is outer × 1 × image: 0.5 × 1 × 0.5 gives
        // 0.25. Assert.Single also requires that the groups add no draw command of their own.
        var rig = new UiRig(scene =>
        {
            var canvas = UiBuild.Canvas(scene).GameObject;
            var outer = UiBuild.Stretched(canvas, "outer").GameObject;
            outer.AddComponent<CanvasGroup>().Alpha = groupAlpha;
            var inner = UiBuild.Stretched(outer, "inner").GameObject;
            inner.AddComponent<CanvasGroup>().Alpha = 1f;
            UiBuild.Image(inner, "img", UiBuild.Middle, Vector2.Zero, new Vector2(50f, 50f), Color.Red.WithAlpha(imageAlpha));
        });

        var fill = Assert.Single(rig.Drawn.Commands);
        Assert.Equal(drawnAlpha, fill.Color.A, 4);
    }

    [Fact]
    public void GroupAtZeroHidesEverythingBelowAndItTakesNoHits()
    {
        CanvasGroup group = null!;
        var clicks = 0;
        var rig = new UiRig(scene =>
        {
            var canvas = UiBuild.Canvas(scene).GameObject;
            var back = UiBuild.Button(canvas, "Btn_Back", UiBuild.Middle, Vector2.Zero, new Vector2(300f, 300f), Color.Gray);
            back.AddClickListener(_ => clicks++);
            // Created after the button, so it lies on top and takes the first tap.
            var menu = UiBuild.Panel(canvas, "pnl_MainMenu", Color.Blue);
            group = menu.GameObject.AddComponent<CanvasGroup>();
            UiBuild.Label(menu.GameObject, "txt_Coins", UiBuild.Middle, Vector2.Zero, new Vector2(100f, 40f), "750");
        });
        Assert.NotNull(rig.Drawn.FindText("750"));
        rig.Tap(new Vector2(400f, 240f));
        Assert.Equal(0, clicks); // the opaque menu covers the button

        group.Alpha = 0f;
        // The draw record holds the last frame, so a frame must run before the new alpha shows.
        // The pointer still rests where the tap left it, which is why the button beneath now has
        // its hovered tint.
        rig.Step();
        Assert.Null(rig.Drawn.FindText("750"));
        Assert.Equal(Color.Gray * ButtonColors.Default.Hovered, rig.Drawn.ColorAt(new Vector2(400f, 240f))); // under the pointer
        rig.Tap(new Vector2(400f, 240f));
        Assert.Equal(1, clicks);
    }
}
