using Mudhaul.Engine;
using Mudhaul.Game.ContestMenu;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.ContestMenu;

/// <summary>The screen's rules on a two-item screen built by hand, with prices and stored values a scene could hold.</summary>
[Collection("Scenes")]
public class SelectionFaultTests
{
    private static (GameEngine Engine, VehicalSelection Screen) TwoItems(float cost, Action<Engine.Storage.Store>? prepare = null)
    {
        VehicalSelection? screen = null;
        var list = new SceneList();
        list.Define(40, "Shop", scene =>
        {
            var root = scene.CreateObject("Shop");
            var items = new GameObject[2];
            for (var i = 0; i < 2; i++)
            {
                items[i] = scene.CreateObject("Item" + i, root);
                var data = items[i].AddComponent<VehicalData>();
                data.VehicalName = "Item" + i;
                data.VechicalCost = i == 0 ? 0f : cost;
            }
            screen = root.AddComponent<VehicalSelection>();
            screen.Vehicals = items;
            screen.Btn_Equip = scene.CreateObject("Buy", root);
            screen.Btn_CarNext = scene.CreateObject("On", root);
            screen.img_Lock = scene.CreateObject("Lock", root);
        });
        var engine = new GameEngine(list, new EngineOptions { Width = 1024, Height = 768 });
        prepare?.Invoke(engine.Store);
        engine.Start();
        engine.Frame(1f / 60f);
        screen!.Btn_NextVehical();
        return (engine, screen);
    }

    [Theory]
    [InlineData(100f, 100, true, 0)] // the whole purse
    [InlineData(100f, 99, false, 99)] // one short
    [InlineData(99.5f, 100, true, 1)] // paid in whole coins
    [InlineData(-50f, 100, true, 100)] // a negative price in a scene gives the item away, never pays the player
    [InlineData(float.NaN, 100, false, 100)] // a price that is no number never sells
    public void PurchaseAgainstThePrice(float cost, int coins, bool bought, int coinsAfter)
    {
        var (engine, screen) = TwoItems(cost, s => s.SetInt(Prefs.Coins, coins));

        screen.FncBtnEquip();

        Assert.Equal(coinsAfter, engine.Store.GetInt(Prefs.Coins));
        Assert.Equal(bought ? 1 : 0, engine.Store.GetInt("VehicalIDItem1"));
        Assert.Equal(bought, screen.Btn_CarNext!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true)] // absent or 0: locked
    [InlineData(1, false)] // owned
    [InlineData(2, false)] // a value the game never writes leaves the owned look of the item before it
    public void LockStateFollowsTheOwnershipValue(int stored, bool locked)
    {
        var (engine, screen) = TwoItems(10f, s => s.SetInt("VehicalIDItem1", stored));

        Assert.Equal(locked, screen.img_Lock!.ActiveSelf);
        Assert.Equal(!locked, screen.Btn_CarNext!.ActiveSelf);
        Assert.Equal(1, engine.Store.GetInt(Prefs.SelectedVehicalId));
    }

    [Fact]
    public void AStartIndexOutOfRangeStartsOnTheLastItem()
    {
        VehicalSelection? screen = null;
        var list = new SceneList();
        list.Define(40, "Shop", scene =>
        {
            var root = scene.CreateObject("Shop");
            var item = scene.CreateObject("Only", root);
            item.AddComponent<VehicalData>().VehicalName = "Only";
            screen = root.AddComponent<VehicalSelection>();
            screen.Vehicals = [item];
            screen.CurrentVehicalId = 3;
            screen.Btn_Next = scene.CreateObject("Next", root);
            screen.Btn_Previous = scene.CreateObject("Prev", root);
        });
        var engine = new GameEngine(list);
        engine.Start();
        engine.Frame(1f / 60f);

        Assert.Equal(0, screen!.CurrentVehicalId);
        Assert.False(screen.Btn_Next!.ActiveSelf); // a single item: nothing to step to either way
        Assert.False(screen.Btn_Previous!.ActiveSelf);
    }
}
