using System.Numerics;
using Mudhaul.Engine.Physics;
using Mudhaul.Engine;

namespace Mudhaul.Game.Tests.Props;

/// <summary>
/// A headless engine on an 800 × 480 screen over one small fixture scene made by the test, stepped at a fixed frame
/// time, with the log captured so a quiet run can be told from a logged fault.
/// </summary>
internal sealed class PropsWorld : IDisposable
{
    public const float Dt = 1f / 60f;

    private readonly List<string>? previousCapture;

    public PropsWorld(Action<Scene> build)
    {
        var list = new SceneList();
        list.Define(40, "Props Fixture", build);
        previousCapture = Log.Capture;
        Log.Capture = Lines;
        Engine = new GameEngine(list, new EngineOptions { Width = 800, Height = 480 });
        Engine.Start(list.Find("Props Fixture"));
    }

    public GameEngine Engine { get; }

    public Scene Scene => Engine.ActiveScene;

    public List<string> Lines { get; } = [];

    public GameObject Find(string name) => Scene.Find(name) ?? throw new InvalidOperationException($"no '{name}' in the fixture");

    public void Frames(int count, float dt = Dt)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Frame(dt);
        }
    }

    public void Dispose()
    {
        Log.Capture = previousCapture;
        Assert.DoesNotContain(Lines, l => l.StartsWith("error", StringComparison.Ordinal));
    }

    /// <summary>A plain box collider named <paramref name="name"/>, tagged, at <paramref name="at"/>.</summary>
    public static GameObject Box(Scene scene, string name, string tag, Vector3 at, Vector3 size, bool trigger = false)
    {
        var go = scene.CreateObject(name);
        go.Tag = tag;
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }
}
