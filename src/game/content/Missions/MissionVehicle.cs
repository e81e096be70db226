namespace Mudhaul.Game.Content.Missions;

/// <summary>
/// One mission vehicle the garage sells and the career levels hand the player as the truck: its number (as "Vehicle"
/// and "MissionVehicle" store it), price, drive figures and load bed. The drive figures scale the mission drive's
/// fixed torques (30 per unit of pedal, brakes at mass × 0.05) through each driven wheel's gains.
/// </summary>
public sealed record MissionVehicle
{
    /// <summary>1 to 4: the garage's index + 1.</summary>
    public required int Number { get; init; }

    /// <summary>Shown in the garage.</summary>
    public required string Name { get; init; }

    /// <summary>Earnings ("TotalEarning") the garage asks; 0 for the vehicle every player owns.</summary>
    public required int Price { get; init; }

    /// <summary>Rigid-body mass, kg, loaded.</summary>
    public required float MassKg { get; init; }

    /// <summary>Multiplier on the drive's motor torque at each of the four driven wheels.</summary>
    public required float DriveGain { get; init; }

    /// <summary>Multiplier on the drive's brake torque (mass × 0.05) at each wheel: enough to hold on a 15° slope.</summary>
    public required float BrakeGain { get; init; }

    /// <summary>The speed the drive stops adding torque at, km/h: how fast the vehicle feels.</summary>
    public required float TopSpeedKmh { get; init; }

    /// <summary>The middle of the load bed's floor, m, in the model's space (ground at y 0, nose toward +Z): where the loading aims.</summary>
    public required Vector3 BedFloor { get; init; }

    /// <summary>The inside of the load bed, m: width, depth of the sides, length.</summary>
    public required Vector3 BedSize { get; init; }

    /// <summary>The driver's eye in the cab, m, in the model's space: where the cockpit view looks from.</summary>
    public required Vector3 Eye { get; init; }

    /// <summary>Where the guide arrow floats, m, in the model's space: over the cab, clear of the roof.</summary>
    public required Vector3 ArrowAt { get; init; }

    /// <summary>A short line for the garage about how it drives.</summary>
    public required string Blurb { get; init; }

    /// <summary>Builds the model under a parent; it has a "Bed" child, with the load under it.</summary>
    public required Func<Scene, Transform?, GameObject> Model { get; init; }
}
