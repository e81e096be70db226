using Mudhaul.Engine.Audio;

namespace Mudhaul.Engine.Tests.Vehicles;

[Collection("Physics")]
public class PlayerCarControllerTests
{
    [Fact]
    public void AFreeCarShiftsUpThroughTheGearsWithinTheRevRange()
    {
        var rig = new DriveRig();
        var car = rig.Car;
        var top = 0f;
        var highest = 0;
        var maxRpm = 0f;
        car.Throttle = 1f;
        // Ten seconds: the test ground ends some 70 m ahead.
        rig.Run(10f, () =>
        {
            top = MathF.Max(top, car.ForwardSpeed);
            highest = Math.Max(highest, car.Gear);
            maxRpm = MathF.Max(maxRpm, car.EngineRPM);
        });
        Assert.Equal(car.GearRatios.Length, highest);
        Assert.True(top > 2f * car.MaxEngineRPM / car.GearRatios[0], $"top speed {top:F1} m/s");
        Assert.InRange(maxRpm, car.MinEngineRPM, car.MaxEngineRPM);

        // Lifting off, it comes down the gears again as it slows.
        car.Throttle = 0f;
        car.Brake = 1f;
        rig.Run(8f);
        Assert.Equal(1, car.Gear);
        Assert.True(MathF.Abs(car.ForwardSpeed) < 0.05f);
    }

    [Fact]
    public void AChainedCarSpinsItsWheelsInFirstGearAndTheGovernorCapsThem()
    {
        // Tied to a post behind it: full throttle can only spin the wheels.
        var rig = new DriveRig(tune: c => c.EngineTorque = 6000f, more: s =>
        {
            var chain = s.Find("Car")!.AddComponent<DistanceLimit>();
            chain.Anchor = new Vector3(0f, 0f, -2f);
            chain.ConnectedAnchor = new Vector3(0f, 0.5f, 17.5f);
        });
        var car = rig.Car;
        car.Throttle = 1f;
        rig.Run(5f);
        var rim = 0f;
        var frames = 0;
        rig.Run(1f, () =>
        {
            rim += rig.Rig.RearLeft.AngularVelocity * rig.Rig.RearLeft.Radius;
            frames++;
        });
        rim /= frames;
        Assert.Equal(1, car.Gear);
        Assert.True(car.WheelSlip > 0.5f, $"slip {car.WheelSlip:F2}");
        Assert.True(MathF.Abs(car.ForwardSpeed) < 0.2f);
        // The tyres turn no faster than the engine's top revs allow in first gear.
        Assert.InRange(rim, 0.2f, 1.02f * car.MaxEngineRPM / car.GearRatios[0]);
        Assert.InRange(car.EngineRPM, car.MinEngineRPM, car.MaxEngineRPM);
    }

    [Theory]
    [InlineData(0.2f, false)] // the transmission holds a standing car on a 5° slope with both pedals up
    [InlineData(0f, true)] // without the hold it rolls back down
    public void AStandingCarWithThePedalsUpStaysPut(float hold, bool rolls)
    {
        var rig = new DriveRig(slope: 5f, tune: c => c.StandstillHold = hold);
        var from = rig.Rig.Body.Position;
        rig.Run(3f);
        var moved = Vector3.Distance(from, rig.Rig.Body.Position);
        Assert.True(rolls ? moved > 0.3f : moved < 0.02f, $"moved {moved:F3} m");
    }

    [Fact]
    public void TheEngineSpoolsUpSlowerThanItLetsGoAndItsSoundFollowsTheRevs()
    {
        AudioSource sound = null!;
        var rig = new DriveRig(more: s => sound = s.Find("Car")!.AddComponent<AudioSource>());
        var car = rig.Car;
        car.EngineSound = sound;
        rig.Run(0.1f);
        Assert.Equal(car.IdlePitch, sound.Pitch, 2);

        car.Throttle = 1f;
        rig.Run(0.5f);
        var afterHalf = car.EngineThrottle;
        Assert.InRange(afterHalf, 0.2f, 0.3f);
        rig.Run(3f);
        Assert.Equal(1f, car.EngineThrottle);
        Assert.True(sound.Pitch > car.IdlePitch + 0.2f);
        Assert.True(sound.Pitch <= car.TopPitch);

        car.Throttle = 0f;
        rig.Run(0.5f);
        Assert.InRange(car.EngineThrottle, 0.2f, 0.3f);
    }
}
