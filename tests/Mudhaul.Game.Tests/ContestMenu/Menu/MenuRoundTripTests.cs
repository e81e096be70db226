/*
 * Plays one full loop on a single engine: menu, level grid, Level 1, a forced win, then the menu
 * again. The last asserts read the store and the reloaded menu's labels, so they cover what is
 * carried across both scene loads.
 */
using Mudhaul.Engine.Ui;
using Mudhaul.Game.Contest;

namespace Mudhaul.Game.Tests.ContestMenu.Menu;

[Collection("Scenes")]
public sealed class MenuRoundTripTests
{
    [Fact]
    public void AWinAndTheMenuButtonComeBackToTheMenuWithThePay()
    {
        var menu = new MenuRig();
        menu.ToGrid();
        menu.Click("Btn_Level0");
        menu.Click("Btn_LevelPlay");
        menu.Seconds(2.2f);
        Assert.Equal("Level 1", menu.Scene);
        Assert.True(menu.Engine.ActiveScene.Find("Enemy Old Rusty") != null);

        GamePlayUi.Instance!.FncComplete();
        menu.Seconds(1.5f);
        var back = menu.Find("pnl_Complete").Transform.Find("Card")!.Find("Btn_MainMenu")!.GameObject;
        Assert.True(back.ActiveInHierarchy);
        // Calls the button directly, so no pointer hit test takes part as it would in the rig's
        // Click.
        back.GetComponent<Button>()!.Click();
        menu.Frames(4);

        Assert.Equal("MainMenu", menu.Scene);
        Assert.Equal(750, menu.Store.GetInt("Coins"));
        Assert.All(menu.Menu.clsText.txt_Coins, l => Assert.Equal("750", l.Text));
        Assert.False(menu.Shown("pnl_Annouscement"));
        Assert.Equal(1, menu.Store.GetInt("LevelToActive"));
    }
}
