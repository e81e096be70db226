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
    /// power for the row's top speed against the same drag, brakes in the rows' proportion but never below the truck's.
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
            // Never weaker than the truck's, which is what holds on 15° (the rows' weaker brakes let the light ones creep).
            BrakeGain = TruckRig.BrakeGain * MathF.Max(1f, vehicle.BrakeGain / reference.BrakeGain),
        };
    }

    /// <summary>
    /// Fits a garage model on the truck's body: the physics wheels under its own wheels (the same pull at the ground
    /// on a wheel of another size), a hull around its wheelbase, and its wheel objects for the drive to turn (rear
    /// ones spun, fronts steered; a model with fewer rear wheels gets empty placements).
    /// </summary>
    private static (VehicleRig Rig, Transform[] Visual) FitModel(Scene scene, GameObject root, GameObject model, VehicleRig rig)
    {
        var m = model.Transform;
        var front = m.Find("Wheel FL")!.LocalPosition;
        string[] rearNames = ["Wheel ML", "Wheel MR", "Wheel RL", "Wheel RR"];
        var visual = new Transform[6];
        var rearZ = 0f;
        var rears = 0;
        foreach (var name in rearNames)
        {
            if (m.Find(name) is { } wheel)
            {
                visual[rears++] = wheel;
                rearZ += wheel.LocalPosition.Z;
            }
        }
        rearZ /= rears;
        for (var i = rears; i < 4; i++)
        {
            visual[i] = scene.CreateObject("Rear Wheel Placement " + (i + 1), m).Transform;
        }
        visual[4] = m.Find("Wheel FL")!;
        visual[5] = m.Find("Wheel FR")!;
        var radius = front.Y;
        var size = radius / TruckRig.WheelRadius;
        var fitted = rig with
        {
            WheelRadius = radius,
            HalfTrack = MathF.Abs(front.X),
            FrontZ = front.Z,
            RearZ = rearZ,
            DriveGain = rig.DriveGain * size,
            BrakeGain = rig.BrakeGain * size,
        };
        var hull = root.AddComponent<BoxCollider>();
        hull.Size = new Vector3((2f * fitted.HalfTrack) + 0.2f, 1.6f, front.Z - rearZ + (2f * radius) + 1.6f);
        hull.Center = new Vector3(0f, 1.55f - rig.RideHeight, (front.Z + rearZ) / 2f);
        return (fitted, visual);
    }
}
