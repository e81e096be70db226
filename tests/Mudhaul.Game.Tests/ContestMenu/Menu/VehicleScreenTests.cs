/*
 * Checks the tractor choice screen through MenuRig: stepping, owning, buying and opening the equip
 * panel. The store holds two kinds of key that look alike: "CharacterId" alone is the index of the
 * tractor on show, while "CharacterId" plus a tractor's name marks that tractor as owned. Most
 * checks therefore compare the buttons and models shown with what the store says after each click.
 * Starting values go in through the rig's callback, before the menu loads.
 */
using Mudhaul.Engine.Rendering;
using Mudhaul.Engine.Ui;
using Mudhaul.Game.Content.Contest;
using Mudhaul.Game.Content.Models;
using Mudhaul.Game.ContestMenu;

namespace Mudhaul.Game.Tests.ContestMenu.Menu;

[Collection("Scenes")]
public sealed class VehicleScreenTests
{
    /// <summary>
    /// The first tractor that has to be paid for. Its price is 1500, as the 5000 to 3500 purchase
    /// below shows.
    /// </summary>
    private static readonly ContestVehicle Second = ContestTable.Vehicles[1];

    [Fact]
    public void FreshStoreShowsTheFreeFirstTractorOwned()
    {
        var menu = new MenuRig();
        menu.ToCars();
        Assert.Equal(0, menu.Store.GetInt("CharacterId"));
        Assert.Equal(1, menu.Store.GetInt("CharacterId" + ContestTable.Vehicles[0].Name));
        Assert.False(menu.Shown("Img_Locked"));
        Assert.False(menu.Shown("PriceHolder"));
        Assert.True(menu.Shown("Btn_CarNext"));
        Assert.False(menu.Shown("Btn_PrevCar"));
        Assert.True(menu.Shown("Btn_NextCar"));
        Assert.Equal(ContestTable.Vehicles[0].Force, menu.Find("S_Force").GetComponent<Slider>()!.Value, 4);
    }

    [Theory]
    [InlineData(0, true)]  // exactly the price: bought, nothing left
    [InlineData(-1, false)] // one coin short: the message, nothing written
    public void BuyingNeedsTheWholePrice(int coinsOverPrice, bool bought)
    {
        // With a price of 1500 the two cases start with 1500 and 1499 coins.
        var coins = Second.Price + coinsOverPrice;
        var menu = new MenuRig(s => s.SetInt("Coins", coins));
        menu.ToCars();
        menu.Click("Btn_NextCar");
        Assert.Equal(1, menu.Store.GetInt("CharacterId"));
        Assert.Equal("Cost : " + Second.Price, menu.Text("txt_Price"));
        // Taken after the step to the second tractor, because stepping itself writes CharacterId.
        // An earlier snapshot would differ even when the purchase is refused.
        var before = menu.StoreLines();

        menu.Click("Btn_Buy");
        // Gives the message's fade time to end, so that its alpha can be compared with exactly 1
        // here and exactly 0 after it is dismissed.
        menu.Seconds(0.5f);
        var message = menu.Find("pnl_MoneyMessage");
        if (bought)
        {
            Assert.Equal(0, menu.Store.GetInt("Coins"));
            Assert.Equal(1, menu.Store.GetInt("CharacterId" + Second.Name));
            Assert.True(menu.Shown("Btn_CarNext"));
            Assert.False(menu.Shown("Img_Locked"));
            Assert.All(menu.Menu.clsText.txt_Coins, l => Assert.Equal("0", l.Text));
            Assert.False(message.ActiveInHierarchy);
        }
        else
        {
            Assert.Equal(before, menu.StoreLines());
            Assert.True(message.ActiveInHierarchy);
            Assert.Equal(1f, message.GetComponent<CanvasGroup>()!.Alpha);
            Assert.False(menu.Shown("Btn_CarNext"));

            menu.Click("Btn_MessageOk");
            menu.Seconds(0.5f);
            Assert.Equal(0f, message.GetComponent<CanvasGroup>()!.Alpha);
        }
    }

    [Fact]
    public void StepsStopAtBothEnds()
    {
        var menu = new MenuRig();
        menu.ToCars();
        var last = ContestTable.Vehicles.Count - 1;
        // Called directly because Btn_PrevCar is hidden on the first tractor and the rig refuses
        // to click a hidden button. The method has to hold the lower bound by itself.
        menu.Cars.FncBackCharater();
        Assert.Equal(0, menu.Cars.Selected);
        for (var i = 0; i < last; i++)
        {
            menu.Click("Btn_NextCar");
        }
        Assert.Equal(last, menu.Store.GetInt("CharacterId"));
        Assert.False(menu.Shown("Btn_NextCar"));
        Assert.True(menu.Shown("Btn_PrevCar"));
        // The same at the upper end: Btn_NextCar is hidden, and neither the selection nor the
        // stored index may pass the last tractor.
        menu.Cars.FncNextCharater();
        Assert.Equal(last, menu.Cars.Selected);
        Assert.Equal(last, menu.Store.GetInt("CharacterId"));
        Assert.Equal(["Tractor " + ContestTable.Vehicles[last].Name], menu.TractorsShown());
    }

