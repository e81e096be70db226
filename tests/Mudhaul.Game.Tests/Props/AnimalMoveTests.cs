/*
 * Builds a scene with one cow and up to four waypoint objects, steps it a frame at a time and
 * reads back where AnimalMove has taken it. World sets the start index, arrival range, speed and
 * walking flag while the scene is being built, so the component has them before its first frame.
 * The tests then cover the choice of the first point, the order round the loop, standing still, an
 * empty loop, and the LegSwing gait that follows the walking.
 */
using System.Numerics;
using Mudhaul.Game.Excavator;

namespace Mudhaul.Game.Tests.Props;

/// <summary>A walker at the origin on a square loop of four points 10 m apart, 2 m/s, arriving within 0.5 m.</summary>
[Collection("Scenes")]
public class AnimalMoveTests
{
    /// <summary>
    /// The order matters: the cow starts at the origin, which is also the last point, so index 0
    /// lies straight ahead on +Z and index 2 lies 10 m away on +X.
    /// </summary>
    private static readonly Vector3[] Square = [new(0f, 0f, 10f), new(10f, 0f, 10f), new(10f, 0f, 0f), new(0f, 0f, 0f)];

    private static PropsWorld World(int start, bool walking, int points = 4)
    {
        return new PropsWorld(scene =>
        {
            var walker = scene.CreateObject("Cow");
            var move = walker.AddComponent<AnimalMove>();
            // Taking zero points gives an empty list, which is how the empty-loop case is set up.
            move.WayPoints = [.. Square.Take(points).Select((p, i) =>
            {
                var go = scene.CreateObject("Point " + i);
                go.Transform.Position = p;
                return go;
            })];
            (move.CurrWayPoint, move.DisRange, move._movSpeed, move.isMove) = (start, 0.5f, 2f, walking);
        });
    }

    private static AnimalMove Walker(PropsWorld w) => w.Find("Cow").GetComponent<AnimalMove>()!;

    [Theory]
    [InlineData(0, 0, "from the first point")]
    [InlineData(4, 0, "an index one past the list starts at the first point")]
    [InlineData(9, 0, "far past it, likewise")]
    [InlineData(-3, 0, "a negative index is outside the loop too")]
    [InlineData(2, 2, "inside the list it is kept")]
    public void TheWalkerHeadsForItsPointFacingIt(int start, int heading, string note)
    {
        // One frame is enough to see the index corrected, the cow turned and the first step taken.
        // At 2 m/s that step is 2 * Dt long whatever the heading, so its length proves that a
        // corrected index costs no frame of movement.
        using var w = World(start, walking: true);
        w.Frames(1);
        var cow = Walker(w);
        Assert.True(cow.CurrWayPoint == heading, note);
        var target = Square[heading];
        var at = cow.Transform.Position;
        Assert.Equal(2f * PropsWorld.Dt, at.Length(), 4);
        Assert.True(Vector3.Dot(cow.Transform.Forward, Vector3.Normalize(target - at)) > 0.999f, note + ": not facing its point");
    }

    [Fact]
    public void TheWalkerLoopsThroughThePointsInOrder()
    {
        // Each point counts as reached 0.5 m early, so a side takes about 4.75 s. Index 4 comes up
        // near 19 s, 0 on the next frame and 1 again near 24 s; the change to 2 would fall near
        // 28.5 s, past the 26 s run.
        using var w = World(0, walking: true);
        var cow = Walker(w);
        var visited = new List<int>();
        // Four sides of 10 m at 2 m/s: 20 s round, then 5 s more up the first side again.
        for (var i = 0; i < 60 * 26; i++)
        {
            var before = cow.CurrWayPoint;
            w.Frames(1);
            if (cow.CurrWayPoint != before)
            {
                visited.Add(cow.CurrWayPoint);
            }
        }
        // The index runs 1, 2, 3, 4 (one past the end for a frame), then wraps to 0 and on.
        Assert.Equal([1, 2, 3, 4, 0, 1], visited);
    }

    [Fact]
    public void WithWalkingOffItStandsStillAndKeepsItsIndex()
    {
        // Index 7 is past the four points, yet it must survive a second of standing still: the
        // wrap to 0 belongs to walking, and happens in the first frame after isMove is set.
        using var w = World(7, walking: false);
        w.Frames(60);
        var cow = Walker(w);
        Assert.Equal(Vector3.Zero, cow.Transform.Position);
        Assert.Equal(7, cow.CurrWayPoint);
        cow.isMove = true;
        w.Frames(1);
        Assert.Equal(0, cow.CurrWayPoint);
        Assert.NotEqual(Vector3.Zero, cow.Transform.Position);
    }

    [Fact]
    public void AnEmptyLoopLeavesTheWalkerAloneWithoutAFault()
    {
        using var w = World(0, walking: true, points: 0);
        w.Frames(30);
        Assert.Equal(Vector3.Zero, Walker(w).Transform.Position);
    }

    [Fact]
    public void TheLegsSwingInDiagonalPairsWhileWalkingAndHoldWhileStanding()
    {
        using var w = World(0, walking: true);
        var cow = w.Find("Cow");
        var legs = Enumerable.Range(0, 4).Select(i => w.Scene.CreateObject("Leg " + i, cow.Transform).Transform).ToArray();
        var gait = cow.AddComponent<LegSwing>();
        // The legs are created after the scene is up and must be assigned before the next frame
        // runs the gait.
        gait.legs = legs;
        // A quarter stride (0.35 m at 2 m/s) puts the swing at its widest.
        w.Frames(11);
        // For a turn about X the quaternion's X is the sine of half the angle, so twice the
        // arcsine gives the swing in degrees. The quarter stride takes 0.175 s, or 10.5 frames, so
        // frame 11 is just past the peak.
        var fl = 2f * MathF.Asin(legs[0].LocalRotation.X) * 180f / MathF.PI;
        Assert.InRange(fl, 18f, 22.01f);
        Assert.Equal(legs[0].LocalRotation, legs[3].LocalRotation);
        // Legs 0 and 3 share one rotation, and leg 1 has its conjugate, which is the same angle
        // swung the other way.
        Assert.Equal(Quaternion.Conjugate(legs[0].LocalRotation), legs[1].LocalRotation);
        Walker(w).isMove = false;
        var held = legs[0].LocalRotation;
        w.Frames(30);
        Assert.Equal(held, legs[0].LocalRotation);
    }
}
