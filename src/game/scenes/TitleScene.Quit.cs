/*
 * Builds the hidden quit question on the title canvas, a panel with two buttons and its own focus
 * group, and stores the panel and both buttons in the TitleMenu that Build must have created
 * before the call.
 */
using Mudhaul.Game.Title;

namespace Mudhaul.Game.Scenes;

public static partial class TitleScene
{
    /// <summary>The question the back key asks on the title: quit, or stay (focused, so a stray Enter stays).</summary>
    private static void BuildQuitConfirm(GameObject canvas, TitleMenu menu)
    {
        var confirm = UiBuild.Image(canvas, "pnl_QuitConfirm", UiBuild.Middle, new Vector2(0f, -40f), new Vector2(380f, 170f), Color.FromHex(0x11161B, 0.98f)).GameObject;
        UiBuild.Label(confirm, "txt_QuitConfirm", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(340f, 50f), "Quit the game?", 26f);
        // Centres 85 either side of the middle and widths of 140 leave a gap of 30 between the two
        // buttons.
        var yes = UiBuild.Button(confirm, "Btn_QuitYes", new Vector2(0.5f, 0f), new Vector2(-85f, 40f), new Vector2(140f, 44f), Color.FromHex(0xD2553F), "Quit", 20f);
        var no = UiBuild.Button(confirm, "Btn_QuitNo", new Vector2(0.5f, 0f), new Vector2(85f, 40f), new Vector2(140f, 44f), OtherColor, "Stay", 20f);
        var focus = confirm.AddComponent<FocusPanel>();
        focus.Items = [yes, no];
        // One frame per button, in the same order as Items.
        focus.Frames = [FocusFrame(yes.GameObject), FocusFrame(no.GameObject)];
        focus.First = no;
        confirm.SetActive(false);
        menu.pnl_QuitConfirm = confirm;
        menu.Btn_QuitYes = yes;
        menu.Btn_QuitNo = no;
    }
}
