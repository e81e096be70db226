using Mudhaul.Engine.Scripting;
using Mudhaul.Engine.Ui;

namespace Mudhaul.Engine.Tests.Ui;

/// <summary>Input scripts find canvas elements by name at their laid-out centre, so a tap lands on the button.</summary>
public class CanvasTapTests
{
    [Theory]
    [InlineData(800, 480, 700f, 40f)] // reference screen: reference pixels are pixels
    [InlineData(1600, 960, 1400f, 80f)] // twice the size: the corner anchor keeps it in the corner
    public void ScriptFindsAButtonAtItsCentreAndItsTapClicks(int w, int h, float x, float y)
    {
        Button? button = null;
        var rig = new UiRig(scene =>
        {
            var canvas = UiBuild.Canvas(scene).GameObject;
            UiBuild.Panel(canvas, "pnl_Back", Color.Black);
            button = UiBuild.Button(canvas, "Btn_Corner", new Vector2(1f, 0f), new Vector2(-100f, 40f), new Vector2(120f, 50f), Color.White);
        }, w, h);

        Assert.True(ObjectScreenPoint.TryFind(rig.Engine, "Btn_Corner", out var at, out var error), error);
        Assert.Equal(x, at.X, 3);
        Assert.Equal(y, at.Y, 3);

        rig.Press(at);
        rig.Release(at);
        Assert.Equal(1, button!.ClickCount);
    }
}
