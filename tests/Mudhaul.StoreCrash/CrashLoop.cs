using System.Diagnostics;
using System.Globalization;
using Mudhaul.Engine.Storage;

namespace Mudhaul.StoreCrash;

/// <summary>
/// Starts the child on one folder again and again and kills it at a random moment each time, then loads the
/// store the way the game starts: it must always load whole, never fall back once a good file exists, and lose
/// at most the last second of writes.
/// </summary>
public static class CrashLoop
{
    /// <summary>Longest wait before a kill, ms (the child runs about this long at most).</summary>
    private const int MaxLifeMs = 1400;

    /// <summary>How long a child may take to start, s.</summary>
    private const double StartTimeout = 60;

    public static CrashReport Run(int kills, string dir, int seed, TextWriter? progress)
    {
        var report = new CrashReport();
        var random = new Random(seed);
        var child = Path.Combine(AppContext.BaseDirectory, "Mudhaul.StoreCrash.dll");
        var tempPath = Path.Combine(dir, StoreFile.DefaultFileName + ".tmp");
        for (var i = 0; i < kills; i++)
        {
            var storm = i % 2 == 1;
            var error = KillOnce(child, dir, storm, random.Next(0, MaxLifeMs), tempPath, report);
            if (error != null)
            {
                report.Failures.Add($"kill {i + 1}: {error}");
            }
            if (progress != null && (i + 1) % 20 == 0)
            {
                progress.WriteLine($"store-crash: {i + 1}/{kills} kills");
            }
        }
        return report;
    }

    private static string? KillOnce(string child, string dir, bool storm, int lifeMs, string tempPath, CrashReport report)
    {
        var info = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { child, "child", dir, storm ? "storm" : "steady" })
        {
            info.ArgumentList.Add(a);
        }
        using var process = Process.Start(info) ?? throw new InvalidOperationException("cannot start the crash child");
        var readyTask = process.StandardOutput.ReadLineAsync();
        if (!readyTask.Wait(TimeSpan.FromSeconds(StartTimeout)) || readyTask.Result is not { } ready || !ready.StartsWith("ready ", StringComparison.Ordinal))
        {
            process.Kill();
            process.WaitForExit();
            return $"the child did not start ({(readyTask.IsCompleted ? readyTask.Result : "timed out")})";
        }
        var parts = ready.Split(' ');
        var childFrame = int.Parse(parts[1], CultureInfo.InvariantCulture);
        var childStart = long.Parse(parts[3], CultureInfo.InvariantCulture);
        Thread.Sleep(lifeMs);
        process.Kill();
        var killedAt = Stopwatch.GetTimestamp();
        process.WaitForExit();
        report.Kills++;
        if (File.Exists(tempPath))
        {
            report.KillsDuringWrite++;
        }
        if (parts[2] != "0" || childFrame < report.LastFrame)
        {
            report.Fallbacks++;
            return $"the child started from frame {childFrame} (notice {parts[2]}) after frame {report.LastFrame} was saved";
        }

        var store = new Store();
        using var file = StoreFile.Open(store, dir);
        var frame = store.GetInt("frame");
        if (file.LoadNotice != null || (report.LastFrame > 0 && file.Source != LoadSource.File) || frame < report.LastFrame)
        {
            report.Fallbacks++;
            return $"the store loaded from {file.Source} at frame {frame} after frame {report.LastFrame}: {file.LoadNotice}";
        }
        if (CrashValues.Check(store) is { } torn)
        {
            return $"the loaded store is not one snapshot: {torn}";
        }
        report.CleanLoads++;
        // Writes are lost from the last saved frame on, or from this child's start when none of its frames was saved.
        var savedClock = frame > childFrame ? long.Parse(store.GetString("clock"), CultureInfo.InvariantCulture) : childStart;
        var lost = (double)(killedAt - Math.Max(savedClock, childStart)) / Stopwatch.Frequency;
        (storm ? report.StormLoss : report.SteadyLoss).Add(lost);
        report.LastFrame = frame;
        return null;
    }

    // The test host and "dotnet run" both say where the dotnet host is; otherwise it is on the PATH.
    private static string DotnetHost()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli))
        {
            return fromCli;
        }
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
