using Mudhaul.Game.Mission;

namespace Mudhaul.Game.MissionMenu;

/// <summary>
/// The in-level pause menu: main menu, restart and resume, acting at the moment of the press (not the release).
/// It runs only while the menu is shown. A scene the list does not hold (a stale "LoadLevel") sends the player home
/// instead of failing.
/// </summary>
public class PauseMenuScript : Component
{
    /// <summary>The camera of the level's HUD, which draws the menu.</summary>
    public Camera? HudCamera;

    private HudCameraScript? hudScript;

    public GameObject? mainMenuButton;
    public GameObject? restartButton;
    public GameObject? resumeButton;

    private RaycastHit hit;
    private Ray myRay;

    protected override void OnFirstFrame() => hudScript = HudCamera!.GameObject.GetComponent("HudCameraScript") as HudCameraScript;

    protected override void OnFrame()
    {
        if (RayButtons.Fires(HudCamera!, onPress: true, RayButtons.HudMask, out myRay, out hit))
        {
            buttonFunctions(hit);
        }
    }

    /// <summary>What the button under the press does.</summary>
    public void buttonFunctions(RaycastHit pressed) => Press(pressed.GameObject);

    /// <summary>The menu's buttons in dispatch order, for anything that walks them (a keyboard focus).</summary>
    public IReadOnlyList<GameObject> Buttons => [.. new[] { mainMenuButton, restartButton, resumeButton }.OfType<GameObject>()];

    /// <summary>What a press on <paramref name="o"/> does (the ray-cast rule, or a focus or key pressing it).</summary>
    public void Press(GameObject o)
    {
        if (o == mainMenuButton)
        {
            MissionScenes.LoadOrHome(Scenes, MissionScenes.MainMenu);
        }
        else if (o == restartButton)
        {
            Store.SetInt("LevelFlagsss", Store.GetInt("LevelFlagsss") == 0 ? 1 : 0);
            MissionScenes.LoadOrHome(Scenes, Store.GetInt("LoadLevel"), "\"LoadLevel\"");
        }
        else if (o == resumeButton)
        {
            hudScript!.resumeFunction();
        }
    }
}
