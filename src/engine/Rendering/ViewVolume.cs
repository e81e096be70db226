namespace Mudhaul.Engine.Rendering;

/// <summary>
/// A camera's view volume for coarse culling: a mesh whose bounding sphere lies wholly outside it is left out of
/// the frame, so off-screen geometry costs no draw call. Errs on the side of drawing.
/// </summary>
internal readonly struct ViewVolume
{
    private readonly Vector3 eye;
    private readonly Quaternion toView;
    private readonly bool perspective;
    private readonly float near;
    private readonly float far;
    private readonly float halfX;
    private readonly float halfY;
    private readonly float slantX;
    private readonly float slantY;

    public ViewVolume(Camera camera)
    {
        eye = camera.Transform.Position;
        toView = Quaternion.Inverse(camera.Transform.Rotation);
        perspective = camera.Projection == Projection.Perspective;
        near = camera.Near;
        far = camera.Far;
        if (perspective)
        {
            // Half-extents per metre of depth, and how far a sphere's edge reaches across the slanted side planes.
            halfY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
            halfX = halfY * camera.Aspect;
            slantX = MathF.Sqrt(1f + (halfX * halfX));
            slantY = MathF.Sqrt(1f + (halfY * halfY));
        }
        else
        {
            halfY = camera.OrthographicSize;
            halfX = camera.OrthographicSize * camera.Aspect;
            slantX = slantY = 1f;
        }
    }

    /// <summary>False only when the mesh's bounding sphere is wholly outside the view.</summary>
    public bool MayShow(MeshRenderer r)
    {
        var mesh = r.Mesh!;
        var t = r.Transform;
        var s = Vector3.Abs(t.LossyScale);
        var radius = mesh.BoundingRadius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        var v = Vector3.Transform(t.TransformPoint((mesh.BoundsMin + mesh.BoundsMax) * 0.5f) - eye, toView);
        if (v.Z < near - radius || v.Z > far + radius)
        {
            return false;
        }
        var reachX = perspective ? v.Z * halfX : halfX;
        var reachY = perspective ? v.Z * halfY : halfY;
        return MathF.Abs(v.X) <= reachX + (radius * slantX) && MathF.Abs(v.Y) <= reachY + (radius * slantY);
    }
}
