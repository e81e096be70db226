namespace Mudhaul.Engine.Tweens;

/// <summary>The axes a tween drives; the others are left as they are (to other tweens or code).</summary>
[Flags]
public enum TweenAxes
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    All = X | Y | Z,
}
