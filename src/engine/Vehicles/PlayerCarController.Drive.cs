namespace Mudhaul.Engine.Vehicles;

public sealed partial class PlayerCarController
{
    // Runtime state of the drive train, as of the last physics step.
    private float[] loads = [];
    private float engineThrottle;
    private float heardRpm;
    private int gear;
    private float sinceShift;
    private float forwardSpeed;
    private float lastSpeed;
    private float acceleration;
    private float wheelSlip;
    private bool held = true;

    /// <summary>The pull the engine sends to the tyres right now, N (all driven wheels together).</summary>
    public float DrivePull { get; private set; }

    /// <summary>One physics step of the drive train: pedal lag, gearbox, governor, then the wheels' torques.</summary>
    private void Step(float dt)
    {
        if (body == null || DriveWheels.Length == 0)
        {
            return;
        }
        var toward = throttle > engineThrottle ? ThrottleRise : ThrottleFall;
        var step = toward * dt;
        engineThrottle += Math.Clamp(throttle - engineThrottle, -step, step);

        var forward = Transform.Forward;
        forwardSpeed = Vector3.Dot(body.Velocity, forward);
        // The gearbox reads a steady acceleration: one step's is mostly the solver's jitter.
        acceleration += (((forwardSpeed - lastSpeed) / dt) - acceleration) * MathF.Min(1f, dt / AccelerationLag);
        lastSpeed = forwardSpeed;

        // The engine turns with the driven tyres; below idle the clutch slips and it idles.
        var rim = 0f;
        var totalLoad = 0f;
        wheelSlip = 0f;
        for (var i = 0; i < DriveWheels.Length; i++)
        {
            var w = DriveWheels[i];
            rim += w.AngularVelocity * w.Radius;
            loads[i] = w.GetGroundHit(out var hit) ? hit.Force : 0f;
            totalLoad += loads[i];
            if (loads[i] > 0f && hit.ForwardSlip > wheelSlip)
            {
                wheelSlip = hit.ForwardSlip;
            }
        }
        rim /= DriveWheels.Length;
        Shift(rim, dt);
        var ratio = gear < GearRatios.Length ? GearRatios[gear] : 1f;
        var turning = rim * ratio;
        var engineRpm = MathF.Max(MinEngineRPM, turning);

        // The governor takes the torque away over the top of the rev range, which caps a spinning wheel too.
        var governorBand = MaxEngineRPM * (1f - GovernorShare);
        var governor = governorBand > 0f ? Math.Clamp((MaxEngineRPM - engineRpm) / governorBand, 0f, 1f) : 1f;
        var gearing = GearRatios.Length > 0 ? ratio / GearRatios[0] : 1f;
        DrivePull = EngineTorque * ForcePerTorque * gearing * engineThrottle * governor;

        for (var i = 0; i < DriveWheels.Length; i++)
        {
            var share = totalLoad > 0f ? loads[i] / totalLoad : 1f / DriveWheels.Length;
            DriveWheels[i].MotorTorque = DrivePull * share * DriveWheels[i].Radius;
        }

        // The hold takes a standing vehicle whose pedals are up, and keeps it until a pedal goes down.
        if (throttle > 0f || brake > 0f)
        {
            held = false;
        }
        else if (engineThrottle < 0.02f && MathF.Abs(forwardSpeed) < StandstillSpeed)
        {
            held = true;
        }
        var braking = (brake * BrakeTorque) + (held ? StandstillHold * BrakeTorque : 0f);
        var perWheel = BrakeWheels.Length > 0 ? braking / BrakeWheels.Length : 0f;
        for (var i = 0; i < BrakeWheels.Length; i++)
        {
            BrakeWheels[i].BrakeTorque = perWheel;
        }
        for (var i = 0; i < SteerWheels.Length; i++)
        {
            SteerWheels[i].SteerAngle = steer * MaxSteerAngle;
        }

        // What is heard: the wheels' revs, or the engine straining against a slipping clutch, smoothed a little.
        var strain = MinEngineRPM + ((MaxEngineRPM - MinEngineRPM) * ClutchRevShare * engineThrottle);
        var target = Math.Clamp(MathF.Max(turning, strain), MinEngineRPM, MathF.Max(MinEngineRPM, MaxEngineRPM));
        heardRpm += (target - heardRpm) * (RpmLag > 0f ? MathF.Min(1f, dt / RpmLag) : 1f);
    }

    /// <summary>
    /// The automatic gearbox: up a gear near the top of the revs while the vehicle still gains speed, down a gear when
    /// the revs sag, never two changes within <see cref="ShiftPause"/>. A vehicle hauling a load stays in its gear: the
    /// next one would not pull it.
    /// </summary>
    private void Shift(float rim, float dt)
    {
        sinceShift += dt;
        if (gear >= GearRatios.Length)
        {
            gear = Math.Max(0, GearRatios.Length - 1);
        }
        if (sinceShift < ShiftPause || GearRatios.Length < 2)
        {
            return;
        }
        // The gearbox judges by the ground speed, so spinning wheels never shift it up.
        var ground = MathF.Max(0f, MathF.Min(rim, forwardSpeed));
        var rpm = ground * GearRatios[gear];
        // What the vehicle needs now is the pull less what goes into speeding it up; the next gear must have room to spare.
        var needed = DrivePull - (body!.Mass * acceleration);
        var next = gear + 1 < GearRatios.Length ? EngineTorque * ForcePerTorque * engineThrottle * GearRatios[gear + 1] / GearRatios[0] : 0f;
        if (next > 0f && rpm > UpshiftShare * MaxEngineRPM && next > UpshiftReserve * MathF.Max(0f, needed))
        {
            gear++;
            sinceShift = 0f;
        }
        else if (gear > 0 && rpm < DownshiftShare * MaxEngineRPM)
        {
            gear--;
            sinceShift = 0f;
        }
    }
}
