using Mudhaul.Game.State;

namespace Mudhaul.Game.ContestMenu;

/// <summary>
/// The pull contest's menu: its eight panels, the coins labels, the privacy announcement on the first start, the
/// sound switch, the back key and every menu button, dispatched on the button's object name. Sits on the menu's
/// root UI object. Main thread: lifecycle steps and button callbacks.
/// </summary>
public sealed partial class MenuHandler : Component
{
    /// <summary>The live menu; set when created, replaced by the next menu scene's.</summary>
    public static MenuHandler? Instance;

    public _Panels clsPanels = new();
    public _text clsText = new();
    public _Images clsImages = new();

    /// <summary>The coins value the last <see cref="DisplayText"/> read.</summary>
    private int CoinsAmount;

    /// <summary>The sound switch after the last press: true when that press turned sound on.</summary>
    public bool IsClick;

    /// <summary>Films the tractor on the vehicle screen; on exactly while that screen is up.</summary>
    public Camera CameraSelectCar = null!;

    /// <summary>Shown while the vehicle camera is off, hidden while it is on.</summary>
    public GameObject[] OnCameraSelection = [];

    /// <summary>The grid's play button; kept for the scene, the level buttons drive it.</summary>
    public GameObject? LevelPlayBtn;

    public CharacterSelection _CharacterSelection = null!;

    /// <summary>Opened by "Btn_RateUs": this game's page (a setting, http or https only).</summary>
    public string RateUsAddress = "";

    /// <summary>Opened by "Btn_MoreGames": the maker's listing (a setting, http or https only).</summary>
    public string MoreGamesAddress = "";

    /// <summary>The scene "Btn_Title" goes back to, when it is in the scene list.</summary>
    public string TitleScene = "Title";

    /// <summary>The coins value shown on the labels.</summary>
    public int ShownCoins => CoinsAmount;

    protected override void OnCreated()
    {
        Instance = this;
        FncGetChilds();
        FncCameraSelectionStatus(false);
        // A paused contest may have left time stopped.
        Time.TimeScale = 1f;
        Engine.Screen.SleepTimeout = Screen.NeverSleep;
        if (Store.GetInt(Prefs.PrivacyAgree) != 0)
        {
            return;
        }
        // Written as soon as the announcement is shown, whatever the answer: it is shown once per computer.
        Store.SetInt(Prefs.PrivacyAgree, 1);
        clsPanels.pnl_Annouscement.SetActive(true);
    }

    protected override void OnEnabled()
    {
        DisplayText();
        var sound = Store.GetInt(Prefs.Sound);
        if (sound == 0)
        {
            clsImages.SoundBtnImage.Picture = clsImages.SoundOn;
        }
        else if (sound == 1)
        {
            clsImages.SoundBtnImage.Picture = clsImages.SoundOff;
        }
    }

    protected override void OnFrame()
    {
        // The quit question over whatever is shown; the main panel stays behind it. Not under an advert card: the
        // question would open unseen behind it.
        if (Scenes.ActiveName == "MainMenu" && Engine.Input.BackKeyDown && !Engine.AdvertShowing)
        {
            ShowPanel(clsPanels.pnl_Quit);
        }
    }

    // A rewarded video pays in the overlay's frame step, after this one: the labels catch up before the frame is drawn.
    protected override void OnAfterFrame()
    {
        if (Store.GetInt(Prefs.Coins) != CoinsAmount)
        {
            DisplayText();
        }
    }

    /// <summary>Reads "Coins" and writes it into every coins label; returns the last label.</summary>
    public Label DisplayText()
    {
        CoinsAmount = Store.GetInt(Prefs.Coins);
        var labels = clsText.txt_Coins;
        for (var i = 0; i < labels.Length; i++)
        {
            labels[i].SetNumber(CoinsAmount);
        }
        return labels[^1];
    }

    /// <summary>Every direct child with an opacity group turns transparent, except the first child, which turns opaque.</summary>
    public void FncGetChilds()
    {
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var group = children[i].GameObject.GetComponent<CanvasGroup>();
            if (group == null)
            {
                continue;
            }
            group.Alpha = 0f;
            children[0].GameObject.GetComponent<CanvasGroup>()!.Alpha = 1f;
        }
    }

    /// <summary>Turns the vehicle camera on or off, and its stand-in objects the other way.</summary>
    public void FncCameraSelectionStatus(bool isActive)
    {
        CameraSelectCar.GameObject.SetActive(isActive);
        for (var i = 0; i < OnCameraSelection.Length; i++)
        {
            OnCameraSelection[i].SetActive(!isActive);
        }
    }

    /// <summary>Shows the loading panel.</summary>
    public void FncPlayGame() => ShowPanel(clsPanels.pnl_Loading);

    /// <summary>The sound switch: each press flips "Sound" and the button's picture, then the audio follows.</summary>
    public void FncSoundHandler()
    {
        if (Store.GetInt(Prefs.Sound) == 0)
        {
            Store.SetInt(Prefs.Sound, 1);
            clsImages.SoundBtnImage.Picture = clsImages.SoundOff;
            IsClick = false;
        }
        else
        {
            Store.SetInt(Prefs.Sound, 0);
            clsImages.SoundBtnImage.Picture = clsImages.SoundOn;
            IsClick = true;
        }
        AudioHandler.Instance?.FncCheckSound();
    }
}
