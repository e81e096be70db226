/*
 * Checks the parser for input scripts and the lookup of key names. InputScript.Parse returns a
 * script, or null together with a list of messages that give the file name, the line and the
 * reason. It goes on past a bad line, so one call reports several faults. The good script is
 * checked by reading its Steps back by index, and KeyNames.TryParse is called directly.
 */
using Mudhaul.Engine.Scripting;

namespace Mudhaul.Engine.Tests.Input;

public class InputScriptParseTests
{
    [Theory]
    [InlineData("0 tap", 1, "needs an object name")]
    [InlineData("# intro\n\n0.5 jump Btn", 3, "unknown action 'jump'")] // comments and blanks still count as lines
    [InlineData("1 quit\n0.5 quit", 2, "earlier than the step before it")]
    [InlineData("0 pointer down 10", 1, "pointer down|move|up X Y")] // a missing coordinate
    [InlineData("0 pointer click 10 10", 1, "pointer down|move|up X Y")]
    [InlineData("0 pointer down 10 Infinity", 1, "not a screen point")]
    [InlineData("0 touch 10 began 1 1", 1, "from 0 to 9")] // one past the last finger
    [InlineData("0 touch -1 began 1 1", 1, "from 0 to 9")]
    [InlineData("0 touch 0 pressed 1 1", 1, "unknown touch phase 'pressed'")]
    [InlineData("0 key down Foo", 1, "unknown key 'Foo'")]
    [InlineData("0 key hold A", 1, "key down|up KEY")]
    [InlineData("0 axis Horizontal 1.01", 1, "from -1 to 1")] // just past full travel
    [InlineData("0 axis horizontal 1", 1, "unknown axis 'horizontal'")] // axis names are exact
    [InlineData("0 axis RightStickX -1.5", 1, "from -1 to 1")] // past a stick's travel
    [InlineData("0 axis LeftTrigger -0.1", 1, "from 0 to 1")] // a trigger has no negative side
    [InlineData("0 axis rightstickx 1", 1, "unknown axis 'rightstickx'")]
    [InlineData("0 button down Z", 1, "unknown gamepad button 'Z'")]
    [InlineData("0 button press A", 1, "button down|up BUTTON")]
    [InlineData("0 quit now", 1, "quit takes nothing")]
    [InlineData("NaN quit", 1, "not a time")]
    [InlineData("-0.5 quit", 1, "negative")]
    [InlineData("1.5", 1, "no action")]
    public void BadLineIsReportedWithFileAndLine(string text, int line, string reason)
    {
        // One bad line is enough to lose the whole script, even where another line is good, as in
        // the row with two quits.
        var script = InputScript.Parse("play.txt", text, out var errors);
        Assert.Null(script);
        var error = Assert.Single(errors);
        Assert.StartsWith($"play.txt:{line}: ", error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    [Fact]
    public void EveryBadLineIsReportedAtOnce()
    {
        InputScript.Parse("s", "0 tap Btn\n0 bogus\n0.5 key down ??\n0.25 quit\n1 quit", out var errors);
        Assert.Equal(["s:2:", "s:3:", "s:4:"], errors.Select(e => e[..e.IndexOf(' ', StringComparison.Ordinal)]));
    }

    [Fact]
    public void GoodScriptReadsEveryStep()
    {
        var text = """
            # a warm-up lap
            0     tap Main Camera   # names may hold spaces
            0     press Btn_Gas
            0.5   release Btn_Gas
            0.5   pointer move 12.5 40
            1e0   touch 9 cancelled 1 2
            1     key down a
            1     key up 7
            2     key down F11
            2     axis Vertical -1
            3     quit
            """;
        var script = InputScript.Parse("lap.txt", text, out var errors);
        Assert.Empty(errors);
        var s = script!.Steps;
        Assert.Equal(10, s.Count);
        // The name keeps its inner space but loses the padding and the comment after it.
        Assert.Equal(("Main Camera", 2), (s[0].Name, s[0].Line));
        Assert.Equal(new Vector2(12.5f, 40f), s[3].Point);
        Assert.Equal((9, TouchPhase.Cancelled, 1.0), (s[4].FingerId, s[4].Phase, s[4].Time));
        // Key names ignore case, and a bare digit means the digit key, so 7 reads as D7.
        Assert.Equal([Key.A, Key.D7, Key.F11], new[] { s[5].Key, s[6].Key, s[7].Key });
        Assert.Equal(("Vertical", -1f), (s[8].Name, s[8].Value));
        Assert.True(script.Quits);
    }

    [Theory]
    [InlineData("Escape", Key.Escape)]
    [InlineData("space", Key.Space)] // names ignore case
    [InlineData("z", Key.Z)]
    [InlineData("0", Key.D0)]
    [InlineData("Right", Key.Right)]
    public void KeyNamesRead(string name, Key key)
    {
        Assert.True(KeyNames.TryParse(name, out var read));
        Assert.Equal(key, read);
    }

    /// <summary>
    /// None and Count are members of Key, and the standard enum parsing would accept them as well
    /// as a number such as 12, so the lookup has to refuse them itself.
    /// </summary>
    [Theory]
    [InlineData("None")] // not a key
    [InlineData("Count")]
    [InlineData("12")] // a number is not a key index
    [InlineData("")]
    public void NonKeysAreRefused(string name) => Assert.False(KeyNames.TryParse(name, out _));
}
