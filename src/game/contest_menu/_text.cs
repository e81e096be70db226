namespace Mudhaul.Game.ContestMenu;

/// <summary>The menu's text labels, wired in the scene.</summary>
public sealed class _text
{
    /// <summary>Every label that shows the coins balance; at least one.</summary>
    public Label[] txt_Coins = [];
}
