/*
 * Runs the program with timed input scripts and checks that a script repeats exactly, can end the
 * run, and is refused with code 2 when it is wrong. Script, from the base class, writes each text
 * to a numbered file in a temporary folder, and the path then goes to --script through Run.
 * Messages about a bad step carry that path and the line number, so the tests build the expected
 * text from the same path.
 */
namespace Mudhaul.Game.Tests.App;

[Collection("Scenes")]
public sealed class InputScriptRunTests() : ScriptRunTests("mudhaul-script-")
{
    private static (int Code, string Out, string Err) Run(params string[] args) => AppRun.Run(args);

    [Fact]
    public void SameScriptTwiceGivesTheSameSceneAndStore()
    {
        var path = Script("""
            # poke at the demo yard
            0.1   tap Crate2
            0.4   press Crate1
            0.6   press Crate3
            0.7   release Crate3
            0.8   key down Space
            0.9   axis Horizontal -0.5
            1.0   touch 1 began 300 200
            1.1   touch 1 ended 300 200
            1.5   key up Space
            2.25  quit
            """);
        // No --seconds is needed, as the quit step at 2.25 ends the run.
        string[] args = ["--headless", "--scene", "Engine Demo", "--script", path, "--dump-scene", "--dump-store", "--set", "Coins=int:5"];
        var first = Run(args);
        var second = Run(args);
        Assert.Equal(0, first.Code);
        // Both dumps are compared as whole text, so a position or key that depended on the clock
        // or on chance would show up here.
        Assert.Equal(first.Out, second.Out);
        Assert.StartsWith("Engine Demo\t", first.Out, StringComparison.Ordinal);
        Assert.Contains("Coins\tint\t5", first.Out, StringComparison.Ordinal);
    }

    [Fact]
    public void QuitStepEndsTheRunInItsFrame()
    {
        var (code, stdout, _) = Run("--headless", "--script", Script("1 quit"), "--seconds", "5", "--stats");
        Assert.Equal(0, code);
        // At 60 frames a second the quit at 1 s leaves 60 frames; had --seconds 5 ended the run,
        // there would be 300.
        Assert.Contains("frames 60\n", stdout.Replace("\r", "", StringComparison.Ordinal), StringComparison.Ordinal);
    }

    [Fact]
    public void UnknownNameExitsTwoNamingTheStep()
    {
        var path = Script("0.2 tap Crate1\n0.5 tap Btn_Nowhere\n3 quit");
        var (code, stdout, stderr) = Run("--headless", "--scene", "Engine Demo", "--script", path, "--dump-scene");
        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        Assert.Contains($"{path}:2: 0.5 tap Btn_Nowhere: no active object is called 'Btn_Nowhere'", stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void MalformedScriptIsRefusedBeforeTheFirstFrame()
    {
        var path = Script("0 tap Crate1\n0.5 key down NoSuchKey\n0.25 quit\n1 wiggle\n");
        var (code, stdout, stderr) = Run("--headless", "--script", path, "--seconds", "1", "--stats");
        Assert.Equal(2, code);
        Assert.Equal("", stdout); // no frame ran, so no figures
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        for (var i = 0; i < 3; i++)
        {
            Assert.StartsWith($"mudhaul: {path}:{i + 2}: ", lines[i], StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("missing")] // the file is not there
    [InlineData("noquit")] // a headless run with nothing to end it
    public void ScriptThatCannotRunExitsTwo(string kind)
    {
        var path = kind == "missing" ? Path.Combine(Folder, "nope.txt") : Script("0.5 key down A\n");
        var (code, stdout, stderr) = Run("--headless", "--script", path);
        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        Assert.StartsWith("mudhaul: ", stderr, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--platform", "touch")]
    [InlineData("--network", "online")]
    public void PlatformOptionsAreAccepted(string option, string value)
    {
        var (code, _, stderr) = Run("--headless", "--seconds", "0.1", option, value);
        Assert.Equal(0, code);
        // The debug log shares standard error; what matters is that nothing went wrong.
        Assert.DoesNotContain("error", stderr, StringComparison.Ordinal);
        Assert.DoesNotContain("not available", stderr, StringComparison.Ordinal);
    }
}
