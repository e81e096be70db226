namespace Mudhaul.Game.Excavator;

/// <summary>
/// The cab's slewing ring: the left stick's sideways axis ("x") turns it about its local Y, without limit. The
/// working sound shows while it moves and hides when every stick rests.
/// </summary>
public class CabRotation : Component
{
    /// <summary>The excavator's working-sound object.</summary>
    public GameObject? ExcavatorSound;

    protected override void OnFrame() => ArmJoint.Step(Transform, JointLimits.Cab, ExcavatorSound, Store, Time.DeltaTime);
}
