/*
 * Drives a WaypointCar through a fixture and checks its speed, its braking for things ahead, its
 * choice of waypoint and its steering. World builds the car and its route, then lets the test add
 * boxes or signals; the test steps frames and reads the car's speed, index and transform. Several
 * cases first run 20 frames, so that the car is at its limit of 10, and only then move a blocker
 * into probe range, measured from where the car is by then. The expected numbers follow from a
 * gain of 0.64 a frame, the limit of 10 and a loss of a tenth a frame when coasting.
 */
using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Physics;
using Mudhaul.Game.Mission;

namespace Mudhaul.Game.Tests.Props;

/// <summary>
/// The traffic car on a fixture of its own: a car at the origin facing +Z (a box collider of its own), waypoints far
/// ahead, and whatever the case puts in front of it: boxes on the three probe rays, "signal" triggers across the lane.
/// </summary>
[Collection("Scenes")]
public class WaypointCarTests
{
    /// <summary>
    /// The speed gained in one frame is 0.8 squared, 0.64, and is not scaled by frame time.
    /// </summary>
    private const float Gain = 0.8f * 0.8f;

    /// <summary>
    /// Heading is a yaw in degrees, where 0 faces +Z. An empty route becomes one waypoint 400 m
    /// ahead, farther than the tests that leave it out ever drive.
    /// </summary>
    private static PropsWorld World(Action<Scene>? more = null, float heading = 0f, params Vector3[] route)
    {
        return new PropsWorld(scene =>
        {
            var car = scene.CreateObject("Car");
            car.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
            var box = car.AddComponent<BoxCollider>();
            // The car is 4.6 long and centred on its position, so its nose is 2.3 ahead of the
            // point the tests measure from; the raised centre puts the underside at ground level.
            box.Size = new Vector3(1.9f, 1.6f, 4.6f);
            box.Center = new Vector3(0f, 0.8f, 0f);
            var drive = car.AddComponent<WaypointCar>();
            var points = route.Length == 0 ? [new Vector3(0f, 0f, 400f)] : route;
            // The car takes waypoints by their index in this list, so the order of the route is
            // the order of driving.
            drive.waypoints = [.. points.Select((p, i) => Point(scene, "Waypoint " + i, p))];
            // The extra objects are added last, when the car and its waypoints already exist.
            more?.Invoke(scene);
        });
    }

