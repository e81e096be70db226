namespace Mudhaul.Game.Mission;

public sealed partial class MissionAutopilot
{
    // Of the stick actions the driver holds, the one on each stick (one at a time: the other axis would block both).
    private InputAction? leftHeld;
    private InputAction? rightHeld;

    /// <summary>
    /// One key held on each stick toward <paramref name="target"/> for the joints in the mask <paramref name="joints"/>
    /// (bit per joint), the cab before the dipper and the boom before the bucket; true once each is within half a
    /// frame's turn of its aim.
    /// </summary>
    private bool HoldToward(in ArmPose target, int joints)
    {
        var left = Hold(target, joints, AutopilotArm.Cab, AutopilotArm.Dipper, ref leftHeld);
        var right = Hold(target, joints, AutopilotArm.Boom, AutopilotArm.Bucket, ref rightHeld);
        return left && right;
    }

    private bool Hold(in ArmPose target, int joints, int first, int second, ref InputAction? held)
    {
        InputAction? want = null;
        for (var k = 0; k < 2 && want == null; k++)
        {
            var joint = k == 0 ? first : second;
            if ((joints & (1 << joint)) == 0)
            {
                continue;
            }
            var off = EulerAngles.Signed(target[joint] - arm!.Angle(joint));
            // The key set now turns the joint on the next frame, by about this frame's step.
            if (MathF.Abs(off) > AutopilotArm.Speed(joint) * Time.DeltaTime * 0.55f)
            {
                want = AutopilotArm.Action(joint, off > 0f);
            }
        }
        if (held != want)
        {
            SetStick(held, false);
            SetStick(want, true);
            held = want;
        }
        return want == null;
    }

    /// <summary>Lets go of both sticks.</summary>
    private void ReleaseSticks()
    {
        SetStick(leftHeld, false);
        SetStick(rightHeld, false);
        leftHeld = rightHeld = null;
    }

    private void SetStick(InputAction? action, bool down)
    {
        if (action is { } a && Engine.Input.Bindings.KeysOf(a) is { Length: > 0 } keys)
        {
            Engine.Input.Feed.SetKey(keys[0], down);
        }
    }

    /// <summary>A stick action the player has left without a key, if any: the driver works the sticks on their keys.</summary>
    private InputAction? UnboundStick()
    {
        for (var a = InputAction.LeftStickUp; a <= InputAction.RightStickRight; a++)
        {
            if (Engine.Input.Bindings.KeysOf(a).IsEmpty)
            {
                return a;
            }
        }
        return null;
    }
}
