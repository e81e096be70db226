using Mudhaul.Game.MissionMenu;
using K = Mudhaul.Game.Scenes.MissionMenuKit;
using P = Mudhaul.Game.Content.Pictures.MissionMenuPictures;
using S = Mudhaul.Game.Scenes.SpriteKit;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// "Main Menu", the missions' first screen: the title, four sprite buttons (levels, feedback, more games, back to
/// the title) run by <see cref="MainMenu"/> with its exit dialog waiting below the view, and the canvas play and
/// exit buttons of <see cref="MainMenuScript"/> along the bottom, clear of that dialog. The view is centred on the
/// plane's height −10, where the exit dialog rests when shown.
/// </summary>
public static partial class MissionMainMenuScene
{
    public const int Index = 2;

    public const string Name = MissionScenes.MainMenu;

    /// <summary>The height of the plane the view is centred on, m.</summary>
    public const float CentreY = MainMenu.DialogShownY;

    public static readonly Vector2 ButtonSize = new(2.1f, 0.62f);

    public static void Build(Scene scene)
    {
        K.View(scene, CentreY);
        S.Text(scene, null, "txt_Missions", new Vector3(0f, CentreY + 2.25f, 0f), "MISSIONS", 0.62f, P.Go);
        S.Text(scene, null, "txt_Tagline", new Vector3(0f, CentreY + 1.68f, 0f), "HAUL, DIG AND DELIVER", 0.22f, K.Light);

        var group = S.Group(scene, null, "Menu Buttons", new Vector3(0f, CentreY, 0f));
        var menu = group.AddComponent<MainMenu>();
        menu.playButton = K.Button(scene, group, "playButton", new Vector3(-1.15f, 0.75f, 0f), ButtonSize, P.Go, "LEVELS");
        menu.feedbackButton = K.Button(scene, group, "feedbackButton", new Vector3(1.15f, 0.75f, 0f), ButtonSize, P.Other, "FEEDBACK");
        menu.moreappsButton = K.Button(scene, group, "moreappsButton", new Vector3(-1.15f, -0.1f, 0f), ButtonSize, P.Other, "MORE GAMES");
        menu.titleButton = K.Button(scene, group, "Btn_Title", new Vector3(1.15f, -0.1f, 0f), ButtonSize, P.Other, "TITLE");
        BuildExitDialog(scene, menu);
        var (play, exit) = BuildCanvas(scene, group, menu.exitDialog!);
        MissionMenuFocus.MainMenu(scene, menu, play, exit);
    }

    private static void BuildExitDialog(Scene scene, MainMenu menu)
    {
        var dialog = K.Panel(scene, null, "exitDialog", new Vector3(0f, MainMenu.DialogHiddenY, K.Front), new Vector2(4.4f, 2.4f), P.Stop, blocks: true);
        S.Text(scene, dialog, "Exit Text", new Vector3(0f, 0.45f, K.OnPlate), "LEAVE THE GAME?", 0.3f, K.Light);
        var size = new Vector2(1.6f, 0.56f);
        menu.exitDialog = dialog;
        menu.exitDialogYesButton = K.Button(scene, dialog, "exitDialogYesButton", new Vector3(-0.95f, -0.5f, K.OnPlate), size, P.Stop, "QUIT", 0.24f);
        menu.exitDialogNoButton = K.Button(scene, dialog, "exitDialogNoButton", new Vector3(0.95f, -0.5f, K.OnPlate), size, P.Go, "STAY", 0.24f);
    }
}
