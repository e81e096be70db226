using Mudhaul.Engine;
using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;
using Mudhaul.Game.Tests.App;

namespace Mudhaul.Game.Tests.Garage;

/// <summary>Where the garage's select and back buttons lead, and the choice the career levels read.</summary>
[Collection("Scenes")]
public sealed class GarageFlowTests
{
    [Theory]
    [InlineData(1, "Level Selection")] // career: on to the level selection
    [InlineData(7, "Level Selection")] // a level number from the level selection: the same
    [InlineData(0, "Level1")] // free mode: the free-mode level, which stands in as Level1 until the game has Level0
    public void Select_writes_the_choice_under_its_own_key_and_goes_on(int level, string next)
    {
        var rig = new GarageRig(s =>
        {
            s.SetInt("Level", level);
            s.SetInt("Vehicle2", 1);
        });
        rig.ShowVehicle(1);
        using var log = Log.Listen();
        rig.Tap(rig.Garage.selectButton);

        var expected = next == "Level1" && rig.Engine.SceneList.Find("Level0") != null ? "Level0" : next;
        Assert.Equal(expected, rig.Scene);
        Assert.Equal(2, rig.Store.GetInt("Vehicle"));
        Assert.Equal(2, rig.Store.GetInt(Prefs.MissionVehicle));
        if (expected == "Level1")
        {
            Assert.Contains(log.Lines, l => l.Contains("Level0", StringComparison.Ordinal) && l.Contains("Level1", StringComparison.Ordinal));
        }

        // The level's director rewrites "Vehicle" at start; the garage's choice stands apart.
        rig.Store.SetInt("Vehicle", 1);
        Assert.Equal(2, MissionVehicles.Chosen(rig.Store).Number);
    }

    [Theory]
    [InlineData(0, 1)] // never chose: the dump truck
    [InlineData(3, 3)] // chose the owned pickup
    [InlineData(4, 1)] // chose a vehicle the store says is not owned (a damaged save): the truck
    [InlineData(9, 1)] // out of range
    public void The_levels_get_the_chosen_vehicle_when_it_is_owned(int chosen, int given)
    {
        var rig = new GarageRig(s =>
        {
            s.SetInt(Prefs.MissionVehicle, chosen);
            s.SetInt("Vehicle3", 1);
        });
        Assert.Equal(given, MissionVehicles.Chosen(rig.Store).Number);
    }

    [Fact]
    public void Select_on_a_locked_vehicle_writes_nothing_and_stays()
    {
        var rig = new GarageRig(s => s.SetInt("Level", 1));
        rig.ShowVehicle(3);
        rig.Tap(rig.Garage.selectButton);
        Assert.Equal(GarageScene.Name, rig.Scene);
        Assert.False(rig.Store.HasKey("Vehicle"));
        Assert.False(rig.Store.HasKey(Prefs.MissionVehicle));
    }

    [Theory]
    [InlineData(true, "Main Menu")]
    [InlineData(false, "Title")] // the mission menus not built yet: back to the title, and nothing thrown
    public void Back_goes_to_the_main_menu_or_else_the_title(bool hasMainMenu, string next)
    {
        var rig = new GarageRig(standIns: false, scenes: () =>
        {
            var list = new SceneList();
            list.Define(0, "Title", s => s.CreateObject("Title Stand-in"));
            list.Define(GarageScene.Index, GarageScene.Name, GarageScene.Build);
            if (hasMainMenu)
            {
                list.Define(2, "Main Menu", s => s.CreateObject("Menu Stand-in"));
            }
            return list;
        });
        rig.Tap(rig.Garage.backButton);
        Assert.Equal(next, rig.Scene);
    }

    [Fact]
    public void A_script_buys_the_pickup_with_exactly_its_price()
    {
        var price = MissionVehicles.All[2].Price;
        var script = Path.Combine(Path.GetTempPath(), $"garage-buy-{Environment.ProcessId}.txt");
        File.WriteAllLines(script, ["1.0 tap rightButton", "1.2 tap rightButton", "1.4 tap selectButton", "3.0 tap unlockDialogYesButton"]);
        try
        {
            var (code, output, error) = AppRun.Run("--headless", "--scene", GarageScene.Name, "--script", script, "--seconds", "4",
                "--set", $"TotalEarning=int:{price}", "--dump-store");
            Assert.True(code == 0, error);
            Assert.Contains("TotalEarning\tint\t0", output);
            Assert.Contains("Vehicle3\tint\t1", output);
            Assert.Contains("Vehicle1\tint\t1", output);
        }
        finally
        {
            File.Delete(script);
        }
    }
}
