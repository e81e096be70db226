namespace Mudhaul.Engine;

/// <summary>
/// Euler angles in degrees: roll about Z is applied first, then pitch about X, then yaw about Y.
/// Positive yaw turns +Z toward +X; positive pitch tips +Z down. Angles read back each lie in [0, 360).
/// </summary>
public static class EulerAngles
{
    private const float Deg = 180f / MathF.PI;
    private const float Rad = MathF.PI / 180f;

    /// <summary>(pitch X, yaw Y, roll Z) in degrees to a rotation.</summary>
    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Rad, degrees.X * Rad, degrees.Z * Rad);

    /// <summary>A rotation to (pitch X, yaw Y, roll Z) in degrees, each in [0, 360).</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var f = Vector3.Transform(Vector3.UnitZ, q);
        var r = Vector3.Transform(Vector3.UnitX, q);
        var sinPitch = Math.Clamp(-f.Y, -1f, 1f);
        var pitch = MathF.Asin(sinPitch);
        float yaw;
        float roll;
        if (MathF.Abs(sinPitch) > 0.99999f)
        {
            // Looking straight up or down: roll and yaw turn about the same axis, so give it all to yaw.
            yaw = MathF.Atan2(-r.Z, r.X);
            roll = 0f;
        }
        else
        {
            yaw = MathF.Atan2(f.X, f.Z);
            var cy = MathF.Cos(yaw);
            var sy = MathF.Sin(yaw);
            var sp = MathF.Sin(pitch);
            var cp = MathF.Cos(pitch);
            var rightNoRoll = new Vector3(cy, 0f, -sy);
            var upNoRoll = new Vector3(sy * sp, cp, cy * sp);
            roll = MathF.Atan2(Vector3.Dot(r, upNoRoll), Vector3.Dot(r, rightNoRoll));
        }
        return new Vector3(Wrap(pitch * Deg), Wrap(yaw * Deg), Wrap(roll * Deg));
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        var a = degrees % 360f;
        if (a < 0f)
        {
            a += 360f;
        }
        // Float rounding can turn -1e-6 into 360 exactly.
        return a >= 360f ? 0f : a;
    }

    /// <summary>An angle in degrees brought into (-180, 180].</summary>
    public static float Signed(float degrees)
    {
        var a = Wrap(degrees);
        return a > 180f ? a - 360f : a;
    }
}
