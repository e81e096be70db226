namespace Mudhaul.Game.ContestMenu;

/// <summary>
/// The two addresses the menu opens: this game's page (rate us) and the maker's other games. They are settings:
/// the host may replace <see cref="Current"/> before the first scene starts. Only http and https addresses are
/// ever opened.
/// </summary>
public sealed record MenuLinks
{
    /// <summary>What the menu scene is built with.</summary>
    public static MenuLinks Current { get; set; } = new();

    /// <summary>This game's page, where a player can rate it.</summary>
    public string RateUs { get; init; } = "https://mudhaul.example/rate";

    /// <summary>The maker's listing of games.</summary>
    public string MoreGames { get; init; } = "https://mudhaul.example/games";
}
