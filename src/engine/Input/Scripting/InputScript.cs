using System.Globalization;

namespace Mudhaul.Engine.Scripting;

/// <summary>
/// A parsed input script: one step a line, <c>SECONDS ACTION ARGS</c>, <c>#</c> starting a comment, times
/// non-decreasing. The whole file is checked at once; every bad line is reported as <c>FILE:LINE: reason</c>.
/// Object names are not looked up here but when their step comes.
/// </summary>
public sealed class InputScript
{
    private InputScript(string file, IReadOnlyList<ScriptStep> steps)
    {
        File = file;
        Steps = steps;
    }

    /// <summary>The file name as it was given, for messages.</summary>
    public string File { get; }

    /// <summary>The steps in file order (and so in time order).</summary>
    public IReadOnlyList<ScriptStep> Steps { get; }

    /// <summary>True when some step ends the run.</summary>
    public bool Quits => Steps.Any(static s => s.Action == ScriptAction.Quit);

    /// <summary>Reads and checks a script file. Errors (a missing file included) are full messages.</summary>
    public static InputScript? Load(string path, out IReadOnlyList<string> errors)
    {
        string text;
        try
        {
            text = System.IO.File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors = [$"cannot read the script {path}: {e.Message}"];
            return null;
        }
        return Parse(path, text, out errors);
    }

    /// <summary>Checks a script's text; null with every error when any line is bad.</summary>
    public static InputScript? Parse(string file, string text, out IReadOnlyList<string> errors)
    {
        var steps = new List<ScriptStep>();
        var found = new List<string>();
        var lines = text.Split('\n');
        var last = 0.0;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0)
            {
                line = line[..hash];
            }
            line = line.Trim();
            if (line.Length == 0)
            {
                continue;
            }
            var step = ScriptLine.Parse(line, i + 1, out var reason);
            if (step == null)
            {
                found.Add($"{file}:{i + 1}: {reason}");
                // A bad step with a good time still orders the steps after it.
                var first = line.Split((char[]?)null, 2, StringSplitOptions.RemoveEmptyEntries)[0];
                if (double.TryParse(first, NumberStyles.Float, CultureInfo.InvariantCulture, out var t) && double.IsFinite(t) && t >= last)
                {
                    last = t;
                }
                continue;
            }
            if (step.Time < last)
            {
                found.Add(string.Create(CultureInfo.InvariantCulture, $"{file}:{i + 1}: the time {step.Time} s is earlier than the step before it ({last} s); times must not decrease"));
                continue;
            }
            last = step.Time;
            steps.Add(step);
        }
        errors = found;
        return found.Count == 0 ? new InputScript(file, steps) : null;
    }
}
