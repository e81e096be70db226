namespace Mudhaul.Game.Scenes;

/// <summary>One mission vehicle's build figures: the drive's fixed figures (30 per unit of accelerator, mass × 0.05 braking) scaled by the wheels' gains.</summary>
/// <param name="Mass">Rigid body mass, kg.</param>
/// <param name="RideHeight">Height of the body's origin above flat ground at rest, m (inside its hull).</param>
/// <param name="WheelRadius">Physics wheel radius, m.</param>
/// <param name="HalfTrack">Half the distance between left and right wheels, m.</param>
/// <param name="FrontZ">Front axle along the vehicle, m.</param>
/// <param name="RearZ">Rear (driven) axle along the vehicle, m.</param>
/// <param name="DriveGain">Wheel drive gain: N·m on a rear wheel per unit of the drive's torque figure.</param>
/// <param name="BrakeGain">Wheel brake gain.</param>
/// <param name="DrivePower">Most power through each driven wheel, W.</param>
/// <param name="Damping">Share of speed lost per second to drag and rolling (the body's linear damping).</param>
public sealed record VehicleRig(float Mass, float RideHeight, float WheelRadius, float HalfTrack, float FrontZ, float RearZ,
    float DriveGain, float BrakeGain, float DrivePower, float Damping);
