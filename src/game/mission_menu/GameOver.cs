using Mudhaul.Engine.Audio;
using Mudhaul.Engine.Tweens;

namespace Mudhaul.Game.MissionMenu;

/// <summary>
/// The end of a mission: shows the outcome the level stored, pays "Earning" into "TotalEarning", unlocks the level
/// after the highest unlocked one when that is the level just completed, offers the rate dialog once, and takes
/// the player on: restart, next level, main menu. The bookkeeping runs once, when the screen starts; its buttons
/// are scene objects that act on release.
/// </summary>
public class GameOver : Component
{
    /// <summary>The highest career level; there is no next level after it.</summary>
    public const int LastLevel = 20;

    /// <summary>The rate dialog's resting places on the world y axis: shown, and put away below the view.</summary>
    public const float DialogShownY = 0f, DialogHiddenY = -5f;

    public GameObject? crash;
    public GameObject? timeUp;
    public GameObject? levelComplete;

    /// <summary>The row of buttons (scene content; nothing here moves it).</summary>
    public GameObject? buttons;

    public GameObject? restartButton;
    public GameObject? mainMenuButton;
    public GameObject? nextButton;

    /// <summary>The loading notice, shown as a level or the menu is asked for.</summary>
    public GameObject? loading;

    public GameObject? earningTxt;

    /// <summary>Scene content; nothing here writes it.</summary>
    public GameObject? totalEarningTxt;

    public GameObject? timeTxt;
    public GameObject? levelTxt;

    /// <summary>The rate dialog and its two answers.</summary>
    public GameObject? dialog;

    public GameObject? dialogYesButton;
    public GameObject? dialogNoButton;

    /// <summary>The outcome tunes, perhaps still being made: the one played starts once it is.</summary>
    public PendingClip? levelCompleteClip;

    public PendingClip? gameOverClip;

    /// <summary>The new total after this mission's pay.</summary>
    public int totalEarning;

    /// <summary>The store page the rate dialog's yes opens (the setting links.rateUs; http and https only).</summary>
    public string rateUsAddress = "";

    private AudioSource? mAudioSource1;
    private AudioSource? mAudioSource2;
    private RaycastHit hit;
    private Ray myRay;

    /// <summary>The outcome sound playing, if any: the level-complete tune or the game-over sound.</summary>
    public AudioSource? OutcomeSound => mAudioSource2 ?? mAudioSource1;

    /// <summary>The screen's ray-cast buttons in dispatch order, for anything that walks them (a keyboard focus).</summary>
    public IReadOnlyList<GameObject> Buttons { get; private set; } = [];

    protected override void OnCreated() =>
        Buttons = [.. new[] { restartButton, mainMenuButton, nextButton, dialogYesButton, dialogNoButton }.OfType<GameObject>()];

    protected override void OnFirstFrame()
    {
        var outcome = Store.GetString("GameOver");
        if (outcome is "TimeUp" or "Crash")
        {
            mAudioSource1 = PlayOnce(gameOverClip);
            (outcome == "TimeUp" ? timeUp : crash)?.SetActive(true);
        }
        if (outcome == "LevelComplete")
        {
            Complete();
        }
        totalEarning = Store.GetInt("TotalEarning") + Store.GetInt("Earning");
        Store.SetInt("TotalEarning", totalEarning);
        var level = Store.GetInt("Level");
        Write(levelTxt, "", level, "");
        Write(timeTxt, " ", Store.GetInt("Time"), " Sec");
        Write(earningTxt, " $ ", Store.GetInt("Earning"), "");
    }

    protected override void OnFrame()
    {
        if (Scene.MainCamera is { } camera && RayButtons.Fires(camera, onPress: false, RayButtons.WorldMask, out myRay, out hit))
        {
            buttonFunctions(hit);
        }
    }

    /// <summary>The dispatch of the button rule: every button the hit object is, in order.</summary>
    public void buttonFunctions(RaycastHit hit) => Press(hit.GameObject);

    /// <summary>What a release on <paramref name="button"/> does (the ray-cast rule, or a focus pressing it).</summary>
    public void Press(GameObject button)
    {
        if (button == restartButton)
        {
            loading?.SetActive(true);
            LoadLevelAt(0, "the restart");
        }
        if (button == mainMenuButton)
        {
            loading?.SetActive(true);
            MissionScenes.LoadOrHome(Scenes, MissionScenes.MainMenu);
        }
        if (button == nextButton && Store.GetInt("Level") < LastLevel)
        {
            Store.SetInt("Level", Store.GetInt("Level") + 1);
            loading?.SetActive(true);
            LoadLevelAt(1, "the next level");
        }
        if (button == dialogYesButton)
        {
            Engine.Application.OpenUrl(rateUsAddress);
            Store.SetInt("RateUs", 1);
            SlideDialog(DialogHiddenY, Ease.InBack);
        }
        if (button == dialogNoButton)
        {
            SlideDialog(DialogHiddenY, Ease.InBack);
        }
    }

    private void Complete()
    {
        var unlocked = Store.GetInt("UnlockedLevel", 1);
        if (unlocked == Store.GetInt("Level"))
        {
            Store.SetInt("UnlockedLevel", unlocked + 1);
            if (Store.GetInt("RateUs") == 0)
            {
                SlideDialog(DialogShownY, Ease.OutBack);
            }
        }
        mAudioSource2 = PlayOnce(levelCompleteClip);
        levelComplete?.SetActive(true);
        nextButton?.SetActive(Store.GetInt("Level") < LastLevel);
    }

    /// <summary>The level's scene ("LoadLevel", set when it started) plus <paramref name="ahead"/>; home when there is none.</summary>
    private void LoadLevelAt(int ahead, string what)
    {
        if (!Store.HasKey("LoadLevel"))
        {
            MissionScenes.GoHome(Scenes, $"{what} has no level to load: \"LoadLevel\" was never stored");
            return;
        }
        MissionScenes.LoadOrHome(Scenes, Store.GetInt("LoadLevel") + ahead, what);
    }

    private AudioSource PlayOnce(PendingClip? clip)
    {
        var source = GameObject.AddComponent<AudioSource>();
        source.PlayOnEnable = false;
        source.Is2D = true;
        source.SetClip(clip);
        source.Play();
        return source;
    }

    private void SlideDialog(float y, Ease ease) => MenuSlide.To(dialog, y, 1f, ease);

    private static void Write(GameObject? target, string prefix, int value, string suffix)
    {
        if (target?.GetComponent<TextMesh>() is { } text)
        {
            text.SetNumber(prefix, value, suffix);
        }
    }
}
