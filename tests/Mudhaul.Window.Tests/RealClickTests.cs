using System.Diagnostics;
using Mudhaul.Engine.Ui;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Window.Tests;

/// <summary>A test that needs a display and the xdotool X client, which clicks as a real pointer does.</summary>
public sealed class RealClickFactAttribute : FactAttribute
{
    public RealClickFactAttribute()
    {
        if (DisplayCheck.Problem() != null)
        {
            Skip = "no display: run under xvfb-run -a dotnet test";
        }
        else if (!(Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, "xdotool"))))
        {
            Skip = "xdotool is not installed";
        }
    }
}

/// <summary>Clicks as an X client sends them, press and release together, reach the game.</summary>
[Collection("Window")]
public class RealClickTests
{
    [RealClickFact]
    public void AnInstantClickOnPullContestOpensTheContestMenuThreeTimesOutOfThree()
    {
        // "Pull Contest" in window pixels from the window's top left; the window fits xvfb-run's default screen.
        const int width = 600;
        const int height = 360;
        var scale = MathF.Sqrt(width / Canvas.ReferenceWidth * (height / Canvas.ReferenceHeight));
        var x = (int)(TitleScene.ColumnPosition.X * scale);
        var y = (int)((height / 2f) - ((TitleScene.ColumnPosition.Y + TitleScene.FirstButtonY) * scale));
        var opened = 0;
        for (var run = 0; run < 3; run++)
        {
            var data = Directory.CreateTempSubdirectory("mudhaul-click-").FullName;
            try
            {
                var game = Task.Run(() => ProgramRun.Start(["--data-dir", data, "--size", $"{width}x{height}", "--seconds", "5", "--dump-scene"]));
                // The window is up well within this on this kind of machine; the click lands on the title.
                Thread.Sleep(3000);
                using (var click = Process.Start("xdotool", ["search", "--name", "^Mudhaul$", "mousemove", "--window", "%1", $"{x}", $"{y}", "click", "1"]))
                {
                    click.WaitForExit();
                }
                var (code, stdout, stderr) = game.Result;
                Assert.True(code == 0, stderr);
                opened += stdout.StartsWith("MainMenu\t27", StringComparison.Ordinal) ? 1 : 0;
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }
        Assert.Equal(3, opened);
    }
}
