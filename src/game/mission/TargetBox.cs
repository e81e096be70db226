namespace Mudhaul.Game.Mission;

/// <summary>A box of the scene the driver aims the bucket into (the heap, the zone over the bed), in world space.</summary>
/// <param name="Centre">The box's middle.</param>
/// <param name="Rotation">How the box is turned.</param>
/// <param name="Half">Half its size along its own axes.</param>
internal readonly record struct TargetBox(Vector3 Centre, Quaternion Rotation, Vector3 Half)
{
    /// <summary>Where <paramref name="box"/> stands now.</summary>
    public static TargetBox Of(BoxCollider box)
    {
        var t = box.Transform;
        return new TargetBox(t.TransformPoint(box.Center), t.Rotation, box.Size * t.LossyScale / 2f);
    }

    /// <summary>The same box standing on top of this one, <paramref name="clearance"/> m higher still.</summary>
    public TargetBox Above(float clearance)
    {
        var up = Vector3.Transform(Vector3.UnitY, Rotation);
        return this with { Centre = Centre + (up * ((Half.Y * 2f) + clearance)) };
    }

    /// <summary>How far <paramref name="point"/> is from the box shrunk by <paramref name="margin"/> on every side, m (0 inside it).</summary>
    public float Outside(Vector3 point, float margin)
    {
        var local = Vector3.Transform(point - Centre, Quaternion.Conjugate(Rotation));
        var inner = Vector3.Max(Half - new Vector3(margin), Vector3.Zero);
        return Vector3.Max(Vector3.Abs(local) - inner, Vector3.Zero).Length();
    }
}
