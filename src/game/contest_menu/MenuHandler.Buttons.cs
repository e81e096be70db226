using Mudhaul.Game.State;

namespace Mudhaul.Game.ContestMenu;

public sealed partial class MenuHandler
{
    // What the quit question hid when it opened ("Btn_Exit" hides the main panel; the back key hides nothing).
    private GameObject? hiddenByQuit;

    // Built on the first press and kept for the process: button name to case.
    private static Dictionary<string, int>? buttonCases;

    private const int Play = 0, BackLvls = 1, Exit = 2, RateUs = 3, MoreGames = 4, No = 5, Yes = 6, CarBack = 7, CarNext = 8,
        PrivacyPolicy = 9, Agree = 10, Read = 11, DisAgree = 12, PrivacyExit = 13, Reward = 14, BackToTitle = 15;

    /// <summary>Name of the level grid's slide back (the grid hides itself once it has played).</summary>
    public const string LevelBackTrigger = "IsLevelBack";

    /// <summary>Name of the main panel's slide away toward the vehicle screen.</summary>
    public const string PlayTrigger = "IsPlay";

    /// <summary>
    /// Shows a menu panel above every panel shown before it, so a dialog opened later is never hidden under an
    /// earlier one. A panel still on its way out (its hide clip running) is shown afresh, hidden and shown again at
    /// once: showing an object that is already up changes nothing, so the clip would otherwise end and hide it.
    /// </summary>
    public static void ShowPanel(GameObject panel)
    {
        if (panel.ActiveSelf && panel.GetComponent<HideWhenClipDone>() is { IsHiding: true })
        {
            panel.SetActive(false);
        }
        panel.Transform.SetAsLastSibling();
        panel.SetActive(true);
    }

    /// <summary>Every menu button calls this with itself; the object's name picks the action, an unknown name does nothing.</summary>
    public void FncUiBtnHandler(Button btn)
    {
        buttonCases ??= new Dictionary<string, int>(StringComparer.Ordinal)
        {
            ["Btn_Play"] = Play,
            ["Btn_BackLvls"] = BackLvls,
            ["Btn_Exit"] = Exit,
            ["Btn_RateUs"] = RateUs,
            ["Btn_MoreGames"] = MoreGames,
            ["Btn_No"] = No,
            ["Btn_Yes"] = Yes,
            ["Btn_CarBack"] = CarBack,
            ["Btn_CarNext"] = CarNext,
            ["Btn_PrivacyPolicy"] = PrivacyPolicy,
            ["Btn_Agree"] = Agree,
            ["Btn_Read"] = Read,
            ["Btn_DisAgree"] = DisAgree,
            ["Btn_PrivacyExit"] = PrivacyExit,
            ["Btn_Reward"] = Reward,
            ["Btn_Title"] = BackToTitle,
        };
        if (!buttonCases.TryGetValue(btn.Name, out var action))
        {
            return;
        }
        var p = clsPanels;
        switch (action)
        {
            case Play:
                p.pnl_MainMenu.SetActive(false);
                p.pnl_MainMenu.GetComponent<UiAnimator>()?.SetTrigger(PlayTrigger);
                ShowPanel(p.pnl_CarSelection);
                FncCameraSelectionStatus(true);
                break;
            case BackLvls:
                ShowPanel(p.pnl_CarSelection);
                // The grid slides away on its own clip and hides itself when the clip is done.
                p.pnl_LevelSelection.GetComponent<UiAnimator>()?.SetTrigger(LevelBackTrigger);
                FncCameraSelectionStatus(true);
                break;
            case Exit:
                p.pnl_MainMenu.SetActive(false);
                hiddenByQuit = p.pnl_MainMenu;
                ShowPanel(p.pnl_Quit);
                break;
            case RateUs:
                OpenLink(RateUsAddress);
                break;
            case MoreGames:
                OpenLink(MoreGamesAddress);
                break;
            case No:
                // Back where the question was asked: what it hid comes back, nothing else opens.
                if (hiddenByQuit != null)
                {
                    ShowPanel(hiddenByQuit);
                    hiddenByQuit = null;
                }
                p.pnl_Quit.SetActive(false);
                break;
            case Yes:
                Engine.Application.Quit();
                break;
            case CarBack:
                p.pnl_CarSelection.SetActive(false);
                ShowPanel(p.pnl_MainMenu);
                _CharacterSelection.FncCharacter();
                FncCameraSelectionStatus(false);
                break;
            case CarNext:
                p.pnl_CarSelection.SetActive(false);
                ShowPanel(p.pnl_LevelSelection);
                _CharacterSelection.FncCharacter();
                FncCameraSelectionStatus(false);
                break;
            case PrivacyPolicy:
                if (!p.pnl_PrivacyPolicy.ActiveInHierarchy)
                {
                    ShowPanel(p.pnl_PrivacyPolicy);
                }
                break;
            case Agree:
            case DisAgree:
                p.pnl_Annouscement.SetActive(false);
                break;
            case Read:
                p.pnl_Annouscement.SetActive(false);
                ShowPanel(p.pnl_PrivacyPolicy);
                break;
            case PrivacyExit:
                p.pnl_PrivacyPolicy.SetActive(false);
                break;
            case Reward:
                AdsManager._instance?.ShowReelcastRewardedvideo();
                break;
            case BackToTitle:
                if (Scenes.List.Find(TitleScene) != null)
                {
                    Scenes.LoadAsync(TitleScene);
                }
                break;
        }
    }
}
