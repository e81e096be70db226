using System.Globalization;
using Mudhaul.Game.Tests.App;

namespace Mudhaul.Game.Tests.MissionMenu;

/// <summary>
/// What the end-to-end runs through the mission screens share: the career's way in by taps, the script clock's
/// arithmetic that puts a level's own steps on the frames it plays, and a run of the program with both dumps.
/// </summary>
public abstract class MissionScriptRuns(string prefix) : ScriptRunTests(prefix)
{
    /// <summary>One headless frame as the script clock adds it (the frame time is a float).</summary>
    protected static readonly double Frame = 1f / 60f;

    /// <summary>Title, main menu, career, the garage's first vehicle, level 1 (its tap at <see cref="CareerLevelTap"/>).</summary>
    protected const string CareerWayIn = """
        1.0 tap Btn_Missions
        2.0 tap Btn_Play
        3.0 tap carrerButton
        4.0 tap selectButton
        5.0 tap Btn_Level1

        """;

    protected const double CareerLevelTap = 5.0;

    /// <summary>
    /// The script time the level's own clock starts from. The tap on a level presses in the first frame at its time
    /// and releases (which is what fires it) in the next; the level loads at the end of that frame, so its first
    /// frame comes one frame later, just as frame 1 follows a load by --scene.
    /// </summary>
    protected static double LevelStart(double tap) => Released(tap) + Frame;

    /// <summary>The script time at the end of the frame a step at <paramref name="time"/> plays in.</summary>
    protected static double Released(double time) => Math.Ceiling((time - 1e-6) / Frame) * Frame;

    protected static string At(double seconds) => seconds.ToString("R", CultureInfo.InvariantCulture);

    /// <summary><paramref name="script"/>'s steps moved <paramref name="by"/> seconds later, comments and its quit left out.</summary>
    protected static string Shifted(string script, double by)
    {
        var lines = new List<string>();
        foreach (var raw in script.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#') || line.EndsWith(" quit", StringComparison.Ordinal))
            {
                continue;
            }
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            lines.Add($"{At(double.Parse(line[..space], CultureInfo.InvariantCulture) + by)}{line[space..]}");
        }
        return string.Join('\n', lines) + "\n";
    }

    /// <summary><paramref name="script"/> up to its first step at <paramref name="time"/>.</summary>
    protected static string Until(string script, string time) => script.Split(time)[0] + "\n";

    protected (string Out, string Err) Run(string script, double seconds, params string[] more)
    {
        var (code, stdout, stderr) = AppRun.RunIn(DataFolder(), [.. more, "--headless", "--size", "800x480", "--script", Script(script),
            "--seconds", At(seconds), "--dump-scene", "--dump-store"]);
        Assert.True(code == 0, stderr);
        return (stdout.Replace("\r", "", StringComparison.Ordinal), stderr);
    }

    /// <summary>The scene part of a dump (the lines before the first stored key's), and the stored keys as lines.</summary>
    protected static (string Scene, string[] Store) Split(string dump)
    {
        var lines = dump.TrimEnd('\n').Split('\n');
        var first = Array.FindIndex(lines, 1, l => l.Contains('\t', StringComparison.Ordinal) && !l.StartsWith(' '));
        return first < 0 ? (dump, []) : (string.Join('\n', lines[..first]), lines[first..]);
    }
}
