using Mudhaul.Game.Garage;
using Mudhaul.Game.Mission;
using Mudhaul.Game.MissionMenu;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// Keyboard and gamepad focus on each screen of the mission flow, each starting on its way on: PLAY on the main
/// menu, career on the mode selection, the first open level on the level selection, NEXT after a win and RESTART
/// after a loss, the garage's select, RESUME in the pause menu. Each dialog takes the focus while it is on screen,
/// starting on the answer that keeps the player where they are (the one that goes on, for a purchase asked for).
/// The screens' own back-key rules stay theirs; in a level the HUD leaves the arrows and Space to the drive.
/// </summary>
internal static class MissionMenuFocus
{
    private static RayFocus Focus(Scene scene) => scene.CreateObject("Focus").AddComponent<RayFocus>();

    public static void MainMenu(Scene scene, MainMenu menu, Button play, Button exit)
    {
        var camera = scene.MainCamera!;
        var focus = Focus(scene);
        var screen = focus.Screen(camera, Present(menu.playButton, menu.feedbackButton, menu.moreappsButton, menu.titleButton), menu.Press, null, false, play, exit);
        screen.First = play;
        focus.Dialog(menu.exitDialog!, camera, Present(menu.exitDialogYesButton, menu.exitDialogNoButton), menu.Press, menu.exitDialogNoButton);
    }

    public static void ModeSelection(Scene scene, ModeSelectionScript modes) =>
        Focus(scene).Screen(scene.MainCamera!, Present(modes.carrerButton, modes.freemodeButton, modes.backButton), modes.Press, modes.carrerButton);

    public static void LevelSelection(Scene scene, LevelSelectionOld select, Button[] row)
    {
        var camera = scene.MainCamera!;
        var focus = Focus(scene);
        var buttons = select.Levels.Concat(Present(select.leftButton, select.rightButton, select.backButton, select.nextButton));
        var screen = focus.Screen(camera, buttons, select.Press, null, false, row);
        var first = select.Levels.Select(focus.TargetOf).ToArray();
        // The first level without its lock mark (the mark is each tile's first child).
        screen.ChooseFirst = () => Array.Find(first, t => t is { CanTakeFocus: true } && !t.Button.Transform.GetChild(0).GameObject.ActiveSelf);
        focus.Dialog(select.lockDialog!, camera, Present(select.lockDialogOkButton), select.Press, select.lockDialogOkButton);
    }

    public static void GameOver(Scene scene, GameOver over)
    {
        var camera = scene.MainCamera!;
        var focus = Focus(scene);
        var screen = focus.Screen(camera, Present(over.restartButton, over.nextButton, over.mainMenuButton), over.Press, over.restartButton);
        // NEXT shows only after a win (and not after the last level); otherwise the focus starts on RESTART.
        var next = focus.TargetOf(over.nextButton!);
        screen.ChooseFirst = () => next;
        focus.Dialog(over.dialog!, camera, Present(over.dialogYesButton, over.dialogNoButton), over.Press, over.dialogNoButton);
    }

    public static void Garage(Scene scene, VehicleSelection garage)
    {
        var main = scene.MainCamera!;
        var focus = Focus(scene);
        focus.Screen(garage.HudCamera, [garage.backButton, garage.freeCashButton, garage.leftButton, garage.selectButton, garage.rightButton], garage.PressFixed, garage.selectButton);
        focus.Dialog(garage.cashDialog, main, [garage.cashDialogButton], garage.PressDialog, garage.cashDialogButton);
        focus.Dialog(garage.unlockDialog, main, [garage.unlockDialogYesButton, garage.unlockDialogNoButton], garage.PressDialog, garage.unlockDialogYesButton);
        // The free-cash dialog's plate is a button too: a tap on it closes the dialog.
        focus.Dialog(garage.freeCashDialog, main, [garage.freeCashShowAddButton, garage.freeCashDialog], garage.PressDialog, garage.freeCashShowAddButton);
    }

    /// <summary>
    /// A level's pause menu (acting on the press, starting on RESUME) and its HUD's pause and camera buttons (pressed
    /// as a tap on them is, through the director; the frame starts on the camera, as the pause has its own keys).
    /// The HUD's panel never moves on the arrows nor presses on Space: those drive.
    /// </summary>
    public static void Level(Scene scene, Camera hudCamera, HudCameraScript hud, PauseMenuScript pause)
    {
        var focus = Focus(scene);
        void TapOnHud(GameObject button)
        {
            if (!hud.isPause && RayFocusTarget.HitAt(button, hudCamera, out var hit))
            {
                hud.BtnFunctions(hit);
            }
        }
        var panel = focus.Screen(hudCamera, Present(hud.pauseButton, hud.cameraButton), TapOnHud, hud.cameraButton);
        panel.UpDownMoves = false;
        panel.LeftRightMoves = false;
        panel.FrameOnlyOnceUsed = true;
        panel.SpacePresses = false;
        focus.Dialog(pause.GameObject, hudCamera, Present(pause.resumeButton, pause.restartButton, pause.mainMenuButton), pause.Press, pause.resumeButton, onPress: true);

        var keys = focus.GameObject.AddComponent<PauseKeys>();
        keys.Hud = hud;
        keys.Menu = pause;
        keys.PauseButton = focus.TargetOf(hud.pauseButton!);
        keys.CameraButton = hud.cameraButton == null ? null : focus.TargetOf(hud.cameraButton);
    }

    private static GameObject[] Present(params GameObject?[] buttons) => [.. buttons.OfType<GameObject>()];
}
