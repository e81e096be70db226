namespace Mudhaul.Engine.Tests;

/// <summary>A headless engine over a scene list of test scenes, stepped by a fixed clock.</summary>
internal sealed class TestWorld
{
    public const float Dt = 1f / 60f;

    public TestWorld(Action<Scene> build, params (int Index, string Name, Action<Scene> Build)[] more)
    {
        Scenes = new SceneList();
        Scenes.Define(0, "Test", build);
        foreach (var (index, name, b) in more)
        {
            Scenes.Define(index, name, b);
        }
        Engine = new GameEngine(Scenes);
        Engine.Start();
    }

    public SceneList Scenes { get; }

    public GameEngine Engine { get; }

    public Scene Scene => Engine.ActiveScene;

    public void Frames(int count, float dt = Dt)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Frame(dt);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Dt));
}
