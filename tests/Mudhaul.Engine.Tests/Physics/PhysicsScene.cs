/*
 * Shared scaffolding for the physics tests. Start builds a one-scene engine through the caller's
 * callback, Box, Ball and FlatTerrain fill that scene, and Run or single frames then advance it.
 * ContactLog is added to objects whose reports a test wants to read back in order.
 */
namespace Mudhaul.Engine.Tests.Physics;

/// <summary>Builds a headless engine around one scene and steps it with a fixed 60 Hz clock.</summary>
internal static class PhysicsScene
{
    public const float FrameTime = 1f / 60f;

    public static GameEngine Start(Action<Scene> build)
    {
        var list = new SceneList();
        list.Define(40, "Physics Test", build);
        var engine = new GameEngine(list, new EngineOptions { Width = 800, Height = 480 });
        engine.Start();
        return engine;
    }

    public static void Run(this GameEngine engine, float seconds)
    {
        // Rounds to whole frames, so 0.5 s gives 30 even if the float division lands just under
        // it. Less than half a frame runs none.
        var frames = (int)MathF.Round(seconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            engine.Frame(FrameTime);
        }
    }

    public static GameObject Box(Scene scene, string name, Vector3 position, Vector3 size, float mass = 0f, bool trigger = false, string tag = "")
    {
        var go = scene.CreateObject(name);
        go.Tag = tag;
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        // Zero mass means no Rigidbody at all, just a collider. A caller that wants a kinematic
        // body must still pass a mass, or GetComponent<Rigidbody>() finds nothing.
        if (mass > 0f)
        {
            go.AddComponent<Rigidbody>().Mass = mass;
        }
        return go;
    }

    public static GameObject Ball(Scene scene, string name, Vector3 position, float radius, float mass = 0f, string tag = "")
    {
        var go = scene.CreateObject(name);
        go.Tag = tag;
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        if (mass > 0f)
        {
            go.AddComponent<Rigidbody>().Mass = mass;
        }
        return go;
    }

    /// <summary>A flat terrain 40 m square with its top at y = 0, centred on the origin.</summary>
    public static GameObject FlatTerrain(Scene scene, string tag = "")
    {
        var go = scene.CreateObject("Terrain");
        go.Tag = tag;
        // 21 samples a side make 20 cells of 2 m, hence 40 m; a new array is all zeros, hence
        // flat.
        go.AddComponent<TerrainCollider>().SetHeights(new float[21, 21], 2f);
        // The terrain extends from its corner towards +X and +Z, so half its size is taken off to
        // centre it.
        go.Transform.Position = new Vector3(-20f, 0f, -20f);
        return go;
    }
}

/// <summary>Writes every contact and pointer report it gets as a line: "trigger enter Other", "collision enter Other [Tag]".</summary>
internal sealed class ContactLog : Component
{
    /// <summary>
    /// Kept in order of arrival and never cleared, so a test sees the full history.
    /// </summary>
    public List<string> Lines { get; } = [];

    public int Count(string line) => Lines.Count(l => l == line);

    protected override void OnTriggerEnter(Collider other) => Lines.Add($"trigger enter {other.GameObject.Name}");

    protected override void OnTriggerExit(Collider other) => Lines.Add($"trigger exit {other.GameObject.Name}");

    /// <summary>
    /// Alone among the reports in carrying the tag; an untagged object from these helpers gives
    /// "[]".
    /// </summary>
    protected override void OnCollisionEnter(Collision collision) => Lines.Add($"collision enter {collision.GameObject.Name} [{collision.Tag}]");

    protected override void OnCollisionExit(Collision collision) => Lines.Add($"collision exit {collision.GameObject.Name}");

    protected override void OnPointerDown() => Lines.Add("down");

    protected override void OnPointerDrag() => Lines.Add("drag");

    protected override void OnPointerUp() => Lines.Add("up");
}
