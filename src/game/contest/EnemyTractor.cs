namespace Mudhaul.Game.Contest;

/// <summary>Marks an opponent's tractor body; it has no behaviour of its own.</summary>
public class EnemyTractor : Component
{
}
