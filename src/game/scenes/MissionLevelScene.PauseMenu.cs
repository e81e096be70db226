/*
 * Lays out the pause panel with the HUD's sprite, button and text helpers and gives its script the
 * HUD camera and the three buttons. The whole tree is switched off last and returned for the
 * caller to show.
 */
using Mudhaul.Game.Content.Pictures;
using Mudhaul.Game.MissionMenu;

namespace Mudhaul.Game.Scenes;

public static partial class MissionLevelScene
{
    /// <summary>The pause panel with its three buttons, hidden until a pause; not under the HUD, which a pause hides.</summary>
    private static GameObject PauseMenu(Scene scene, Camera hudCamera)
    {
        var menu = Sprite(scene, "pauseMenu", null, 0f, 0f, MissionHudPictures.Panel(PanelColour, "pause menu"), new Vector2(4.2f, 4f), 0.2f);
        Text(scene, "Paused Title", menu, 0f, 1.45f, "PAUSED", 0.5f, Color.FromHex(0xF2B632));
        var script = menu.AddComponent<PauseMenuScript>();
        script.HudCamera = hudCamera;
        script.resumeButton = MenuButton("resumeButton", 0.6f, "RESUME");
        script.restartButton = MenuButton("restartButton", -0.35f, "RESTART");
        script.mainMenuButton = MenuButton("mainMenuButton", -1.3f, "MAIN MENU");
        menu.SetActive(false);
        return menu;

        GameObject MenuButton(string name, float y, string label)
        {
            var b = Button(scene, hudCamera, name, menu, 0f, y, HudSymbol.Blank, new Vector2(2.8f, 0.75f));
            // The helpers place by world position, so the label repeats its button's x and y
            // although it is the button's child.
            Text(scene, name + " Label", b, 0f, y, label, 0.32f, Color.White);
            return b;
        }
    }
}
