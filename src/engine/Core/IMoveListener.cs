namespace Mudhaul.Engine;

/// <summary>Told when a watched transform or one of its ancestors moves, so a system can sync only what moved.</summary>
internal interface IMoveListener
{
    /// <summary>Main thread, inside whatever call moved <paramref name="moved"/>; must not move transforms itself.</summary>
    void Moved(Transform moved);
}
