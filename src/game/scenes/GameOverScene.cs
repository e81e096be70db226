using Mudhaul.Game.Content.Sounds;
using Mudhaul.Game.ContestMenu;
using Mudhaul.Game.MissionMenu;
using K = Mudhaul.Game.Scenes.MissionMenuKit;
using P = Mudhaul.Game.Content.Pictures.MissionMenuPictures;
using S = Mudhaul.Game.Scenes.SpriteKit;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// "Game Over", where every mission ends: the outcome banner (hidden until <see cref="GameOver"/> shows one), the
/// results board (level, time left, pay), the button row (restart, menu, next), the loading notice and the rate
/// dialog waiting below the view. Everything lies on the menu plane, centred on the camera's height 0.
/// </summary>
public static class GameOverScene
{
    public const int Index = 5;

    public const string Name = MissionScenes.GameOver;

    /// <summary>The button row's height on the plane, and its buttons' size and spacing, m.</summary>
    public const float ButtonRowY = -1.7f;

    public static readonly Vector2 ButtonSize = new(1.7f, 0.6f);

    public const float ButtonStep = 1.95f;

    public static void Build(Scene scene)
    {
        K.View(scene, 0f);
        var root = S.Group(scene, null, "Game Over Screen", Vector3.Zero);
        var over = root.AddComponent<GameOver>();

        over.levelComplete = Banner(scene, root, "levelComplete", Color.FromHex(0x7CC45A), "LEVEL COMPLETE!");
        over.timeUp = Banner(scene, root, "timeUp", P.Go, "TIME UP!");
        over.crash = Banner(scene, root, "crash", P.Stop, "CRASHED!");

        var board = K.Panel(scene, root, "Results", new Vector3(0f, 0.3f, K.Back), new Vector2(4.2f, 2.1f), P.Go, blocks: false);
        over.totalEarningTxt = S.Text(scene, board, "totalEarningTxt", new Vector3(0f, 0.7f, K.OnPlate), "THIS RUN", 0.26f, P.Go).GameObject;
        over.levelTxt = Row(scene, board, "levelTxt", 0.2f, "LEVEL");
        over.timeTxt = Row(scene, board, "timeTxt", -0.25f, "TIME LEFT");
        over.earningTxt = Row(scene, board, "earningTxt", -0.7f, "EARNING");

        var row = S.Group(scene, root, "buttons", new Vector3(0f, ButtonRowY, 0f));
        over.buttons = row;
        // Next in the middle, so the row stays centred when a lost or last level hides it.
        over.restartButton = K.Button(scene, row, "restartButton", new Vector3(-ButtonStep, 0f, 0f), ButtonSize, P.Other, "RESTART");
        over.mainMenuButton = K.Button(scene, row, "mainMenuButton", new Vector3(ButtonStep, 0f, 0f), ButtonSize, P.Other, "MENU");
        over.nextButton = K.Button(scene, row, "nextButton", Vector3.Zero, ButtonSize, P.Go, "NEXT");
        // The next button belongs to a completed level; the outcome shows it.
        over.nextButton.SetActive(false);

        over.loading = Loading(scene, root);
        BuildDialog(scene, root, over);

        over.levelCompleteClip = SoundLibrary.GetWhenReady(SoundNames.LevelComplete);
        over.gameOverClip = SoundLibrary.GetWhenReady(SoundNames.GameOver);
        over.rateUsAddress = MenuLinks.Current.RateUs;
        MissionMenuFocus.GameOver(scene, over);
    }

    /// <summary>The loading notice over the middle of the screen, hidden until a load is asked for.</summary>
    internal static GameObject Loading(Scene scene, GameObject parent)
    {
        var loading = K.Panel(scene, parent, "loading", new Vector3(0f, 0f, K.Top), new Vector2(2.6f, 0.9f), P.Go, blocks: true);
        S.Text(scene, loading, "Loading Text", new Vector3(0f, 0f, K.OnPlate), "LOADING...", 0.3f, K.Light);
        loading.SetActive(false);
        return loading;
    }

    private static GameObject Banner(Scene scene, GameObject parent, string name, Color color, string text)
    {
        var banner = S.Sprite(scene, parent, name, new Vector3(0f, 2.0f, 0f), new Vector2(4.6f, 0.86f), P.Banner(color));
        S.Text(scene, banner, name + " Title", new Vector3(0f, 0.02f, -0.05f), text, 0.42f, K.Ink);
        banner.SetActive(false);
        return banner;
    }

    /// <summary>A caption on the left of the board and the value object on its right; the value is returned.</summary>
    private static GameObject Row(Scene scene, GameObject board, string name, float y, string caption)
    {
        S.Text(scene, board, name + " Caption", new Vector3(-1.8f, y, K.OnPlate), caption, 0.26f, K.Light, TextAnchor.Left);
        return S.Text(scene, board, name, new Vector3(1.8f, y, K.OnPlate), "", 0.3f, Color.White, TextAnchor.Right).GameObject;
    }

    /// <summary>The rate dialog, put away below the view (y −5) and nearer the camera than the board.</summary>
    private static void BuildDialog(Scene scene, GameObject root, GameOver over)
    {
        var dialog = K.Panel(scene, root, "dialog", new Vector3(0f, GameOver.DialogHiddenY, K.Front), new Vector2(4.4f, 2.5f), P.Go, blocks: true);
        S.Text(scene, dialog, "Dialog Text", new Vector3(0f, 0.5f, K.OnPlate), "ENJOYING THE HAUL?\nRATE US IN THE STORE", 0.26f, K.Light);
        var size = new Vector2(1.6f, 0.56f);
        over.dialog = dialog;
        over.dialogYesButton = K.Button(scene, dialog, "dialogYesButton", new Vector3(-0.95f, -0.6f, K.OnPlate), size, P.Go, "RATE NOW", 0.24f);
        over.dialogNoButton = K.Button(scene, dialog, "dialogNoButton", new Vector3(0.95f, -0.6f, K.OnPlate), size, P.Other, "LATER", 0.24f);
    }
}
