namespace Mudhaul.Engine.Tests.Physics.Wheels;

[Collection("Physics")]
public class WheelGroundTests
{
    [Fact]
    public void WheelInTheAirReportsNoGroundUntilItLands()
    {
        WheelRig car = null!;
        GameObject ground = null!;
        var engine = PhysicsScene.Start(s =>
        {
            ground = WheelRig.Slope(s, 0f);
            car = WheelRig.Car(s, new Vector3(0f, 3f, -50f));
        });
        engine.Frame(PhysicsScene.FrameTime);
        foreach (var w in car.Wheels)
        {
            Assert.False(w.IsGrounded);
            Assert.False(w.GetGroundHit(out var none));
            Assert.Null(none.Collider);
            Assert.Equal(w.SuspensionDistance, w.SuspensionTravel);
        }
        // A wheel spun in the air keeps turning; it has nothing to grip.
        car.Drive(50f);
        engine.Run(0.2f);
        Assert.True(car.RearLeft.Rpm > 10f);
        Assert.Equal(0f, car.FrontLeft.Rpm, 3);
        car.Drive(0f);

        engine.Run(2f);
        foreach (var w in car.Wheels)
        {
            Assert.True(w.GetGroundHit(out var hit));
            Assert.Same(ground, hit.GameObject);
            Assert.Equal(0f, hit.Point.Y, 2);
            Assert.True(hit.Normal.Y > 0.999f);
            Assert.InRange(hit.Force, WheelRig.Mass * 9.81f / 4f * 0.8f, WheelRig.Mass * 9.81f / 4f * 1.2f);
            Assert.InRange(w.SuspensionTravel, 0.05f, w.SuspensionDistance - 0.02f);
            w.GetWorldPose(out var centre, out _);
            Assert.Equal(WheelRig.Radius, centre.Y, 2);
        }
    }

    [Fact]
    public void WheelOverAHoleLosesTheGroundTheOthersKeep()
    {
        WheelRig car = null!;
        var engine = PhysicsScene.Start(s =>
        {
            // A slab under the right wheels that ends short of the left ones; the car is held still over its edge.
            PhysicsScene.Box(s, "Slab", new Vector3(1f, -0.5f, 0f), new Vector3(3f, 1f, 8f));
            car = WheelRig.Car(s, new Vector3(0f, 0f, 0f));
            car.Body.IsKinematic = true;
        });
        engine.Run(0.1f);
        Assert.False(car.FrontLeft.IsGrounded);
        Assert.False(car.RearLeft.IsGrounded);
        Assert.True(car.Wheels[1].GetGroundHit(out var hit));
        Assert.Equal("Slab", hit.GameObject.Name);
    }

    [Theory]
    [InlineData(5f, 14f, 0.05f)] // the mission brake (mass × 0.05) with the brake gain the sandbox uses: holds
    [InlineData(15f, 14f, 0.05f)] // holds on the steep ramp too
    [InlineData(5f, 1f, -1f)] // without the gain, mass × 0.05 on 0.35 m tyres is too weak for 5°: it rolls away
    public void BrakedCarOnASlope(float degrees, float brakeGain, float maxDrift)
    {
        WheelRig car = null!;
        var engine = PhysicsScene.Start(s =>
        {
            WheelRig.Slope(s, degrees);
            car = WheelRig.Car(s, new Vector3(0f, WheelRig.HeightOn(degrees, 20f), 20f), brakeGain: brakeGain);
            car.Body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * MathF.PI / 180f);
            car.Drive(0f, brake: WheelRig.Mass * 0.05f);
        });
        engine.Run(1f);
        var settled = car.Body.Position;
        engine.Run(10f);
        var drift = Vector3.Distance(car.Body.Position, settled);
        if (maxDrift > 0f)
        {
            Assert.True(drift < maxDrift, $"drifted {drift} m");
        }
        else
        {
            Assert.True(drift > 1f, $"held ({drift} m) with a brake too weak to hold");
        }
    }

    [Fact]
    public void WheelSpunHardLosesGrip()
    {
        // Same car, same start: torque near the rear tyres' grip against five times as much.
        float Pull(float torque, out float slip)
        {
            WheelRig car = null!;
            var engine = PhysicsScene.Start(s =>
            {
                WheelRig.Slope(s, 0f);
                car = WheelRig.Car(s, new Vector3(0f, 0f, -60f));
            });
            engine.Run(0.5f);
            car.Drive(torque);
            engine.Run(1f);
            car.RearLeft.GetGroundHit(out var hit);
            slip = hit.ForwardSlip;
            return car.ForwardSpeed;
        }
        var gripping = Pull(900f, out var gripSlip);
        var spinning = Pull(4500f, out var spinSlip);
        Assert.InRange(gripSlip, -0.15f, 0.15f);
        Assert.True(spinSlip > 0.6f, $"slip {spinSlip}");
        Assert.True(spinning < gripping, $"spinning {spinning} m/s, gripping {gripping} m/s");
    }
}
