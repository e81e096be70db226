using Mudhaul.Engine;
using Mudhaul.Game.MissionMenu;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Game.Tests.MissionMenu;

/// <summary>The real "Mode Selection": the mode goes into "Level" and on to the garage; the back key and button go home.</summary>
[Collection("Scenes")]
public sealed class ModeSelectionTests
{
    [Theory]
    [InlineData("carrerButton", 1)]
    [InlineData("freemodeButton", 0)]
    public void A_mode_is_stored_and_the_garage_opens(string button, int level)
    {
        var rig = new MissionMenuRig(ModeSelectionScene.Name, s => s.SetInt("Level", 7));
        rig.Tap(button);
        Assert.Equal(level, rig.Store.GetInt("Level"));
        Assert.Equal(MissionScenes.VehicleSelection, rig.Scene);
    }

    [Fact]
    public void Holding_the_back_key_goes_to_the_main_menu()
    {
        var rig = new MissionMenuRig(ModeSelectionScene.Name);
        rig.Key(Key.Escape, true);
        Assert.Equal(MissionMainMenuScene.Name, rig.Scene);
        Assert.Equal(0, rig.Store.GetInt("Level"));
        // Still held on the main menu, the same press does not go on to ask about quitting; a new one does.
        rig.Seconds(1.2f);
        Assert.Equal(MainMenu.DialogHiddenY, rig.Y("exitDialog"), 3);
        rig.Key(Key.Escape, false);
        rig.Key(Key.Escape, true);
        rig.Key(Key.Escape, false);
        rig.Seconds(1.1f);
        Assert.Equal(MainMenu.DialogShownY, rig.Y("exitDialog"), 3);
    }

    [Fact]
    public void The_back_button_goes_to_the_main_menu()
    {
        var rig = new MissionMenuRig(ModeSelectionScene.Name);
        rig.Tap("backButton");
        Assert.Equal(MissionMainMenuScene.Name, rig.Scene);
    }

    [Fact]
    public void Without_the_garage_the_mode_is_kept_and_the_screen_stays()
    {
        var list = new SceneList();
        list.Define(ModeSelectionScene.Index, ModeSelectionScene.Name, ModeSelectionScene.Build);
        using var log = Log.Listen();
        var rig = new MissionMenuRig(ModeSelectionScene.Name, list: list);
        rig.Tap("carrerButton");
        Assert.Equal(1, rig.Store.GetInt("Level"));
        Assert.Equal(ModeSelectionScene.Name, rig.Scene);
        Assert.Equal(0, log.Errors);
        Assert.Equal(1, log.Warnings);
    }
}
