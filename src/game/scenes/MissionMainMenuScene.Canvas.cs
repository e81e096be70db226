using Mudhaul.Game.MissionMenu;
using P = Mudhaul.Game.Content.Pictures.MissionMenuPictures;

namespace Mudhaul.Game.Scenes;

public static partial class MissionMainMenuScene
{
    /// <summary>The canvas play button: bottom middle, reference pixels (the canvas follows the screen's height, as the plane does).</summary>
    public static readonly Vector2 PlayPosition = new(0f, 58f);

    public static readonly Vector2 PlaySize = new(250f, 74f);

    /// <summary>The canvas buttons and their exit dialog; the play and exit buttons are returned for the screen's focus.</summary>
    private static (Button Play, Button Exit) BuildCanvas(Scene scene, GameObject spriteButtons, GameObject exitDialog)
    {
        var canvas = UiBuild.Canvas(scene);
        canvas.MatchWidthOrHeight = 1f;
        var root = canvas.GameObject;
        var script = root.AddComponent<MainMenuScript>();

        var play = MissionMenuKit.CanvasButton(root, "Btn_Play", new Vector2(0.5f, 0f), PlayPosition, PlaySize, P.Go, "PLAY", 34f);
        play.AddClickListener(_ => script.ButtonPlay());
        var exit = MissionMenuKit.CanvasButton(root, "Btn_Exit", new Vector2(1f, 0f), new Vector2(-80f, 44f), new Vector2(120f, 48f), P.Other, "EXIT", 22f);
        exit.AddClickListener(_ => script.ButtonExit());

        var dia = UiBuild.Image(root, "pnl_Exit", UiBuild.Middle, Vector2.Zero, new Vector2(380f, 190f), Color.White, P.Panel(P.Stop)).GameObject;
        UiBuild.Label(dia, "txt_Exit", new Vector2(0.5f, 1f), new Vector2(0f, -52f), new Vector2(340f, 40f), "LEAVE THE GAME?", 26f).Color = MissionMenuKit.Light;
        var yes = MissionMenuKit.CanvasButton(dia, "Btn_Yes", new Vector2(0.5f, 0f), new Vector2(-90f, 48f), new Vector2(150f, 52f), P.Stop, "QUIT", 24f);
        yes.AddClickListener(_ => script.ButtonYes());
        var no = MissionMenuKit.CanvasButton(dia, "Btn_No", new Vector2(0.5f, 0f), new Vector2(90f, 48f), new Vector2(150f, 52f), P.Go, "STAY", 24f);
        no.AddClickListener(_ => script.ButtonNo());
        // The dialog keeps the focus while it covers the menu, starting on the answer that stays. The back key keeps
        // the menu's own rule (it brings the other exit dialog in), so it does nothing more here.
        dia.AddComponent<FocusPanel>().First = no;
        dia.SetActive(false);

        script.exitDia = dia;
        script.hideAll = [spriteButtons, exitDialog, play.GameObject, exit.GameObject];
        return (play, exit);
    }
}