    private static Transform Point(Scene scene, string name, Vector3 at)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = at;
        return go.Transform;
    }

    private static WaypointCar Car(PropsWorld w) => w.Find("Car").GetComponent<WaypointCar>()!;

    [Fact]
    public void SpeedGrowsByAccelSquaredEachFrameAndStopsAtTheLimit()
    {
        using var w = World();
        var car = Car(w);
        w.Frames(1);
        Assert.Equal(Gain, car.CurrentSpeed, 4);
        // The first frame moves at the raised speed, before any clamp.
        Assert.Equal(Gain * PropsWorld.Dt, car.Transform.Position.Z, 4);
        // Fifteen frames give 15 × 0.64 = 9.6, still under the limit. The sixteenth would reach
        // 10.24 and is cut to 10.
        w.Frames(14);
        Assert.Equal(15 * Gain, car.CurrentSpeed, 3);
        w.Frames(1);
        Assert.Equal(10f, car.CurrentSpeed, 4);
        w.Frames(30);
        Assert.Equal(10f, car.CurrentSpeed, 4);
        Assert.Equal(0, car.FunctionState);
    }

    /// <summary>
    /// The rows hold the box's x, its tag, whether the car should stop, and a note. The rays are
    /// read in the order x = 0.6, 0, -0.6, and an empty third ray clears a coast set by the first
    /// two, so only a watched tag at -0.6 stops the car.
    /// </summary>
    public static TheoryData<float, string, bool, string> Blockers() => new()
    {
        { 0f, "Hardle", false, "centre ray on an obstacle: set to coast, then reset by the empty third ray" },
        { 0.6f, "Truck", false, "first ray on the truck: reset likewise" },
        { -0.6f, "Truck", true, "third ray on the truck: coasts and stands" },
        { -0.6f, "Hardle", true, "third ray on an obstacle: coasts and stands" },
        { -0.6f, "", false, "third ray on something untagged: no reset, but nothing sets coasting" },
        { -0.6f, "Player", false, "a tag the car does not watch" },
    };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void ABoxFiveMetresAheadOnOneRay(float x, string tag, bool stands, string note)
    {
        // At 60 m the box is out of the probe's reach, so the car can get to full speed first.
        using var w = World(s => PropsWorld.Box(s, "Blocker", tag, new Vector3(x, 0.5f, 60f), new Vector3(0.3f, 0.3f, 0.3f)));
        var car = Car(w);
        w.Frames(20);
        Assert.Equal(10f, car.CurrentSpeed, 4);
        // Bring the box to 5 m ahead of the probe's origin (the car's position, not its nose).
        w.Find("Blocker").Transform.Position = new Vector3(x, 0.5f, car.Transform.Position.Z + 5f);
        w.Frames(1);
        // One coasting frame already takes the speed from 10 to 9, so a single step tells the two
        // outcomes apart.
        Assert.True(stands ? car.CurrentSpeed < 10f : car.CurrentSpeed == 10f, note);
        // Coasting from 10 to rest takes 22 frames, so 40 are enough to stop. A car that does not
        // brake covers nearly 7 m in them and has reached the box, still at 10.
        w.Frames(40);
        if (stands)
        {
            Assert.Equal(0f, car.CurrentSpeed);
            var at = car.Transform.Position;
            // Another second of frames shows that a stopped car neither creeps nor sets off while
            // the box is there.
            w.Frames(60);
            Assert.Equal(at, car.Transform.Position);
            Assert.Equal(0f, car.CurrentSpeed);
        }
        else
        {
            Assert.Equal(10f, car.CurrentSpeed, 4);
            Assert.Equal(0, car.FunctionState);
        }
    }

    [Fact]
    public void CoastingKeepsNinetyPercentPerFrameAndStopsAtMinSpeed()
    {
        // The truck is 2 wide around x = -0.6, so it spans -1.6 to 0.4 and lies across both the
        // centre ray and the third.
        using var w = World(s => PropsWorld.Box(s, "Truck", "Truck", new Vector3(-0.6f, 0.5f, 80f), new Vector3(2f, 2f, 0.3f)));
        var car = Car(w);
        w.Frames(20);
        w.Find("Truck").Transform.Position = new Vector3(-0.6f, 0.5f, car.Transform.Position.Z + 7f);
        var speeds = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            w.Frames(1);
            speeds.Add(car.CurrentSpeed);
        }
        Assert.Equal(9f, speeds[0], 4);
        Assert.Equal(8.1f, speeds[1], 4);
        // 10 × 0.9^22 is the first value at or below 1: that frame stops the car.
        Assert.Equal(10f * MathF.Pow(0.9f, 21), speeds[20], 3);
        Assert.Equal(0f, speeds[21]);
        Assert.All(speeds.Skip(21), s => Assert.Equal(0f, s));
        // 2.3 is half the car's length, so this compares the nose with the truck's centre. The
        // whole coast covers less than 2 m of the 7 m gap.
        Assert.True(car.Transform.Position.Z < w.Find("Truck").Transform.Position.Z - 2.3f, "the car ran into the truck");
    }

    [Fact]
    public void TheCarMovesOffOnceTheTruckIsGone()
    {
        using var w = World(s => PropsWorld.Box(s, "Truck", "Truck", new Vector3(-0.6f, 0.5f, 6f), new Vector3(2f, 2f, 0.3f)));
        var car = Car(w);
        w.Frames(60);
        Assert.Equal(0f, car.CurrentSpeed);
        // A little movement is allowed for at the start: one frame at 0.64 is about 0.011 m.
        Assert.True(car.Transform.Position.Z < 0.1f);
        w.Find("Truck").SetActive(false);
        w.Frames(1);
        // The first clear frame already gives exactly one gain, so the car starts again from 0
        // without a delay.
        Assert.Equal(Gain, car.CurrentSpeed, 4);
        w.Frames(30);
        Assert.Equal(10f, car.CurrentSpeed, 4);
    }

    [Fact]
    public void TheTruckTagCountsOnTheBodyWhenTheColliderIsOnAChild()
    {
        using var w = World(s =>
        {
            var truck = s.CreateObject("Truck");
            truck.Tag = "Truck";
            truck.Transform.Position = new Vector3(0f, 0f, 80f);
            var body = truck.AddComponent<Rigidbody>();
            // A kinematic body is not pulled down by gravity, so the truck stays at the height of
            // the rays.
            body.IsKinematic = true;
            var hull = s.CreateObject("Hull", truck.Transform);
            hull.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
            // The hull carries the collider but not the tag, so the car can only know it by the
            // body above it. At 3 wide it crosses all three rays.
            hull.AddComponent<BoxCollider>().Size = new Vector3(3f, 1f, 0.5f);
        });
        var car = Car(w);
        w.Frames(20);
        // Moving the parent carries the hull along, which keeps its local offset.
        w.Find("Truck").Transform.Position = new Vector3(0f, 0f, car.Transform.Position.Z + 6f);
        w.Frames(40);
        Assert.Equal(0f, car.CurrentSpeed);
    }


    [Theory]
    [InlineData(1, 1, "one signal of three: on to waypoint 1")]
    [InlineData(2, 2, "two of three")]
    [InlineData(3, 0, "the last waypoint's signal sends the car back to waypoint 0")]
    [InlineData(4, 1, "and on round the loop")]
    public void EachSignalTakesTheNextWaypointAndTheLastWrapsToTheFirst(int signals, int index, string note)
    {
        // Waypoints straight ahead, so the car keeps its line through every signal.
        using var w = World(
            s =>
            {
                for (var i = 0; i < 4; i++)
                {
                    // The signals stand at 20, 40, 60 and 80 m, all well short of the first
                    // waypoint at 500, so a change of index can come only from a signal and not
                    // from arriving.
                    PropsWorld.Box(s, "Signal " + i, "signal", new Vector3(0f, 1f, 20f + (i * 20f)), new Vector3(6f, 2f, 1f), trigger: true);
                }
            },
            0f,
            new Vector3(0f, 0f, 500f), new Vector3(0f, 0f, 600f), new Vector3(0f, 0f, 700f));
        var car = Car(w);
        // Signal number n is at 20n. At 5 m past it the car's tail, 2.3 behind its position, is
        // clear of the trigger, and its nose is still far from the next one.
        var gate = 20f + ((signals - 1) * 20f);
        while (car.Transform.Position.Z < gate + 5f)
        {
            w.Frames(1);
        }
        Assert.True(car.WaypointIndex == index, note);
        // The coast a signal sets lasts only until the next probe: the car keeps its speed.
        Assert.Equal(10f, car.CurrentSpeed, 4);
    }

    [Fact]
    public void ASignalWithOneWaypointKeepsTheIndexAtZero()
    {
        using var w = World(s => PropsWorld.Box(s, "Signal", "signal", new Vector3(0f, 1f, 10f), new Vector3(6f, 2f, 1f), trigger: true));
        var car = Car(w);
        // Two seconds take the car nearly 19 m, beyond the signal at 10.
        w.Frames(120);
        Assert.True(car.Transform.Position.Z > 15f);
        // The only waypoint is also the last, so the signal wraps the index from 0 back to 0.
        Assert.Equal(0, car.WaypointIndex);
    }

    [Fact]
    public void ACarFacingAwayFromItsWaypointTurnsTowardItFromTheSecondFrame()
    {
        using var w = World(null, 180f, new Vector3(0f, 0f, 50f));
        var car = Car(w);
        var start = car.Transform.Rotation;
        w.Frames(1);
        // The rotation is compared exactly: the first frame must not steer at all, and the second
        // must.
        Assert.Equal(start, car.Transform.Rotation);
        Assert.True(car.Transform.Position.Z < 0f, "the first frame runs straight on, away from the waypoint");
        w.Frames(1);
        Assert.NotEqual(start, car.Transform.Rotation);
        w.Frames(90);
        var f = car.Transform.Forward;
        var to = Vector3.Normalize(new Vector3(0f, 0f, 50f) - car.Transform.Position);
        // A dot product above 0.95 means a heading within about 18° of the waypoint.
        Assert.True(Vector3.Dot(f, to) > 0.95f, $"heading {f} is not toward the waypoint {to}");
    }

    [Fact]
    public void SmoothRotationOffDrivesStraightPastTheWaypoint()
    {
        using var w = World(null, 90f, new Vector3(0f, 0f, 50f));
        var car = Car(w);
        // The flag is cleared after the world has started but before the test steps any frame.
        car.smoothRotation = false;
        w.Frames(60);
        // At a heading of 90° the car runs along +X, so any steering toward the waypoint on +Z
        // would show as a change in Z.
        Assert.Equal(0f, car.Transform.Position.Z, 3);
        Assert.True(car.Transform.Position.X > 5f);
    }
}
