
namespace Mudhaul.Engine.Tests.Ui;

/// <summary>A headless engine running one scene made by the test, with the pointer driven as a player drives it.</summary>
internal sealed class UiRig
{
    public const float Dt = 1f / 60f;

    public UiRig(Action<Scene> build, int width = 800, int height = 480)
    {
        var list = new SceneList();
        list.Define(0, "Ui Test", build);
        Backend = new HeadlessBackend { Drawn = new DrawRecorder() };
        Engine = new GameEngine(list, new EngineOptions { Width = width, Height = height }, backend: Backend);
        Engine.Start();
        Engine.Frame(Dt);
    }

    public GameEngine Engine { get; }

    public HeadlessBackend Backend { get; }

    public DrawRecorder Drawn => Backend.Drawn!;

    public Scene Scene => Engine.ActiveScene;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Frame(Dt);
        }
    }

    /// <summary>Moves the pointer (screen pixels, origin bottom left) and runs a frame.</summary>
    public void MoveTo(Vector2 p)
    {
        Engine.Input.Feed.PointerPosition = p;
        Step();
    }

    public void Press(Vector2 p)
    {
        Engine.Input.Feed.PointerPosition = p;
        Engine.Input.Feed.PointerPressed = true;
        Step();
    }

    public void Release(Vector2? at = null)
    {
        if (at is { } p)
        {
            Engine.Input.Feed.PointerPosition = p;
        }
        Engine.Input.Feed.PointerPressed = false;
        Step();
    }

    public void Tap(Vector2 p)
    {
        Press(p);
        Release();
    }
}
