namespace Mudhaul.Game.Contest;

/// <summary>Marks an arena's level holder; it has no behaviour of its own.</summary>
public class GamePlayLevels : Component
{
    /// <summary>Shared slot for the arena's level holder; nothing fills it yet, so readers must expect null.</summary>
    public static GamePlayLevels? Instance;
}