    [Theory]
    [InlineData(2)]  // not a value this game writes
    [InlineData(-1)]
    public void OnlyAStoredOneCountsAsOwned(int stored)
    {
        // The value is under the second tractor's ownership key, so the first one stays usable and
        // the step back at the end must clear the locked look.
        var menu = new MenuRig(s => s.SetInt("CharacterId" + Second.Name, stored));
        menu.ToCars();
        menu.Click("Btn_NextCar");
        Assert.True(menu.Shown("Img_Locked"));
        Assert.True(menu.Shown("PriceHolder"));
        Assert.False(menu.Shown("Btn_CarNext"));
        menu.Click("Btn_PrevCar");
        Assert.True(menu.Shown("Btn_CarNext"));
    }

    [Fact]
    public void ComingBackFromTheGridStartsAgainAtTheFirstTractor()
    {
        var menu = new MenuRig(s =>
        {
            // Owning the third tractor makes Btn_CarNext available there, so the grid can be
            // reached with index 2 stored.
            s.SetInt("CharacterId" + ContestTable.Vehicles[2].Name, 1);
        });
        menu.ToCars();
        menu.Click("Btn_NextCar");
        menu.Click("Btn_NextCar");
        menu.Click("Btn_CarNext");
        Assert.Equal(2, menu.Store.GetInt("CharacterId"));
        menu.Click("Btn_BackLvls");
        // Going back rewrites the stored index as well as the view: 2 becomes 0, and the turntable
        // shows the first model again.
        Assert.Equal(0, menu.Store.GetInt("CharacterId"));
        Assert.False(menu.Shown("Btn_PrevCar"));
        Assert.True(menu.Shown("Btn_NextCar"));
        Assert.Equal(["Tractor " + ContestTable.Vehicles[0].Name], menu.TractorsShown());
    }

    [Fact]
    public void EquipScreenOpensFromTheVehicleScreenAndCloses()
    {
        var menu = new MenuRig();
        menu.ToCars();
        menu.Click("Btn_Fit");
        Assert.True(menu.Shown("pnl_Equip"));
        menu.Click("Btn_EquipContinue");
        Assert.False(menu.Shown("pnl_Equip"));
        Assert.True(menu.Shown("pnl_CarSelection"));
        menu.Click("Btn_Fit");
        menu.Click("Btn_EquipClose");
        Assert.False(menu.Shown("pnl_Equip"));
    }

    [Fact]
    public void EquipScreenShowsTheStoredCoinsEachTimeItOpens()
    {
        var menu = new MenuRig(s => s.SetInt("Coins", 5000));
        menu.ToCars();
        menu.Click("Btn_NextCar");
        menu.Click("Btn_Buy");
        // 5000 less the price of 1500. The panel has not been opened yet, so its label must pick
        // this up on opening.
        Assert.Equal(3500, menu.Store.GetInt("Coins"));

        menu.Click("Btn_Fit");
        Assert.Equal("Coins: 3500", menu.Text("txt_EquipCoins"));
        menu.Click("Btn_EquipClose");

        // Coins that came in another way (a video, say) show on the next opening.
        menu.Store.SetInt("Coins", 4250);
        menu.Click("Btn_Fit");
        Assert.Equal("Coins: 4250", menu.Text("txt_EquipCoins"));
    }

    [Fact]
    public void FitPartsShowsTheSetsOnTheChosenTractor()
    {
        var menu = new MenuRig(s => s.SetInt("PrevacyAgree", 1));
        menu.ToCars();
        menu.Click("Btn_NextCar");
        menu.Click("Btn_NextCar");
        menu.Click("Btn_Fit");
        // The bonnet of every set's picture wears the third tractor's paint.
        Assert.All(SetPictures(menu), p => Assert.Equal(TractorLooks.Vehicle(2).Body, p.GetPixel(100, 58)));

        // The same menu is used again with the first tractor, so pictures painted once and kept
        // from the earlier opening would fail here.
        menu.Click("Btn_EquipClose");
        menu.Click("Btn_PrevCar");
        menu.Click("Btn_PrevCar");
        menu.Click("Btn_Fit");
        Assert.All(SetPictures(menu), p => Assert.Equal(TractorLooks.Vehicle(0).Body, p.GetPixel(100, 58)));
    }

    /// <summary>
    /// Collects the img_Set picture of each item on the equip panel. It reads them afresh on each
    /// call, so call it after the panel has opened for the tractor under test.
    /// </summary>
    private static Picture[] SetPictures(MenuRig menu) =>
        [.. menu.Find("pnl_Equip").GetComponent<VehicalSelection>()!.Vehicals.Select(v => v.Transform.Find("img_Set")!.GameObject.GetComponent<Image>()!.Picture!)];
}
