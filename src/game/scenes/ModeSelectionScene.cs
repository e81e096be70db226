/*
 * Builds the mode menu by placing a title, two cards and a back button on the kit's button plane,
 * then storing the three buttons in one ModeSelectionScript, which is handed on to the focus
 * setup.
 */
using Mudhaul.Game.MissionMenu;
using K = Mudhaul.Game.Scenes.MissionMenuKit;
using P = Mudhaul.Game.Content.Pictures.MissionMenuPictures;
using S = Mudhaul.Game.Scenes.SpriteKit;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// "Mode Selection": two cards, the career and the free mode, run by <see cref="ModeSelectionScript"/>, and a back
/// button to the main menu. The view is centred on the plane's height 0.
/// </summary>
public static class ModeSelectionScene
{
    public const int Index = 1;

    public const string Name = MissionScenes.ModeSelection;

    /// <summary>
    /// At x = ±1.55 a 2.8 m wide card spans 0.15 to 2.95 m from the centre, leaving a 0.3 m gap; a
    /// wider card needs a larger offset.
    /// </summary>
    public static readonly Vector2 CardSize = new(2.8f, 2.4f);

    public static void Build(Scene scene)
    {
        K.View(scene, 0f);
        S.Text(scene, null, "txt_SelectMode", new Vector3(0f, 2.3f, 0f), "SELECT MODE", 0.5f, P.Go);
        var root = S.Group(scene, null, "Modes", Vector3.Zero);
        var modes = root.AddComponent<ModeSelectionScript>();
        modes.carrerButton = Card(scene, root, "carrerButton", -1.55f, P.Go, "CAREER", "20 LEVELS TO UNLOCK\nPAY FOR EVERY HAUL");
        modes.freemodeButton = Card(scene, root, "freemodeButton", 1.55f, P.Other, "FREE MODE", "ONE OPEN YARD\nPRACTISE AT LEISURE");
        modes.backButton = K.Button(scene, root, "backButton", new Vector3(-2.45f, -2.15f, 0f), new Vector2(1.5f, 0.56f), P.Other, "BACK", 0.24f);
        // Comes last because the script passed here must already hold its three buttons.
        MissionMenuFocus.ModeSelection(scene, modes);
    }

    private static GameObject Card(Scene scene, GameObject parent, string name, float x, Color color, string title, string line)
    {
        // This overload adds no caption, so both texts are placed below, at z = -0.05, nearer the
        // camera than the plate.
        var card = K.Button(scene, parent, name, new Vector3(x, 0.05f, 0f), CardSize, P.Card(color, pressed: false), P.Card(color, pressed: true));
        S.Text(scene, card, name + " Title", new Vector3(0f, 0.45f, -0.05f), title, 0.44f, K.Ink);
        S.Text(scene, card, name + " Line", new Vector3(0f, -0.4f, -0.05f), line, 0.2f, K.Ink);
        return card;
    }
}
