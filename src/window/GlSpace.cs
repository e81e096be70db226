namespace Mudhaul.Window;

/// <summary>
/// The game's world is left-handed as the player sees it (+X right, +Y up, +Z forward); GL is right-handed. Every
/// position, direction and matrix handed to GL is mirrored in Z, so +X still lands on the right of the screen.
/// The mirror turns front faces' winding round, so 3D drawing culls GL's "front" faces (ours are the back ones).
/// </summary>
internal static class GlSpace
{
    /// <summary>Row-vector mirror in Z.</summary>
    public static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>A world matrix (row-vector, System.Numerics) as raylib takes it: mirrored, then transposed.</summary>
    public static Matrix4x4 Model(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * MirrorZ);

    /// <summary>The camera's view matrix in GL space, transposed for rlgl.</summary>
    public static Matrix4x4 View(Transform camera)
    {
        var eye = Mirror(camera.Position);
        var forward = Mirror(camera.Forward);
        var up = Mirror(camera.Up);
        return Matrix4x4.Transpose(Matrix4x4.CreateLookAt(eye, eye + forward, up));
    }

    /// <summary>
    /// The camera's GL projection (depth to −1..1) for its viewport's aspect, written straight in raylib's layout
    /// (M<i>ij</i> is row i, column j of the column-vector matrix).
    /// </summary>
    public static Matrix4x4 Projection(Camera camera)
    {
        var near = MathF.Max(0.01f, camera.Near);
        var far = MathF.Max(near + 0.01f, camera.Far);
        var p = default(Matrix4x4);
        if (camera.Projection == Mudhaul.Engine.Rendering.Projection.Perspective)
        {
            var f = 1f / MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathF.PI / 360f);
            p.M11 = f / camera.Aspect;
            p.M22 = f;
            p.M33 = (far + near) / (near - far);
            p.M34 = 2f * far * near / (near - far);
            p.M43 = -1f;
        }
        else
        {
            p.M11 = 1f / (camera.OrthographicSize * camera.Aspect);
            p.M22 = 1f / camera.OrthographicSize;
            p.M33 = -2f / (far - near);
            p.M34 = -(far + near) / (far - near);
            p.M44 = 1f;
        }
        return p;
    }

    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public static RlColor ToRl(Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
