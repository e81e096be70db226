/*
 * Draws one camera's view from clear to transparent objects. DrawPass clears the camera's
 * rectangle, sets matrices and lighting, then draws opaque meshes, the sky and the transparent
 * list in that order, and End3D restores the state that the 2D drawing afterwards relies on. The
 * order matters because the sky fills only what the opaque meshes left open, and transparent
 * things blend over both. GL state and rlgl's batch are shared throughout, so batched quads must
 * be flushed before a state they depend on changes.
 */
namespace Mudhaul.Window;

public sealed partial class WindowBackend
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private void DrawPass(CameraPass pass)
    {
        var camera = pass.Camera;
        var (x, y, w, h) = camera.PixelRect;
        // Needed to turn bottom-left rows into top-left ones: on a 720 pixel screen, a view at vy
        // 100 with height 200 has its top row at 720 - 300 = 420.
        var screenH = Raylib.GetScreenHeight();
        var vx = (int)MathF.Round(x);
        var vy = (int)MathF.Round(y);
        // At least one pixel each way, so a tiny camera rectangle still gives a valid viewport and
        // DrawSky can divide by the height.
        var vw = Math.Max(1, (int)MathF.Round(w));
        var vh = Math.Max(1, (int)MathF.Round(h));
        // Scissor takes a top-left origin; the engine's viewport is bottom-left.
        Raylib.BeginScissorMode(vx, screenH - (vy + vh), vw, vh);
        // The clear runs inside the scissor so that it leaves the other cameras' parts of the
        // screen alone.
        ClearFor(pass, vx, screenH - (vy + vh), vw, vh);
        Raylib.EndScissorMode();
        // A camera framed into part of the screen (the vehicle screen's turntable) is something the overlay must not hide.
        drawer!.Marks.Add(new Rect(vx, screenH - (vy + vh), vw, vh));

        Begin3D(camera, vx, vy, vw, vh);
        SetLighting(pass);
        // Opaque faces overwrite what is behind them, so blending them only cost a read of every pixel they cover.
        Rlgl.DisableColorBlend();
        DrawOpaque(pass.Opaque);
        Rlgl.DrawRenderBatchActive();
        if (camera.Clear == CameraClear.Sky)
        {
            DrawSky(pass, screenH - (vy + vh), vh);
        }
        // Blending has to be back on for the transparent list and for the 2D drawing that follows
        // the passes.
        Rlgl.EnableColorBlend();
        DrawTransparent(pass);
        End3D();
    }

    private void ClearFor(CameraPass pass, int left, int top, int width, int height)
    {
        var camera = pass.Camera;
        switch (camera.Clear)
        {
            case CameraClear.Sky:
                // The gradient goes in behind the opaque pass (DrawSky); this clears the depth.
                Raylib.ClearBackground(GlSpace.ToRl(pass.Scene.Sky.Horizon));
                break;
            case CameraClear.Color:
                Raylib.ClearBackground(GlSpace.ToRl(camera.BackgroundColor));
                break;
            case CameraClear.DepthOnly:
                // Batched drawing goes out before the depth it was meant for is wiped.
                // ClearScreenBuffers clears colour as well as depth, so the colour mask is shut
                // around it to keep the picture already there.
                Rlgl.DrawRenderBatchActive();
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
            // Depth stays too, so this camera's meshes are still hidden by nearer ones drawn
            // earlier.
            case CameraClear.Nothing:
                break;
        }
    }

    /// <summary>The window row (from the top) where the horizon crosses the camera's view.</summary>
    private static int HorizonRow(Camera camera, int top, int height)
    {
        var f = camera.Transform.Forward;
        var flat = new Vector3(f.X, 0f, f.Z);
        if (flat.LengthSquared() < 1e-6f)
        {
            // Looking straight down or up there is no heading to follow. A row just outside the
            // view makes DrawSky's clamp fill it with the lower band alone when looking down, or
            // the upper band alone when looking up.
            return f.Y < 0f ? top - 1 : top + height + 1;
        }
        // A far point at the camera's own height lies on the horizon, so its projection gives the
        // row.
        var p = camera.WorldToScreenPoint(camera.Transform.Position + (Vector3.Normalize(flat) * camera.Far));
        var screenH = Raylib.GetScreenHeight();
        return (int)MathF.Round(screenH - p.Y);
    }

    private static void Begin3D(Camera camera, int x, int y, int w, int h)
    {
        // Flushes the 2D drawing batched so far while its own matrices are still set.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(GlSpace.Projection(camera));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(GlSpace.View(camera.Transform));
        // The viewport counts from the bottom left, so y goes in unflipped, unlike the scissor's.
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
    }

    private static void End3D()
    {
        // Pairs with the PushMatrix in Begin3D: EndMode3D flushes the batch, pops the projection
        // and turns the depth test off.
        Raylib.EndMode3D();
        Rlgl.SetCullFace(CullBack);
        // Without this the GUI would be squeezed into the last camera's rectangle.
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    private void SetLighting(CameraPass pass)
    {
        var rendering = pass.Scene.GetSystem<SceneRendering>();
        var light = rendering.Light;
        var camera = pass.Camera;
        // Fog is passed as zero unless its end is positive and beyond its start; start 50 with end
        // 50 gives zero.
        var fog = camera.FogEnd > camera.FogStart && camera.FogEnd > 0f ? new Vector2(camera.FogStart, camera.FogEnd) : Vector2.Zero;
        shader!.SetScene(
            GlSpace.Mirror(-light.SunDirection),
            GlSpace.Rgb(light.SunColor),
            GlSpace.Rgb(light.Ambient),
            GlSpace.Mirror(camera.Transform.Position),
            GlSpace.Rgb(camera.FogColor),
            fog);
        SetLamps(rendering, camera);
    }

    private void DrawTransparent(CameraPass pass)
    {
        var list = pass.Transparent;
        if (list.Count == 0)
        {
            return;
        }
        // Quads are seen from both sides; the batch is flushed before the state goes back.
        Rlgl.DisableBackfaceCulling();
        // Transparent things are still tested against opaque depth but write none, so they do not
        // cut holes in each other. List order alone decides what blends over what.
        Rlgl.DisableDepthMask();
        for (var i = 0; i < list.Count; i++)
        {
            switch (list[i])
            {
                case MeshRenderer m:
                    // Meshes are drawn at once while quads wait in the batch, so quads earlier in
                    // the list must go out first to stay beneath this mesh.
                    Rlgl.DrawRenderBatchActive();
                    DrawMesh(m);
                    break;
                case SpriteRenderer s:
                    DrawSprite(s, pass.Camera);
                    break;
                case TextMesh t:
                    DrawWorldText(t, pass.Camera);
                    break;
                case ParticleEmitter p:
                    DrawParticles(p, pass.Camera);
                    break;
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
    }
}
