/*
 * Scripted tests run the game through AppRun with timed input steps, then judge it by its exit
 * code and by the scene dump on standard output. The dump's opening line tells which scene the run
 * ended in, and CarZ reads the car's place from a later line. The gamepad test needs no script: it
 * steps a FreeDriveWorld directly and asks the engine for the active scene.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.Tests.App;

namespace Mudhaul.Game.Tests.FreeDrive;

/// <summary>The free drive played by the program itself, headless, from input scripts.</summary>
[Collection("Scenes")]
public sealed partial class FreeDriveRunTests() : ScriptRunTests("mudhaul-freedrive-")
{
    /// <summary>
    /// Multiline lets ^ match at the car's own line deep in the dump. The number groups take plain
    /// decimals such as -0.25; an exponent form would not match.
    /// </summary>
    [GeneratedRegex(@"^Touch Car \[Player\] \((?<x>-?[\d.]+), (?<y>-?[\d.]+), (?<z>-?[\d.]+)\)", RegexOptions.Multiline)]
    private static partial Regex CarLine();

    private static float CarZ(string dump)
    {
        var m = CarLine().Match(dump);
        Assert.True(m.Success, "no Touch Car in the dump:\n" + dump);
        // The dump writes a decimal point, so parsing must not follow a machine culture that
        // expects a comma.
        return float.Parse(m.Groups["z"].Value, CultureInfo.InvariantCulture);
    }

    [Theory]
    [InlineData("desktop")] // the mouse held on the pad
    [InlineData("touch")] // the mouse as finger 0 on the phone path
    public void PressingTheGasPadDrivesTheCarForwardMoreThan10Metres(string platform)
    {
        var (code, stdout, stderr) = AppRun.Run("--headless", "--scene", FreeDriveScene.Name, "--platform", platform,
            "--script", Script("2.5 press GasPad\n9.5 quit\n"), "--dump-scene");
        Assert.True(code == 0, stderr);
        // Dropping carriage returns lets one literal match whichever line ending the output has.
        Assert.StartsWith("Free Drive\t32\n", stdout.Replace("\r", "", StringComparison.Ordinal), StringComparison.Ordinal);
        // The pad is pressed at 2.5 and not released before the quit at 9.5, so the gas is held to
        // the end. Forward from the start point is towards larger Z.
        var moved = CarZ(stdout) - FreeDriveScene.StartPoint.Z;
        Assert.True(moved > 10f, $"moved {moved} m");
    }

    [Fact]
    public void WithoutThePadTheCarStandsStill()
    {
        // The script quits at 9.5, as the gas pad test does, so the pad alone accounts for the
        // difference in distance.
        var (code, stdout, _) = AppRun.Run("--headless", "--scene", FreeDriveScene.Name, "--script", Script("9.5 quit\n"), "--dump-scene");
        Assert.Equal(0, code);
        Assert.InRange(CarZ(stdout) - FreeDriveScene.StartPoint.Z, -0.2f, 0.2f);
    }

    [Fact]
    public void TheTitlesFreeDriveButtonOpensTheFreeDrive()
    {
        // With no --scene argument the game opens where it normally starts, so the tap has to find
        // the button there.
        var (code, stdout, stderr) = AppRun.Run("--headless", "--script", Script("1.0 tap Btn_FreeDrive\n2.0 quit\n"), "--dump-scene");
        Assert.True(code == 0, stderr);
        Assert.StartsWith("Free Drive\t32\n", stdout.Replace("\r", "", StringComparison.Ordinal), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("1.0 key down Escape\n1.1 key up Escape\n2.0 quit\n")] // the back key
    [InlineData("1.0 tap Btn_Back\n2.0 quit\n")] // the small button
    public void WaysBackLeadToTheTitle(string steps)
    {
        var (code, stdout, stderr) = AppRun.Run("--headless", "--scene", FreeDriveScene.Name, "--script", Script(steps), "--dump-scene");
        Assert.True(code == 0, stderr);
        Assert.StartsWith("Title\t0\n", stdout.Replace("\r", "", StringComparison.Ordinal), StringComparison.Ordinal);
    }

    [Fact]
    public void TheGamepadsBackButtonLeadsToTheTitle()
    {
        var world = new FreeDriveWorld();
        world.Feed.SetGamepadButton(Mudhaul.Engine.GamepadButton.Back, true);
        world.Frames(3);
        Assert.Equal("Title", world.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void TheSameDriveTwiceEndsInTheSamePlace()
    {
        // Steering and gas overlap: D is held from 0.5 to 4.0 and the pad from 1.0 to 6.0, then
        // the car rolls until 7.
        string[] args = ["--headless", "--scene", FreeDriveScene.Name, "--script", Script("0.5 key down D\n1.0 press GasPad\n4.0 key up D\n6.0 release GasPad\n7 quit\n"), "--dump-scene"];
        var first = AppRun.Run(args);
        var second = AppRun.Run(args);
        Assert.Equal(0, first.Code);
        // Comparing the whole dump catches a difference in anything it prints, not just in the
        // car.
        Assert.Equal(first.Out, second.Out);
    }
}
