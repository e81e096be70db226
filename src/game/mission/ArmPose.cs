namespace Mudhaul.Game.Mission;

/// <summary>
/// A pose of the excavator's arm as the game's own driver aims it: the cab's turn and the boom's, dipper's and
/// bucket's hinge angles, signed degrees (the angles the joints read, brought into −180..180).
/// </summary>
internal readonly record struct ArmPose(float Cab, float Boom, float Dipper, float Bucket)
{
    /// <summary>The angle of joint <paramref name="joint"/> (<see cref="AutopilotArm.Cab"/> to <see cref="AutopilotArm.Bucket"/>).</summary>
    public float this[int joint] => joint switch
    {
        AutopilotArm.Cab => Cab,
        AutopilotArm.Boom => Boom,
        AutopilotArm.Dipper => Dipper,
        _ => Bucket,
    };
}
