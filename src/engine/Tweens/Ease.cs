namespace Mudhaul.Engine.Tweens;

/// <summary>The curve a tween follows from its start value (0) to its target (1).</summary>
public enum Ease
{
    /// <summary>Even speed.</summary>
    Linear,

    /// <summary>Swings back a little first, then accelerates in.</summary>
    InBack,

    /// <summary>Overshoots the target, then settles on it.</summary>
    OutBack,
}
