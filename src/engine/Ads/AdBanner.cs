namespace Mudhaul.Engine.Ads;

/// <summary>
/// A display banner: shown once loaded, at its corner, until hidden or destroyed. It is state only; the canvas
/// draws a banner whose <see cref="IsShowing"/> is true.
/// </summary>
public sealed class AdBanner : DisplayAd
{
    /// <summary>The network's standard banner width, in pixels of the 800 × 480 layout.</summary>
    public const int StandardWidth = 320;

    /// <summary>The network's standard banner height, in pixels of the 800 × 480 layout.</summary>
    public const int StandardHeight = 50;

    private bool hidden;

    internal AdBanner(DisplayNetwork network, string unitId, AdPosition position)
        : base(network, unitId) => Position = position;

    public AdPosition Position { get; }

    public int Width => StandardWidth;

    public int Height => StandardHeight;

    /// <summary>On the screen now: loaded, allowed, and not hidden.</summary>
    public bool IsShowing => IsLoaded && !hidden;

    public void Show() => hidden = false;

    public void Hide() => hidden = true;
}
