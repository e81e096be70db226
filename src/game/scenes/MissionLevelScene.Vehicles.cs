using Mudhaul.Engine.Audio;
using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Content.Models;
using Mudhaul.Game.Content.Sounds;
using Mudhaul.Game.Mission;
using Mudhaul.Game.MissionMenu;

namespace Mudhaul.Game.Scenes;

public static partial class MissionLevelScene
{
    /// <summary>
    /// The loaded dump truck: 14 t, pulling 2.6 m/s² from rest (it climbs 12°), 90 kW through its rear wheels (30
    /// km/h in about 7 s, about 60 km/h at the top), its brakes good for some 0.6 g (it holds on 15°). The wheel
    /// bench reports the figures.
    /// </summary>
    public static readonly VehicleRig TruckRig = new(14000f, 1.2f, DumpTruckModel.WheelRadius, DumpTruckModel.HalfTrack,
        DumpTruckModel.FrontAxleZ, (DumpTruckModel.RearAxleZ[0] + DumpTruckModel.RearAxleZ[1]) / 2f, 380f, 20f, 45000f, 0.02f);

    /// <summary>The excavator on its tracks (four hidden physics wheels): 20 t, strong from rest, crawling at about 5 km/h.</summary>
    public static readonly VehicleRig ExcavatorRig = new(20000f, 1.0f, 0.4f, 1.1f, 1.2f, -1.2f, 330f, 12f, 12000f, 0.5f);

    /// <summary>Suspension travel and its sag at rest, m.</summary>
    private const float Travel = 0.3f, Sag = 0.1f;

    private static GameObject Rig(Scene scene, string name, VehicleRig rig, Vector3 ground, float heading)
    {
        var root = scene.CreateObject(name);
        root.Transform.Position = ground + new Vector3(0f, rig.RideHeight, 0f);
        root.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = rig.Mass;
        body.LinearDamping = rig.Damping;
        body.AngularDamping = 0.05f;
        body.Interpolate = true;
        return root;
    }

    /// <summary>The four physics wheels: front left, front right, rear left, rear right (the drive's order).</summary>
    private static Transform[] PhysicsWheels(Scene scene, GameObject root, VehicleRig rig)
    {
        var load = rig.Mass * 9.81f / 4f;
        var names = new[] { "FL", "FR", "RL", "RR" };
        var result = new Transform[4];
        for (var i = 0; i < 4; i++)
        {
            var go = scene.CreateObject("Physics Wheel " + names[i], root);
            var x = (i % 2 == 0 ? -1f : 1f) * rig.HalfTrack;
            var z = i < 2 ? rig.FrontZ : rig.RearZ;
            go.Transform.LocalPosition = new Vector3(x, rig.WheelRadius + (Travel - Sag) - rig.RideHeight, z);
            var wheel = go.AddComponent<WheelCollider>();
            wheel.Radius = rig.WheelRadius;
            wheel.Mass = 60f;
            wheel.SuspensionDistance = Travel;
            wheel.Spring = load / Sag;
            wheel.Damper = MathF.Sqrt(wheel.Spring * load / 9.81f);
            wheel.DriveGain = rig.DriveGain;
            wheel.BrakeGain = rig.BrakeGain;
            wheel.MaxDrivePower = rig.DrivePower;
            wheel.LayerMask = RayButtons.WorldMask;
            result[i] = go.Transform;
        }
        return result;
    }

    private static AudioSource EngineSound(GameObject vehicle, string clip)
    {
        var source = vehicle.AddComponent<AudioSource>();
        source.SetClip(SoundLibrary.GetWhenReady(clip));
        source.Loop = true;
        source.MinDistance = 8f;
        source.MaxDistance = 120f;
        return source;
    }

    private static Vector3 OnGround(MissionLevel level, Vector2 at) => new(at.X, GroundHeight(level, at.X, at.Y), at.Y);

    /// <summary>
    /// The truck, standing on <paramref name="ground"/> facing <paramref name="heading"/>: body, hull, model, physics
    /// wheels, engine sound, drive and guide arrow (the level adds its camera target and cockpit). It is the dump truck
    /// on its own figures unless a garage <paramref name="vehicle"/> (its model) and its <paramref name="figures"/> are given.
    /// </summary>
    public static GameObject Truck(Scene scene, Vector3 ground, float heading, GameObject? startingPath, out DriveScript drive, VehicleRig? figures = null, MissionVehicle? vehicle = null)
    {
        var rig = figures ?? TruckRig;
        var root = Rig(scene, "Vehicle1", rig, ground, heading);
        GameObject model;
        Transform[] visual;
        if (vehicle is null || vehicle.Number == 1)
        {
            var hull = root.AddComponent<BoxCollider>();
            hull.Size = new Vector3(2.3f, 1.6f, 6.4f);
            hull.Center = new Vector3(0f, 1.55f - rig.RideHeight, -0.3f);
            model = DumpTruckModel.Build(scene, root.Transform);
            var m = model.Transform;
            visual = [m.Find("Wheel RL1")!, m.Find("Wheel RR1")!, m.Find("Wheel RL2")!, m.Find("Wheel RR2")!, m.Find("Wheel FL")!, m.Find("Wheel FR")!];
        }
        else
        {
            model = vehicle.Model(scene, root.Transform);
            (rig, visual) = FitModel(scene, root, model, rig);
        }
        model.Transform.LocalPosition = new Vector3(0f, -rig.RideHeight, 0f);
        var physics = PhysicsWheels(scene, root, rig);
        EngineSound(root, SoundNames.TruckEngine);
        drive = root.AddComponent<DriveScript>();
        drive.wheels = [.. physics, .. visual];
        drive.centerOfMass = new Vector3(0f, -0.4f, 0f);
        drive.StartingPath = startingPath;
        drive.MyArrow = GuideArrow(scene, root, rig, (vehicle ?? MissionVehicles.All[0]).ArrowAt);
        return root;
    }

    /// <summary>A yellow arrow floating over the cab, pointing ahead.</summary>
    private static GameObject GuideArrow(Scene scene, GameObject truck, VehicleRig rig, Vector3 at)
    {
        var kit = new ModelKit();
        kit.Box(new Vector3(0f, 0f, -0.4f), new Vector3(0.5f, 0.15f, 1.4f), MarkerYellow);
        kit.Box(new Vector3(-0.35f, 0f, 0.55f), new Vector3(0.35f, 0.15f, 1.1f), MarkerYellow, new Vector3(0f, 40f, 0f));
        kit.Box(new Vector3(0.35f, 0f, 0.55f), new Vector3(0.35f, 0.15f, 1.1f), MarkerYellow, new Vector3(0f, -40f, 0f));
        var arrow = ModelKit.Attach(scene, truck.Transform, "MyArrow", kit.Build("Guide Arrow"));
        arrow.Transform.LocalPosition = at - new Vector3(0f, rig.RideHeight, 0f);
        return arrow;
    }
}
