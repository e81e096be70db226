using Mudhaul.Engine.Tweens;

namespace Mudhaul.Game.MissionMenu;

/// <summary>
/// The missions' main menu, built from scene objects hit by rays from the main camera: the level selection, a
/// feedback button that brings up the exit dialog, the dialog's quit and stay, and the way back to the title. A
/// button acts when the pointer is released on it; the back key, while held, brings the exit dialog in (once it
/// has been let go on this screen, so the key that left the mode selection does not ask to quit at once).
/// </summary>
public class MainMenu : Component
{
    /// <summary>The exit dialog's resting places on the world y axis: shown, and put away below the view.</summary>
    public const float DialogShownY = -10f, DialogHiddenY = -15f;

    public GameObject? playButton;

    /// <summary>Shown, but it does nothing.</summary>
    public GameObject? moreappsButton;

    public GameObject? feedbackButton;
    public GameObject? exitDialog;
    public GameObject? exitDialogYesButton;
    public GameObject? exitDialogNoButton;

    /// <summary>"Btn_Title": back to the title screen.</summary>
    public GameObject? titleButton;

    private RaycastHit hit;
    private Ray myRay;

    /// <summary>The back key has been up since the screen started: one still held from the screen before does not count.</summary>
    private bool backArmed;

    /// <summary>The screen's ray-cast buttons in dispatch order, for anything that walks them (a keyboard focus).</summary>
    public IReadOnlyList<GameObject> Buttons { get; private set; } = [];

    protected override void OnCreated() =>
        Buttons = [.. new[] { playButton, moreappsButton, feedbackButton, exitDialogYesButton, exitDialogNoButton, titleButton }.OfType<GameObject>()];

    protected override void OnFirstFrame()
    {
        Toggle("LevelFlagsss");
        Engine.Screen.SleepTimeout = Screen.NeverSleep;
    }

    protected override void OnFrame()
    {
        if (Scene.MainCamera is { } camera && RayButtons.Fires(camera, onPress: false, RayButtons.WorldMask, out myRay, out hit))
        {
            buttonFunctions(hit);
        }
        var back = RayButtons.BackHeld(Engine.Input);
        backArmed |= !back;
        if (back && backArmed)
        {
            MenuSlide.To(exitDialog, DialogShownY, 1f, Ease.OutBack);
        }
    }

    /// <summary>The dispatch of the button rule: every button the hit object is, in order.</summary>
    public void buttonFunctions(RaycastHit hit) => Press(hit.GameObject);

    /// <summary>What a release on <paramref name="button"/> does (the ray-cast rule, or a focus pressing it).</summary>
    public void Press(GameObject button)
    {
        if (button == playButton)
        {
            MissionScenes.TryLoad(Scenes, MissionScenes.LevelSelection);
        }
        if (button == feedbackButton)
        {
            MenuSlide.To(exitDialog, DialogShownY, 1f, Ease.OutBack);
            Toggle("LevelF");
        }
        if (button == exitDialogYesButton)
        {
            Engine.Application.Quit();
        }
        if (button == exitDialogNoButton)
        {
            MenuSlide.To(exitDialog, DialogHiddenY, 1f, Ease.InBack);
        }
        if (button == titleButton)
        {
            MissionScenes.TryLoad(Scenes, MissionScenes.Title);
        }
    }

    /// <summary>0 becomes 1, anything else 0.</summary>
    private void Toggle(string key) => Store.SetInt(key, Store.GetInt(key) == 0 ? 1 : 0);
}
