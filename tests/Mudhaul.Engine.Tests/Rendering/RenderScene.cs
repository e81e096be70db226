/*
 * Starts a headless engine on a one-scene list and gives tests short ways to step it, find objects
 * and read the draw plan. The constructor builds and starts everything, so the scene is ready as
 * soon as it returns, and time moves only through Step. The static helpers are meant for the build
 * callback and add common objects to the scene it receives.
 */
namespace Mudhaul.Engine.Tests.Rendering;

/// <summary>A headless engine running one scene built by the test, with its back end at hand.</summary>
internal sealed class RenderScene
{
    public RenderScene(Action<Scene> build, int width = 800, int height = 480, ulong seed = 0, bool cosmetics = true)
    {
        var list = new SceneList();
        list.Define(0, "Test", build);
        Backend = new HeadlessBackend { Drawn = new DrawRecorder() };
        Engine = new GameEngine(list, new EngineOptions { Width = width, Height = height, Seed = seed, SimulateCosmetics = cosmetics }, backend: Backend);
        Engine.Start();
    }

    public GameEngine Engine { get; }

    public HeadlessBackend Backend { get; }

    /// <summary>
    /// Read from the engine on each use, so it follows a change of active scene.
    /// </summary>
    public Scene Scene => Engine.ActiveScene;

    public DrawPlan Plan => Backend.Plan;

    /// <summary>Steps <paramref name="frames"/> frames of 1/60 s.</summary>
    public RenderScene Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Frame(1f / 60f);
        }
        // Returning the same instance lets a test build, step and keep the scene in one
        // expression.
        return this;
    }

    /// <summary>
    /// Throws with the name, so a mistyped one fails here rather than as a null reference later.
    /// </summary>
    public GameObject Object(string name) => Scene.Find(name) ?? throw new InvalidOperationException($"no object '{name}'");

    public static Camera AddCamera(Scene scene, string name, Vector3 position, Vector3 lookAt)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = position;
        // The position has to be set first, since the direction to the target depends on it.
        go.Transform.LookAt(lookAt);
        return go.AddComponent<Camera>();
    }

    public static MeshRenderer AddBox(Scene scene, string name, Vector3 position, Material? material = null, int layer = 0)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = position;
        go.Layer = layer;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = Meshes.Cube;
        if (material != null)
        {
            r.Material = material;
        }
        return r;
    }
}
