using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Game.Tests.FreeDrive;

/// <summary>Pedals to wheel torques: the direction latch's one braking frame, the brake that reverses, four-wheel drive, the pause hold.</summary>
[Collection("Scenes")]
public class DriveStepTests
{
    private const float Mass = FreeDriveScene.CarMass;

    [Theory]
    [InlineData(0, false)] // the default: rear-wheel drive, the fronts get no torque
    [InlineData(1, true)] // "fourwheeldrive" = 1: all four wheels pull
    public void GasFromRestDrivesAtOnceThenBrakesOneFrameWhenSpeedFirstReachesTheLatch(int key, bool four)
    {
        var world = new FreeDriveWorld(keys: s => s.SetInt("fourwheeldrive", key));
        Assert.Equal(four, world.Car.isFourWheelDrive);
        world.Mouse(world.PadPoint("GasPad"), down: true);
        var car = world.Car;
        Assert.Equal(0.6f * 15f, car.power, 1e-4f);
        Assert.Equal(0.6f * 15f, world.Wheel(2).MotorTorque, 1e-4f);
        Assert.Equal(0.6f * 15f, world.Wheel(3).MotorTorque, 1e-4f);
        Assert.Equal(four ? 9f : 0f, world.Wheel(0).MotorTorque, 1e-4f);
        Assert.Equal(0f, world.Wheel(0).BrakeTorque);

        var braking = 0;
        var lastV2 = 0f;
        for (var i = 0; i < 240; i++)
        {
            // The frame step reads the speed after the frame's physics steps, as this does.
            world.Frames(1);
            var v2 = world.Body.Velocity.LengthSquared();
            if (car.brake > 0f)
            {
                braking++;
                // The frame in which the squared speed first reached 10: no motor, mass × 0.01 on all four wheels.
                Assert.True(v2 >= 10f && lastV2 < 10f, $"braked at v² {v2}, the frame before {lastV2}");
                Assert.Equal(Mass * 0.01f, car.brake, 1e-3f);
                for (var w = 0; w < 4; w++)
                {
                    Assert.Equal(Mass * 0.01f, world.Wheel(w).BrakeTorque, 1e-3f);
                }
                Assert.Equal(0f, world.Wheel(2).MotorTorque);
                Assert.Equal((true, false), car.Latch);
            }
            lastV2 = v2;
        }
        Assert.Equal(1, braking);
        Assert.Equal(9f, world.Wheel(3).MotorTorque, 1e-4f);
        Assert.True(world.ForwardSpeed > 5f);
    }

    [Fact]
    public void BrakeAtSpeedBrakesOneFrameLatchesReverseThenDrivesBackwards()
    {
        var world = new FreeDriveWorld();
        world.Key(Key.W, down: true);
        Assert.True(world.Until(() => world.ForwardSpeed > 6f));
        world.Key(Key.W, down: false);
        Assert.Equal((true, false), world.Car.Latch);

        world.Mouse(world.PadPoint("BreakPad"), down: true);
        Assert.Equal(Mass * 0.005f, world.Car.brake, 1e-3f);
        Assert.Equal((false, true), world.Car.Latch);
        Assert.Equal(0f, world.Wheel(2).MotorTorque);

        world.Frames(1);
        Assert.Equal(0f, world.Car.brake);
        Assert.Equal(-0.6f * 15f, world.Wheel(2).MotorTorque, 1e-4f);
        // Held on, the brake pad stops the car and backs it up, without braking again.
        var braked = false;
        Assert.True(world.Until(() =>
        {
            braked |= world.Car.brake > 0f;
            return world.ForwardSpeed < -2f;
        }));
        Assert.False(braked);
        Assert.Equal((false, true), world.Car.Pedals);
    }

    [Fact]
    public void PauseReleasesThePedalsAndHoldsTheCarUntilTheNextDriveStep()
    {
        var world = new FreeDriveWorld();
        world.Mouse(world.PadPoint("GasPad"), down: true, frames: 60);
        world.Car.Pause(true);
        Assert.Equal((false, false), world.Car.Pedals);
        Assert.Equal(0f, world.Car.power);
        for (var w = 0; w < 4; w++)
        {
            Assert.Equal(Mass * 0.9f, world.Wheel(w).BrakeTorque, 1e-3f);
        }
        Assert.Equal(0f, world.Wheel(2).MotorTorque);
        Assert.Equal(0f, world.Wheel(3).MotorTorque);

        // The pointer went off the pad; with nothing pressed the next drive step lets the brakes off again.
        world.Mouse(world.Empty, down: false);
        Assert.Equal(0f, world.Wheel(0).BrakeTorque);
        Assert.Equal(0f, world.Wheel(2).MotorTorque);
    }

    [Theory]
    [InlineData(15f)] // the usual power
    [InlineData(22f)] // whatever it was before, leaving a zone sets 15
    public void BoostZoneRaisesThePowerForTheWholeContactAndLeavingItSets15(float before)
    {
        var world = new FreeDriveWorld();
        world.Car.enginePower = before;
        var pad = world.Find("Boost Pad 3").Transform.Position;
        world.Car.Transform.Position = new Vector3(pad.X, FreeDriveScene.RideHeight, pad.Z);
        world.Frames(3);
        Assert.Equal(30f, world.Car.enginePower);
        world.Key(Key.W, down: true);
        Assert.Equal(0.6f * 30f, world.Car.power, 1e-4f);

        world.Car.Transform.Position = new Vector3(pad.X + 20f, FreeDriveScene.RideHeight, pad.Z);
        world.Frames(3);
        Assert.Equal(15f, world.Car.enginePower);
    }

    [Fact]
    public void DrivingThroughABoostPadOnTheRoadBoostsOnlyWhileInside()
    {
        var world = new FreeDriveWorld();
        var pad = world.Find("Boost Pad 3").Transform.Position;
        world.Car.Transform.Position = new Vector3(pad.X, FreeDriveScene.RideHeight, pad.Z - 15f);
        world.Frames(10);
        var seen = false;
        world.Feed.SetKey(Key.W, true);
        Assert.True(world.Until(() =>
        {
            seen |= world.Car.enginePower == 30f;
            return world.Car.Transform.Position.Z > pad.Z + FreeDriveScene.BoostSize.Z;
        }));
        Assert.True(seen);
        world.Frames(2);
        Assert.Equal(15f, world.Car.enginePower);
    }
}
