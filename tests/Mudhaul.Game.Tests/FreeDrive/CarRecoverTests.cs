/*
 * Puts the free-drive car into states it cannot drive out of, or runs it at the field's edge, and
 * checks where it ends up. Each test builds a fresh FreeDriveWorld, moves or drives the car, steps
 * time, then reads its transform and the CarRecover count.
 */
using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.TouchCar;

namespace Mudhaul.Game.Tests.FreeDrive;

/// <summary>The field keeps the car: walls past the bank, and a car on its roof or off the field is put back.</summary>
[Collection("Scenes")]
public class CarRecoverTests
{
    [Fact]
    public void CarOnItsRoofIsSetUprightWhereItLies()
    {
        var world = new FreeDriveWorld();
        var car = world.Car.Transform;
        var at = new Vector3(60f, 1.2f, 0f);
        car.SetPositionAndRotation(at, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI));
        world.Seconds(1f);
        // Still upside down after a second: recovery waits, then must finish within the next 3
        // seconds.
        Assert.True(car.Up.Y < 0f);
        Assert.True(world.Until(() => car.Up.Y > 0.95f, 3f));
        Assert.Equal(1, world.Car.GetComponent<CarRecover>()!.Recoveries);
        // Height is left out, since righting the car may change it; only the ground position must
        // stay within 1 unit.
        Assert.InRange(Vector2.Distance(new Vector2(car.Position.X, car.Position.Z), new Vector2(at.X, at.Z)), 0f, 1f);
        // Back on its wheels, it drives.
        world.Seconds(1f);
        world.Key(Key.W, down: true, frames: 60);
        Assert.True(world.ForwardSpeed > 1f);
    }

    [Fact]
    public void CarBelowTheFieldGoesBackToTheStart()
    {
        var world = new FreeDriveWorld();
        world.Car.Transform.Position = new Vector3(0f, -50f, 0f);
        world.Frames(2);
        var p = world.Car.Transform.Position;
        Assert.Equal(FreeDriveScene.StartPoint.X, p.X, 0.1f);
        Assert.Equal(FreeDriveScene.StartPoint.Z, p.Z, 0.1f);
    }

    [Fact]
    public void FlatOutTowardTheEdgeTheCarStaysOnTheField()
    {
        var world = new FreeDriveWorld();
        world.Feed.SetKey(Key.W, true);
        world.Seconds(40f);
        var p = world.Car.Transform.Position;
        Assert.InRange(p.Y, -1f, 60f);
        // The larger of |X| and |Z| tests against a square field.
        Assert.InRange(MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)), 0f, FreeDriveScene.FieldHalf);
        // Zero recoveries proves the car was kept in, not put back after leaving.
        Assert.Equal(0, world.Car.GetComponent<CarRecover>()!.Recoveries);
    }
}
