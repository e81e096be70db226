namespace Mudhaul.Game.MissionMenu;

/// <summary>
/// The mode selection: career or free mode, stored in "Level" (1 or 0), then on to the garage. Its buttons are
/// scene objects hit by rays from the main camera and act on release; the back key, or the back button, returns
/// to the main menu.
/// </summary>
public class ModeSelectionScript : Component
{
    public GameObject? carrerButton;
    public GameObject? freemodeButton;

    /// <summary>Back to the main menu, for a player without a back key at hand.</summary>
    public GameObject? backButton;

    private RaycastHit hit;
    private Ray myRay;

    /// <summary>The screen's ray-cast buttons in dispatch order, for anything that walks them (a keyboard focus).</summary>
    public IReadOnlyList<GameObject> Buttons { get; private set; } = [];

    protected override void OnCreated() =>
        Buttons = [.. new[] { carrerButton, freemodeButton, backButton }.OfType<GameObject>()];

    protected override void OnFrame()
    {
        if (Scene.MainCamera is { } camera && RayButtons.Fires(camera, onPress: false, RayButtons.WorldMask, out myRay, out hit))
        {
            btnFunctions(hit);
        }
        if (RayButtons.BackHeld(Engine.Input))
        {
            MissionScenes.TryLoad(Scenes, MissionScenes.MainMenu);
        }
    }

    /// <summary>The dispatch of the button rule: every button the hit object is, in order.</summary>
    public void btnFunctions(RaycastHit hit) => Press(hit.GameObject);

    /// <summary>What a release on <paramref name="button"/> does (the ray-cast rule, or a focus pressing it).</summary>
    public void Press(GameObject button)
    {
        if (button == carrerButton)
        {
            Store.SetInt("Level", 1);
            MissionScenes.TryLoad(Scenes, MissionScenes.VehicleSelection);
        }
        if (button == freemodeButton)
        {
            Store.SetInt("Level", 0);
            MissionScenes.TryLoad(Scenes, MissionScenes.VehicleSelection);
        }
        if (button == backButton)
        {
            MissionScenes.TryLoad(Scenes, MissionScenes.MainMenu);
        }
    }
}
