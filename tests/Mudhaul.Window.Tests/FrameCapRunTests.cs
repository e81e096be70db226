using System.Diagnostics;
using System.Globalization;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Window.Tests;

/// <summary>The frame cap from the settings file holds in a window run, counted by <c>--stats</c>.</summary>
[Collection("Window")]
public class FrameCapRunTests
{
    [WindowTheory]
    [InlineData(30)]
    [InlineData(60)]
    public void AWindowRunDrawsNoMoreFramesThanItsCapAllows(int cap)
    {
        var folder = Directory.CreateTempSubdirectory("mudhaul-cap-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "settings.txt"), $"frameCap={cap}\n");
            const float seconds = 2f;
            var clock = Stopwatch.StartNew();
            var (code, stdout, stderr) = ProgramRun.Start(["--scene", TitleScene.Name, "--seconds", "2", "--size", "640x360", "--stats", "--data-dir", folder.FullName]);
            clock.Stop();
            Assert.True(code == 0, stderr);
            var frames = int.Parse(stdout.Split('\n').First(l => l.StartsWith("frames ", StringComparison.Ordinal))[7..], CultureInfo.InvariantCulture);
            // At most the cap's frames (one spare for the first); and near it, so the cap is not a crawl either.
            Assert.InRange(frames, (int)(cap * seconds * 0.75f), (int)(cap * seconds) + 1);
            Assert.True(clock.Elapsed.TotalSeconds >= seconds * 0.9, $"the run took {clock.Elapsed.TotalSeconds:F2} s");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
