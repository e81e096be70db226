using Mudhaul.Game.State;

namespace Mudhaul.Game.ContestMenu;

/// <summary>
/// The level grid: holds its level buttons and the arena of the level picked last, and plays it: a short ad break
/// when online (in the menu scene only), the loading panel after 1 s, and the arena's background load after 2 s,
/// its progress on the loading bar. Main thread: button callbacks, delayed calls and a timed sequence.
/// </summary>
public sealed class LevelsHandler : Component
{
    /// <summary>Seconds from the press to the loading panel.</summary>
    public const float LoadingPanelDelay = 1f;

    /// <summary>Seconds from the press to the background load (and to the end of the ad break).</summary>
    public const float LoadDelay = 2f;

    /// <summary>How long the note on a locked level stays up, s.</summary>
    public const float LockNoteSeconds = 2f;

    /// <summary>Every level button of the grid; each carries the image that marks the pick.</summary>
    public GameObject[] Levels = [];

    /// <summary>The arena of the level picked last; the level buttons write it.</summary>
    public string _SceneName = "";

    /// <summary>Declared for the scene; "CurrentLevel" in the store is what counts.</summary>
    public int CurrentLevel;

    public GameObject pnl_Loading = null!;

    /// <summary>Fills with the arena's load, when the loading panel has a bar.</summary>
    public Slider? LoadingBar;

    /// <summary>Says what opens a locked level when one is pressed; hidden until then.</summary>
    public Label? txt_LockNote;

    private SceneLoad? load;

    /// <summary>The background load under way, if any.</summary>
    public SceneLoad? Load => load;

    /// <summary>Bound to the play button: click, ad break when online, loading panel, background load.</summary>
    public void FncPlayGame()
    {
        AudioHandler.Instance?.FncPlayBtnSound();
        if (Scenes.ActiveName == "MainMenu")
        {
            CheckAds();
        }
        Invoke(nameof(CallLoad), LoadingPanelDelay);
        StartSequence(nameof(LoadScene), LoadScene());
    }

    /// <summary>The ad break, only with a network connection.</summary>
    public void CheckAds()
    {
        if (Engine.Application.IsNetworkReachable)
        {
            dialogOptions();
        }
    }

    /// <summary>Shows the ad-break panel and ends it 2 s later.</summary>
    public void dialogOptions()
    {
        MenuHandler.ShowPanel(MenuHandler.Instance!.clsPanels.pnl_adsBreak);
        Invoke(nameof(Cancle), LoadDelay);
    }

    /// <summary>Ends the ad break over the loading panel and asks for an interstitial from whichever network has one.</summary>
    public void Cancle()
    {
        MenuHandler.ShowPanel(pnl_Loading);
        MenuHandler.Instance?.clsPanels.pnl_adsBreak.SetActive(false);
        AdsManager._instance?.showInterstitialMediation();
    }

    /// <summary>Shows the loading panel over whatever is up (the grid, the ad break).</summary>
    public void CallLoad() => MenuHandler.ShowPanel(pnl_Loading);

    /// <summary>Shows, for a couple of seconds, which win opens the locked level <paramref name="buttonId"/>.</summary>
    public void FncShowLockNote(int buttonId)
    {
        if (txt_LockNote == null)
        {
            return;
        }
        // Levels open one win at a time, so the level before this one is the win it waits for (shown from 1).
        txt_LockNote.Text = "Win level " + buttonId.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + " to open level " + (buttonId + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        CancelInvoke(nameof(HideLockNote));
        txt_LockNote.GameObject.SetActive(true);
        Invoke(nameof(HideLockNote), LockNoteSeconds);
    }

    public void HideLockNote() => txt_LockNote?.GameObject.SetActive(false);

    /// <summary>Waits, then loads the picked arena in the background; the engine switches when it is ready.</summary>
    public IEnumerator<float> LoadScene()
    {
        yield return LoadDelay;
        if (Scenes.List.Find(_SceneName) == null)
        {
            Log.Error($"level grid: there is no scene '{_SceneName}' to load");
            yield break;
        }
        load = Scenes.LoadAsync(_SceneName);
    }

    protected override void OnFrame()
    {
        if (load != null && LoadingBar != null)
        {
            LoadingBar.Value = load.Progress;
        }
    }
}
