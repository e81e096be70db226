namespace Mudhaul.Engine.Tests.Physics.Wheels;

[Collection("Physics")]
public class WheelDriveTests
{
    private static (GameEngine Engine, WheelRig Car) Flat(float yaw = 0f)
    {
        WheelRig car = null!;
        var engine = PhysicsScene.Start(s =>
        {
            WheelRig.Slope(s, 0f);
            car = WheelRig.Car(s, new Vector3(0f, 0f, -60f), yaw);
        });
        engine.Run(0.5f);
        return (engine, car);
    }

    [Theory]
    [InlineData(0f, 600f, 0f, 1f)] // forward torque: along +Z
    [InlineData(0f, -600f, 0f, -1f)] // reverse torque: backwards
    [InlineData(90f, 600f, 1f, 0f)] // a car turned right drives toward +X: drive follows the body, not the world
    public void MotorTorqueDrivesAlongTheCarsHeading(float yaw, float torque, float dirX, float dirZ)
    {
        var (engine, car) = Flat(yaw);
        var start = car.Body.Position;
        car.Drive(torque);
        // Moves off at once: within a quarter second it is rolling the right way.
        engine.Run(0.25f);
        Assert.True(Math.Sign(car.ForwardSpeed) == Math.Sign(torque) && MathF.Abs(car.ForwardSpeed) > 0.3f, $"speed {car.ForwardSpeed}");
        engine.Run(2.75f);
        var moved = car.Body.Position - start;
        var along = (moved.X * dirX) + (moved.Z * dirZ);
        Assert.True(along > 10f, $"moved {moved}");
        Assert.True(MathF.Abs((moved.X * dirZ) - (moved.Z * dirX)) < 0.2f, $"drifted sideways: {moved}");
    }

    [Theory]
    [InlineData(0f, 6f)] // brake alone
    [InlineData(600f, 6f)] // brake with the motor still pulling: the brake wins
    [InlineData(-600f, 6f)] // and so against reverse torque
    public void BrakeTorqueStopsTheCarWhateverTheMotorDoes(float motorDuringBrake, float maxStoppingDistance)
    {
        var (engine, car) = Flat();
        car.Drive(900f);
        while (car.ForwardSpeed < 10f)
        {
            engine.Run(0.05f);
        }
        var from = car.Body.Position.Z;
        car.Drive(motorDuringBrake, brake: WheelRig.Mass * 0.05f);
        engine.Run(3f);
        Assert.True(MathF.Abs(car.ForwardSpeed) < 0.05f, $"still at {car.ForwardSpeed} m/s");
        var stopped = car.Body.Position.Z;
        Assert.InRange(stopped - from, 3f, maxStoppingDistance + 3f);
        engine.Run(2f);
        Assert.True(MathF.Abs(car.Body.Position.Z - stopped) < 0.02f, "the braked car crept on");
        Assert.All(car.Wheels, w => Assert.Equal(0f, w.Rpm, 1));
    }

    [Fact]
    public void APowerLimitKeepsThePullFromRestButCapsTheSpeedThePowerCanHold()
    {
        // Free: the torque alone sets the pull. Limited: the same pull from rest, then the speed stops growing
        // where the power is all used (speed × force = power).
        var (free, freeCar) = Flat();
        var (limited, limitedCar) = Flat();
        const float power = 6000f;
        foreach (var w in limitedCar.Wheels)
        {
            w.MaxDrivePower = power / 4f;
        }
        freeCar.Drive(400f);
        limitedCar.Drive(400f);
        free.Run(0.3f);
        limited.Run(0.3f);
        Assert.Equal(freeCar.ForwardSpeed, limitedCar.ForwardSpeed, 0.15f);

        free.Run(6f);
        limited.Run(6f);
        var force = 4f * 400f / WheelRig.Radius;
        Assert.True(limitedCar.ForwardSpeed < freeCar.ForwardSpeed * 0.8f, $"{limitedCar.ForwardSpeed} against {freeCar.ForwardSpeed}");
        Assert.True(limitedCar.ForwardSpeed > power / force, $"at {limitedCar.ForwardSpeed}, short of where the limit starts");
    }

    [Theory]
    [InlineData(0f)] // no power: no limit
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    public void ANonPositivePowerLimitMeansNone(float value)
    {
        var (_, car) = Flat();
        car.Wheels[0].MaxDrivePower = value;
        Assert.Equal(float.PositiveInfinity, car.Wheels[0].MaxDrivePower);
    }

    [Fact]
    public void BrakeHoldsAStandingCarAgainstFullMotorTorque()
    {
        var (engine, car) = Flat();
        var start = car.Body.Position;
        car.Drive(3000f, brake: 1f);
        engine.Run(3f);
        Assert.True(Vector3.Distance(car.Body.Position, start) < 0.02f);
    }

    [Theory]
    [InlineData(20f, 1)] // positive steer: a right turn, the car ends to the right (+X) heading right
    [InlineData(-20f, -1)] // negative: left
    [InlineData(0f, 0)] // straight
    public void SteerAngleTurnsThePositiveWayToTheRight(float steer, int side)
    {
        var (engine, car) = Flat();
        car.Drive(500f, steer: steer);
        engine.Run(3f);
        var x = car.Body.Position.X;
        var headingX = car.Body.Transform.Forward.X;
        if (side == 0)
        {
            Assert.InRange(x, -0.2f, 0.2f);
            Assert.InRange(headingX, -0.02f, 0.02f);
        }
        else
        {
            Assert.True(x * side > 1f, $"x {x}");
            Assert.True(headingX * side > 0.2f, $"heading {headingX}");
        }
        // The drawn front tyre's axle turns with the steering (its right swings back for a right turn); the rear one's does not.
        car.FrontLeft.GetWorldPose(out _, out var front);
        car.RearLeft.GetWorldPose(out _, out var rear);
        var forward = car.Body.Transform.Forward;
        Assert.Equal(-MathF.Sin(steer * MathF.PI / 180f), Vector3.Dot(Vector3.Transform(Vector3.UnitX, front), forward), 2);
        Assert.Equal(0f, Vector3.Dot(Vector3.Transform(Vector3.UnitX, rear), forward), 2);
    }

    [Theory]
    [InlineData(500f)] // forward: positive rpm
    [InlineData(-500f)] // reverse: negative rpm
    public void RpmMatchesGroundSpeedOverTheRadius(float torque)
    {
        var (engine, car) = Flat();
        car.Drive(torque);
        engine.Run(2f);
        // Coasting, so the tyres roll without slip.
        car.Drive(0f);
        engine.Run(0.3f);
        var expected = car.ForwardSpeed / WheelRig.Radius * 60f / (2f * MathF.PI);
        Assert.True(MathF.Abs(expected) > 100f);
        foreach (var w in car.Wheels)
        {
            Assert.Equal(expected, w.Rpm, MathF.Abs(expected) * 0.02f);
            Assert.Equal(MathF.Sign(torque), MathF.Sign(w.Rpm));
        }
    }
}
