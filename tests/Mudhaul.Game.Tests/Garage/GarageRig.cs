using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Mudhaul.Engine.Storage;
using Mudhaul.Game.Garage;
using Mudhaul.Game.MissionMenu;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.Garage;

/// <summary>
/// The real garage headless at 1280 × 720, 60 Hz, in the game's scene list. Scenes the garage leads to that the game
/// does not have yet stand in as empty scenes, so every way out lands somewhere. Keys are written before the garage
/// loads; buttons are tapped where a player's pointer would find them (a HUD button through the HUD camera, a dialog
/// button through the main camera), pressed one frame and released the next, and the release is the frame returned.
/// </summary>
internal sealed class GarageRig : SceneRig
{
    public GarageRig(Action<Store>? keys = null, bool online = false, bool standIns = true, Func<SceneList>? scenes = null)
        : base(Scenes(scenes, standIns), 1280, 720)
    {
        Engine.Application.NetworkOverride = online;
        Engine.Ads.Online = online;
        Start(Engine.SceneList.Find(GarageScene.Name), keys);
    }

    public VehicleSelection Garage => Engine.ActiveScene.Find("Garage")!.GetComponent<VehicleSelection>()!;

    public Mudhaul.Game.Garage.Timer Timer => Garage.freeCashTimerScript;

    public string EarningLabel => Garage.totalEarningTxt.GetComponent<TextMesh>()!.Text;

    public string TimerLabel => Garage.freeCashTimerText.GetComponent<TextMesh>()!.Text;

    /// <summary>True when the dialog has slid up to where the camera sees it.</summary>
    public static bool IsUp(GameObject dialog) => MathF.Abs(dialog.Transform.Position.Y - VehicleSelection.DialogInY) < 0.01f;

    /// <summary>Presses on <paramref name="button"/> and releases there a frame later.</summary>
    public void Tap(GameObject button)
    {
        Assert.True(button.ActiveInHierarchy, $"{button.Name} is not shown, so a player could not press it");
        var camera = button.Layer == RayButtons.HudLayer ? Garage.HudCamera : Engine.ActiveScene.MainCamera!;
        var at = camera.WorldToScreenPoint(button.Transform.Position);
        Engine.Input.Feed.PointerPosition = new Vector2(at.X, at.Y);
        Engine.Input.Feed.PointerPressed = true;
        Frames(1);
        Engine.Input.Feed.PointerPressed = false;
        Frames(1);
    }

    /// <summary>Taps a dialog's button once the dialog has slid up.</summary>
    public void TapOn(GameObject dialog, GameObject button)
    {
        Assert.True(Until(() => IsUp(dialog), 2f), $"{dialog.Name} never came up");
        Tap(button);
    }

    /// <summary>Asks for free cash as a player does: the free-cash button, then the dialog's video button.</summary>
    public void WatchFreeCashVideo()
    {
        Tap(Garage.freeCashButton);
        TapOn(Garage.freeCashDialog, Garage.freeCashShowAddButton);
    }

    /// <summary>Steps the arrows to the vehicle at <paramref name="index"/>.</summary>
    public void ShowVehicle(int index)
    {
        while (Garage.selectedVehicle < index)
        {
            Tap(Garage.rightButton);
        }
        while (Garage.selectedVehicle > index)
        {
            Tap(Garage.leftButton);
        }
    }

    private static SceneList Scenes(Func<SceneList>? scenes, bool standIns)
    {
        AdsManager._instance = null;
        var list = scenes?.Invoke() ?? GameScenes.Create();
        if (standIns)
        {
            StandIn(list, 2, "Main Menu");
            StandIn(list, 3, "Level Selection");
            StandIn(list, 7, "Level1");
        }
        return list;
    }

    private static void StandIn(SceneList list, int index, string name)
    {
        if (list.Find(name) == null && list.Find(index) == null)
        {
            list.Define(index, name, s => s.CreateObject(name + " Stand-in"));
        }
    }
}
