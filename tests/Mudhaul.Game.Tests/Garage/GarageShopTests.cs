/*
 * Plays the garage's shop through GarageRig's taps and checks the outcome in the store's keys, the
 * VehicleSelection state and the labels. A test builds its own rig with the earnings it needs, so
 * no purchase carries over to the next one. Vehicles are indexed from zero in the garage and the
 * table but numbered from one in the store: index 2 is "Vehicle3". Dialogs slide in, so a test
 * waits for one to arrive before it taps a button on it.
 */
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Garage;

namespace Mudhaul.Game.Tests.Garage;

/// <summary>Stepping through the vehicles, the lock, and buying one for earnings.</summary>
[Collection("Scenes")]
public sealed class GarageShopTests
{
    [Fact]
    public void A_fresh_store_owns_the_first_vehicle_and_the_arrows_stop_at_the_ends()
    {
        var rig = new GarageRig();
        // The rig was given no keys, so this ownership is written by the game itself on the way
        // into the garage.
        Assert.Equal(1, rig.Store.GetInt("Vehicle1"));
        Assert.Equal(" $ 0", rig.EarningLabel);
        Assert.False(rig.Garage.IsLocked);
        Assert.False(rig.Garage.leftButton.ActiveSelf);
        Assert.True(rig.Garage.rightButton.ActiveSelf);

        // Three taps on the right arrow, from index 0 to the last. Tap fails on a hidden button,
        // so an arrow that vanished too early would end the test here.
        rig.ShowVehicle(3);
        Assert.Equal(3, rig.Garage.selectedVehicle);
        Assert.False(rig.Garage.rightButton.ActiveSelf);
        Assert.True(rig.Garage.leftButton.ActiveSelf);
        // Comparing the whole list also catches a vehicle left showing after the arrows moved past
        // it.
        Assert.Equal(["Garage Vehicle 4"], rig.Garage.List.Where(v => v.ActiveSelf).Select(v => v.Name));
        Assert.True(rig.Garage.IsLocked);
        Assert.True(rig.Garage.lockedImage.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true)] // earnings exactly the price: the confirmation, and yes leaves nothing
    [InlineData(-1, false)] // one below: the not-enough dialog instead
    public void The_third_vehicle_sells_for_exactly_its_price(int belowPrice, bool sold)
    {
        var price = MissionVehicles.All[2].Price;
        // The offset is added: -1 gives earnings of price - 1, the largest sum that must still be
        // refused.
        var rig = new GarageRig(s => s.SetInt("TotalEarning", price + belowPrice));
        Assert.Equal(price, rig.Garage.Vehicle3Price);
        rig.ShowVehicle(2);
        rig.Tap(rig.Garage.selectButton);

        var offered = sold ? rig.Garage.unlockDialog : rig.Garage.cashDialog;
        var other = sold ? rig.Garage.cashDialog : rig.Garage.unlockDialog;
        Assert.True(rig.Until(() => GarageRig.IsUp(offered), 2f));
        Assert.False(GarageRig.IsUp(other));
        if (!sold)
        {
            rig.Tap(rig.Garage.cashDialogButton);
            // Time for the dialog to slide out; its height is compared to two decimals, so it must
            // have come to rest.
            rig.Seconds(1.2f);
            Assert.Equal(VehicleSelection.DialogOutY, rig.Garage.cashDialog.Transform.Position.Y, 2);
            Assert.Equal(price - 1, rig.Store.GetInt("TotalEarning"));
            Assert.Equal(0, rig.Store.GetInt("Vehicle3"));
            return;
        }

        // The release over yes: paid, owned, and the lock gone in that very frame.
        rig.Tap(rig.Garage.unlockDialogYesButton);
        Assert.Equal(0, rig.Store.GetInt("TotalEarning"));
        Assert.Equal(1, rig.Store.GetInt("Vehicle3"));
        Assert.False(rig.Garage.IsLocked);
        Assert.False(rig.Garage.lockedImage.ActiveSelf);
        Assert.Equal(" $ 0", rig.EarningLabel);
    }

    [Fact]
    public void Yes_buys_the_vehicle_the_dialog_offered_even_when_the_arrows_moved_on_behind_it()
    {
        var bus = MissionVehicles.All[1].Price;
        // Enough for the bus, or select would raise the not-enough dialog and the wait below would
        // fail.
        var rig = new GarageRig(s => s.SetInt("TotalEarning", 5000));
        rig.ShowVehicle(1);
        rig.Tap(rig.Garage.selectButton);
        Assert.True(rig.Until(() => GarageRig.IsUp(rig.Garage.unlockDialog), 2f));

        // The arrows still work while the dialog is up; the offer stays the bus's.
        rig.Tap(rig.Garage.rightButton);
        Assert.Equal(2, rig.Garage.selectedVehicle);
        rig.Tap(rig.Garage.unlockDialogYesButton);
        Assert.Equal(1, rig.Store.GetInt("Vehicle2"));
        Assert.Equal(0, rig.Store.GetInt("Vehicle3"));
        Assert.Equal(5000 - bus, rig.Store.GetInt("TotalEarning"));

        // Back on the bus, now owned: no dialog, and no second payment however often yes would be reached.
        rig.Tap(rig.Garage.leftButton);
        // Called directly, without the dialog, so only the purchase code's own check stands
        // between an owned vehicle and a second charge.
        rig.Garage.unlockFunction();
        Assert.Equal(5000 - bus, rig.Store.GetInt("TotalEarning"));
    }

    [Fact]
    public void The_prices_and_figures_on_show_come_from_the_vehicle_table()
    {
        var rig = new GarageRig();
        for (var i = 0; i < 4; i++)
        {
            var row = MissionVehicles.All[i];
            Assert.Equal(i + 1, row.Number);
            Assert.Equal(row.Price, rig.Garage.PriceOf(i));
            var item = rig.Garage.List[i];
            Assert.Equal(row.Price > 0 ? $"$ {row.Price}" : "FREE", item.Transform.Find("txt_VehiclePrice")!.GameObject.GetComponent<TextMesh>()!.Text);
            // Every vehicle has a bed with a load the loading can show.
            Assert.NotNull(item.GetComponentInChildren<MeshRenderer>(includeInactive: true));
            // Inactive renderers are included because only the selected vehicle is active. The
            // load must hang directly under the bed.
            Assert.Contains(item.Transform.Find("Turntable")!.GameObject.GetComponentsInChildren<MeshRenderer>(true), r => r.GameObject.Name == "Load" && r.GameObject.Transform.Parent!.GameObject.Name == "Bed");
        }
        Assert.Equal(6, rig.Garage.List[3].GetComponentsInChildren<MeshRenderer>(true).Count(r => r.GameObject.Name.StartsWith("Wheel ", StringComparison.Ordinal)));
    }

}
