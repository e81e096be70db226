using Mudhaul.Game.Content.Missions;

namespace Mudhaul.Game.Scenes;

public static partial class MissionLevelScene
{
    /// <summary>Share of the dump truck's pull from rest that every vehicle keeps at least, so each climbs 12°.</summary>
    private const float LeastPull = 2.2f / 2.6f;

    /// <summary>
    /// The build figures of the garage's <paramref name="vehicle"/> on the mission drive as it is: two driven rear
    /// wheels, each with a power limit. The garage rows were written for four driven wheels without a limit, so they
    /// are read against the dump truck's row, whose tuned rig (<see cref="TruckRig"/>) is the reference: mass in the
    /// rows' proportion, pull from rest as the row's pull per tonne (never below <see cref="LeastPull"/> of the truck's),
    /// power for the row's top speed against the same drag, brakes in the rows' proportion.
    /// </summary>
    public static VehicleRig RigFor(MissionVehicle vehicle)
    {
        var reference = MissionVehicles.All[0];
        var massShare = vehicle.MassKg / reference.MassKg;
        var pullShare = vehicle.DriveGain / vehicle.MassKg / (reference.DriveGain / reference.MassKg);
        var speedShare = vehicle.TopSpeedKmh / reference.TopSpeedKmh;
        return TruckRig with
        {
            Mass = TruckRig.Mass * massShare,
            DriveGain = TruckRig.DriveGain * massShare * MathF.Max(pullShare, LeastPull),
            // Top speed is where the power meets the drag (mass × damping × v²): power in mass and speed squared.
            DrivePower = TruckRig.DrivePower * massShare * speedShare * speedShare,
            BrakeGain = TruckRig.BrakeGain * (vehicle.BrakeGain / reference.BrakeGain),
        };
    }
}
