using Mudhaul.Engine.Ui;

namespace Mudhaul.Engine.Tests.Ui;

/// <summary>Sliders and scroll bars: values in range, the fill or handle that shows them, and dragging.</summary>
public class SliderTests
{
    [Theory]
    [InlineData(0f, 100f, 50f, 50f, 0.5f)] // inside the range
    [InlineData(0f, 100f, -5f, 0f, 0f)] // below: the minimum
    [InlineData(0f, 100f, 250f, 100f, 1f)] // above: the maximum
    [InlineData(10f, 20f, float.NaN, 10f, 0f)] // NaN reads as the minimum
    [InlineData(0f, 0f, 3f, 0f, 0f)] // an empty range
    public void ValueIsClampedAndTheFillShowsIt(float min, float max, float set, float value, float fill)
    {
        Slider slider = null!;
        var rig = new UiRig(scene => slider = UiBuild.Slider(UiBuild.Canvas(scene).GameObject, "PlayerSpecs", UiBuild.Middle, Vector2.Zero, new Vector2(200f, 20f), Color.Gray, Color.Green, min, max));

        slider.Value = set;
        rig.Step();

        Assert.Equal(value, slider.Value);
        Assert.Equal(fill, slider.NormalizedValue, 4);
        // The fill is the second rect drawn, starting at the bar's left edge (x 300) and spanning the value.
        var fillRect = rig.Drawn.Commands[1].Rect;
        Assert.Equal(300f, fillRect.X, 3);
        Assert.Equal(200f * fill, fillRect.Width, 3);
    }

    [Fact]
    public void DraggingFollowsThePointerAndReportsChanges()
    {
        Slider slider = null!;
        var seen = new List<float>();
        var rig = new UiRig(scene =>
        {
            slider = UiBuild.Slider(UiBuild.Canvas(scene).GameObject, "S_Force", UiBuild.Middle, Vector2.Zero, new Vector2(200f, 20f), Color.Gray, Color.Green, 0f, 10f);
            slider.WholeNumbers = true;
            slider.AddValueListener(seen.Add);
        });

        rig.Press(new Vector2(350f, 240f)); // a quarter along
        rig.MoveTo(new Vector2(800f, 240f)); // far past the end, still held
        rig.Release();

        Assert.Equal([2f, 10f], seen); // 2.5 rounds to even
        slider.Interactable = false;
        rig.Tap(new Vector2(300f, 240f));
        Assert.Equal(10f, slider.Value);
    }

    [Theory]
    [InlineData(0f, 0.25f, 300f)] // at the start
    [InlineData(1f, 0.25f, 450f)] // at the end: the handle's right edge meets the bar's
    [InlineData(0.5f, 0.5f, 350f)]
    public void ScrollBarHandleSitsAtItsValue(float value, float size, float handleLeft)
    {
        ScrollBar bar = null!;
        var rig = new UiRig(scene => bar = UiBuild.ScrollBar(UiBuild.Canvas(scene).GameObject, "SHorizon", UiBuild.Middle, Vector2.Zero, new Vector2(200f, 20f), Color.Gray, Color.White, size));

        bar.Value = value;
        rig.Step();

        var handle = rig.Drawn.Commands[1].Rect;
        Assert.Equal(handleLeft, handle.X, 3);
        Assert.Equal(200f * size, handle.Width, 3);
    }
}
