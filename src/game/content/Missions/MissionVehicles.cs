using Mudhaul.Game.Content.Models;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Content.Missions;

/// <summary>
/// The four mission vehicles, in the garage's order. Their figures say how each feels beside the others (written
/// for four driven wheels without a power limit); a level reads them against the dump truck's tuned rig, on the drive
/// as it is (two driven rear wheels, each with a power limit): see MissionLevelScene.RigFor.
/// </summary>
public static class MissionVehicles
{
    // Where the dump truck's bed sits: its model hinges the bed at (0, 1.25, −2.6) and the floor's middle is 1.8 m on.
    private static readonly Vector3 TruckHinge = new(0f, 1.25f, -2.6f);
    private static readonly Vector3 TruckFloor = new(0f, 0.2f, 1.8f);

    public static readonly MissionVehicle[] All =
    [
        new()
        {
            Number = 1, Name = "Dump Truck", Price = 0, MassKg = 9000f, DriveGain = 70f, BrakeGain = 10f, TopSpeedKmh = 60f,
            BedFloor = TruckHinge + TruckFloor, BedSize = new Vector3(2.1f, 0.9f, 3.4f),
            Eye = new Vector3(-0.5f, 2.35f, 2.15f), ArrowAt = new Vector3(0f, 3.6f, 1.2f),
            Blurb = "9 t  |  60 km/h  |  steady", Model = BuildTruck,
        },
        new()
        {
            Number = 2, Name = "Crew Bus", Price = 400, MassKg = 7000f, DriveGain = 46f, BrakeGain = 8f, TopSpeedKmh = 70f,
            BedFloor = BusModel.Hinge + BusModel.BedFloor, BedSize = BusModel.BedInside,
            Eye = BusModel.Eye, ArrowAt = BusModel.ArrowAt,
            Blurb = "7 t  |  70 km/h  |  small tray", Model = BusModel.Build,
        },
        new()
        {
            Number = 3, Name = "Tipping Pickup", Price = 900, MassKg = 2200f, DriveGain = 18f, BrakeGain = 7f, TopSpeedKmh = 85f,
            BedFloor = PickupModel.Hinge + PickupModel.BedFloor, BedSize = PickupModel.BedInside,
            Eye = PickupModel.Eye, ArrowAt = PickupModel.ArrowAt,
            Blurb = "2.2 t  |  85 km/h  |  nimble", Model = PickupModel.Build,
        },
        new()
        {
            Number = 4, Name = "Heavy Tipper", Price = 1800, MassKg = 16000f, DriveGain = 95f, BrakeGain = 10f, TopSpeedKmh = 50f,
            BedFloor = TipperModel.Hinge + TipperModel.BedFloor, BedSize = TipperModel.BedInside,
            Eye = TipperModel.Eye, ArrowAt = TipperModel.ArrowAt,
            Blurb = "16 t  |  50 km/h  |  six wheels", Model = TipperModel.Build,
        },
    ];

    /// <summary>The vehicle numbered <paramref name="number"/>; the dump truck for a number outside 1–4.</summary>
    public static MissionVehicle Of(int number) => number is >= 1 and <= 4 ? All[number - 1] : All[0];

    /// <summary>
    /// The vehicle the garage's choice ("MissionVehicle") gives a career level. A choice the store says is not owned
    /// (a damaged or hand-edited save) falls back to the dump truck, which every player owns.
    /// </summary>
    public static MissionVehicle Chosen(Store store)
    {
        var number = store.GetInt(Prefs.MissionVehicle);
        if (number is < 2 or > 4 || store.GetInt(OwnedKey(number)) != 1)
        {
            return All[0];
        }
        return All[number - 1];
    }

    /// <summary>"Vehicle1" to "Vehicle4": 1 when the garage vehicle is owned.</summary>
    public static string OwnedKey(int number) => number switch
    {
        1 => "Vehicle1",
        2 => "Vehicle2",
        3 => "Vehicle3",
        4 => "Vehicle4",
        _ => throw new ArgumentOutOfRangeException(nameof(number), number, "a garage vehicle is numbered 1 to 4"),
    };

    // The dump truck's model is shared with the title and the missions; its load is added here, under its bed.
    private static GameObject BuildTruck(Scene scene, Transform? parent)
    {
        var truck = DumpTruckModel.Build(scene, parent);
        var bed = truck.Transform.Find("Bed");
        if (bed != null && bed.Find(LoadMound.Name) == null)
        {
            LoadMound.Attach(scene, bed, TruckFloor, new Vector3(2.1f, 0.9f, 3.4f));
        }
        return truck;
    }
}
