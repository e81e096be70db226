namespace Mudhaul.Game.MissionMenu;

/// <summary>
/// The main menu's canvas buttons: play (on to the mode selection, the scene at index 1), more, and an exit dialog
/// that covers the rest of the menu while it is open. Starting the menu forgets an earlier answer to the rate
/// dialog, so the next unlock asks again.
/// </summary>
public class MainMenuScript : Component
{
    /// <summary>The scene play opens: the mode selection.</summary>
    public const int PlayIndex = 1;

    /// <summary>What the exit dialog covers: hidden while it is open.</summary>
    public GameObject[] hideAll = [];

    public GameObject? exitDia;

    private bool isExitCalled;

    /// <summary>The exit dialog is open.</summary>
    public bool IsExitOpen => isExitCalled;

    protected override void OnFirstFrame()
    {
        isExitCalled = false;
        if (Store.GetInt("RateUs") == 1)
        {
            Store.SetInt("RateUs", 0);
        }
    }

    public void ButtonPlay() => MissionScenes.LoadOrHome(Scenes, PlayIndex, "the main menu's play");

    /// <summary>Nothing yet.</summary>
    public void ButtonMore()
    {
    }

    public void ButtonExit()
    {
        if (isExitCalled)
        {
            return;
        }
        isExitCalled = true;
        exitDia?.SetActive(true);
        foreach (var go in hideAll)
        {
            go.SetActive(false);
        }
    }

    public void ButtonNo()
    {
        isExitCalled = false;
        exitDia?.SetActive(false);
        foreach (var go in hideAll)
        {
            go.SetActive(true);
        }
    }

    public void ButtonYes() => Engine.Application.Quit();
}
