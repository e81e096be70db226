using Mudhaul.Game.Content.Models;
using Mudhaul.Game.Excavator;

namespace Mudhaul.Game.Scenes;

public static partial class PropsDemoScene
{
    /// <summary>
    /// A cow walking a loop of <paramref name="loop"/> points (at ground height) at <paramref name="speed"/> m/s,
    /// arriving within 0.5 m, its legs swinging as it goes; tagged "Hardle" with a box collider, so traffic stops for
    /// it and the truck must not hit it.
    /// </summary>
    public static GameObject Walker(Scene scene, Vector3[] loop, float speed)
    {
        var cow = CowModel.Build(scene, null);
        cow.Tag = "Hardle";
        cow.Transform.Position = loop[0];
        var box = cow.AddComponent<BoxCollider>();
        box.Size = CowModel.Size;
        box.Center = new Vector3(0f, CowModel.Size.Y / 2f, 0f);
        var walk = cow.AddComponent<AnimalMove>();
        walk.WayPoints = [.. loop.Select((p, i) =>
        {
            var point = scene.CreateObject("Cow Point " + (i + 1));
            point.Transform.Position = p;
            return point;
        })];
        (walk.CurrWayPoint, walk.DisRange, walk._movSpeed, walk.isMove) = (1 % loop.Length, 0.5f, speed, true);
        var gait = cow.AddComponent<LegSwing>();
        gait.legs = [.. new[] { "Leg FL", "Leg FR", "Leg RL", "Leg RR" }.Select(n => cow.Transform.Find(n)!)];
        return cow;
    }

    /// <summary>A windmill facing <paramref name="yaw"/> whose rotor turns at <paramref name="speed"/> degrees a second; its tower is solid.</summary>
    public static GameObject Windmill(Scene scene, Vector3 at, float yaw, float speed)
    {
        var mill = WindmillModel.Build(scene, null);
        mill.Transform.Position = at;
        mill.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var spin = mill.Transform.Find("Rotor")!.GameObject.AddComponent<ObjectRotation>();
        (spin.speed, spin.z) = (speed, true);
        var box = mill.AddComponent<BoxCollider>();
        box.Size = new Vector3(2.8f, WindmillModel.HubHeight, 2.8f);
        box.Center = new Vector3(0f, WindmillModel.HubHeight / 2f, 0f);
        return mill;
    }

    /// <summary>A road cone the player drags out of the way with the pointer; tagged "Hardle", so driving into it costs a life.</summary>
    public static GameObject DragCone(Scene scene, string name, Vector3 at)
    {
        var cone = RoadConeModel.Build(scene, null);
        cone.Name = name;
        cone.Tag = "Hardle";
        cone.Transform.Position = at;
        var box = cone.AddComponent<BoxCollider>();
        box.Size = new Vector3(RoadConeModel.FootSize, RoadConeModel.Height, RoadConeModel.FootSize);
        box.Center = new Vector3(0f, RoadConeModel.Height / 2f, 0f);
        cone.AddComponent<ObjectDragger>();
        return cone;
    }

    /// <summary>A road barrier across the road (its board along the object's X); solid and tagged "Hardle".</summary>
    public static GameObject Barrier(Scene scene, Vector3 at, float yaw)
    {
        var barrier = BarrierModel.Build(scene, null);
        barrier.Tag = "Hardle";
        barrier.Transform.Position = at;
        barrier.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var box = barrier.AddComponent<BoxCollider>();
        box.Size = new Vector3(BarrierModel.Length, BarrierModel.Height, BarrierModel.Depth);
        box.Center = new Vector3(0f, BarrierModel.Height / 2f, 0f);
        return barrier;
    }

    /// <summary>A ramp rising along <paramref name="yaw"/> from its foot at <paramref name="at"/>, solid to drive on.</summary>
    public static GameObject Ramp(Scene scene, Vector3 at, float yaw)
    {
        var ramp = RampModel.Build(scene, null);
        ramp.Transform.Position = at;
        ramp.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var run = MathF.Sqrt((RampModel.Length * RampModel.Length) + (RampModel.Height * RampModel.Height));
        // The slope's box lies along the planks, its top face on them.
        Solid(scene, ramp, "Ramp Slope", new Vector3(0f, (RampModel.Height / 2f) - 0.25f, RampModel.Length / 2f),
            new Vector3(RampModel.Width, 0.5f, run), -RampModel.SlopeDegrees);
        Solid(scene, ramp, "Ramp Top", new Vector3(0f, (RampModel.Height / 2f) + 0.025f, RampModel.Length + (RampModel.Top / 2f)),
            new Vector3(RampModel.Width, RampModel.Height + 0.05f, RampModel.Top), 0f);
        return ramp;
    }

    /// <summary>A bridge along <paramref name="yaw"/> centred on <paramref name="at"/>: a deck and two end ramps to drive on, rails that hold a vehicle on it.</summary>
    public static GameObject Bridge(Scene scene, Vector3 at, float yaw)
    {
        var bridge = BridgeModel.Build(scene, null);
        bridge.Transform.Position = at;
        bridge.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var deck = BridgeModel.Length - (2f * BridgeModel.RampRun);
        Solid(scene, bridge, "Bridge Deck", new Vector3(0f, BridgeModel.DeckHeight - 0.25f, 0f), new Vector3(BridgeModel.Width, 0.5f, deck), 0f);
        var slope = MathF.Sqrt((BridgeModel.RampRun * BridgeModel.RampRun) + (BridgeModel.DeckHeight * BridgeModel.DeckHeight));
        var angle = MathF.Atan2(BridgeModel.DeckHeight, BridgeModel.RampRun) * 180f / MathF.PI;
        foreach (var end in new[] { -1f, 1f })
        {
            Solid(scene, bridge, end < 0f ? "Bridge Ramp Back" : "Bridge Ramp Front",
                new Vector3(0f, (BridgeModel.DeckHeight / 2f) - 0.25f, end * ((deck / 2f) + (BridgeModel.RampRun / 2f))),
                new Vector3(BridgeModel.Width, 0.5f, slope), end * angle);
            Solid(scene, bridge, end < 0f ? "Bridge Rail Left" : "Bridge Rail Right",
                new Vector3(end * ((BridgeModel.Width / 2f) + 0.05f), BridgeModel.DeckHeight + 0.5f, 0f), new Vector3(0.2f, 1f, deck), 0f);
        }
        return bridge;
    }

    private static void Solid(Scene scene, GameObject owner, string name, Vector3 centre, Vector3 size, float pitch)
    {
        var go = scene.CreateObject(name, owner.Transform);
        go.Transform.LocalPosition = centre;
        go.Transform.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
        go.AddComponent<BoxCollider>().Size = size;
    }
}
