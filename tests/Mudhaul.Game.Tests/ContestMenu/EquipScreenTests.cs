/*
 * Drives the equip screen through EquipRig, which prepares the store, loads the scene and runs one
 * frame, so prepared values are in place before the screen starts. Clicks go through the pointer
 * and fail on a hidden element; handlers are called directly where a test needs a press the screen
 * may not offer. Three stored facts are kept apart: a flag per owned set, the index of the set on
 * show, and the fitted set used by the contest. Tests check both the store and what is shown,
 * since either could change without the other.
 */
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.ContestMenu;

/// <summary>The equip screen as a player meets it in the demo scene: ownership, stepping, buying and fitting.</summary>
[Collection("Scenes")]
public class EquipScreenTests
{
    [Fact]
    public void FreshStoreOwnsAndShowsTheFirstSet()
    {
        var rig = new EquipRig();

        Assert.Equal(1, rig.Store.GetInt("VehicalIDStandard"));
        // The default of −1 tells a stored index 0 from a missing key.
        Assert.Equal(0, rig.Store.GetInt("SelectedVehicalId", -1));
        Assert.Equal(["Set_Standard"], rig.SetsShown());
        Assert.True(rig.Shown(EquipScreen.ContinueButton));
        Assert.False(rig.Shown("Btn_Equip"));
        Assert.False(rig.Shown("img_Lock"));
        Assert.False(rig.Shown("Btn_Previous"));
        Assert.True(rig.Shown("Btn_Next"));
        Assert.False(rig.Shown("pnl_CoinsMessage"));
        Assert.Equal("Fitted: Standard", rig.Text("txt_Fitted"));
    }

    [Fact]
    public void FirstSetIsOwnedAgainEvenWhenTheStoreSaysOtherwise()
    {
        // The 0 is written before the scene loads, so the screen has to overwrite it, not just
        // fill in a missing key.
        var rig = new EquipRig(s => s.SetInt("VehicalIDStandard", 0));

        Assert.Equal(1, rig.Store.GetInt("VehicalIDStandard"));
        Assert.True(rig.Shown(EquipScreen.ContinueButton));
    }

    [Fact]
    public void SteppingOntoASetNotOwnedStoresItAndShowsTheLock()
    {
        var rig = new EquipRig();

        rig.Click("Btn_Next");

        Assert.Equal(1, rig.Store.GetInt("SelectedVehicalId"));
        Assert.Equal(["Set_Puller"], rig.SetsShown());
        Assert.True(rig.Shown("img_Lock"));
        Assert.True(rig.Shown("Btn_Equip"));
        Assert.False(rig.Shown(EquipScreen.ContinueButton));
        Assert.True(rig.Shown("Btn_Previous"));

        rig.Click("Btn_Next");
        Assert.Equal(2, rig.Store.GetInt("SelectedVehicalId"));
        Assert.False(rig.Shown("Btn_Next"));
        // Called directly because the button is hidden here and Click would fail on it.
        rig.Screen.Btn_NextVehical(); // past the last: nothing moves
        Assert.Equal(["Set_FullRig"], rig.SetsShown());

        rig.Click("Btn_Previous");
        rig.Click("Btn_Previous");
        Assert.Equal(["Set_Standard"], rig.SetsShown());
        Assert.False(rig.Shown("Btn_Previous"));
        Assert.True(rig.Shown("Btn_Next"));
        Assert.True(rig.Shown(EquipScreen.ContinueButton));
        Assert.False(rig.Shown("img_Lock"));
    }

    [Fact]
    public void PreviousOnTheFirstSetOnlyHidesItselfAndRefreshes()
    {
        var rig = new EquipRig();
        // Written behind the screen's back after loading: the screen still stands on index 0, and
        // the handler must store that over the 5.
        rig.Store.SetInt("SelectedVehicalId", 5);

        rig.Screen.Btn_PreviousVehical();

        Assert.Equal(0, rig.Screen.CurrentVehicalId);
        Assert.Equal(0, rig.Store.GetInt("SelectedVehicalId"));
        Assert.Equal(["Set_Standard"], rig.SetsShown());
        Assert.False(rig.Shown("Btn_Previous"));
        Assert.True(rig.Shown("Btn_Next"));
        Assert.True(rig.Shown(EquipScreen.ContinueButton));
    }

