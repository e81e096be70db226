using Mudhaul.Game.State;

namespace Mudhaul.Game.ContestMenu;

/// <summary>
/// The equip screen: steps through its items one at a time; an item not owned shows the lock and the buy button,
/// an owned one the button that leads on. Ownership is kept under "VehicalID" + name, the item shown under
/// "SelectedVehicalId". The first item is always owned. Main thread; button callbacks.
/// </summary>
public sealed class VehicalSelection : Component
{
    /// <summary>The item objects in order, each with a <see cref="VehicalData"/>.</summary>
    public GameObject[] Vehicals = [];

    /// <summary>Index of the item shown.</summary>
    public int CurrentVehicalId;

    public GameObject? Btn_Previous;

    public GameObject? Btn_Next;

    /// <summary>The buy button, shown for an item not owned.</summary>
    public GameObject? Btn_Equip;

    /// <summary>The button that leads on, shown for an owned item.</summary>
    public GameObject? Btn_CarNext;

    public GameObject? img_Lock;

    /// <summary>Shown when a purchase is refused for lack of coins; closed by <see cref="FncCoinsOk"/>.</summary>
    public GameObject? pnl_CoinsMessage;

    /// <summary>The data of the item shown.</summary>
    public VehicalData Shown => DataOf(CurrentVehicalId);

    /// <summary>True when the item shown is owned (its key holds 1).</summary>
    public bool ShownIsOwned => Vehicals.Length > 0 && Store.GetInt(OwnershipKey(Shown)) == 1;

    /// <summary>The ownership key of an item.</summary>
    public static string OwnershipKey(VehicalData data) => Prefs.VehicalID + data.VehicalName;

    protected override void OnCreated()
    {
        if (Vehicals.Length == 0)
        {
            Log.Error($"{Name}: the equip screen has no items");
            return;
        }
        // A scene value out of range would fault every refresh; start on the nearest item instead.
        CurrentVehicalId = Math.Clamp(CurrentVehicalId, 0, Vehicals.Length - 1);
        Store.SetInt(OwnershipKey(DataOf(0)), 1);
    }

    protected override void OnFirstFrame()
    {
        if (Vehicals.Length == 0)
        {
            return;
        }
        FncActiveVehical();
        // A step button is shown only where it can step (on the first item: previous hidden).
        Btn_Previous?.SetActive(CurrentVehicalId > 0);
        Btn_Next?.SetActive(CurrentVehicalId < Vehicals.Length - 1);
        pnl_CoinsMessage?.SetActive(false);
        FncCheckUnLocking();
    }

    /// <summary>Hides every item and shows the current one.</summary>
    public void FncActiveVehical()
    {
        for (var i = 0; i < Vehicals.Length; i++)
        {
            Vehicals[i].SetActive(false);
        }
        Vehicals[CurrentVehicalId].SetActive(true);
    }

    /// <summary>Shows the lock state of the current item and stores its index as the selection.</summary>
    public void FncCheckUnLocking()
    {
        switch (Store.GetInt(OwnershipKey(Shown)))
        {
            case 0:
                ShowOwned(false);
                break;
            case 1:
                ShowOwned(true);
                break;
            default:
                // A value this game never writes: leave the screen as it is.
                break;
        }
        Store.SetInt(Prefs.SelectedVehicalId, CurrentVehicalId);
    }

    /// <summary>The next item; nothing on the last.</summary>
    public void Btn_NextVehical()
    {
        if (CurrentVehicalId >= Vehicals.Length - 1)
        {
            return;
        }
        CurrentVehicalId++;
        FncActiveVehical();
        Btn_Previous?.SetActive(true);
        if (CurrentVehicalId == Vehicals.Length - 1)
        {
            Btn_Next?.SetActive(false);
        }
        FncCheckUnLocking();
    }

    /// <summary>The previous item; on the first it only hides the previous button and refreshes.</summary>
    public void Btn_PreviousVehical()
    {
        if (CurrentVehicalId > 0)
        {
            CurrentVehicalId--;
            FncActiveVehical();
            Btn_Next?.SetActive(true);
        }
        if (CurrentVehicalId == 0)
        {
            Btn_Previous?.SetActive(false);
        }
        FncCheckUnLocking();
    }

    /// <summary>Buys the current item when the coins cover its price.</summary>
    public void FncBtnEquip()
    {
        var data = Shown;
        var key = OwnershipKey(data);
        if (Store.GetInt(key) != 0)
        {
            return;
        }
        var coins = Store.GetInt(Prefs.Coins);
        // Written as "not within the coins" so a price that is not a number refuses rather than buys.
        if (!(data.VechicalCost <= coins))
        {
            // Nothing is written; the player is told why the press did nothing.
            pnl_CoinsMessage?.SetActive(true);
            return;
        }
        Store.SetInt(key, 1);
        // The price is paid in whole coins; a negative price in a scene must not pay the player.
        Store.SetInt(Prefs.Coins, coins - Math.Max(0, (int)data.VechicalCost));
        ShowOwned(true);
    }

    /// <summary>Closes the not-enough-coins message.</summary>
    public void FncCoinsOk() => pnl_CoinsMessage?.SetActive(false);

    private VehicalData DataOf(int index) =>
        Vehicals[index].GetComponent<VehicalData>() ?? throw new InvalidOperationException($"{Name}: item '{Vehicals[index].Name}' has no VehicalData");

    private void ShowOwned(bool owned)
    {
        img_Lock?.SetActive(!owned);
        Btn_CarNext?.SetActive(owned);
        Btn_Equip?.SetActive(!owned);
    }
}
