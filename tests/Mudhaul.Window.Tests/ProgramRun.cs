using System.Diagnostics;

namespace Mudhaul.Window.Tests;

/// <summary>
/// Runs the built program in its own process, so a window (or a missing display) cannot touch the test host, and on a
/// fresh data folder of its own: on the player's folder it would meet any other copy of the game running there (a
/// player's, or another run on the same machine) and stop with "another copy of the game is already running".
/// </summary>
internal static class ProgramRun
{
    /// <param name="environment">Variables to set (a null value removes the variable) after <paramref name="withDisplay"/> is applied.</param>
    public static (int ExitCode, string Stdout, string Stderr) Start(IEnumerable<string> args, bool withDisplay = true, IEnumerable<(string Name, string? Value)>? environment = null)
        => Run(args, withDisplay, environment);

    private static (int ExitCode, string Stdout, string Stderr) Run(IEnumerable<string> args, bool withDisplay, IEnumerable<(string Name, string? Value)>? environment)
    {
        var dll = typeof(Mudhaul.App.Program).Assembly.Location;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        if (!withDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        foreach (var (name, value) in environment ?? [])
        {
            start.Environment[name] = value;
        }
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        // Never the player's own folders: another run on them (a developer's game) would hold their lock.
        DirectoryInfo? data = null;
        if (!start.ArgumentList.Contains("--data-dir"))
        {
            data = Directory.CreateTempSubdirectory("mudhaul-window-run-");
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(data.FullName);
        }
        try
        {
            return Run(start);
        }
        finally
        {
            data?.Delete(recursive: true);
        }
    }

    private static (int ExitCode, string Stdout, string Stderr) Run(ProcessStartInfo start)
    {
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the program did not end within 90 s");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
