using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Mission;
using Mudhaul.Game.MissionMenu;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Title;

/// <summary>
/// The title's demo: a mission level played by the game's own driver while the player watches. The store plays on
/// a copy for the whole of it (<see cref="Store.BeginSandbox"/>), so nothing the level or the game-over screen
/// writes (the unlocked levels, the earnings, the result keys) ever reaches the player's save, even if the game is
/// closed in the middle; the copy is dropped when the title is built again. Every scene built during the demo gets
/// a <see cref="DemoWatch"/> that goes back to the title on the player's first key or click. Main thread.
/// </summary>
public static class DemoRun
{
    /// <summary>The "Level" numbers played in turn, one a demo: levels the driver finishes.</summary>
    public static readonly int[] Levels = [1, 6, 13];

    /// <summary>Seconds a screen other than the level (the game-over screen) stays before the title comes back.</summary>
    public const float ReturnSeconds = 4f;

    /// <summary>The line along the bottom of the screen while a demo plays.</summary>
    public const string Caption = "DEMO  -  press any key to return";

    private static GameEngine? playing;
    private static GameEngine? returned;
    private static int turn;

    /// <summary>Whether <paramref name="engine"/> is running a demo now.</summary>
    public static bool IsPlaying(GameEngine engine) => playing == engine && engine.Store.IsSandboxed;

    /// <summary>The level the next demo plays, or null when the scene list holds none of <see cref="Levels"/>.</summary>
    public static MissionLevel? NextLevel(SceneList list)
    {
        for (var i = 0; i < Levels.Length; i++)
        {
            var level = MissionLevels.All[Levels[(turn + i) % Levels.Length]];
            if (list.Find(level.Index) != null)
            {
                return level;
            }
        }
        return null;
    }

    /// <summary>Starts the next demo level on a copy of the store; false when there is none to play.</summary>
    public static bool Begin(GameEngine engine)
    {
        var level = NextLevel(engine.SceneList);
        if (level == null || IsPlaying(engine))
        {
            return false;
        }
        turn = (Array.IndexOf(Levels, level.Number) + 1) % Levels.Length;
        var store = engine.Store;
        store.BeginSandbox();
        playing = engine;
        store.SetInt("Level", level.Number);
        // The truck the driver is tuned on, whatever the garage chose: only the copy hears it.
        store.SetInt(Prefs.MissionVehicle, 0);
        engine.SceneLoaded += Watch;
        engine.Scenes.Load(level.Index);
        return true;
    }

    /// <summary>The demo is over (the title is being built): the player's own values are back. Does nothing outside a demo.</summary>
    public static void End(GameEngine engine)
    {
        if (playing != engine)
        {
            return;
        }
        engine.SceneLoaded -= Watch;
        playing = null;
        returned = engine;
        engine.Store.EndSandbox();
    }

    /// <summary>Whether <paramref name="engine"/>'s title is being built just after a demo (asked once: the answer is spent).</summary>
    public static bool TakeReturn(GameEngine engine)
    {
        var back = returned == engine;
        returned = null;
        return back;
    }

    private static void Watch(Scene scene)
    {
        if (!IsPlaying(scene.Engine) || scene.Name == MissionScenes.Title)
        {
            return;
        }
        var level = LevelAt(scene.Index);
        // A run with --autopilot has fitted the driver already; two would fight over the keys.
        if (level != null && scene.FindComponent<MissionAutopilot>() == null)
        {
            MissionAutopilot.Fit(scene, level);
        }
        var watch = scene.CreateObject("Demo").AddComponent<DemoWatch>();
        watch.ReturnSeconds = level == null ? ReturnSeconds : 0f;
        ShowCaption(scene);
    }

    /// <summary>The demo says what it is, on a canvas of its own above the screen's own, taking no hits.</summary>
    private static void ShowCaption(Scene scene)
    {
        var canvas = UiBuild.Canvas(scene, "Demo Canvas", sortOrder: 100).GameObject;
        var strip = UiBuild.Image(canvas, "pnl_Demo", new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(300f, 16f), Color.FromHex(0x11161B, 0.7f));
        strip.BlocksHits = false;
        var text = UiBuild.Label(strip.GameObject, "txt_Demo", UiBuild.Middle, Vector2.Zero, new Vector2(290f, 15f), Caption, 12f);
        text.Color = Color.FromHex(0xFFD34A);
    }

    private static MissionLevel? LevelAt(int index)
    {
        foreach (var level in MissionLevels.All)
        {
            if (level.Index == index)
            {
                return level;
            }
        }
        return null;
    }
}
