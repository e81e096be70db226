using Mudhaul.Engine;
using Mudhaul.Engine.Storage;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.Settings;

/// <summary>The new settings survive a restart, and a damaged file falls back to the defaults with one warning.</summary>
[Collection("Scenes")]
public sealed class SettingsFileRoundTripTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mudhaul-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private GameSettings Load() => GameSettings.Load(SettingsFile.Load(folder), controlModeFromCommandLine: false);

    private string FilePath => Path.Combine(folder, SettingsFile.DefaultFileName);

    [Fact]
    public void BindingsVolumesCapAndScaleSurviveARestart()
    {
        var first = Load();
        first.Rebind(InputAction.Accelerate, Key.T);
        first.Rebind(InputAction.CameraView, GamepadButton.LeftShoulder);
        first.MusicVolume = 0.25f;
        first.EffectsVolume = 0.75f;
        first.FrameCap = 120;
        first.VSync = true;
        first.InterfaceScale = 1.5f;
        Assert.True(first.Save());

        var again = Load();
        var engine = new GameEngine(new SceneList());
        again.ApplyTo(engine);
        Assert.Equal([Key.T], engine.Input.Bindings.KeysOf(InputAction.Accelerate).ToArray());
        Assert.Equal([GamepadButton.LeftShoulder], engine.Input.Bindings.ButtonsOf(InputAction.CameraView).ToArray());
        Assert.Equal([Key.Down, Key.S], engine.Input.Bindings.KeysOf(InputAction.BrakeReverse).ToArray());
        Assert.Equal(0.25f, engine.Audio.MusicVolume);
        Assert.Equal(0.75f, engine.Audio.EffectsVolume);
        Assert.Equal(120, again.FrameCap);
        Assert.True(again.VSync);
        Assert.Equal(1.5f, engine.Screen.InterfaceScale);
        Assert.Contains("bind.accelerate=T|DpadUp", File.ReadAllLines(FilePath));
    }

    public static TheoryData<string, string> DamagedFiles => new()
    {
        // A key the game has no name for: that action keeps its defaults, the rest stay as the player set them.
        { "bind.accelerate=Turbo|DpadUp\nbind.handbrake=H|B\n", "the bindings bind.accelerate" },
        // Two bars, an unknown button.
        { "bind.accelerate=T|A|B\nbind.handbrake=H|Jump\n", "bind.accelerate, bind.handbrake" },
        // Lines the file cannot read at all (no '='): the file is set aside and those settings are the defaults.
        { "bind.accelerate T\n\u0001\u0002garbage\n", "could not be read" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileFallsBackToTheDefaultsWithOneWarning(string text, string warning)
    {
        File.WriteAllText(FilePath, text);
        using var log = Log.Listen();
        var settings = Load();
        Assert.Equal(1, log.Warnings);
        Assert.Contains(log.Lines, l => l.Contains(warning, StringComparison.Ordinal));
        Assert.Equal(InputActionInfo.DefaultKeys(InputAction.Accelerate).ToArray(), settings.Bindings.KeysOf(InputAction.Accelerate).ToArray());
        Assert.Equal(InputActionInfo.DefaultButtons(InputAction.Accelerate).ToArray(), settings.Bindings.ButtonsOf(InputAction.Accelerate).ToArray());
        if (text.Contains("bind.handbrake=H|B", StringComparison.Ordinal))
        {
            Assert.Equal([Key.H], settings.Bindings.KeysOf(InputAction.Handbrake).ToArray());
        }
    }

    [Theory]
    [InlineData("frameCap=45", 60)] // not one of the caps
    [InlineData("frameCap=0", 0)] // uncapped is a choice
    [InlineData("frameCap=30", 30)]
    public void AFrameCapOutsideTheListIsSixty(string line, int expected)
    {
        File.WriteAllText(FilePath, line + "\n");
        Assert.Equal(expected, Load().FrameCap);
    }

    [Theory]
    [InlineData(0.2f, 0.8f)] // below the range
    [InlineData(9f, 1.5f)] // above it
    [InlineData(1.234f, 1.2f)] // between two steps: the nearest tenth
    public void TheInterfaceScaleStaysInItsRangeAndSteps(float value, float expected)
    {
        var settings = new GameSettings { InterfaceScale = value };
        Assert.Equal(expected, settings.InterfaceScale, 3);
    }
}
