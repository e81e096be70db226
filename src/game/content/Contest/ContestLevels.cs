namespace Mudhaul.Game.Content.Contest;

/// <summary>
/// Which arena each contest level is played in, in the order of "CurrentLevel" (one level per opponent). Three
/// levels share an arena; an arena that has not been built yet hands its levels to the first one.
/// </summary>
public static class ContestLevels
{
    /// <summary>The arena every level can fall back to.</summary>
    public const string FirstArena = "Level 1";

    /// <summary>Levels played in one arena before the next one takes over.</summary>
    public const int LevelsPerArena = 3;

    /// <summary>The arenas in order (scene names in the scene list).</summary>
    public static IReadOnlyList<string> Arenas { get; } = [FirstArena, "Level 2", "Level 3", "Level 4"];

    /// <summary>How many levels the grid offers: one per opponent.</summary>
    public static int Count => ContestTable.Opponents.Count;

    /// <summary>The arena meant for <paramref name="level"/> (0-based), whether or not it exists yet.</summary>
    public static string ArenaFor(int level) => Arenas[Math.Clamp(level / LevelsPerArena, 0, Arenas.Count - 1)];

    /// <summary>The arena <paramref name="level"/> plays in: its own when <paramref name="scenes"/> has it, else the first.</summary>
    public static string SceneFor(int level, SceneList scenes)
    {
        var name = ArenaFor(level);
        return scenes.Find(name) != null ? name : FirstArena;
    }
}
