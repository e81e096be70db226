/*
 * Checks the text setters of Label, and that TextMesh shares their behaviour. NewLabel builds a
 * throwaway rig and returns a label reading "start", so a test begins from known text. The tests
 * then call a setter and read back Text or ShownText; where skipping matters they also watch
 * Version, which must stay put when the characters are unchanged, and the setter's return value,
 * which is false in that case.
 */
using Mudhaul.Engine.Ui;

namespace Mudhaul.Engine.Tests.Ui;

/// <summary>Label setters: unchanged text is skipped, numbers and clocks are formatted into the label.</summary>
public class LabelTests
{
    private static Label NewLabel()
    {
        Label label = null!;
        _ = new UiRig(scene => label = UiBuild.Label(UiBuild.Canvas(scene).GameObject, "txt", UiBuild.Middle, default, new(100f, 40f), "start"));
        return label;
    }

    [Fact]
    public void SettersSkipUnchangedText()
    {
        var label = NewLabel();
        var v = label.Version;

        label.Text = "start";
        Assert.Equal(v, label.Version);
        Assert.False(label.SetChars("start"));

        label.Text = "GO";
        // Exactly one step for one real change, so the version can be used to tell whether the
        // text differs.
        Assert.Equal(v + 1, label.Version);
        Assert.False(label.SetNumber(7) && label.SetNumber(7)); // the second, equal write is skipped
        Assert.Equal("7", label.Text);
        Assert.Equal("7", label.ShownText);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(-12, "-12")]
    [InlineData(int.MaxValue, "2147483647")] // longest positive
    [InlineData(int.MinValue, "-2147483648")] // longest of all
    public void IntegersFormatInvariantly(int value, string expected)
    {
        var label = NewLabel();
        // int.MinValue has no positive counterpart in an int, so a formatter that negates the
        // value first would overflow on it.
        label.SetNumber(value);
        Assert.Equal(expected, label.Text);
    }

    [Theory]
    [InlineData(0.25f, 1, "0.2")] // an exact half rounds to even
    [InlineData(3.14159f, 2, "3.14")]
    [InlineData(12.5f, 0, "12")] // likewise
    [InlineData(12.51f, 0, "13")]
    [InlineData(1.5f, 9, "1.500000")] // places beyond 6 are capped
    [InlineData(-0.04f, 1, "-0.0")]
    public void FloatsFormatWithFixedPlaces(float value, int decimals, string expected)
    {
        var label = NewLabel();
        // 0.25 and 12.5 are exact in binary and so are true halves, giving 0.2 and 12. A small
        // negative that rounds to zero keeps its sign.
        label.SetNumber(value, decimals);
        Assert.Equal(expected, label.Text);
    }

    [Theory]
    [InlineData(2, 58, false, "2:58")]
    [InlineData(2, 58, true, "02:58")]
    [InlineData(0, 7, true, "00:07")]
    [InlineData(12, 30, true, "12:30")] // two-digit minutes are never padded further
    [InlineData(0, -1, false, "0:00")] // a clock that overran by a frame
    [InlineData(-1, 75, false, "0:59")] // out of range both ways
    public void ClockReadsMinutesAndTwoDigitSeconds(int minutes, int seconds, bool pad, string expected)
    {
        var label = NewLabel();
        // Minutes and seconds are clamped separately, with no carry: -1 and 75 become 0 and 59,
        // not 0:15 or 1:15.
        label.SetClock(minutes, seconds, pad);
        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void PrefixAndLongTextGrowTheBuffer()
    {
        var label = NewLabel();
        label.SetNumber("Cost : ", 5000);
        Assert.Equal("Cost : 5000", label.Text);
        // Far longer than anything set before, so the buffer must grow without losing characters.
        var longText = new string('x', 300);
        label.Text = longText;
        Assert.Equal(longText, label.Text);
        // Going from 300 characters to one must leave no tail of the old text behind.
        label.SetNumber(1);
        Assert.Equal("1", label.Text);
    }

    [Fact]
    public void SceneDumpPrintsTheLabel()
    {
        var rig = new UiRig(scene => UiBuild.Label(UiBuild.Canvas(scene).GameObject, "_TimeText", UiBuild.Middle, default, new(100f, 40f), "00:59"));
        var dump = new StringWriter();
        Diagnostics.SceneDump.WriteScene(rig.Scene, dump);
        // Ordinal comparison keeps the result independent of the machine's culture.
        Assert.Contains("_TimeText [] ", dump.ToString(), StringComparison.Ordinal);
        Assert.Contains("\"00:59\"", dump.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void TextMeshTakesTheSameAllocationFreeSetters()
    {
        TextMesh text = null!;
        // Created straight in the scene without a canvas, since a TextMesh does not need one to
        // hold text.
        _ = new UiRig(scene => text = scene.CreateObject("lifesNumber").AddComponent<TextMesh>());
        Assert.True(text.SetNumber(" x ", 2));
        Assert.Equal(" x 2", text.Text);
        var v = text.Version;
        Assert.False(text.SetNumber(" x ", 2)); // unchanged: skipped
        // The same characters through a different setter also count as unchanged: the comparison
        // is with the content, not with how it was written.
        text.Text = " x 2";
        Assert.Equal(v, text.Version);
        // Without the pad argument the minutes stay at one digit.
        Assert.True(text.SetClock(8, 20));
        Assert.Equal("8:20", text.ShownText);
    }
}
