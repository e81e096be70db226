using Mudhaul.Game.Garage;
using S = Mudhaul.Game.Scenes.SpriteKit;

namespace Mudhaul.Game.Scenes;

public static partial class GarageScene
{
    /// <summary>A dialog's plate, m; it sits square to the main camera's view when slid up to y = −1.</summary>
    public static readonly Vector2 DialogSize = new Vector2(4.6f, 2.6f) * K;

    /// <summary>The dialogs' layout is drawn at 4.6 m wide and shrunk to stand this close to the camera.</summary>
    private const float K = 0.66f;

    /// <summary>How far in front of the main camera the dialogs stand (along the world's Z).</summary>
    public const float DialogZ = 0f;

    private static void BuildDialogs(Scene scene, VehicleSelection garage)
    {
        var free = Dialog(scene, "freeCashDialog", VehicleSelection.FreeCashOutY, Green, collider: true);
        S.Text(scene, free, "txt_FreeCashTitle", At(0f, 0.82f), "FREE CASH", 0.4f * K, Gold);
        S.Text(scene, free, "txt_FreeCashOffer", At(0f, 0.3f), $"Watch a video to the end:  + $ {garage.freeCashEarning}", 0.22f * K, Cream);
        S.Text(scene, free, "txt_FreeCashAgain", At(0f, -0.04f), "Free cash comes back after 10 minutes in the garage.", 0.16f * K, Steel);
        garage.freeCashShowAddButton = DialogButton(scene, free, "freeCashShowAddButton", Green, new Vector2(2.4f, 0.62f) * K, At(0f, -0.56f), "WATCH VIDEO");
        var noVideo = S.Text(scene, free, "txt_NoVideo", At(0f, -1.0f), "No video is ready. Try again later.", 0.17f * K, Color.FromHex(0xFF8A65));
        noVideo.GameObject.SetActive(false);
        garage.noVideoText = noVideo.GameObject;
        garage.freeCashDialog = free;

        var cash = Dialog(scene, "cashDialog", VehicleSelection.DialogOutY, Gold, collider: false);
        S.Text(scene, cash, "txt_CashTitle", At(0f, 0.75f), "NOT ENOUGH EARNINGS", 0.34f * K, Gold);
        S.Text(scene, cash, "txt_CashLine", At(0f, 0.2f), "Finish more missions to earn the price,", 0.2f * K, Cream);
        S.Text(scene, cash, "txt_CashLine2", At(0f, -0.1f), "or watch a video for free cash.", 0.2f * K, Cream);
        garage.cashDialogButton = DialogButton(scene, cash, "cashDialogButton", Gold, new Vector2(1.6f, 0.62f) * K, At(0f, -0.72f), "OK");
        garage.cashDialog = cash;

        var unlock = Dialog(scene, "unlockDialog", VehicleSelection.DialogOutY, Gold, collider: false);
        S.Text(scene, unlock, "txt_UnlockTitle", At(0f, 0.75f), "BUY THIS VEHICLE?", 0.36f * K, Gold);
        S.Text(scene, unlock, "txt_UnlockLine", At(0f, 0.15f), "Its price comes off your earnings.", 0.2f * K, Cream);
        garage.unlockDialogYesButton = DialogButton(scene, unlock, "unlockDialogYesButton", Green, new Vector2(1.5f, 0.62f) * K, At(-0.95f, -0.68f), "YES");
        garage.unlockDialogNoButton = DialogButton(scene, unlock, "unlockDialogNoButton", Steel, new Vector2(1.5f, 0.62f) * K, At(0.95f, -0.68f), "NO");
        garage.unlockDialog = unlock;
    }

    /// <summary>A dialog plate resting out of view at <paramref name="restY"/>, tilted to face the main camera.</summary>
    private static GameObject Dialog(Scene scene, string name, float restY, Color rim, bool collider)
    {
        var go = S.Sprite(scene, null, name, new Vector3(0f, restY, DialogZ), DialogSize, Pictures.Plate(Ink.WithAlpha(0.94f), rim, 184, 104));
        go.Transform.LocalEulerAngles = new Vector3(CameraPitch, 0f, 0f);
        return collider ? S.Solid(go, DialogSize, ColliderDepth) : go;
    }

    /// <summary>A place on a dialog's face, from the 4.6 m layout, a little in front of the plate so it sorts over it.</summary>
    private static Vector3 At(float x, float y) => new(x * K, y * K, -0.15f);

    private static GameObject DialogButton(Scene scene, GameObject dialog, string name, Color color, Vector2 size, Vector3 at, string caption)
    {
        var go = S.Button(scene, dialog, name, at, size, Pictures.Plate(color, Ink), Pictures.Plate(color * 0.7f, Ink), ColliderDepth);
        S.Text(scene, go, "txt_" + name, new Vector3(0f, 0f, -0.08f), caption, size.Y * 0.45f, Ink);
        return go;
    }
}