    /// <summary>
    /// The second set costs 600, so 1000 coins leave 400.
    /// </summary>
    [Theory]
    [InlineData(600, true, 0)] // exactly the price: bought, nothing left
    [InlineData(599, false, 599)] // one coin short: refused, nothing written
    [InlineData(1000, true, 400)]
    public void BuyingTheSecondSet(int coins, bool bought, int coinsAfter)
    {
        var rig = new EquipRig(s => s.SetInt(Prefs.Coins, coins));
        rig.Click("Btn_Next");

        rig.Click("Btn_Equip");

        Assert.Equal(coinsAfter, rig.Store.GetInt(Prefs.Coins));
        // Checks for the key itself, since a refused purchase must not even store a 0.
        Assert.Equal(bought, rig.Store.HasKey("VehicalIDPuller"));
        Assert.Equal(bought, rig.Shown(EquipScreen.ContinueButton));
        Assert.Equal(!bought, rig.Shown("img_Lock"));
        Assert.Equal(!bought, rig.Shown("pnl_CoinsMessage"));
        Assert.Equal($"Coins: {coinsAfter}", rig.Text("txt_EquipCoins"));
        if (!bought)
        {
            rig.Click("Btn_CoinsOk");
            Assert.False(rig.Shown("pnl_CoinsMessage"));
        }
    }

    [Fact]
    public void ASetAlreadyOwnedIsNotSoldAgain()
    {
        var rig = new EquipRig(s => s.SetInt(Prefs.Coins, 5000));
        rig.Click("Btn_Next");
        rig.Click("Btn_Equip");

        // A second sale would take another 600 and leave 3800 instead of 4400.
        rig.Screen.FncBtnEquip();

        Assert.Equal(4400, rig.Store.GetInt(Prefs.Coins));
    }

    [Fact]
    public void ContinueFitsTheBoughtSetForTheContestAndItStaysFittedOnReturn()
    {
        var rig = new EquipRig(s => s.SetInt(Prefs.Coins, 600));
        rig.Click("Btn_Next");
        // The refusal is checked by its result and by the fitted key staying absent.
        Assert.False(rig.Fitting.FncFitShown()); // not owned yet: nothing fitted
        Assert.False(rig.Store.HasKey(Prefs.EquippedSet));

        rig.Click("Btn_Equip");
        rig.Click(EquipScreen.ContinueButton);

        Assert.Equal(2, rig.Store.GetInt(Prefs.EquippedSet)); // the tractor's Joints shows hitch and stacks
        Assert.Equal("Fitted: Puller", rig.Text("txt_Fitted"));

        // A new engine stands for the return, given only the ownership flag and the fitted value.
        // The index on show is left unset, so the screen opens on Standard while Puller stays
        // fitted.
        var again = new EquipRig(s =>
        {
            s.SetInt("VehicalIDPuller", 1);
            s.SetInt(Prefs.EquippedSet, 2);
        });
        Assert.Equal("Fitted: Puller", again.Text("txt_Fitted"));
        Assert.Equal(["Set_Standard"], again.SetsShown());
    }

    [Fact]
    public void ItsWayOnInTheMenuLeadsBackToTheVehicleScreenNotOnToTheGrid()
    {
        var rig = new EquipRig();
        Assert.Equal(EquipScreen.ContinueButton, rig.Screen.Btn_CarNext!.Name);

        // Under the menu's dispatch a way on named like the vehicle screen's would open the level grid as well.
        var menu = new Menu.MenuRig();
        menu.ToCars();
        menu.Click("Btn_Fit");
        menu.Click(EquipScreen.ContinueButton);
        // The panels are read half a second later, so a grid opening within that time is caught
        // too.
        menu.Seconds(0.5f);
        Assert.False(menu.Shown("pnl_Equip"));
        Assert.True(menu.Shown("pnl_CarSelection"));
        Assert.False(menu.Shown("pnl_LevelSelection"));
        Assert.True(menu.Find("CameraSelectCar").ActiveSelf);
    }
}
