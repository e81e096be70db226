namespace Mudhaul.Game.Excavator;

/// <summary>
/// The dipper's hinge: the left stick's forward axis ("y") swings it out to 291° and in to 29°. The working sound
/// shows while it moves and hides when every stick rests.
/// </summary>
public class dipperRotation : Component
{
    /// <summary>The excavator's working-sound object.</summary>
    public GameObject? ExcavatorSound;

    protected override void OnFrame() => ArmJoint.Step(Transform, JointLimits.Dipper, ExcavatorSound, Store, Time.DeltaTime);
}
