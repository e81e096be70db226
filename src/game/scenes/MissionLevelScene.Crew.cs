using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Content.Models;
using Mudhaul.Game.Content.Sounds;
using Mudhaul.Game.Excavator;
using Mudhaul.Game.Mission;

namespace Mudhaul.Game.Scenes;

public static partial class MissionLevelScene
{
    /// <summary>The two vehicles of a mission, the excavator's sticks and its bucket joint.</summary>
    /// <param name="Truck">The truck's root, "Vehicle1".</param>
    /// <param name="TruckModel">The truck's model, whose "Bed" carries the load.</param>
    /// <param name="Vehicle">The garage row the truck is, for its bed.</param>
    /// <param name="Excavator">The excavator's root, "Vehicle2".</param>
    /// <param name="Joysticks">The excavator's sticks.</param>
    /// <param name="Bucket">The bucket joint.</param>
    public sealed record CrewParts(GameObject Truck, GameObject TruckModel, MissionVehicle Vehicle, GameObject Excavator, GameObject Joysticks, BucketRotation Bucket);

    /// <summary>
    /// The truck and the excavator, the excavator's arm with its working sound, and its sticks (hidden; the director
    /// shows them with the excavator). The sticks are built before the arm, so the joints read the same frame's
    /// sticks; without <paramref name="sticks"/> an empty "Joysticks" stands in and nothing writes the stick keys. The truck
    /// is the garage's <paramref name="vehicle"/> (the dump truck by default) on its figures from <see cref="RigFor"/>.
    /// </summary>
    public static CrewParts Crew(Scene scene, Vector3 truckAt, float truckHeading, Vector3 excavatorAt, float excavatorHeading, GameObject? startingPath, bool sticks = true, MissionVehicle? vehicle = null)
    {
        vehicle ??= MissionVehicles.All[0];
        var joysticks = sticks ? ExcavatorWiring.Sticks(scene).GameObject : scene.CreateObject("Joysticks");
        joysticks.SetActive(false);
        var truck = Truck(scene, truckAt, truckHeading, startingPath, out _, RigFor(vehicle), vehicle);
        var model = truck.Transform.Children.First(c => c.Find("Bed") != null).GameObject;
        var excavator = Excavator(scene, excavatorAt, excavatorHeading);
        var bucket = ExcavatorWiring.Arm(scene, excavator.Transform.Find("Excavator")!.GameObject);
        return new CrewParts(truck, model, vehicle, excavator, joysticks, bucket);
    }

    /// <summary>
    /// The loading of <paramref name="load"/>: for mud, the heap at <paramref name="heapAt"/>, the zone over the truck's
    /// bed and the bucket's pick-up and dump; for bricks, a stack carried in the bucket and the trigger over the bed
    /// that takes it. Either way the loaded truck shows <paramref name="path"/> and <paramref name="endPoint"/>.
    /// </summary>
    public static void Loading(Scene scene, MissionLoad load, CrewParts crew, Vector3 heapAt, GameObject? path, GameObject? endPoint, GameObject? hint)
    {
        if (load == MissionLoad.Mud)
        {
            ExcavatorWiring.Heap(scene, heapAt);
            var onTruck = ExcavatorWiring.TruckZone(scene, crew.TruckModel, crew.Vehicle.BedFloor, crew.Vehicle.BedSize);
            ExcavatorWiring.Bucket(scene, crew.Bucket, onTruck, path, endPoint);
            return;
        }

        var bed = crew.TruckModel.Transform.Find("Bed")!;
        var trigger = scene.CreateObject("Loading Trigger", crew.TruckModel.Transform);
        trigger.Transform.LocalPosition = ExcavatorWiring.ZoneCentre(crew.Vehicle.BedFloor);
        var box = trigger.AddComponent<BoxCollider>();
        box.Size = ExcavatorWiring.ZoneSize(crew.Vehicle.BedSize);
        box.IsTrigger = true;
        var loading = trigger.AddComponent<CollisionWithTruck>();
        var carried = BricksModel.Build(scene, crew.Bucket.Transform, "Bricks");
        carried.Tag = "Bricks Collider";
        carried.Transform.LocalPosition = ExcavatorModel.BucketCentre - new Vector3(0f, BricksModel.Size.Y * 0.6f, 0f);
        var brickBox = carried.AddComponent<BoxCollider>();
        brickBox.Size = BricksModel.Size;
        brickBox.Center = new Vector3(0f, BricksModel.Size.Y / 2f, 0f);
        brickBox.IsTrigger = true;
        var luggage = BricksModel.Build(scene, bed, "Luggage");
        luggage.Transform.Position = crew.TruckModel.Transform.TransformPoint(crew.Vehicle.BedFloor);
        luggage.SetActive(false);
        loading.collider = carried;
        loading.endPoint = endPoint;
        loading.path = path;
        loading.Luggage = luggage;
        loading.objectiveDialog3 = hint;
    }

    /// <summary>
    /// The excavator on <paramref name="ground"/>: body, hull, model, hidden physics wheels under the tracks, its engine
    /// sound and drive (both off until it is driven).
    /// </summary>
    public static GameObject Excavator(Scene scene, Vector3 ground, float heading)
    {
        var rig = ExcavatorRig;
        var root = Rig(scene, "Vehicle2", rig, ground, heading);
        var hull = root.AddComponent<BoxCollider>();
        hull.Size = new Vector3(3.0f, 2.6f, 3.7f);
        hull.Center = new Vector3(0f, 1.5f - rig.RideHeight, 0f);
        var model = ExcavatorModel.Build(scene, root.Transform);
        model.Transform.LocalPosition = new Vector3(0f, -rig.RideHeight, 0f);
        var physics = PhysicsWheels(scene, root, rig);
        EngineSound(root, SoundNames.ExcavatorEngine).Enabled = false;
        // The tracks have no wheels to turn or steer: empty placements stand in for the drive's visual wheels.
        var visual = new Transform[6];
        for (var i = 0; i < visual.Length; i++)
        {
            visual[i] = scene.CreateObject("Track Wheel " + (i + 1), root).Transform;
        }
        var drive = root.AddComponent<DriveScript>();
        drive.wheels = [.. physics, .. visual];
        drive.centerOfMass = new Vector3(0f, -0.5f, 0f);
        drive.holdWhenIdle = true;
        drive.Enabled = false;
        return root;
    }
}
