namespace Mudhaul.Game.Content.Contest;

/// <summary>
/// A purchasable contest tractor: its name and price, and its engine figures (N·m, N·m, rpm, rpm). The three bar
/// figures of the vehicle screen, 0 to 1, follow from the engine figures.
/// </summary>
public sealed record ContestVehicle(string Name, int Price, int EngineTorque, int BrakeTorque, int MinRPM, int MaxRPM)
{
    /// <summary>Engine torque that fills a bar, N·m (the contest's figure sliders use the same).</summary>
    public const float FullTorque = 25000f;

    /// <summary>Top engine speed that fills the power bar, rpm.</summary>
    public const float FullRPM = 3200f;

    /// <summary>Pulling force bar: engine torque against a full bar.</summary>
    public float Force => EngineTorque / FullTorque;

    /// <summary>Power bar: torque × top engine speed, against a full bar of both.</summary>
    public float Power => EngineTorque * MaxRPM / (FullTorque * FullRPM);

    /// <summary>Acceleration bar: torque × the engine's rev range, against a full bar of both.</summary>
    public float Acceleration => EngineTorque * (MaxRPM - MinRPM) / (FullTorque * FullRPM);
}
