/*
 * Turns a press on the contest screen into its action: the button's name is looked up in a table,
 * and the number found selects a case. Cases that load a scene store any new level first, because
 * the set-up in OnCreated reads it back to pick the opponent. Pausing and resuming change the
 * clock flag and the time scale together, while the message and objective buttons close their
 * panels in place.
 */
using Mudhaul.Game.State;

namespace Mudhaul.Game.Contest;

public partial class GamePlayUi
{
    // Built on the first press and kept for the process: button name to action.
    private static Dictionary<string, int>? buttonCases;

    private const int Restart = 0, NextLevel = 1, MainMenu = 2, PlayGame = 3, Paused = 4, Resume = 5, MBOk = 6, ObjectiveOk = 7;

    /// <summary>Every button of the contest screen calls this with itself; the button's name picks the action.</summary>
    public void FncButtonHandler(Button button)
    {
        buttonCases ??= new Dictionary<string, int>(StringComparer.Ordinal)
        {
            ["Btn_Restart"] = Restart,
            ["Btn_NextLevel"] = NextLevel,
            ["Btn_MainMenu"] = MainMenu,
            ["Btn_PlayGame"] = PlayGame,
            ["Btn_Paused"] = Paused,
            ["Btn_Resume"] = Resume,
            ["Btn_MBOk"] = MBOk,
            ["Btn_Specification"] = ObjectiveOk,
        };
        // Matching is exact and case-sensitive, so a button renamed in the scene does nothing when
        // pressed, not even click.
        if (!buttonCases.TryGetValue(button.Name, out var action))
        {
            return;
        }
        switch (action)
        {
            case Restart:
                Click();
                // A pause leaves the time scale at 0 and a close finish may leave it slowed, so
                // normal speed is restored before the load.
                Time.TimeScale = 1f;
                var level = Store.GetInt(Prefs.CurrentLevel);
                if (level != 0)
                {
                    Store.SetInt(Prefs.CurrentLevel, level - 1);
                }
                Scenes.LoadAsync(Scenes.ActiveIndex);
                break;
            case NextLevel:
                // With 5 opponents, stored level 4 gives 5, which is refused before any sound or
                // change.
                var next = Store.GetInt(Prefs.CurrentLevel) + 1;
                if (next >= _EnemyList.Length)
                {
                    // The last level offers no next one; a stray press must not step past the list.
                    return;
                }
                Click();
                Time.TimeScale = 1f;
                Store.SetInt(Prefs.CurrentLevel, next);
                Scenes.LoadAsync(Scenes.ActiveIndex);
                break;
            case MainMenu:
                Click();
                Time.TimeScale = 1f;
                Scenes.LoadAsync("MainMenu");
                break;
            case PlayGame:
                Click();
                pnl_LevelSelection.SetActive(false);
                Scenes.LoadAsync(Scenes.ActiveIndex);
                break;
            case Paused:
                Click();
                isTimeStart = false;
                pnl_Paused.SetActive(true);
                Time.TimeScale = 0f;
                AdsManager._instance?.showInterstitialMediation();
                break;
            case Resume:
                Click();
                isTimeStart = true;
                Time.TimeScale = 1f;
                pnl_Paused.SetActive(false);
                break;
            case MBOk:
                // FncCheckUpgration halts the game when it shows this message, so closing it must
                // start time again.
                Time.TimeScale = 1f;
                pnl_UpgradeMessage.SetActive(false);
                break;
            case ObjectiveOk:
                pnl_Objective.SetActive(false);
                break;
        }
    }

    private static void Click() => AudioHandler.Instance?.FncPlayBtnSound();
}
