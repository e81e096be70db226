namespace Mudhaul.Game.Excavator;

/// <summary>
/// The control rule the four arm joints share, one frame of it: the first direction (turn, then snap at its stop),
/// the silence of the working sound when every stick rests, then the second direction. Main thread, frame phase.
/// </summary>
internal static class ArmJoint
{
    /// <summary>
    /// Runs the rule on <paramref name="joint"/> for this frame; true when the first direction set the joint to its
    /// first snap value (the bucket's tipped-out stop, where the dump check runs).
    /// </summary>
    public static bool Step(Transform joint, JointLimits row, GameObject? sound, Store store, float dt)
    {
        var drive = store.GetFloat(row.Driving);
        var crossRests = row.CrossRests(store.GetFloat(row.Cross));
        var firstSnapped = false;

        if ((row.FirstWhenPositive ? drive > 0f : drive < 0f) && crossRests)
        {
            firstSnapped = Direction(joint, row, sound, row.Speed * dt, first: true);
        }

        if (store.GetFloat("y") == 0f && store.GetFloat("x") == 0f && store.GetFloat("y1") == 0f && store.GetFloat("x1") == 0f)
        {
            sound?.SetActive(false);
        }

        if ((row.FirstWhenPositive ? drive < 0f : drive > 0f) && crossRests)
        {
            Direction(joint, row, sound, -row.Speed * dt, first: false);
        }
        return firstSnapped;
    }

    private static bool Direction(Transform joint, JointLimits row, GameObject? sound, float degrees, bool first)
    {
        var angle = joint.LocalEulerAngles.X;
        if (row.Limited && !row.InBand(angle) && !row.InFirstWindow(angle) && !row.InSecondWindow(angle))
        {
            // A long frame can carry a joint past its snap window, where the rule alone would leave it stuck for
            // good; put it back on the nearer stop and carry on from there.
            joint.LocalEulerAngles = new Vector3(row.NearerSnap(angle), 0f, 0f);
            angle = joint.LocalEulerAngles.X;
        }
        if (row.InBand(angle))
        {
            joint.Rotate(row.Axis, degrees);
            sound?.SetActive(true);
        }
        if (!row.Limited)
        {
            return false;
        }
        angle = joint.LocalEulerAngles.X;
        if (first ? row.InFirstWindow(angle) : row.InSecondWindow(angle))
        {
            joint.LocalEulerAngles = new Vector3(first ? row.FirstSnap : row.SecondSnap, 0f, 0f);
            return first;
        }
        return false;
    }
}
