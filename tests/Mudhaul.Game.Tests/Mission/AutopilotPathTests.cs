using System.Numerics;
using Mudhaul.Game.Mission;

namespace Mudhaul.Game.Tests.Mission;

/// <summary>The driver's planned line: round what stands on or by the track, and nowhere else off the middle.</summary>
public class AutopilotPathTests
{
    // A straight track 100 m up +Z; the truck's middle is kept 2.3 m (its half width and the room) from an edge.
    private static readonly Vector2[] Straight = [new(0f, 0f), new(0f, 100f)];
    private const float Clearance = 2.3f;

    /// <summary>A 1.6 m square footprint centred on (x, z), as its four corners.</summary>
    private static Vector2[] Rock(float x, float z) => [new(x - 0.8f, z - 0.8f), new(x + 0.8f, z - 0.8f), new(x - 0.8f, z + 0.8f), new(x + 0.8f, z + 0.8f)];

    [Theory]
    [InlineData(0.5f)] // just right of the middle: the line passes on its left (−x)
    [InlineData(-1.5f)] // left of the middle: passes on its right
    [InlineData(2.5f)] // its edge 1.7 m from the middle, inside the clearance
    public void The_line_passes_an_obstacle_near_the_middle_with_room(float x)
    {
        var path = AutopilotPath.Plan(Straight, Rock(x, 50f), Clearance);

        // All along the rock's length, the truck's middle keeps the clearance from the rock's nearer edge.
        for (var z = 48f; z <= 52f; z += 0.5f)
        {
            var at = path.At(z);
            var gap = at.X < x ? (x - 0.8f) - at.X : at.X - (x + 0.8f);
            Assert.True(gap >= Clearance - 0.01f, $"at z {z} the line is at x {at.X}, {gap} m from the rock");
        }
        // It passes on the side nearer the middle.
        Assert.Equal(x > 0f, path.At(50f).X < 0f);
    }

    [Fact]
    public void The_line_leans_out_gradually_and_comes_back_to_the_middle()
    {
        var path = AutopilotPath.Plan(Straight, Rock(0.5f, 50f), Clearance);

        for (var s = 1f; s < 100f; s += 1f)
        {
            Assert.True(MathF.Abs(path.At(s).X - path.At(s - 1f).X) <= 0.25f, $"a swerve at {s} m");
        }
        Assert.Equal(0f, path.At(20f).X);
        Assert.Equal(0f, path.At(80f).X);
    }

    [Fact]
    public void Obstacles_out_of_reach_either_side_leave_the_middle_line()
    {
        // The levels' rock piles stand 5 m off the middle, alternating sides.
        var path = AutopilotPath.Plan(Straight, [.. Rock(5f, 30f), .. Rock(-5f, 45f), .. Rock(5f, 60f)], Clearance);

        for (var s = 0f; s <= 100f; s += 2f)
        {
            Assert.Equal(new Vector2(0f, s), path.At(s));
        }
    }

    [Fact]
    public void Projection_follows_the_truck_along_the_line()
    {
        var bend = AutopilotPath.Plan([new(0f, 0f), new(0f, 40f), new(30f, 70f)], [], Clearance);

        Assert.Equal(20f, bend.Project(new Vector2(1f, 20f), hint: 15f), 0.5f);
        // Past the bend, on its second leg.
        Assert.Equal(40f + 14.1f, bend.Project(new Vector2(10f, 50f), hint: 45f), 0.5f);
        Assert.True(bend.Turn(30f, 20f) > 0.7f);
        Assert.Equal(0f, bend.Turn(5f, 20f), 0.01f);
    }
}
