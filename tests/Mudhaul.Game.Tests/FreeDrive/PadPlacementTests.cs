/*
 * Checks the pads' layout by projecting their centres through the HUD camera and comparing the
 * pixels with the expected distance from the right edge. The horizontal distance scales with
 * screen width over 800, while the height follows the screen's height. Further tests resize the
 * window and cast rays at the pads, so that the place drawn and the place pressed stay the same.
 */
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.FreeDrive;

/// <summary>The pads stand along the right edge of the screen, each at its reference distance scaled to the screen's width.</summary>
[Collection("Scenes")]
public class PadPlacementTests
{
    [Theory]
    [InlineData(1280, 720, "GasPad", 70f)] // 16:9: 70 reference pixels are 112 real ones
    [InlineData(1280, 720, "BreakPad", 220f)]
    [InlineData(1280, 720, "GearPad", 80f)]
    [InlineData(800, 480, "GasPad", 70f)] // the reference screen itself: the distances as written
    [InlineData(800, 480, "BreakPad", 220f)]
    [InlineData(800, 480, "GearPad", 80f)]
    public void PadStandsItsScaledDistanceFromTheRightEdge(int width, int height, string pad, float fromRight)
    {
        var world = new FreeDriveWorld(width: width, height: height);
        var at = world.PadPoint(pad);
        // On a 1280 wide screen BreakPad's 220 become 352 pixels, which puts its centre at x =
        // 928.
        Assert.Equal(width - (fromRight / 800f * width), at.X, 0.01f);

        // Height and depth are the builder's: only x moves.
        var built = FreeDriveScene.Pads.Single(p => p.Name == pad).Y;
        // The built Y counts from the screen's centre, and HudHalfHeight of it spans half the
        // screen's height.
        Assert.Equal((height / 2f) + (built / FreeDriveScene.HudHalfHeight * height / 2f), at.Y, 0.01f);
        Assert.Equal(FreeDriveScene.PadDepth, world.Car.hcamera!.WorldToScreenPoint(world.Find(pad).Transform.Position).Z, 0.001f);
        Assert.Equal(Utils1.getX(fromRight, world.Engine.Screen), width - at.X, 0.01f);
    }

    [Fact]
    public void PadsKeepToTheRightEdgeWhenTheWindowIsResized()
    {
        var world = new FreeDriveWorld(width: 1280, height: 720);
        world.Engine.Screen.Resize(1920, 1080);
        // The pads must have moved after a single frame: GasPad to 1752 and BreakPad to 1392.
        world.Frames(1);
        Assert.Equal(1920f - (70f / 800f * 1920f), world.PadPoint("GasPad").X, 0.01f);
        Assert.Equal(1920f - (220f / 800f * 1920f), world.PadPoint("BreakPad").X, 0.01f);
        // A press at the new place shows that the pad's hit area moved along with its picture.
        world.Mouse(world.PadPoint("GasPad"), down: true);
        Assert.Equal((true, false), world.Car.Pedals);
    }

    [Fact]
    public void EveryPadIsHitWhereItIsDrawnAndNoneCoversAnother()
    {
        var world = new FreeDriveWorld(width: 800, height: 480);
        foreach (var pad in new[] { "GasPad", "BreakPad", "GearPad" })
        {
            var at = world.PadPoint(pad);
            // The ray goes through the pad's centre, so another pad lying in front of that point
            // would be named instead.
            Assert.True(Mudhaul.Engine.Physics.Physics.Raycast(world.Car.hcamera!, at, out var hit, float.PositiveInfinity, world.Car.hcamera!.CullingMask));
            Assert.Equal(pad, hit.GameObject.Name);
        }
    }
}
