using Mudhaul.Game.Content.Models;
using Mudhaul.Game.TouchCar;

namespace Mudhaul.Game.Scenes;

public static partial class FreeDriveScene
{
    /// <summary>Mass of the car's body, kg.</summary>
    public const float CarMass = 1000f;

    /// <summary>
    /// Multiplier on the controller's motor torques (0.6 × 15 = 9 on each driven wheel): about 3 m/s² from rest at
    /// the usual power of 15 and 6 on a boost pad's 30, as a light car pulls.
    /// </summary>
    public const float DriveGain = 66f;

    /// <summary>Multiplier on its brakes: the pause hold of mass × 0.9 locks the wheels; the one-frame brakes of mass × 0.01 only nudge.</summary>
    public const float BrakeGain = 2f;

    /// <summary>Share of speed lost each second to the air: with it the car tops out near 30 m/s on the usual power.</summary>
    public const float AirDrag = 0.1f;

    /// <summary>The body's centre of mass in its own space, m: low, and back behind the seats, so the driven rears keep their grip at a boost pad's power.</summary>
    public static readonly Vector3 CenterOfMass = new(0f, -0.2f, -0.3f);

    /// <summary>Grip of the road tyres along their rolling direction, a multiple of the load: a boost pad's pull stays within it.</summary>
    public const float TyreGrip = 1.4f;

    /// <summary>Height of the body's origin above the ground at rest, m.</summary>
    public const float RideHeight = 0.5f;

    /// <summary>Suspension travel and how far the springs sink at rest, m.</summary>
    public const float Travel = 0.25f, RestSag = 0.1f;

    private const float Gravity = 9.81f;

    /// <summary>"Touch Car" standing on the ground at <paramref name="groundPoint"/>, heading +Z, with its controller (pads wired later).</summary>
    private static CarController BuildCar(Scene scene, Vector3 groundPoint)
    {
        var root = scene.CreateObject(CarName);
        root.Tag = "Player";
        root.Transform.Position = groundPoint + new Vector3(0f, RideHeight, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = CarMass;
        body.LinearDamping = AirDrag;
        body.AngularDamping = 0.3f;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.6f, 0.75f, 3.8f);
        box.Center = new Vector3(0f, 0.72f - RideHeight, 0f);

        var model = TouchCarModel.Build(scene, root.Transform, Color.FromHex(0x2E86C1));
        model.Transform.LocalPosition = new Vector3(0f, -RideHeight, 0f);

        // Springs sized for each corner's share of the weight, by where the centre of mass sits between the axles.
        var rearShare = (TouchCarModel.FrontAxleZ - CenterOfMass.Z) / (TouchCarModel.FrontAxleZ - TouchCarModel.RearAxleZ);
        var weight = CarMass * Gravity;
        string[] names = ["FL", "FR", "RL", "RR"];
        var wheels = new Transform[4];
        var tyres = new Transform[4];
        var disks = new Transform[2];
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -TouchCarModel.HalfTrack : TouchCarModel.HalfTrack;
            var z = i < 2 ? TouchCarModel.FrontAxleZ : TouchCarModel.RearAxleZ;
            var load = weight * (i < 2 ? 1f - rearShare : rearShare) / 2f;
            wheels[i] = Wheel(scene, root, "Wheel " + names[i], new Vector3(x, 0f, z), load).Transform;

            // The drawn wheel at its rest height: front tyres turn inside a steered disk, rear tyres straight on the body.
            var centre = new Vector3(x, TouchCarModel.WheelRadius - RideHeight, z);
            Transform mount = root.Transform;
            if (i < 2)
            {
                var disk = scene.CreateObject("Disk " + names[i], root);
                disk.Transform.LocalPosition = centre;
                disks[i] = disk.Transform;
                mount = disk.Transform;
                centre = Vector3.Zero;
            }
            tyres[i] = ModelKit.Attach(scene, mount, "Tyre " + names[i], TouchCarModel.Wheel, centre).Transform;
        }

        var car = root.AddComponent<CarController>();
        car.wheels = wheels;
        car.frdisks = disks;
        car.tyre = tyres;
        car.Center_of_Mass = CenterOfMass;
        car.enginePower = 15f;
        root.AddComponent<CarRecover>();
        return car;
    }

    private static WheelCollider Wheel(Scene scene, GameObject root, string name, Vector3 at, float load)
    {
        var go = scene.CreateObject(name, root);
        go.Transform.LocalPosition = at with { Y = TouchCarModel.WheelRadius + (Travel - RestSag) - RideHeight };
        var wheel = go.AddComponent<WheelCollider>();
        wheel.Radius = TouchCarModel.WheelRadius;
        wheel.Mass = 20f;
        wheel.SuspensionDistance = Travel;
        wheel.Spring = load / RestSag;
        // About half of critical damping for the corner's share of the body.
        wheel.Damper = MathF.Sqrt(wheel.Spring * load / Gravity);
        wheel.DriveGain = DriveGain;
        wheel.BrakeGain = BrakeGain;
        wheel.ForwardFriction = WheelFrictionCurve.DefaultForward with { PeakGrip = TyreGrip, SlideGrip = TyreGrip * 0.75f };
        wheel.LayerMask = ~(1u << HudLayer);
        return wheel;
    }
}
