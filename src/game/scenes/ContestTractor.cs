using Mudhaul.Engine.Vehicles;
using Mudhaul.Game.Contest;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// The physics rig of a contest tractor: a rigid body at the root with its controller and its tyres' class grip,
/// four physics wheels (big driven rears, small steered fronts, all four driven and braked) each with a tyre object
/// the wheel turns, the drawn "Jump Pivot" and the "Hull" box, both tagged. At rest on flat ground the root stands at
/// half the hull's height, so models placed under the pivot stand on the ground; the hull's box rides clear of it.
/// </summary>
public static class ContestTractor
{
    /// <summary>Where the chain ties on, in a tractor's own space: low at its rear, m.</summary>
    public static readonly Vector3 Hitch = new(0f, -0.3f, -1.7f);

    /// <summary>Rear and front wheel radius, m.</summary>
    public const float RearRadius = 0.75f, FrontRadius = 0.45f;

    /// <summary>Rear and front axle positions along the tractor, m from the body's centre.</summary>
    public const float RearAxleZ = -0.85f, FrontAxleZ = 1.45f;

    /// <summary>Half the rear and the front track, m.</summary>
    public const float RearHalfTrack = 1f, FrontHalfTrack = 0.75f;

    /// <summary>Rear and front wheel mass, kg: the heavy rears take a moment to spin up.</summary>
    public const float RearWheelMass = 80f, FrontWheelMass = 50f;

    /// <summary>Suspension travel, m (tractors ride on their tyres: short and stiff).</summary>
    public const float Travel = 0.25f;

    /// <summary>How far the springs sink under the tractor's weight at rest, m.</summary>
    public const float RestSag = 0.12f;

    /// <summary>Gap under the hull's box at rest, m: only the tyres touch the ground.</summary>
    public const float HullClearance = 0.35f;

    /// <summary>Multiplier on the brake figures: 6,000 N·m stops a tractor at about 5 m/s² on grip enough.</summary>
    public const float BrakeGain = 1.5f;

    /// <summary>Centre of mass below the body's centre, m: engine and ballast sit low.</summary>
    public const float MassDrop = 0.2f;

    /// <summary>Gravity the springs are sized for, m/s².</summary>
    private const float Gravity = 9.81f;

    /// <summary>
    /// Builds a tractor called <paramref name="name"/> with its pivot and hull tagged <paramref name="tag"/>, centred at
    /// <paramref name="z"/> on the pull axis and facing +Z when <paramref name="facingPlus"/>, else −Z.
    /// </summary>
    public static GameObject Build(Scene scene, string name, string tag, float z, bool facingPlus)
    {
        var root = scene.CreateObject(name);
        var restHeight = ContestArenaScene.HullSize.Y / 2f;
        root.Transform.Position = new Vector3(0f, restHeight, z);
        root.Transform.LocalEulerAngles = new Vector3(0f, facingPlus ? 0f : 180f, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = ContestArenaScene.TractorMass;
        body.CenterOfMass = new Vector3(0f, -MassDrop, 0f);
        body.LinearDamping = 0.01f;
        body.Interpolate = true;

        var pivot = scene.CreateObject("Jump Pivot", root);
        pivot.Tag = tag;
        var jump = pivot.AddComponent<VehicleJump>();
        jump.MinValue = ContestArenaScene.JumpMin;
        jump.MaxValue = ContestArenaScene.JumpMax;
        jump.DesireValue = ContestArenaScene.JumpDesire;
        pivot.AddComponent<PitchRecover>();

        var hull = scene.CreateObject("Hull", root);
        hull.Tag = tag;
        var box = hull.AddComponent<BoxCollider>();
        box.Size = ContestArenaScene.HullSize - new Vector3(0f, HullClearance, 0f);
        box.Center = new Vector3(0f, HullClearance / 2f, 0f);

        var weight = body.Mass * Gravity;
        var rearShare = FrontAxleZ / (FrontAxleZ - RearAxleZ);
        var rear = new[]
        {
            Wheel(scene, root, "Wheel RL", new Vector3(-RearHalfTrack, 0f, RearAxleZ), RearRadius, RearWheelMass, weight * rearShare / 2f, restHeight),
            Wheel(scene, root, "Wheel RR", new Vector3(RearHalfTrack, 0f, RearAxleZ), RearRadius, RearWheelMass, weight * rearShare / 2f, restHeight),
        };
        var front = new[]
        {
            Wheel(scene, root, "Wheel FL", new Vector3(-FrontHalfTrack, 0f, FrontAxleZ), FrontRadius, FrontWheelMass, weight * (1f - rearShare) / 2f, restHeight),
            Wheel(scene, root, "Wheel FR", new Vector3(FrontHalfTrack, 0f, FrontAxleZ), FrontRadius, FrontWheelMass, weight * (1f - rearShare) / 2f, restHeight),
        };

        var car = root.AddComponent<PlayerCarController>();
        car.DriveWheels = [.. front, .. rear];
        car.BrakeWheels = [.. front, .. rear];
        car.SteerWheels = front;
        root.AddComponent<TractorGrip>();
        return root;
    }

    /// <summary>Chains <paramref name="tractor"/>'s hitch to <paramref name="other"/>'s, taut, and draws the chain.</summary>
    public static DistanceLimit Chain(GameObject tractor, Rigidbody other)
    {
        var chain = tractor.AddComponent<DistanceLimit>();
        chain.Anchor = Hitch;
        chain.ConnectedBody = other;
        chain.ConnectedAnchor = Hitch;
        tractor.AddComponent<TowChain>();
        return chain;
    }

    /// <summary>
    /// A wheel whose spring sinks by <see cref="RestSag"/> under <paramref name="load"/>, mounted so that the tyre meets
    /// the ground with the body's centre at <paramref name="restHeight"/>.
    /// </summary>
    private static WheelCollider Wheel(Scene scene, GameObject root, string name, Vector3 at, float radius, float mass, float load, float restHeight)
    {
        var go = scene.CreateObject(name, root);
        var hang = Travel - RestSag;
        go.Transform.LocalPosition = at with { Y = radius + hang - restHeight };
        var wheel = go.AddComponent<WheelCollider>();
        wheel.Radius = radius;
        wheel.Mass = mass;
        wheel.SuspensionDistance = Travel;
        wheel.Spring = load / RestSag;
        // About half of critical damping for the corner's share of the body.
        wheel.Damper = MathF.Sqrt(wheel.Spring * load / Gravity);
        wheel.BrakeGain = BrakeGain;
        var tyre = scene.CreateObject(name + " Tyre", go);
        wheel.Visual = tyre.Transform;
        return wheel;
    }
}
