using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Game.Mission;

namespace Mudhaul.Game.Tests.Mission;

/// <summary>
/// The driver's reading of the excavator's arm against the arm itself: the stick action it holds for a joint turns
/// that joint the way it expects at the joint's speed, and where it works out a point of the bucket to be is where the
/// bucket takes it.
/// </summary>
[Collection("Scenes")]
public class AutopilotArmTests
{
    [Theory]
    [InlineData(AutopilotArm.Cab, true)]
    [InlineData(AutopilotArm.Cab, false)]
    [InlineData(AutopilotArm.Boom, true)]
    [InlineData(AutopilotArm.Boom, false)]
    [InlineData(AutopilotArm.Dipper, true)]
    [InlineData(AutopilotArm.Dipper, false)]
    [InlineData(AutopilotArm.Bucket, false)]
    public void The_action_for_a_joint_turns_it_the_way_and_as_far_as_expected(int joint, bool larger)
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        w.ReachStart();
        var arm = AutopilotArm.Of(w.Excavator)!;
        var before = arm.Pose;
        var key = w.Engine.Input.Bindings.KeysOf(AutopilotArm.Action(joint, larger))[0];

        // Half a second from the start pose stays inside every joint's stops (the bucket curls in only 9°).
        w.Hold(key, 0.5f);

        var turned = EulerAngles.Signed(arm.Angle(joint) - before[joint]);
        // The key is read a frame after it is set: 29 or 30 frames of turning.
        Assert.InRange(MathF.Abs(turned), AutopilotArm.Speed(joint) * 28f / 60f, AutopilotArm.Speed(joint) * 31f / 60f);
        Assert.Equal(larger, turned > 0f);
        for (var other = AutopilotArm.Cab; other <= AutopilotArm.Bucket; other++)
        {
            if (other != joint)
            {
                Assert.Equal(before[other], arm.Angle(other), 0.01f);
            }
        }
    }

    [Fact]
    public void Where_the_driver_works_out_the_bucket_to_be_is_where_it_is()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        w.ReachStart();
        var arm = AutopilotArm.Of(w.Excavator)!;
        var tip = new Vector3(0.1f, -0.3f, 0.5f);
        var first = arm.Pose;
        var firstAt = arm.BucketJoint.TransformPoint(tip);

        // Every joint moved: the cab round, the boom up, the dipper out, the bucket tipped a little.
        foreach (var action in (ReadOnlySpan<InputAction>)[InputAction.LeftStickRight, InputAction.RightStickUp, InputAction.LeftStickUp, InputAction.RightStickLeft])
        {
            w.Hold(w.Engine.Input.Bindings.KeysOf(action)[0], 1f);
        }

        Assert.True(Vector3.Distance(firstAt, arm.BucketJoint.TransformPoint(tip)) > 1f);
        // The pose it is in, and the pose it has left.
        Assert.True(Vector3.Distance(arm.Reach(arm.Pose, tip), arm.BucketJoint.TransformPoint(tip)) < 0.01f);
        Assert.True(Vector3.Distance(arm.Reach(first, tip), firstAt) < 0.01f);
    }
}
