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
}
