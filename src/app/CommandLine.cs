/*
 * Turns the command line into a RunOptions, or into an exit code when there is nothing to run. The
 * option objects are static fields used twice: Parse registers them with the root command, and
 * Build reads their values back out of the result. The library checks the syntax and types first;
 * Build, called through the root command's action, then checks ranges and allowed words. A new
 * option therefore needs a field, a place in Parse's array and a line in Build. Problems go to the
 * error writer with the program's name in front.
 */
using System.CommandLine;
using System.Globalization;

namespace Mudhaul.App;

/// <summary>The program's options, parsed with System.CommandLine. Bad usage is reported as exit code 2.</summary>
internal static class CommandLine
{
    public const int UsageError = 2;

    private static readonly Option<string?> SceneOpt = new("--scene") { Description = "Start in this scene (name or index in the scene list); default: the title screen", HelpName = "NAME" };
    private static readonly Option<bool> HeadlessOpt = new("--headless") { Description = "No window and no audio device; a fixed frame time; runs as fast as it can" };
    /// <summary>
    /// The default factory means Build gets a usable number when the option is left out, so the
    /// type need not be nullable as it is for --seconds, where null stands for no limit.
    /// </summary>
    private static readonly Option<float> DtOpt = new("--dt") { Description = "The fixed frame time of a headless run, seconds (default 1/60)", HelpName = "SECONDS", DefaultValueFactory = _ => 1f / 60f };
    private static readonly Option<double?> SecondsOpt = new("--seconds") { Description = "Stop after S seconds of unscaled game time", HelpName = "S" };
    private static readonly Option<string?> ScriptOpt = new("--script") { Description = "Play the input steps of FILE", HelpName = "FILE" };
    private static readonly Option<string?> RecordOpt = new("--record") { Description = "Write the player's input as an input script (window runs)", HelpName = "FILE" };
    private static readonly Option<string?> DataDirOpt = new("--data-dir") { Description = "Keep progress, settings and the log in DIR", HelpName = "DIR" };
    private static readonly Option<bool> DumpStoreOpt = new("--dump-store") { Description = "At exit, print every stored key, sorted: key<TAB>type<TAB>value" };
    private static readonly Option<bool> DumpSceneOpt = new("--dump-scene") { Description = "At exit, print the active scene and every active object with its world position" };
    /// <summary>
    /// One value per flag: a second key needs a second --set. The entries are kept as raw text
    /// here, and Build passes them on without looking at their KEY=TYPE:V form.
    /// </summary>
    private static readonly Option<string[]> SetOpt = new("--set") { Description = "Write a key into the store before the first scene starts: KEY=int:V, KEY=float:V or KEY=string:V (may repeat)", HelpName = "KEY=TYPE:V", AllowMultipleArgumentsPerToken = false, Arity = ArgumentArity.ZeroOrMore };
    private static readonly Option<bool> StatsOpt = new("--stats") { Description = "At exit, print frame-time, allocation and memory figures" };
    private static readonly Option<bool> ListScenesOpt = new("--list-scenes") { Description = "Print the scene list (index<TAB>name) and exit" };
    /// <summary>
    /// Plain text to the parser; Build holds the list of accepted words, so a new platform has to
    /// be added there as well as in this help text.
    /// </summary>
    private static readonly Option<string?> PlatformOpt = new("--platform") { Description = "desktop (keyboard driving) or touch (the mouse acts as finger 0)", HelpName = "desktop|touch" };
    private static readonly Option<string?> NetworkOpt = new("--network") { Description = "What the game believes of the network: online or offline (default: detected; offline headless)", HelpName = "online|offline" };
    private static readonly Option<string?> SizeOpt = new("--size") { Description = "Window or headless screen size (default 1280x720)", HelpName = "WxH" };
    /// <summary>
    /// Being unsigned, a negative or non-numeric seed is already refused by the parser and never
    /// gets to Build.
    /// </summary>
    private static readonly Option<ulong> SeedOpt = new("--seed") { Description = "Seed of the game's randomness (default 0)", HelpName = "N" };
    private static readonly Option<bool> VerboseOpt = new("--verbose") { Description = "Also print the log's debug lines on standard error (they always go to the log file)" };
    private static readonly Option<bool> AutopilotOpt = new("--autopilot") { Description = "The game's own driver plays each mission level through the player's controls" };
    private static readonly Option<string?> ScreenshotOpt = new("--screenshot") { Description = "Save a PNG of the last frame drawn (window runs)", HelpName = "FILE" };

    /// <summary>Parses <paramref name="args"/>. Returns the options, or an exit code when the run ends here (help, bad usage).</summary>
    public static (RunOptions? Options, int ExitCode) Parse(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var root = new RootCommand("Mudhaul: offroad driving, pull contests and missions.");
        // An option missing from this array is unknown to the parser, and using it is reported as
        // an error.
        foreach (var o in new Option[]
        {
            SceneOpt, HeadlessOpt, DtOpt, SecondsOpt, ScriptOpt, RecordOpt, DataDirOpt, DumpStoreOpt, DumpSceneOpt, SetOpt,
            StatsOpt, ListScenesOpt, PlatformOpt, NetworkOpt, SizeOpt, SeedOpt, ScreenshotOpt, VerboseOpt, AutopilotOpt,
        })
        {
            root.Options.Add(o);
        }
        // Both are set from inside the action below, since the action itself can only give the
        // library an int. They keep these values if the action does not run.
        RunOptions? parsed = null;
        var failure = 0;
        root.SetAction(result =>
        {
            (parsed, failure) = Build(result, stderr);
            // Tells the library that the action ran; a failure found by Build travels in the
            // captured variable instead.
            return 0;
        });
        var parseResult = root.Parse(args);
        // Handled before Invoke, so the action never sees a result with errors in it, and every
        // error is printed, not just the first.
        if (parseResult.Errors.Count > 0)
        {
            foreach (var error in parseResult.Errors)
            {
                stderr.WriteLine($"mudhaul: {error.Message}");
            }
            stderr.WriteLine("mudhaul: try --help for the options");
            return (null, UsageError);
        }
        // Runs the action above, or the library's own for --help and --version. Those print to the
        // writers given here and leave parsed null.
        var code = parseResult.Invoke(new InvocationConfiguration { Output = stdout, Error = stderr });
        // Null has two causes. Build refused a value, and failure holds 2; or the action never
        // ran, failure is still 0, and the library's own code is returned.
        if (parsed == null)
        {
            // Help (or version) was printed.
            return (null, failure != 0 ? failure : code);
        }
        return (parsed, 0);
    }

