using Mudhaul.Game.MissionMenu;

namespace Mudhaul.Game.Mission;

/// <summary>
/// The end of a mission: the result keys the game-over screen reads, then its scene (or home, should the list not
/// hold it, rather than the level failing on the load).
/// </summary>
public static class MissionResult
{
    /// <summary>Writes "Earning", "Time" and "GameOver" and asks for the game-over screen (at the end of this frame).</summary>
    public static void End(GameEngine engine, string outcome, int earning, int time)
    {
        var store = engine.Store;
        store.SetInt("Earning", earning);
        store.SetInt("Time", time);
        store.SetString("GameOver", outcome);
        MissionScenes.LoadOrHome(engine.Scenes, MissionScenes.GameOver);
    }
}
