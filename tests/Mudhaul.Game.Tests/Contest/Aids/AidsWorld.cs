using Mudhaul.Engine;

namespace Mudhaul.Game.Tests.Contest.Aids;

/// <summary>
/// A headless engine on an 800 × 480 screen over one small arena made by the test, stepped at 60 frames a second,
/// with the log captured so a test can tell a logged fault from a quiet run.
/// </summary>
internal sealed class AidsWorld : IDisposable
{
    public const float Dt = 1f / 60f;

    private readonly List<string>? previousCapture;

    public AidsWorld(Action<Scene> build, ulong seed = 0, params (int Index, string Name, Action<Scene> Build)[] more)
    {
        var list = new SceneList();
        list.Define(40, "Aids Test", build);
        foreach (var (index, name, b) in more)
        {
            list.Define(index, name, b);
        }
        previousCapture = Log.Capture;
        Log.Capture = Lines;
        Engine = new GameEngine(list, new EngineOptions { Seed = seed, Width = 800, Height = 480 });
        Engine.Start(list.Find("Aids Test"));
    }

    public GameEngine Engine { get; }

    public Scene Scene => Engine.ActiveScene;

    /// <summary>Every log line since the world was made (other tests running alongside may add theirs).</summary>
    public List<string> Lines { get; } = [];

    /// <summary>Logged errors that name <paramref name="component"/>.</summary>
    public List<string> ErrorsOf(string component) =>
        Lines.FindAll(l => l.StartsWith("error:", StringComparison.Ordinal) && l.Contains(component, StringComparison.Ordinal));

    public void Frames(int count, float dt = Dt)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Frame(dt);
        }
    }

    /// <summary>Runs whole frames until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Dt));

    public void Dispose() => Log.Capture = previousCapture;
}
