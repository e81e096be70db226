namespace Mudhaul.Engine.Tweens;

/// <summary>What a tween drives.</summary>
public enum TweenKind
{
    /// <summary>The object's world position.</summary>
    Move,

    /// <summary>The object's local scale.</summary>
    Scale,
}
