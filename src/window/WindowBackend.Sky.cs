namespace Mudhaul.Window;

public sealed partial class WindowBackend
{
    /// <summary>
    /// The sky's gradient, drawn after the opaque pass at the far end of the depth range so the software GL fills
    /// only the pixels nothing covers (drawn first, it filled the whole view and most of it was painted over).
    /// Corners in GL's clip space: the view's matrices are set aside for it and put back after.
    /// </summary>
    private static void DrawSky(CameraPass pass, int top, int height)
    {
        var sky = pass.Scene.Sky;
        var camera = pass.Camera;
        var horizon = Math.Clamp(HorizonRow(camera, top, height), top, top + height);
        var opaque = sky.Top.A >= 1f && sky.Horizon.A >= 1f && sky.Bottom.A >= 1f;
        if (!opaque)
        {
            Rlgl.EnableColorBlend();
        }
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        // Window rows (from the top) to clip-space heights within this camera's viewport.
        var split = 1f - (2f * (horizon - top) / height);
        if (horizon > top)
        {
            SkyBand(1f, split, sky.Top, sky.Horizon);
        }
        if (horizon < top + height)
        {
            SkyBand(split, -1f, sky.Horizon, sky.Bottom);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(GlSpace.Projection(camera));
        Rlgl.SetMatrixModelView(GlSpace.View(camera.Transform));
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        if (!opaque)
        {
            Rlgl.DisableColorBlend();
        }
    }

    /// <summary>One full-width band from clip height <paramref name="upper"/> down to <paramref name="lower"/>, at the far plane.</summary>
    private static void SkyBand(float upper, float lower, Color above, Color below)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(0);
        Rlgl.Begin(RlQuads);
        Rlgl.Color4ub(above.R8, above.G8, above.B8, above.A8);
        Rlgl.Vertex3f(-1f, upper, 1f);
        Rlgl.Color4ub(below.R8, below.G8, below.B8, below.A8);
        Rlgl.Vertex3f(-1f, lower, 1f);
        Rlgl.Vertex3f(1f, lower, 1f);
        Rlgl.Color4ub(above.R8, above.G8, above.B8, above.A8);
        Rlgl.Vertex3f(1f, upper, 1f);
        Rlgl.End();
    }
}
