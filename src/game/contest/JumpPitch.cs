namespace Mudhaul.Game.Contest;

/// <summary>The pitch arithmetic the jerk components share: signed reading, writing with yaw and roll kept, and a clamped blend.</summary>
public static class JumpPitch
{
    /// <summary>The local pitch in (−180, 180]: 350° reads as −10°, 180° stays 180°.</summary>
    public static float Read(Transform transform)
    {
        var angle = transform.LocalEulerAngles.X;
        return angle > 180f ? angle - 360f : angle;
    }

    /// <summary>Sets the local pitch, degrees; the local yaw and roll stay as they are.</summary>
    public static void Write(Transform transform, float pitch)
    {
        var e = transform.LocalEulerAngles;
        transform.LocalEulerAngles = new Vector3(pitch, e.Y, e.Z);
    }

    /// <summary>a + (b − a) · t, with t clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));

    /// <summary>
    /// One jerk step of the variants that tip both vehicles: inside the exclusive window and above the target, this
    /// vehicle moves toward the target at 2·Δt and the other away at Δt. Returns false while nothing happens or the
    /// jerk goes on, true when the pitch has reached the target (the jerk is complete).
    /// </summary>
    public static bool StepBoth(Transform self, Transform? other, float min, float max, float desire, float dt)
    {
        var p = Read(self);
        if (!(p > min && p < max))
        {
            return false;
        }
        if (p <= desire)
        {
            return true;
        }
        if (other != null)
        {
            var q = Read(other);
            Write(other, Lerp(q, q - desire, dt));
        }
        Write(self, Lerp(p, p + desire, 2f * dt));
        return false;
    }

    /// <summary>One settle step back toward half the target at <paramref name="rate"/>·Δt; true while more steps are due.</summary>
    public static bool Settle(Transform self, float desire, float rate, float dt)
    {
        var p = Read(self);
        if (p <= desire * 0.5f)
        {
            return false;
        }
        Write(self, Lerp(p, p - desire, rate * dt));
        return true;
    }
}
