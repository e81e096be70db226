namespace Mudhaul.Game.Mission;

/// <summary>
/// The end of a mission: the result keys the game-over screen reads, then its scene. Should that screen be missing
/// from the scene list, the title takes its place rather than the level failing on the load.
/// </summary>
public static class MissionResult
{
    /// <summary>The scene that shows a mission's result.</summary>
    public const string GameOverScene = "Game Over";

    /// <summary>Writes "Earning", "Time" and "GameOver" and asks for the game-over screen (at the end of this frame).</summary>
    public static void End(GameEngine engine, string outcome, int earning, int time)
    {
        var store = engine.Store;
        store.SetInt("Earning", earning);
        store.SetInt("Time", time);
        store.SetString("GameOver", outcome);
        LoadOrFallBack(engine, GameOverScene);
    }

    /// <summary>Loads <paramref name="name"/>, or "Main Menu", or the first scene of the list, whichever exists first.</summary>
    public static void LoadOrFallBack(GameEngine engine, string name)
    {
        var list = engine.Scenes.List;
        var target = list.Find(name) ?? list.Find("Main Menu") ?? list.First;
        if (target != null)
        {
            engine.Scenes.Load(target.Index);
        }
    }
}
