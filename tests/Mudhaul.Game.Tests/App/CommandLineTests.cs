/*
 * Gives argument lists to the program and checks the exit code, standard output and standard error
 * that come back. Tests go through Run, except where output is not enough:
 * OnlyARunWithoutAnEndHoldsStillUnfocused calls CommandLine.Parse to see the parsed option itself,
 * and DebugLinesReachStderrOnlyWhenVerbose names its own folder so that it can read the log
 * afterwards. A refused command line gives code 2, nothing on standard output and a message that
 * starts with "mudhaul: ".
 */
using Mudhaul.App;
using Mudhaul.Engine;

namespace Mudhaul.Game.Tests.App;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters for static
/// state such as Log.DebugToConsole.
/// </summary>
[Collection("Scenes")]
public class CommandLineTests
{
    private static (int Code, string Out, string Err) Run(params string[] args) => AppRun.Run(args);

    /// <summary>
    /// The headless cases before the last carry --seconds 1, so that a run without an end is not
    /// what gets them refused; the last leaves it out, and that is its error.
    /// </summary>
    [Theory]
    [InlineData("--bogus")] // unknown option
    [InlineData("--headless", "--seconds", "1", "--scene", "No Such Scene")] // unknown scene name
    [InlineData("--headless", "--seconds", "1", "--scene", "39")] // an empty index
    [InlineData("--headless", "--seconds", "1", "--size", "wide")]
    [InlineData("--headless", "--seconds", "1", "--dt", "0")]
    [InlineData("--headless", "--seconds", "1", "--set", "Coins=int:lots")]
    [InlineData("--headless", "--seconds", "1", "--set", "Coins=5")]
    [InlineData("--headless")] // a headless run that would never end
    public void BadUsageExitsTwoWithAMessage(params string[] args)
    {
        var (code, stdout, stderr) = Run(args);
        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        Assert.StartsWith("mudhaul: ", stderr, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--seconds", "NaN", "--seconds must be a number")]
    [InlineData("--seconds", "Infinity", "--seconds must be finite")] // a headless run that would never end
    [InlineData("--seconds", "1e400", "--seconds must be finite")] // too large for a double: read as infinity
    [InlineData("--seconds", "-1", "--seconds must not be negative")]
    [InlineData("--dt", "NaN", "--dt must be a number")]
    [InlineData("--dt", "Infinity", "--dt must be finite")]
    [InlineData("--dt", "1e400", "--dt must be finite")]
    public void ATimeThatIsNotAFiniteNumberIsRefusedSayingWhy(string option, string value, string message)
    {
        // A --dt case needs a valid --seconds beside it, or it would be refused for having no end:
        // "--dt", "NaN" becomes --headless --seconds 1 --dt NaN. A --seconds case already carries
        // the option.
        var args = option == "--seconds" ? new[] { "--headless", option, value } : ["--headless", "--seconds", "1", option, value];
        var (code, stdout, stderr) = Run(args);
        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        // Comparing the whole text, less its line end, also shows that this message is the only
        // thing printed.
        Assert.Equal($"mudhaul: {message}", stderr.TrimEnd());
    }

    [Theory]
    [InlineData(true)] // the player's window run holds still when it loses the focus
    [InlineData(false, "--seconds", "3")] // a timed run must end: held still unfocused, it never would
    [InlineData(false, "--script", "steps.txt")] // nor would a scripted one
    public void OnlyARunWithoutAnEndHoldsStillUnfocused(bool holds, params string[] args)
    {
        // No steps.txt is made here: code 0 is expected because parsing alone does not need the
        // script to exist.
        var (options, code) = CommandLine.Parse(args, TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, code);
        Assert.Equal(holds, options!.HoldWhenInactive);
    }

    [Fact]
    public void HelpListsEveryOptionAndExitsZero()
    {
        var (code, stdout, _) = Run("--help");
        Assert.Equal(0, code);
        foreach (var option in new[] { "--scene", "--headless", "--dt", "--seconds", "--script", "--record", "--data-dir", "--dump-store", "--dump-scene", "--set", "--stats", "--list-scenes", "--platform", "--network", "--size", "--seed", "--screenshot", "--verbose" })
        {
            Assert.Contains(option, stdout, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void ListScenesPrintsIndexTabName()
    {
        var (code, stdout, _) = Run("--list-scenes");
        Assert.Equal(0, code);
        var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.NotEmpty(lines);
        // Digits, one tab, then a name that does not start with a blank. The dot in a .NET pattern
        // also takes a carriage return, so the lines need no clean-up first.
        Assert.All(lines, l => Assert.Matches(@"^\d+\t\S.*$", l));
    }

    [Fact]
    public void HeadlessRunDumpsSceneThenStore()
    {
        // The keys are given in the order b, a, c and expected back as a, b, c, so the dump must
        // be sorted by key and not follow the order of setting.
        var (code, stdout, _) = Run("--headless", "--scene", "Engine Demo", "--seconds", "1", "--dump-scene", "--dump-store", "--set", "b=float:0.1", "--set", "a=int:3", "--set", "c=string:hi there");
        Assert.Equal(0, code);
        var lines = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Matches(@"^\S.*\t\d+$", lines[0]);
        // A store line is key, type and value, which makes three parts when split at tabs, while
        // the scene's first line makes two. Comparing the full list also shows that the scene adds
        // no keys of its own.
        var storeLines = lines.Where(l => l.Split('\t').Length == 3).ToArray();
        Assert.Equal(["a\tint\t3", "b\tfloat\t0.1", "c\tstring\thi there"], storeLines);
    }

    [Fact]
    public void StatsPrintsEveryFigure()
    {
        var (code, stdout, _) = Run("--headless", "--seconds", "0.5", "--stats");
        Assert.Equal(0, code);
        // The name is what stands before the first space; the figures themselves vary from run to
        // run, so only the names and their order are compared.
        var names = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(' ')[0]).ToArray();
        Assert.Equal(["frames", "frame_ms_mean", "frame_ms_p99", "alloc_bytes_per_frame", "gc_gen0", "gc_gen1", "gc_gen2", "peak_rss_mb"], names);
        // Without --dt a frame is 1/60 s, so 0.5 s gives 0.5 × 60 = 30 frames.
        Assert.Contains("frames 30\n", stdout.Replace("\r", "", StringComparison.Ordinal), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)] // debug lines stay in the log file; stderr keeps only what an ordinary run shows
    [InlineData(true)] // --verbose: the same lines on stderr as well
    public void DebugLinesReachStderrOnlyWhenVerbose(bool verbose)
    {
        var dir = Directory.CreateTempSubdirectory("mudhaul-run-").FullName;
        try
        {
            var script = Path.Combine(dir, "gas.txt");
            // The gas let go after "GO": the pedal's trace line.
            File.WriteAllText(script, "6.5 press Gas\n7 release Gas\n");
            // The run goes on for half a second after the release at 7, so the trace line is
            // written before the end.
            string[] args = ["--headless", "--scene", "Level 1", "--seconds", "7.5", "--script", script];
            var (code, _, stderr) = AppRun.RunIn(dir, verbose ? [.. args, "--verbose"] : args);
            Assert.Equal(0, code);
            Assert.Equal(verbose, stderr.Contains("debug: Un Pressed", StringComparison.Ordinal));
            var log = File.ReadAllText(Path.Combine(dir, DataFolders.LogFileName));
            Assert.Contains("debug: Un Pressed", log, StringComparison.Ordinal);
        }
        finally
        {
            // This switch is static, so a value left over from the --verbose case would reach
            // later tests in the same process.
            Log.DebugToConsole = false;
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void DumpedStringsStayOnOneLine()
    {
        var (code, stdout, _) = Run("--headless", "--seconds", "0.1", "--scene", "Engine Demo", "--dump-store", "--set", "note=string:two\tparts\nand a line", "--set", "path=string:C:\\x");
        Assert.Equal(0, code);
        var lines = stdout.Replace("\r", "", StringComparison.Ordinal).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The value was set with a real tab and a real line break, which would split the line and
        // its columns; the dump writes them as a backslash and a letter. A backslash is doubled in
        // turn, so C:\x comes out as C:\\x and cannot be mistaken for an escape.
        Assert.Contains("note\tstring\ttwo\\tparts\\nand a line", lines);
        Assert.Contains("path\tstring\tC:\\\\x", lines);
    }
}
