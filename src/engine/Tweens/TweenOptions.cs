namespace Mudhaul.Engine.Tweens;

/// <summary>How a tween runs, besides where it goes and how long it takes.</summary>
public readonly record struct TweenOptions
{
    public Ease Ease { get; init; }

    public LoopType Loop { get; init; }

    /// <summary>Scaled seconds before the tween starts (and reads its start value).</summary>
    public float Delay { get; init; }

    /// <summary>The object whose components receive <see cref="OnComplete"/>.</summary>
    public GameObject? OnCompleteTarget { get; init; }

    /// <summary>The name of a parameterless operation run on <see cref="OnCompleteTarget"/> once, when a tween without loop ends.</summary>
    public string? OnComplete { get; init; }
}
