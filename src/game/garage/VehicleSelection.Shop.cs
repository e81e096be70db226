using Mudhaul.Engine.Tweens;
using Mudhaul.Game.MissionMenu;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Garage;

public sealed partial class VehicleSelection
{
    /// <summary>World y of a dialog on screen, and of each kind put away; 1 s slides.</summary>
    public const float DialogInY = -1f, DialogOutY = -8f, FreeCashOutY = -5f, SlideSeconds = 1f;

    /// <summary>The free-mode level.</summary>
    public const string FreeModeScene = "Level0";

    /// <summary>Both arrows between the ends; the left one hidden on the first vehicle, the right one on the last.</summary>
    public void setLeftRightButtons(int number, int min, int max)
    {
        if (number != min && number != max)
        {
            leftButton.SetActive(true);
            rightButton.SetActive(true);
        }
        if (number == min)
        {
            leftButton.SetActive(false);
            rightButton.SetActive(true);
        }
        if (number == max)
        {
            rightButton.SetActive(false);
            leftButton.SetActive(true);
        }
    }

    /// <summary>The lock picture and <see cref="isLocked"/> follow the shown vehicle's key, every frame.</summary>
    public void setLocks()
    {
        lockedImage.SetActive(false);
        isLocked = false;
        if (selectedVehicle is >= 0 and <= 3 && Store.GetInt(OwnedKey(selectedVehicle)) == 0)
        {
            lockedImage.SetActive(true);
            isLocked = true;
        }
    }

    /// <summary>Select on a locked vehicle: the confirmation when the earnings cover its price, else the not-enough dialog.</summary>
    public void showDialogs()
    {
        var index = selectedVehicle;
        if (index is >= 1 and <= 3 && Store.GetInt("TotalEarning") >= PriceOf(index) && Store.GetInt(OwnedKey(index)) == 0)
        {
            offeredVehicle = index;
            SlideIn(unlockDialog);
        }
        else
        {
            SlideIn(cashDialog);
        }
    }

    /// <summary>
    /// Yes in the confirmation: buys the vehicle the dialog was opened for, when the earnings still cover it. The
    /// arrows work behind the dialog, so the one on show now may be another; and an owned vehicle is never paid twice.
    /// </summary>
    public void unlockFunction()
    {
        var index = offeredVehicle;
        offeredVehicle = -1;
        if (index is < 1 or > 3 || Store.GetInt(OwnedKey(index)) != 0)
        {
            return;
        }
        var earnings = Store.GetInt("TotalEarning");
        var price = PriceOf(index);
        if (earnings >= price)
        {
            Store.SetInt("TotalEarning", earnings - price);
            Store.SetInt(OwnedKey(index), 1);
        }
    }

    /// <summary>Hides every object of <paramref name="list"/>.</summary>
    public void setAllSceneItemFalse(GameObject[] list)
    {
        for (var i = 0; i < list.Length; i++)
        {
            list[i].SetActive(false);
        }
    }

    /// <summary>Shows <paramref name="list"/>[<paramref name="n"/>].</summary>
    public void setSceneItemActive(GameObject[] list, int n) => list[n].SetActive(true);

    /// <summary>The earnings price of the vehicle at <paramref name="index"/>; the first one is free.</summary>
    public int PriceOf(int index) => index switch
    {
        1 => Vehicle2Price,
        2 => Vehicle3Price,
        3 => Vehicle4Price,
        _ => 0,
    };

    /// <summary>Steps to the vehicle at <paramref name="index"/>, kept inside the list (an arrow may be pressed before the first frame hides it).</summary>
    private void Show(int index)
    {
        selectedVehicle = Math.Clamp(index, 0, List.Length - 1);
        setAllSceneItemFalse(List);
        setSceneItemActive(List, selectedVehicle);
    }

    private void Select()
    {
        if (isLocked)
        {
            showDialogs();
            return;
        }
        var level = Store.GetInt("Level");
        var number = selectedVehicle + 1;
        Store.SetInt("Vehicle", number);
        // The director rewrites "Vehicle" when a level starts; the choice the levels read is kept apart.
        Store.SetInt(Prefs.MissionVehicle, number);
        if (level != 0)
        {
            MissionScenes.TryLoad(Scenes, MissionScenes.LevelSelection);
        }
        else
        {
            MissionScenes.TryLoad(Scenes, FreeModeScene);
        }
    }

    /// <summary>Loads <paramref name="scene"/>, or <paramref name="fallback"/> while the game lacks it; says so when neither exists, and stays.</summary>
    private void LoadFirstOf(string scene, string fallback)
    {
        if (Scenes.List.Find(scene) == null && Scenes.List.Find(fallback) != null)
        {
            Log.Info($"the scene {scene} is not in the game yet: going to {fallback} in its place");
            Scenes.Load(fallback);
            return;
        }
        MissionScenes.TryLoad(Scenes, scene);
    }

    private static string OwnedKey(int index) => index switch
    {
        0 => "Vehicle1",
        1 => "Vehicle2",
        2 => "Vehicle3",
        _ => "Vehicle4",
    };

    private static void SlideIn(GameObject dialog) => Slide(dialog, DialogInY, Ease.OutBack);

    private static void SlideOut(GameObject dialog, float y) => Slide(dialog, y, Ease.InBack);

    private static void Slide(GameObject dialog, float y, Ease ease) => MenuSlide.To(dialog, y, SlideSeconds, ease);
}
