namespace Mudhaul.Game.ContestMenu;

/// <summary>The menu's eight panels, wired in the scene.</summary>
public sealed class _Panels
{
    public GameObject pnl_MainMenu = null!;
    public GameObject pnl_LevelSelection = null!;
    public GameObject pnl_CarSelection = null!;
    public GameObject pnl_Loading = null!;
    public GameObject pnl_Quit = null!;
    public GameObject pnl_PrivacyPolicy = null!;
    public GameObject pnl_adsBreak = null!;

    /// <summary>The privacy announcement shown on the first start.</summary>
    public GameObject pnl_Annouscement = null!;
}