    /// <summary>
    /// Checks the values in turn and stops at the first bad one, so the user gets one message per
    /// run. Returns either options with code 0 or null with UsageError.
    /// </summary>
    private static (RunOptions?, int) Build(ParseResult r, TextWriter stderr)
    {
        // Prints the message and hands back the exit code, so that a check can report and return
        // in one statement.
        int Fail(string message)
        {
            stderr.WriteLine($"mudhaul: {message}");
            return UsageError;
        }

        var dt = r.GetValue(DtOpt);
        // Comes before the range check so that NaN and infinity get a message of their own; the
        // range test would refuse them too, but with a less exact text.
        if (NumberProblem(dt) is { } dtProblem)
        {
            return (null, Fail($"--dt {dtProblem}"));
        }
        // Zero is refused and exactly 1 is accepted.
        if (!(dt > 0f && dt <= 1f))
        {
            return (null, Fail("--dt must be a number of seconds above 0 and at most 1"));
        }
        var seconds = r.GetValue(SecondsOpt);
        // Left out, the value is null and nothing is checked. Otherwise the first problem found is
        // used: NaN or an infinity, then a negative number. So -5 gives "must not be negative",
        // negative infinity gives "must be finite", and 0 passes.
        if (seconds is { } s && (NumberProblem(s) ?? (s < 0 ? "must not be negative" : null)) is { } secondsProblem)
        {
            // An endless headless run would never stop: only a finite count of seconds is a limit.
            return (null, Fail($"--seconds {secondsProblem}"));
        }
        var width = 1280;
        var height = 720;
        var size = r.GetValue(SizeOpt);
        // The defaults above stand only when --size is absent; when it is given, the call
        // overwrites both.
        if (size != null && !TryParseSize(size, out width, out height))
        {
            return (null, Fail($"--size takes WIDTHxHEIGHT in pixels, for example 1280x720, not '{size}'"));
        }
        var platform = r.GetValue(PlatformOpt);
        // Null means the option was not given and is passed on as null. The match is
        // case-sensitive, so "Desktop" is refused.
        if (platform is not (null or "desktop" or "touch"))
        {
            return (null, Fail($"--platform takes desktop or touch, not '{platform}'"));
        }
        var network = r.GetValue(NetworkOpt);
        if (network is not (null or "online" or "offline"))
        {
            return (null, Fail($"--network takes online or offline, not '{network}'"));
        }
        // The scene name, the file paths and the --set entries go in as typed, with no check here
        // that they exist or can be read. Sets becomes an empty array, never null.
        return (new RunOptions
        {
            Scene = r.GetValue(SceneOpt),
            Headless = r.GetValue(HeadlessOpt),
            Dt = dt,
            Seconds = seconds,
            Script = r.GetValue(ScriptOpt),
            Record = r.GetValue(RecordOpt),
            DataDir = r.GetValue(DataDirOpt),
            DumpStore = r.GetValue(DumpStoreOpt),
            DumpScene = r.GetValue(DumpSceneOpt),
            Sets = r.GetValue(SetOpt) ?? [],
            Stats = r.GetValue(StatsOpt),
            ListScenes = r.GetValue(ListScenesOpt),
            Platform = platform,
            Network = network,
            Width = width,
            Height = height,
            Seed = r.GetValue(SeedOpt),
            Screenshot = r.GetValue(ScreenshotOpt),
            Verbose = r.GetValue(VerboseOpt),
            Autopilot = r.GetValue(AutopilotOpt),
            // A run told when to end (a time, a script) plays on unfocused: held still, it would never end, as one
            // on a shared virtual screen never did once another window took the focus.
            HoldWhenInactive = seconds == null && r.GetValue(ScriptOpt) == null,
        }, 0);
    }

    /// <summary>"must be a number" for NaN, "must be finite" for an infinity (or a value too large to hold), else null.</summary>
    private static string? NumberProblem(double value) =>
        double.IsNaN(value) ? "must be a number" : double.IsInfinity(value) ? "must be finite" : null;

    /// <summary>
    /// Splits at the first x, in either case: "1280x720" gives 1280 and 720. Only plain digits are
    /// taken, so signs, spaces and a second x, as in "1280x720x2", fail. Each side must be from 16
    /// to 16384. Use the out values only on true: "8x720" returns false but leaves 8 and 720 in
    /// them.
    /// </summary>
    internal static bool TryParseSize(string text, out int width, out int height)
    {
        // Needed because the chain below can stop before either TryParse has set its out value.
        width = height = 0;
        var x = text.IndexOfAny(['x', 'X']);
        // Above 0 rules out both a text with no x (-1) and one with nothing in front of it (0).
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 16 and <= 16384 && height is >= 16 and <= 16384;
    }
}
