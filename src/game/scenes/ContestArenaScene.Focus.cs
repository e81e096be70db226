namespace Mudhaul.Game.Scenes;

public static partial class ContestArenaScene
{
    /// <summary>
    /// Keyboard and gamepad focus on the arena's panels, each starting on its way on: the gas pedal in the race
    /// (Enter, Space or A hold it as a finger would), the next level on a win, restart on a loss, resume on the
    /// pause panel. Escape or B pause the countdown and the race, resume from the pause panel, and leave a result
    /// panel for the menu, each through the button a player would click.
    /// </summary>
    private static void FocusStarts(Dictionary<string, GameObject> panels, List<Button> buttons)
    {
        Button Named(string name) => buttons.Find(b => b.Name == name) ?? throw new InvalidOperationException($"the arena has no button '{name}'");
        var pause = Named("Btn_Paused");
        var resume = Named("Btn_Resume");

        Focus(panels["pnl_Controls"], first: FindGas(panels["pnl_Controls"]), back: pause);
        // Up and Down are the pedals' own keys: they must not walk the focus off the gas.
        panels["pnl_Controls"].GetComponent<FocusPanel>()!.UpDownMoves = false;
        Focus(panels["pnl_CountDown"], first: null, back: pause);
        Focus(panels["pnl_Paused"], first: resume, back: resume);
        Focus(panels["pnl_Complete"], first: InPanel(panels["pnl_Complete"], "Btn_NextLevel"), back: InPanel(panels["pnl_Complete"], "Btn_MainMenu"));
        Focus(panels["pnl_Failed"], first: InPanel(panels["pnl_Failed"], "Btn_Restart"), back: InPanel(panels["pnl_Failed"], "Btn_MainMenu"));
        Focus(panels["pnl_LevelSelection"], first: InPanel(panels["pnl_LevelSelection"], "Btn_PlayGame"), back: InPanel(panels["pnl_LevelSelection"], "Btn_MainMenu"));
        // The goal and the upgrade cards stand over the countdown: the back key pauses there too.
        Focus(panels["pnl_Objective"], first: null, back: pause);
        Focus(panels["pnl_UpgradeMessage"], first: null, back: pause);
        Focus(panels["pnl_AdBreak"], first: null, back: null);
    }

    private static void Focus(GameObject panel, Button? first, Button? back)
    {
        var focus = panel.AddComponent<FocusPanel>();
        focus.First = first;
        if (back != null)
        {
            focus.Back = () => ClickIfUsable(back);
        }
    }

    /// <summary>What a player's click would do: nothing on a button that is hidden or cannot be used now.</summary>
    private static void ClickIfUsable(Button button)
    {
        if (button.IsActiveAndEnabled && button.Interactable)
        {
            button.Click();
        }
    }

    private static Button? FindGas(GameObject controls)
    {
        foreach (var b in controls.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (b.Name == Engine.Vehicles.PedalButton.GasName)
            {
                return b;
            }
        }
        return null;
    }

    private static Button InPanel(GameObject panel, string name)
    {
        foreach (var b in panel.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (b.Name == name)
            {
                return b;
            }
        }
        throw new InvalidOperationException($"'{panel.Name}' has no button '{name}'");
    }
}
