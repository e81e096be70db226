/*
 * Drives OnGui through a small scene and checks what arrives in the back end's command list and in
 * the final draw list. Three nested drawers cover drawing through the Gui state, with explicit
 * arguments, and with neither. The tests build a UiRig, whose callback fills the scene, then read
 * rig.Backend.Gui.Commands or rig.Drawn.Commands. A change made after the rig is built needs
 * another Step before it shows there.
 */
using Mudhaul.Engine.Ui;

namespace Mudhaul.Engine.Tests.GuiPass;

/// <summary>The immediate-mode GUI pass: what a component's OnGui draws reaches the back end with its turn and depth.</summary>
public class GuiPassTests
{
    private static readonly Picture Wheel = Picture.Solid(4, 4, Color.White, "wheel");

    /// <summary>Draws like the steering wheel: white, depth 2, turned about the centre of its rectangle.</summary>
    private sealed class WheelDrawer : Component
    {
        public float Total;
        public Rect Rect = new(16f, 390f, 352f, 352f);

        protected override void OnGui()
        {
            Gui.Color = Color.White;
            Gui.Depth = 2;
            // The pivot shares the rectangle's coordinates: the centre is (16 + 352/2, 390 +
            // 352/2) = (192, 566), the value the test expects.
            Gui.RotateAroundPivot(Total, Rect.Center);
            Gui.DrawTexture(Rect, Wheel);
        }
    }

    private sealed class Explicit : Component
    {
        public int Depth;
        public Color Tint = Color.Red;

        protected override void OnGui() => Gui.DrawTexture(new Rect(0f, 0f, 10f, 10f), Wheel, 30f, new Vector2(5f, 5f), Tint, Depth);
    }

    /// <summary>Draws without setting any state: it must not inherit the wheel's.</summary>
    private sealed class Plain : Component
    {
        protected override void OnGui() => Gui.DrawTexture(new Rect(1f, 2f, 3f, 4f), Wheel);
    }

    [Fact]
    public void RotationAndPivotReachTheBackEnd()
    {
        WheelDrawer wheel = null!;
        var rig = new Ui.UiRig(scene => wheel = scene.CreateObject("steering").AddComponent<WheelDrawer>());
        wheel.Total = -135f;
        // Building the rig has already run a pass with Total at 0, so the new angle needs another
        // one. Single also shows that the earlier pass's command was not kept.
        rig.Step();

        var c = Assert.Single(rig.Backend.Gui.Commands);
        Assert.Equal(-135f, c.AngleDegrees);
        Assert.Equal(new Vector2(192f, 566f), c.Pivot);
        Assert.Equal(wheel.Rect, c.Rect);
        Assert.Equal(2, c.Depth);
        var drawn = Assert.Single(rig.Drawn.Commands);
        Assert.Equal((DrawKind.Picture, -135f, new Vector2(192f, 566f)), (drawn.Kind, drawn.AngleDegrees, drawn.Pivot));
        Assert.Same(Wheel, drawn.Picture);
    }

    [Fact]
    public void DeeperDrawsFirstAndStateStartsAfreshForEachComponent()
    {
        var rig = new Ui.UiRig(scene =>
        {
            scene.CreateObject("near").AddComponent<Explicit>().Depth = -1;
            scene.CreateObject("wheel").AddComponent<WheelDrawer>().Total = 90f;
            scene.CreateObject("plain").AddComponent<Plain>();
            var far = scene.CreateObject("far").AddComponent<Explicit>();
            far.Depth = 5;
            far.Tint = Color.Blue;
        });

        // The creation order is -1, 2, 0, 5, so the expected sequence can only come from sorting
        // by depth, largest first.
        var order = rig.Backend.Gui.Commands.Select(c => c.Depth).ToArray();
        Assert.Equal([5, 2, 0, -1], order);
        // Index 2 is the depth 0 entry. Its pivot falls back to its own centre, (1 + 3/2, 2 + 4/2)
        // = (2.5, 4), and the wheel's 90 degrees do not leak in.
        var plain = rig.Backend.Gui.Commands[2];
        Assert.Equal((0f, Color.White, new Vector2(2.5f, 4f)), (plain.AngleDegrees, plain.Color, plain.Pivot));
    }

    [Fact]
    public void GuiPassDrawsUnderTheCanvasAndStopsWithItsComponent()
    {
        Component drawer = null!;
        var rig = new Ui.UiRig(scene =>
        {
            drawer = scene.CreateObject("steering").AddComponent<Plain>();
            UiBuild.Panel(UiBuild.Canvas(scene).GameObject, "pnl", Color.Black);
        });
        // List order is paint order, so the picture ahead of the panel's rectangle means the
        // canvas covers it.
        Assert.Equal([DrawKind.Picture, DrawKind.Rect], rig.Drawn.Commands.Select(c => c.Kind));

        drawer.GameObject.SetActive(false);
        rig.Step();
        Assert.Empty(rig.Backend.Gui.Commands);
    }

    [Fact]
    public void DrawingOutsideThePassThrows()
    {
        Assert.False(Gui.IsInPass);
        Assert.Throws<InvalidOperationException>(() => Gui.DrawTexture(new Rect(0f, 0f, 1f, 1f), Wheel));
    }
}
