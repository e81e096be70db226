namespace Mudhaul.Game.Content.Models;

/// <summary>Where a tractor look puts its axles and wheels, in the model's space (ground at y 0, nose toward +Z), m.</summary>
public readonly record struct TractorLayout(Vector3 RearAxle, Vector3 FrontAxle, float RearX, float FrontX, float RearTyreSpan)
{
    /// <summary>The layout that fits <paramref name="look"/>: the rear axle just ahead of the hitch, the front one under the hood.</summary>
    public static TractorLayout Of(TractorLook look)
    {
        var s = look.Scale;
        var span = look.DualRear ? (2f * look.RearWidth) + 0.04f : look.RearWidth;
        return new TractorLayout(
            new Vector3(0f, look.RearRadius, -0.85f),
            new Vector3(0f, look.FrontRadius, 1.45f * s),
            (0.52f * s) + (span / 2f) + 0.04f,
            (0.42f * s) + 0.2f,
            span);
    }
}
