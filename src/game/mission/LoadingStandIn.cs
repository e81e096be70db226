using Mudhaul.Game.MissionMenu;

namespace Mudhaul.Game.Mission;

/// <summary>
/// Stands in for the loading of the truck until the excavator can load it: while the excavator is driven, the key
/// T or a tap on <see cref="button"/> (shown only then) hands control back to the truck, as the loading will.
/// Remove this component and its button from the level builder once the loading exists.
/// </summary>
public class LoadingStandIn : Component
{
    /// <summary>The key that stands in for a finished loading.</summary>
    public const Key LoadedKey = Key.T;

    /// <summary>The director, whose switch and objective panel the loading uses.</summary>
    public HudCameraScript? hudScript;

    /// <summary>The HUD button ("Btn_Loaded") that stands in for the loading.</summary>
    public GameObject? button;

    private RaycastHit hit;

    protected override void OnFrame()
    {
        var excavatorDriven = Store.GetInt("Vehicle") == 2;
        if (button!.ActiveSelf != excavatorDriven)
        {
            button.SetActive(excavatorDriven);
        }
        if (!excavatorDriven || hudScript!.isPause)
        {
            return;
        }
        var tapped = RayButtons.Fires(hudScript.HudCamera!, onPress: false, RayButtons.HudMask, out _, out hit) && hit.GameObject == button;
        if (tapped || Engine.Input.GetKeyDown(LoadedKey))
        {
            Store.SetInt("VehicleSwitch", 1);
            hudScript.VehicleSwitch();
            hudScript.showObjectiveBar();
        }
    }
}
