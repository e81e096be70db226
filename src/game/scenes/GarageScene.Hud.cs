/*
 * Builds the garage's fixed controls and stores each finished object in a field of the
 * VehicleSelection it is given. Every plate, button and arrow goes through HudSprite, which leaves
 * the position at default and adds a HudAnchor to place it against the HUD camera's view; captions
 * are then hung on those pieces as children. The lock mark is the exception, standing in the world
 * at the showroom. BuildHud must run before Build hides the left arrow, because leftButton is set
 * here.
 */
using Mudhaul.Game.Content.Pictures;
using Mudhaul.Game.Garage;
using Mudhaul.Game.MissionMenu;
using S = Mudhaul.Game.Scenes.SpriteKit;

namespace Mudhaul.Game.Scenes;

public static partial class GarageScene
{
    /// <summary>The fixed buttons and labels, on the HUD layer, each hung from an edge of the HUD camera's view.</summary>
    private static void BuildHud(Scene scene, Camera hud, VehicleSelection garage)
    {
        var root = scene.CreateObject("Hud");
        root.Layer = RayButtons.HudLayer;

        // The anchor picks the view's edge, -1 to 1 on each axis, and the offset leads from there
        // to the button's centre. Here 1.35 in from the left, less half the 2.2 width, leaves a
        // 0.25 margin.
        garage.backButton = HudButton(scene, root, hud, "backButton", Steel, new Vector2(2.2f, 0.9f), new Vector2(-1f, 1f), new Vector2(1.35f, -0.75f), "BACK");

        var plate = HudSprite(scene, root, hud, "EarningsPlate", Pictures.Plate(Ink.WithAlpha(0.85f), Gold), new Vector2(4.4f, 1.0f), new Vector2(0f, 1f), new Vector2(0f, -0.75f));
        garage.totalEarningTxt = S.Text(scene, plate, "totalEarningTxt", new Vector3(0.35f, -0.02f, -0.3f), " $ 0", 0.55f, Gold).GameObject;
        S.Text(scene, plate, "txt_EarningsCaption", new Vector3(-1.45f, 0f, -0.3f), "EARNINGS", 0.26f, Steel);

        garage.freeCashButton = HudButton(scene, root, hud, "freeCashButton", Green, new Vector2(3.2f, 0.9f), new Vector2(1f, 1f), new Vector2(-1.9f, -0.75f), "FREE CASH");
        // No picture, so this is a bare group that only carries the countdown. Its top edge lies
        // at -1.3, just under the free cash button's bottom edge at -1.2.
        var timerHolder = HudSprite(scene, root, hud, "freeCashTimerHolder", null, new Vector2(3.2f, 0.5f), new Vector2(1f, 1f), new Vector2(-1.9f, -1.55f));
        garage.freeCashTimerText = S.Text(scene, timerHolder, "freeCashTimerText", new Vector3(0f, 0f, -0.3f), " ", 0.3f, Cream).GameObject;

        garage.leftButton = HudArrow(scene, root, hud, "leftButton", right: false);
        garage.rightButton = HudArrow(scene, root, hud, "rightButton", right: true);
        garage.selectButton = HudButton(scene, root, hud, "selectButton", Gold, new Vector2(3.8f, 1.1f), new Vector2(0f, -1f), new Vector2(0f, 0.9f), "SELECT");

        garage.lockedImage = LockMark(scene);
    }

    /// <summary>The lock over a locked vehicle: in the showroom either side of its price, so a dialog slid up covers it.</summary>
    private static GameObject LockMark(Scene scene)
    {
        var holder = scene.CreateObject("lockedImage");
        // The 4.6 matches the height of the price text in BuildShowroom; change both together. The
        // holder belongs to no vehicle, so one mark serves the whole list.
        holder.Transform.Position = ShowAt + new Vector3(0f, 4.6f, 0f);
        holder.Transform.LocalEulerAngles = new Vector3(CameraPitch, 0f, 0f);
        S.Sprite(scene, holder, "img_Lock", new Vector3(-1.75f, 0.05f, 0f), new Vector2(0.7f, 0.7f), EquipPictures.Lock());
        S.Text(scene, holder, "txt_Locked", new Vector3(2.3f, 0f, 0f), "LOCKED", 0.4f, Gold);
        return holder;
    }

    /// <summary>A plate button with a caption, its pressed picture a darker plate.</summary>
    private static GameObject HudButton(Scene scene, GameObject root, Camera hud, string name, Color color, Vector2 size, Vector2 anchor, Vector2 offset, string caption)
    {
        var normal = Pictures.Plate(color, Ink);
        var go = HudSprite(scene, root, hud, name, normal, size, anchor, offset, button: true);
        var swap = go.AddComponent<HudBtnScript>();
        swap.hudCamera = hud;
        swap.normalBtnSprite = normal;
        swap.pressBtnSprite = Pictures.Plate(color * 0.7f, Ink);
        S.Text(scene, go, "txt_" + name, new Vector3(0f, 0f, -0.3f), caption, size.Y * 0.42f, Ink);
        return go;
    }

    private static GameObject HudArrow(Scene scene, GameObject root, Camera hud, string name, bool right)
    {
        // Held in a local so the sprite and the script share one picture: Pictures.Arrow draws a
        // new one at each call, while Plate caches its own.
        var normal = Pictures.Arrow(right, Gold, Ink);
        var go = HudSprite(scene, root, hud, name, normal, new Vector2(1.4f, 1.4f), new Vector2(right ? 1f : -1f, 0f), new Vector2(right ? -1.1f : 1.1f, -0.3f), button: true);
        var swap = go.AddComponent<HudBtnScript>();
        swap.hudCamera = hud;
        swap.normalBtnSprite = normal;
        swap.pressBtnSprite = Pictures.Arrow(right, Gold * 0.7f, Ink);
        return go;
    }

    /// <summary>
    /// Makes one anchored piece. A null picture gives an empty group, and size then matters only if
    /// a collider is asked for.
    /// </summary>
    private static GameObject HudSprite(Scene scene, GameObject root, Camera hud, string name, Picture? picture, Vector2 size, Vector2 anchor, Vector2 offset, bool button = false)
    {
        var go = picture != null
            ? S.Sprite(scene, root, name, default, size, picture)
            : S.Group(scene, root, name, default);
        // Plain plates and the timer holder get no collider; only pieces meant to be pressed do.
        if (button)
        {
            S.Solid(go, size, ColliderDepth);
        }
        var at = go.AddComponent<HudAnchor>();
        at.Camera = hud;
        at.Anchor = anchor;
        at.Offset = offset;
        // Far enough that a caption a little in front of its plate is nearer the camera than the plate, wherever it sits.
        at.Depth = 40f;
        return go;
    }
}
