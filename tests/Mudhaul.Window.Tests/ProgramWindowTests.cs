using Mudhaul.Game.Scenes;

namespace Mudhaul.Window.Tests;

/// <summary>The program's window runs from the command line: no display, screenshots, and their errors.</summary>
[Collection("Window")]
public class ProgramWindowTests
{
    [Theory]
    [InlineData(null, null, "neither DISPLAY nor WAYLAND_DISPLAY is set")] // no display at all
    [InlineData(":58", null, "cannot open the display DISPLAY=:58")] // set, but no server there: the native library would crash
    [InlineData(null, "wayland-0", "only WAYLAND_DISPLAY is set")] // the window library opens X displays only
    public void WithoutADisplayThatOpensTheProgramSaysSoAndExitsOne(string? display, string? wayland, string message)
    {
        var data = Directory.CreateTempSubdirectory("mudhaul-nodisplay-");
        try
        {
            var (code, stdout, stderr) = ProgramRun.Start(
                ["--scene", RenderTestScene.Name, "--seconds", "1", "--data-dir", data.FullName],
                withDisplay: false,
                environment: [("DISPLAY", display), ("WAYLAND_DISPLAY", wayland)]);
            Assert.Equal(1, code);
            Assert.Contains(message, stderr, StringComparison.Ordinal);
            Assert.Equal("", stdout);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("--screenshot")] // a picture of a frame needs the window
    [InlineData("--record")]     // and so does recording the player
    public void WindowOnlyOptionsAreBadUsageInAHeadlessRun(string option)
    {
        var stderr = new StringWriter();
        var code = Mudhaul.App.Program.Run(["--headless", "--seconds", "0.1", option, "x.out"], new StringWriter(), stderr);
        Assert.Equal(2, code);
        Assert.Contains(option, stderr.ToString(), StringComparison.Ordinal);
    }

    [WindowFact]
    public void AScreenshotRunWritesAPngOfTheLastFrameAtThePathGiven()
    {
        var folder = Directory.CreateTempSubdirectory("mudhaul-shot-");
        try
        {
            var path = Path.Combine(folder.FullName, "nested name.png");
            var (code, _, stderr) = ProgramRun.Start(["--scene", RenderTestScene.Name, "--seconds", "0.3", "--size", "640x360", "--screenshot", path]);
            Assert.True(code == 0, stderr);
            var bytes = File.ReadAllBytes(path);
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
            // The PNG header's width and height: the size asked for.
            Assert.Equal(640, (bytes[16] << 24) | (bytes[17] << 16) | (bytes[18] << 8) | bytes[19]);
            Assert.Equal(360, (bytes[20] << 24) | (bytes[21] << 16) | (bytes[22] << 8) | bytes[23]);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void AScreenshotIntoAMissingFolderFailsWithAMessage()
    {
        var path = Path.Combine(Path.GetTempPath(), $"mudhaul-missing-{Guid.NewGuid():N}", "shot.png");
        var (code, _, stderr) = ProgramRun.Start(["--scene", RenderTestScene.Name, "--seconds", "0.1", "--screenshot", path]);
        Assert.Equal(1, code);
        Assert.Contains("could not write the screenshot", stderr, StringComparison.Ordinal);
    }
}
