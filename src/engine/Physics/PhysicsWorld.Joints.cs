/*
 * Keeps the list of joints and matches each one's hold to the bodies now in the world. Adding a
 * joint, or a physics step, runs a refresh, which does nothing unless the dirty flag is set.
 */
using Jitter2.Dynamics;

namespace Mudhaul.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<PhysicsJoint> joints = [];
    private bool jointsDirty;

    internal void AddJoint(PhysicsJoint j)
    {
        if (unloading || joints.Contains(j))
        {
            return;
        }
        j.World = this;
        joints.Add(j);
        jointsDirty = true;
        RefreshJoints();
    }

    internal void RemoveJoint(PhysicsJoint j)
    {
        // Unloading disposes the world, so a joint removed during it only leaves the list.
        if (!unloading)
        {
            j.Teardown(world);
        }
        joints.Remove(j);
    }

    /// <summary>Joints take hold once both bodies are in the world, and let go when one leaves.</summary>
    private void RefreshJoints()
    {
        if (!jointsDirty)
        {
            return;
        }
        jointsDirty = false;
        for (var i = 0; i < joints.Count; i++)
        {
            var j = joints[i];
            var own = j.GetComponent<Rigidbody>()?.Proxy?.Body;
            // No connected body ties the joint to the world's fixed body; a connected body without
            // a proxy gives null, so the joint waits.
            var other = j.ConnectedBody != null ? j.ConnectedBody.Proxy?.Body : world.NullBody;
            var ready = j.IsEnabledNow && own != null && other != null && own != other;
            // A changed body forces a teardown here, so the next test can rebuild in the same
            // pass.
            if (j.IsHolding && (!ready || j.BuiltA != own || j.BuiltB != other))
            {
                j.Teardown(world);
            }
            if (ready && !j.IsHolding)
            {
                j.Build(world, own!, other!);
            }
        }
    }

    /// <summary>Lets go of joints on a body about to leave the world.</summary>
    private void DropJointsOf(RigidBody body)
    {
        // Joints stay listed, so a later refresh can build them again.
        for (var i = 0; i < joints.Count; i++)
        {
            var j = joints[i];
            if (j.BuiltA == body || j.BuiltB == body)
            {
                j.Teardown(world);
            }
        }
    }
}
