using System.Diagnostics;

namespace Mudhaul.Game.Tests.App;

/// <summary>The built program in its own process, ended by a signal as a desktop or a terminal ends it.</summary>
[Collection("Scenes")]
public sealed class ExitSignalRunTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("mudhaul-signal-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData("TERM")] // a desktop logging out, a service manager stopping the game
    [InlineData("HUP")] // the terminal closed
    [InlineData("INT")] // Ctrl+C
    public async Task ASignalEndsTheRunAsQuitDoesWithTheSaveTheSettingsAndTheDumps(string signal)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // A contest arena writes its keys as it plays; the run alone would last a day of game time.
        foreach (var a in new[] { typeof(Mudhaul.App.Program).Assembly.Location, "--headless", "--seconds", "86400", "--scene", "Level 1", "--set", "Coins=int:4321", "--dump-store", "--data-dir", dir })
        {
            start.ArgumentList.Add(a);
        }
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        var progress = Path.Combine(dir, "progress.txt");
        var deadline = DateTime.UtcNow.AddSeconds(60);
        // The first save lands at the end of the first frame: the loop is running.
        while (!File.Exists(progress) && DateTime.UtcNow < deadline && !process.HasExited)
        {
            Thread.Sleep(20);
        }
        Thread.Sleep(300);
        Assert.False(process.HasExited, process.HasExited ? await stderr : "");
        using (var kill = Process.Start("kill", ["-" + signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
        }
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the program did not end after the signal");
        }

        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {await stderr}");
        // Everything in memory at the end is what the file now holds.
        var dumped = (await stdout).Replace("\r", "", StringComparison.Ordinal).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("Coins\tint\t4321", dumped);
        var saved = File.ReadAllText(progress);
        Assert.All(dumped, line =>
        {
            var parts = line.Split('\t');
            Assert.Contains($"{parts[1]}\t{parts[0]}\t{parts[2]}\n", saved, StringComparison.Ordinal);
        });
        Assert.True(File.Exists(Path.Combine(dir, "settings.txt")));
    }
}
