namespace Mudhaul.Window;

/// <summary>How the window opens and behaves.</summary>
public sealed record WindowSettings
{
    /// <summary>Client area width at start, pixels.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Client area height at start, pixels.</summary>
    public int Height { get; init; } = 720;

    public string Title { get; init; } = "Mudhaul";

    /// <summary>Frames a second at most (software GL with no vsync would otherwise spin); 0: no cap.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Hold the game still while minimised, or unfocused after having had the focus.</summary>
    public bool HoldWhenInactive { get; init; } = true;

    /// <summary>Line height of the F3 overlay at 1280 × 720, pixels; it scales with the window as the screens' layouts do.</summary>
    public int OverlayTextSize { get; init; } = 18;
}
