using Mudhaul.Engine.Vehicles;

namespace Mudhaul.Game.Contest;

/// <summary>
/// A contest tractor's tyres and ballast match its engine: whatever its class, its full first-gear pull exceeds its
/// tyres' grip by <see cref="TractionMargin"/>, so a floored pedal spins the wheels and a worked one keeps them
/// biting. It scales the friction of every wheel under the tractor from its controller's engine torque, again
/// whenever the torque changes. Runs in the physics step, before the wheels.
/// </summary>
public class TractorGrip : Component
{
    /// <summary>Full-throttle first-gear pull over the tyres' peak grip on the ground, a ratio above 1.</summary>
    public float TractionMargin = 1.15f;

    /// <summary>Grip of a spinning (or dragged) tyre as a share of its peak: what a floored pedal gives away.</summary>
    public float SpinGrip = 0.75f;

    /// <summary>Least friction multiplier, so a tractor with a dead engine still stands on its tyres.</summary>
    public float MinStiffness = 0.3f;

    /// <summary>Gravity the tyres' load comes from, m/s².</summary>
    public float Gravity = 9.81f;

    private PlayerCarController? car;
    private WheelCollider[] wheels = [];
    private float gripFor = float.NaN;

    /// <summary>The friction multiplier the tyres run with now.</summary>
    public float Stiffness { get; private set; } = 1f;

    protected override void OnCreated()
    {
        car = GetComponent<PlayerCarController>();
        wheels = [.. GameObject.GetComponentsInChildren<WheelCollider>(includeInactive: true)];
    }

    protected override void OnPhysicsStep()
    {
        if (car?.Body == null || car.EngineTorque == gripFor)
        {
            return;
        }
        gripFor = car.EngineTorque;
        var weight = car.Body.Mass * Gravity;
        Stiffness = MathF.Max(MinStiffness, car.EngineTorque * car.ForcePerTorque / (TractionMargin * weight));
        for (var i = 0; i < wheels.Length; i++)
        {
            // The ground (an arena's feel) sets how much the tyres grip; the engine class sets how stiff they are.
            var w = wheels[i];
            var forward = w.ForwardFriction;
            w.ForwardFriction = forward with { SlideGrip = forward.PeakGrip * SpinGrip, Stiffness = Stiffness };
            w.SidewaysFriction = w.SidewaysFriction with { Stiffness = Stiffness };
        }
    }
}
