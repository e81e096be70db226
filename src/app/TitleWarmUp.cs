using Mudhaul.Engine;
using Mudhaul.Game.Scenes;

namespace Mudhaul.App;

/// <summary>
/// Builds the title's backdrop once into a scene of its own, on a thread of its own, while the window opens: the yard's
/// mesh and the machines' meshes are kept process-wide, so the title built for its first picture finds them made
/// (they took 30-40 ms of the main thread there), and the code that builds them has already run once. It ends before
/// the first scene is built; its scene is unloaded and nothing of it is drawn.
/// </summary>
internal static class TitleWarmUp
{
    private static readonly WarmUp Job = new("the title's warm-up failed (the game goes on; the title is built in full as before)");

    /// <summary>Starts the warm-up; returns at once. Main thread, for a window run whose first scene is the title.</summary>
    public static void Start() => Job.Start(Build);

    /// <summary>Waits for the warm-up to end (at once when it already has, or never started). Main thread.</summary>
    public static void Finish() => Job.Finish();

    private static void Build()
    {
        var list = new SceneList();
        list.Define(0, "Title Warm-up", TitleScene.BuildBackdrop);
        var engine = new GameEngine(list, new EngineOptions { SimulateCosmetics = false });
        engine.Start();
        engine.ActiveScene.Unload();
    }
}
