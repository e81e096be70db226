namespace Mudhaul.Engine.Tests;

/// <summary>A one-scene engine for tests: the builder makes the scene, frames are stepped by hand.</summary>
internal static class InputWorld
{
    public static GameEngine Start(Action<Scene> build)
    {
        var list = new SceneList();
        list.Define(40, "Test", build);
        var engine = new GameEngine(list);
        engine.Start();
        return engine;
    }

    /// <summary>A camera at <paramref name="position"/> looking along +Z.</summary>
    public static Camera AddCamera(Scene scene, string name, Vector3 position, float depth = 0f, uint mask = uint.MaxValue)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = position;
        var camera = go.AddComponent<Camera>();
        camera.Depth = depth;
        camera.CullingMask = mask;
        return camera;
    }
}
