namespace Mudhaul.Game.MissionMenu;

/// <summary>
/// The mission flow's scene names and its loads. A screen that asks for a scene the list does not hold (a level
/// not built, a stored index from an older save) never throws: it says so in the log and goes home instead, to
/// "Main Menu" when the list has it, else to the title. Main thread, on a press.
/// </summary>
public static class MissionScenes
{
    public const string Title = "Title";
    public const string ModeSelection = "Mode Selection";
    public const string MainMenu = "Main Menu";
    public const string LevelSelection = "Level Selection";
    public const string VehicleSelection = "Vehicle Selection";
    public const string GameOver = "Game Over";

    /// <summary>The scene index of mission level 0; level n is at <see cref="FirstLevelIndex"/> + n.</summary>
    public const int FirstLevelIndex = 6;

    /// <summary>The scene of mission level <paramref name="level"/>: "Level" and the number in plain decimal.</summary>
    public static string LevelName(int level) => "Level" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Loads <paramref name="name"/> when the list holds it; otherwise logs it and goes home.</summary>
    public static void LoadOrHome(SceneManager scenes, string name)
    {
        if (scenes.List.Find(name) != null)
        {
            scenes.Load(name);
            return;
        }
        GoHome(scenes, $"there is no scene \"{name}\" yet");
    }

    /// <summary>Loads the scene at <paramref name="index"/> when the list holds one there; otherwise logs it and goes home.</summary>
    public static void LoadOrHome(SceneManager scenes, int index, string what)
    {
        if (scenes.List.Find(index) != null)
        {
            scenes.Load(index);
            return;
        }
        GoHome(scenes, $"{what} names scene index {index}, which holds no scene");
    }

    /// <summary>Loads <paramref name="name"/> when the list holds it; otherwise logs it, stays, and answers false.</summary>
    public static bool TryLoad(SceneManager scenes, string name)
    {
        if (scenes.List.Find(name) == null)
        {
            Log.Warn($"there is no scene \"{name}\" yet; staying here");
            return false;
        }
        scenes.Load(name);
        return true;
    }

    /// <summary>Loads the scene at <paramref name="index"/> when the list holds one there; otherwise logs it, stays, and answers false.</summary>
    public static bool TryLoad(SceneManager scenes, int index)
    {
        if (scenes.List.Find(index) == null)
        {
            Log.Warn($"scene index {index} holds no scene yet; staying here");
            return false;
        }
        scenes.Load(index);
        return true;
    }

    /// <summary>Where a load with nowhere to go ends: "Main Menu", else the title, else the first scene of the list.</summary>
    public static SceneDefinition? Home(SceneList list) => list.Find(MainMenu) ?? list.Find(Title) ?? list.First;

    /// <summary>Goes home (see <see cref="Home"/>), saying <paramref name="why"/> in the log.</summary>
    public static void GoHome(SceneManager scenes, string why)
    {
        var home = Home(scenes.List);
        if (home == null)
        {
            Log.Warn($"{why}, and there is nowhere to go");
            return;
        }
        Log.Warn($"{why}; going to \"{home.Name}\" instead");
        scenes.Load(home.Index);
    }
}
