using Mudhaul.Game.State;

namespace Mudhaul.Game.ContestMenu;

/// <summary>
/// One level button of the grid: locked or open by "LevelToActive", the newest open level preselected, and a
/// press on an open one picks it ("CurrentLevel", the yellow mark, the play button, the scene to load); a press on
/// a locked one clicks and notes what opens it. Its first child is the lock. Main thread: enable steps and button callbacks.
/// </summary>
public sealed class ButtonHandler : Component
{
    /// <summary>The picked level's mark (red 1, green 235/255, blue 4/255).</summary>
    public static readonly Color Picked = new(1f, 235f / 255f, 4f / 255f, 1f);

    /// <summary>Every other level's colour.</summary>
    public static readonly Color NotPicked = Color.White;

    /// <summary>The arena this level plays in.</summary>
    public string SceneName = "";

    public Button Btn = null!;

    /// <summary>
    /// The lock: the button's first child, shown while the level is locked. It catches the presses the locked
    /// button lets through, so a locked level still clicks and says why.
    /// </summary>
    public GameObject LockImage = null!;

    /// <summary>The level, from 0; the numbering of "CurrentLevel" and "LevelToActive".</summary>
    public int ButtonId;

    private LevelsHandler _levelHandler = null!;

    /// <summary>The grid's play button, hidden until a level is picked.</summary>
    public GameObject LevelPlayBtn = null!;

    protected override void OnEnabled()
    {
        Btn = GetComponent<Button>()!;
        _levelHandler = GameObject.GetComponentInParent<LevelsHandler>()!;
        LockImage = Transform.Children[0].GameObject;
        FncCheckLocking();
        LevelPlayBtn.SetActive(false);
    }

    /// <summary>Open up to "LevelToActive"; that level itself is preselected and marked; the rest are locked.</summary>
    public void FncCheckLocking()
    {
        var u = Store.GetInt(Prefs.UnlockLevel);
        // A pick from an earlier visit must not stay marked beside the preselected level.
        GetComponent<Image>()!.Color = NotPicked;
        if (ButtonId <= u)
        {
            Btn.Interactable = true;
            LockImage.SetActive(false);
        }
        if (ButtonId == u)
        {
            Btn.Interactable = true;
            LockImage.SetActive(false);
            Store.SetInt(Prefs.CurrentLevel, u);
            GetComponent<Image>()!.Color = Picked;
        }
        if (ButtonId > u)
        {
            Btn.Interactable = false;
            LockImage.SetActive(true);
        }
    }

    /// <summary>Clicks, then on an open level: picks it, marks it alone, shows play and remembers its arena.</summary>
    public void FncOnButtonClick()
    {
        AudioHandler.Instance?.FncPlayBtnSound();
        if (!Btn.Interactable)
        {
            // A locked level changes nothing, but says what opens it.
            _levelHandler.FncShowLockNote(ButtonId);
            return;
        }
        Store.SetInt(Prefs.CurrentLevel, ButtonId);
        var levels = _levelHandler.Levels;
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i].GetComponent<Image>()!.Color = NotPicked;
        }
        GetComponent<Image>()!.Color = Picked;
        LevelPlayBtn.SetActive(true);
        _levelHandler._SceneName = SceneName;
    }
}
