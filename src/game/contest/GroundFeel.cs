namespace Mudhaul.Game.Contest;

/// <summary>
/// Gives the arena's vehicles the feel of its ground just before the first frame: their tyres' grip scaled by
/// <see cref="Grip"/> and <see cref="Drag"/> added to their bodies' linear damping. Hidden vehicles (the
/// opponents of other levels) get it too, so a level's opponent feels the same ground as the player.
/// </summary>
public class GroundFeel : Component
{
    /// <summary>A multiple of each tyre's own grip, along and across (1: unchanged).</summary>
    public float Grip = 1f;

    /// <summary>Linear damping added to each vehicle body, fraction of speed per second.</summary>
    public float Drag;

    /// <summary>The vehicles on this ground: objects carrying a rigid body, with their wheels below.</summary>
    public GameObject[] Vehicles = [];

    protected override void OnFirstFrame()
    {
        // A bad value leaves the ground as it is rather than glue or free the tyres.
        var grip = Grip > 0f && float.IsFinite(Grip) ? Grip : 1f;
        var drag = Drag > 0f && float.IsFinite(Drag) ? Drag : 0f;
        foreach (var vehicle in Vehicles)
        {
            if (vehicle == null)
            {
                continue;
            }
            var body = vehicle.GetComponent<Rigidbody>();
            body?.LinearDamping += drag;
            foreach (var wheel in vehicle.GetComponentsInChildren<WheelCollider>(includeInactive: true))
            {
                wheel.ForwardFriction = Scaled(wheel.ForwardFriction, grip);
                wheel.SidewaysFriction = Scaled(wheel.SidewaysFriction, grip);
            }
        }
    }

    private static WheelFrictionCurve Scaled(WheelFrictionCurve curve, float grip) =>
        curve with { PeakGrip = curve.PeakGrip * grip, SlideGrip = curve.SlideGrip * grip };
}
