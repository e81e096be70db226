using Mudhaul.Game.Scenes;

namespace Mudhaul.Window.Tests;

/// <summary>A window run without a sound device: the player reads the game's one warning, not the libraries' own lines.</summary>
[Collection("Window")]
public class SoundDeviceNoiseTests
{
    [WindowFact]
    public void WithoutASoundDeviceStandardErrorHoldsTheGamesOneWarningAndNoLibraryLines()
    {
        var folder = Directory.CreateTempSubdirectory("mudhaul-nosound-");
        try
        {
            // An empty sound configuration: no device can open, and the sound library complains while it looks.
            var config = Path.Combine(folder.FullName, "asound.conf");
            File.WriteAllText(config, "");
            var data = Path.Combine(folder.FullName, "data");
            var (code, _, stderr) = ProgramRun.Start(
                ["--scene", MainMenuScene.Name, "--seconds", "0.5", "--size", "640x360", "--data-dir", data],
                environment: [("ALSA_CONFIG_PATH", config)]);

            Assert.True(code == 0, stderr);
            var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            Assert.Single(lines, l => l.Contains("no sound device could be opened", StringComparison.Ordinal));
            // Every line is the game's own; raylib writes "INFO:"/"WARNING:" lines, the sound library "ALSA lib".
            Assert.All(lines, l => Assert.StartsWith("mudhaul: ", l, StringComparison.Ordinal));
            Assert.DoesNotContain("ALSA", stderr, StringComparison.Ordinal);

            // They are kept in the log file, where a maintainer looking into a silent game finds them.
            var log = File.ReadAllText(Path.Combine(data, "mudhaul.log"));
            Assert.Contains("debug: sound library: ", log, StringComparison.Ordinal);
            Assert.Contains("debug: raylib: AUDIO", log, StringComparison.Ordinal);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
