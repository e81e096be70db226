/*
 * Runs the whole program headless from a chosen scene, feeds it timed taps and judges it by the
 * text it prints when the time is up. Each test goes through Run, which hands back the exit code
 * and both outputs; the test checks the code first, with the error output as its failure message.
 * The dump opens with the active scene's name and index, tab-separated, and holds stored keys as
 * name, type and value, so one run shows both where the taps led and what they saved.
 */
using Mudhaul.Game.MissionMenu;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.Tests.App;

namespace Mudhaul.Game.Tests.MissionMenu;

/// <summary>The program itself through the mission menus, driven by input scripts as a player would go through them.</summary>
[Collection("Scenes")]
public sealed class MissionMenuScriptTests() : ScriptRunTests("mudhaul-missions-")
{
    private (int Code, string Out, string Err) Run(string scene, string script, double seconds)
    {
        // The invariant culture keeps a decimal point in the seconds whatever the machine's
        // locale.
        var result = AppRun.RunIn(DataFolder(), "--headless", "--scene", scene, "--script", Script(script),
            "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--dump-scene", "--dump-store");
        // Carriage returns are dropped so that checks ending in \n match on every platform.
        return (result.Code, result.Out.Replace("\r", "", StringComparison.Ordinal), result.Err);
    }

    [Fact]
    public void The_titles_missions_button_opens_the_main_menu()
    {
        var (code, stdout, stderr) = Run(TitleScene.Name, "1.0 tap Btn_Missions", 2);
        Assert.True(code == 0, stderr);
        Assert.StartsWith($"{MissionMainMenuScene.Name}\t{MissionMainMenuScene.Index}\n", stdout, StringComparison.Ordinal);
        // One start of the main menu leaves this flag at 1; a second leaves it at 0.
        Assert.Contains("LevelFlagsss\tint\t1", stdout, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("carrerButton", 1)]
    [InlineData("freemodeButton", 0)]
    public void A_mode_tapped_is_stored_and_the_garage_asked_for(string button, int level)
    {
        var (code, stdout, stderr) = Run(ModeSelectionScene.Name, $"1.0 tap {button}", 2);
        Assert.True(code == 0, stderr);
        Assert.Contains($"Level\tint\t{level}", stdout, StringComparison.Ordinal);
        // Until the garage is in the scene list, the screen says it cannot go there and stays.
        if (GameScenes.Create().Find(MissionScenes.VehicleSelection) is { } garage)
        {
            Assert.StartsWith($"{garage.Name}\t{garage.Index}\n", stdout, StringComparison.Ordinal);
        }
        else
        {
            Assert.StartsWith($"{ModeSelectionScene.Name}\t{ModeSelectionScene.Index}\n", stdout, StringComparison.Ordinal);
            Assert.Contains($"there is no scene \"{MissionScenes.VehicleSelection}\" yet", stderr, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void From_the_main_menu_through_the_level_selection_and_back()
    {
        // Level 14 is locked, so its tap brings up the lock dialog; the 1.5 s gaps around the OK
        // tap leave the dialog time to slide in and out before the next tap.
        var (code, stdout, stderr) = Run(MissionMainMenuScene.Name, """
            0.5 tap playButton
            1.0 tap rightButton
            1.5 tap Btn_Level14
            3.0 tap lockDialogOkButton
            4.5 tap backButton
            5.0 tap Btn_Title
            """, 6);
        Assert.True(code == 0, stderr);
        Assert.StartsWith($"{TitleScene.Name}\t{TitleScene.Index}\n", stdout, StringComparison.Ordinal);
        // Tapping a locked level still stores its number.
        Assert.Contains("Level\tint\t14", stdout, StringComparison.Ordinal);
        // The main menu started twice: on the way in and on the way back.
        Assert.Contains("LevelFlagsss\tint\t0", stdout, StringComparison.Ordinal);
    }
}
