using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Garage;
using Mudhaul.Game.State;
using S = Mudhaul.Game.Scenes.SpriteKit;
using GarageTimer = Mudhaul.Game.Garage.Timer;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// The garage, "Vehicle Selection": a showroom where the four mission vehicles stand one at a time on a turning
/// plate, fixed sprite buttons drawn by an orthographic HUD camera on the HUD layer, and three dialogs in the world
/// that slide up in front of the main camera. Prices come from the mission vehicle table, the free cash's pay from
/// the reward settings.
/// </summary>
public static partial class GarageScene
{
    public const int Index = 4;

    public const string Name = "Vehicle Selection";

    /// <summary>Where the main camera stands and how far it looks down, degrees; the dialogs face it at the same tilt.</summary>
    public static readonly Vector3 CameraAt = new(0f, -0.13f, -3.5f);

    public const float CameraPitch = 14f;

    /// <summary>The HUD camera's place (far from the showroom; the layer keeps the two apart in any case) and half height.</summary>
    public static readonly Vector3 HudAt = new(0f, 100f, -10f);

    public const float HudHalfHeight = 5f;

    /// <summary>How thick the buttons' and the free-cash dialog's colliders are, m.</summary>
    private const float ColliderDepth = 0.05f;

    private static readonly Color Ink = Color.FromHex(0x11161B);
    private static readonly Color Gold = Color.FromHex(0xF2B632);
    private static readonly Color Steel = Color.FromHex(0xA9B4BE);
    private static readonly Color Green = Color.FromHex(0x4CAF50);
    private static readonly Color Cream = Color.FromHex(0xFFF4D0);

    public static void Build(Scene scene)
    {
        // The countdown first: its frame step runs before the garage's, so the button never shows a stale state.
        var timerObject = scene.CreateObject("freeCashTimer");
        timerObject.AddComponent<GarageTimer>();
        scene.CreateObject("Ads").AddComponent<AdsManager>();

        MainCamera(scene);
        var hud = S.HudCamera(scene, null, HudAt, HudHalfHeight, 1f, 50f);
        var list = BuildShowroom(scene);

        var garage = scene.CreateObject("Garage").AddComponent<VehicleSelection>();
        garage.HudCamera = hud;
        garage.freeCashTimer = timerObject;
        garage.List = list;
        garage.Vehicle2Price = MissionVehicles.All[1].Price;
        garage.Vehicle3Price = MissionVehicles.All[2].Price;
        garage.Vehicle4Price = MissionVehicles.All[3].Price;
        garage.freeCashEarning = RewardSettings.Current.FreeCashEarning;
        BuildHud(scene, hud, garage);
        BuildDialogs(scene, garage);
        MissionMenuFocus.Garage(scene, garage);

        // The scene's state: the first vehicle on show, and the left arrow hidden before the first frame hides it.
        for (var i = 1; i < list.Length; i++)
        {
            list[i].SetActive(false);
        }
        garage.leftButton.SetActive(false);
    }

    private static Camera MainCamera(Scene scene)
    {
        S.Daylight(scene, Color.FromHex(0x2E4A66), Color.FromHex(0xC9B99A), new Vector3(-0.35f, -1f, 0.45f), new Color(1f, 0.95f, 0.86f), new Color(0.5f, 0.48f, 0.46f));
        return S.MainCamera(scene, CameraAt, new Vector3(CameraPitch, 0f, 0f), 50f, 40f, 120f);
    }
}
