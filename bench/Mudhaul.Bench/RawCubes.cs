/*
 * Draws the cubes of an existing scene directly through Raylib, to be timed against the engine's
 * own window back end. The constructor reads the scene's mesh renderers once, turns their
 * transforms into GL-space matrices grouped by material colour, and fixes the view; Draw replays
 * those arrays each frame, so a cube moved afterwards is still drawn at its old place. The mesh
 * and shader live on the GPU, so the window must be open before construction and still open when
 * Dispose runs.
 */
using System.Numerics;
using Mudhaul.Engine.Rendering;
using Mudhaul.Window;
using Raylib_cs;
using Color = Mudhaul.Engine.Color;

namespace Mudhaul.Bench;

/// <summary>
/// The same 2,000 cubes drawn straight through Raylib-cs, as a hand-written game loop would: the same lit shader,
/// the same sky gradient, matrices worked out once. The yardstick for the window back end.
/// </summary>
internal sealed class RawCubes : IDisposable
{
    private readonly Raylib_cs.Mesh cube;
    private readonly LitShader shader = new();
    private readonly Matrix4x4[][] groups;
    private readonly Raylib_cs.Color[] colours;
    private readonly Camera3D view;
    private readonly Camera camera;

    public RawCubes(Camera camera, Color[] palette)
    {
        this.camera = camera;
        cube = Raylib.GenMeshCube(1f, 1f, 1f);
        colours = palette.Select(c => new Raylib_cs.Color(c.R8, c.G8, c.B8, c.A8)).ToArray();
        var all = camera.Scene.GetSystem<SceneRendering>().Renderers.OfType<MeshRenderer>().ToArray();
        groups = new Matrix4x4[palette.Length][];
        for (var g = 0; g < palette.Length; g++)
        {
            // Group g pairs with colours[g] by index. Matching is by exact colour, so a renderer
            // whose colour is not in the palette is not drawn.
            groups[g] = all.Where(r => r.Material.Color == palette[g]).Select(r => GlSpace.Model(r.Transform.LocalToWorld)).ToArray();
        }
        var t = camera.Transform;
        // Raylib wants a point to look at, not a direction, so the target is one unit ahead of the
        // eye, mirrored like the model matrices.
        view = new Camera3D(GlSpace.Mirror(t.Position), GlSpace.Mirror(t.Position + t.Forward), GlSpace.Mirror(t.Up), camera.FieldOfView, CameraProjection.Perspective);
    }

    public unsafe void Draw(bool instanced)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(191, 216, 236, 255));
        Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight() / 2, new Raylib_cs.Color(60, 120, 200, 255), new Raylib_cs.Color(191, 216, 236, 255));
        Raylib.BeginMode3D(view);
        // Mirrored into GL space like everything of ours, so the outside faces are GL's back faces.
        Rlgl.SetCullFace(0);
        shader.SetScene(Vector3.Normalize(new Vector3(0.4f, 1f, 0.55f)), new Vector3(1f, 0.96f, 0.88f), new Vector3(0.42f, 0.45f, 0.5f),
            GlSpace.Mirror(camera.Transform.Position), new Vector3(0.75f, 0.85f, 0.93f), new Vector2(camera.FogStart, camera.FogEnd));
        shader.SetLamps(0, [], [], [], [], 0f);
        var material = shader.Choose(instanced, unlit: false);
        for (var g = 0; g < groups.Length; g++)
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Color = colours[g];
            if (instanced)
            {
                Raylib.DrawMeshInstanced(cube, material, groups[g], groups[g].Length);
            }
            else
            {
                foreach (var m in groups[g])
                {
                    Raylib.DrawMesh(cube, material, m);
                }
            }
        }
        Raylib.EndMode3D();
        // Culling is global state and outlives the frame, so back-face culling is restored for the
        // next drawer.
        Rlgl.SetCullFace(1);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(cube);
        shader.Dispose();
    }
}
