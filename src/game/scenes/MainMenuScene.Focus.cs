using Mudhaul.Game.ContestMenu;

namespace Mudhaul.Game.Scenes;

public static partial class MainMenuScene
{
    /// <summary>
    /// Where each screen's keyboard and gamepad focus starts: its way on. The level grid starts on the first open
    /// level and moves to PLAY once a level is picked; the leave dialog starts on the answer that stays.
    /// </summary>
    private static void FocusStarts(_Panels p)
    {
        FocusFirst(p.pnl_Annouscement!, "Btn_Agree");
        FocusFirst(p.pnl_MainMenu!, "Btn_Play");
        FocusFirst(p.pnl_CarSelection!, "Btn_CarNext");
        FocusFirst(p.pnl_Quit!, "Btn_No");
        FocusFirst(p.pnl_PrivacyPolicy!, "Btn_PrivacyExit");

        var levels = p.pnl_LevelSelection!;
        var grid = levels.GetComponent<FocusPanel>()!;
        var play = FindButton(levels.Transform, "Btn_LevelPlay")!;
        var firstOpen = new List<Button>();
        foreach (var level in levels.GetComponent<LevelsHandler>()!.Levels)
        {
            var button = level.GetComponent<Button>()!;
            firstOpen.Add(button);
            button.AddClickListener(_ => grid.Focus(play));
        }
        grid.ChooseFirst = () => firstOpen.Find(static b => b.CanTakeFocus);

        // The car screen's own dialogs keep their buttons to themselves.
        foreach (var name in new[] { "pnl_Equip", "pnl_MoneyMessage" })
        {
            if (p.pnl_CarSelection!.Transform.Find(name) is { } dialog && dialog.GameObject.GetComponent<FocusPanel>() == null)
            {
                dialog.GameObject.AddComponent<FocusPanel>();
            }
        }
    }
}
