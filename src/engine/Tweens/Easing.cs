namespace Mudhaul.Engine.Tweens;

/// <summary>The easing curves, by the standard equations. Pure; any thread.</summary>
public static class Easing
{
    /// <summary>How far the back curves swing past their ends (about 10 % of the travel).</summary>
    public const float Overshoot = 1.70158f;

    /// <summary>The curve at <paramref name="t"/> (0 to 1, clamped): 0 at the start, 1 at the end.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InBack:
                return t * t * (((Overshoot + 1f) * t) - Overshoot);
            case Ease.OutBack:
                var u = t - 1f;
                return (u * u * (((Overshoot + 1f) * u) + Overshoot)) + 1f;
            default:
                return t;
        }
    }
}
