namespace Mudhaul.Engine.Tweens;

/// <summary>What a tween does when it reaches its target.</summary>
public enum LoopType
{
    /// <summary>Stops there, and runs its completion callback.</summary>
    None,

    /// <summary>Goes back to where it started and out again, for ever; each leg takes the tween's time.</summary>
    PingPong,
}
