using System.Globalization;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.Tests.Mission;

namespace Mudhaul.Game.Tests.MissionMenu;

/// <summary>
/// The program itself from the title through the mission screens into "Level1" and out again, by input scripts
/// alone: the career to a completed level, the game-over screen and home; the free mode into its level and home by
/// the pause menu; a vehicle bought in the garage driven in the level. The level's part replays the recorded
/// keyboard play, shifted to the frame the level starts.
/// </summary>
[Collection("Scenes")]
public sealed class MissionEndToEndTests() : MissionScriptRuns("mudhaul-e2e-")
{
    [Fact]
    public void The_career_goes_from_the_title_through_a_completed_level_and_the_game_over_screen_back_to_the_title()
    {
        var start = LevelStart(CareerLevelTap);
        // The level ends by 46 s of its own time; the game-over screen's rate dialog is answered, then home. Each
        // tap names a button only its own screen has, so a screen missed on the way fails the run.
        var script = CareerWayIn + Shifted(PlayThroughScriptTests.Keyboard, start) + $"""
            {At(start + 49)} tap dialogNoButton
            {At(start + 51)} tap mainMenuButton
            {At(start + 52.5)} tap Btn_Title

            """;

        var (stdout, _) = Run(script, start + 54);

        Assert.StartsWith($"{TitleScene.Name}\t{TitleScene.Index}\n", stdout, StringComparison.Ordinal);
        var store = Split(stdout).Store;
        Assert.Contains("GameOver\tstring\tLevelComplete", store);
        Assert.Contains("Earning\tint\t200", store);
        Assert.Contains("TotalEarning\tint\t200", store); // paid once, by the game-over screen
        Assert.Contains("UnlockedLevel\tint\t2", store);
        Assert.Contains("Level\tint\t1", store);
        Assert.Contains("MissionVehicle\tint\t1", store);
        Assert.Contains("MudActive\tint\t2", store); // the bucket was emptied onto the truck
    }

    [Fact]
    public void The_free_mode_goes_from_the_title_through_the_garage_into_its_level_and_home_by_the_pause_menu()
    {
        const string script = """
            1.0 tap Btn_Missions
            2.0 tap Btn_Play
            3.0 tap freemodeButton
            4.0 tap selectButton
            5.0 key down Up
            8.0 key up Up
            8.5 key down Escape
            8.6 key up Escape
            9.5 tap mainMenuButton
            10.5 tap Btn_Title
            """;

        var (level, _) = Run(script, 8.4);
        // The free mode's level, or the career's first standing in for it while the game has none; driven off its start.
        Assert.Matches("^Level[01]\t[67]\n", level);
        Assert.Contains("Level\tint\t0", Split(level).Store);
        var truck = Split(level).Scene.Split('\n').Single(l => l.StartsWith("Vehicle1 [", StringComparison.Ordinal));
        Assert.True(float.Parse(truck.Split(", ")[2].TrimEnd(')'), CultureInfo.InvariantCulture) > 5f, truck);

        var (home, _) = Run(script, 11.5);
        Assert.StartsWith($"{TitleScene.Name}\t{TitleScene.Index}\n", home, StringComparison.Ordinal);
        Assert.Contains("Level\tint\t0", Split(home).Store);
    }

    [Theory]
    [InlineData(1, 2, "Bus", 400)]
    [InlineData(2, 3, "Pickup", 900)]
    [InlineData(3, 4, "Heavy Tipper", 1800)]
    public void A_vehicle_bought_and_chosen_in_the_garage_is_the_one_level_one_drives(int rights, int number, string model, int price)
    {
        // Through the career into the garage: step right to the vehicle, buy it with exactly its price, choose it.
        var way = new List<string> { "1.0 tap Btn_Missions", "2.0 tap Btn_Play", "3.0 tap carrerButton" };
        way.AddRange(Enumerable.Range(0, rights).Select(i => $"{At(4.0 + (0.2 * i))} tap rightButton"));
        way.AddRange(["4.8 tap selectButton", "6.0 tap unlockDialogYesButton", "7.0 tap selectButton", "8.0 tap Btn_Level1"]);
        const string drive = "0.5 key down Up\n3.5 key up Up\n";
        var start = LevelStart(8.0);

        var through = Split(Run(string.Join('\n', way) + "\n" + Shifted(drive, start), start + 4, "--set", $"TotalEarning=int:{price}").Out);
        var alone = Split(Run(drive, 4, "--scene", "Level1", "--set", "Level=int:1", "--set", $"MissionVehicle=int:{number}",
            "--set", $"Vehicle{number}=int:1").Out);

        Assert.Contains("TotalEarning\tint\t0", through.Store);
        Assert.Contains($"MissionVehicle\tint\t{number}", through.Store);
        Assert.Contains($"\n  {model} [", through.Scene, StringComparison.Ordinal);
        Assert.DoesNotContain("\n  Dump Truck [", through.Scene, StringComparison.Ordinal);
        // Driven just as the level drives that vehicle when the store names it.
        Assert.Equal(alone.Scene, through.Scene);
    }
}
