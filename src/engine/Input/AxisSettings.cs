namespace Mudhaul.Engine;

/// <summary>How the named axes follow their keys and the gamepad stick. Tunables only; main thread.</summary>
public sealed class AxisSettings
{
    /// <summary>How fast an axis moves toward a held key's value, units per second (1 is full travel).</summary>
    public float Sensitivity { get; set; } = 3f;

    /// <summary>How fast an axis falls back to 0 once its keys are released, units per second.</summary>
    public float Gravity { get; set; } = 3f;

    /// <summary>Jump to 0 first when the opposite key is pressed, so a reversal does not crawl through the old side.</summary>
    public bool Snap { get; set; } = true;

    /// <summary>Stick travel (0 to 1) below which the stick reads 0, so a worn stick does not drift.</summary>
    public float StickDeadZone { get; set; } = 0.15f;
}
