namespace Mudhaul.Game.Contest;

/// <summary>Slow motion for the finish, switched by a scene binding.</summary>
public class SlowmoToggler : Component
{
    /// <summary>Time scale in slow motion.</summary>
    public const float SlowScale = 0.25f;

    /// <summary>Slow motion on (quarter speed) or off (normal speed). Whoever writes the time scale last wins: the contest's pause does too.</summary>
    public void Slowmo(bool slowmo) => Time.TimeScale = slowmo ? SlowScale : 1f;
}
