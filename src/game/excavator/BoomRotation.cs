namespace Mudhaul.Game.Excavator;

/// <summary>
/// The boom's hinge: the right stick's forward axis ("y1") raises it to 341° and lowers it to 29°. The working
/// sound shows while it moves and hides when every stick rests.
/// </summary>
public class BoomRotation : Component
{
    /// <summary>The excavator's working-sound object.</summary>
    public GameObject? ExcavatorSound;

    protected override void OnFrame() => ArmJoint.Step(Transform, JointLimits.Boom, ExcavatorSound, Store, Time.DeltaTime);
}
