using Mudhaul.Engine;
using Mudhaul.Engine.Scripting;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Bench;

/// <summary>
/// Bytes allocated on the frames where something happens in a contest: a panel shown, a button pressed or released,
/// a countdown step. Plays <see cref="Script"/> on "Level 1" headless as the program does (1280 × 720, 60 frames a
/// second, no cosmetics) and prints every frame that allocated, outside the frames a scene loads on (and its first frame, shown
/// apart), with what the script did in it; then the largest of them. The script runs twice in one process, so the second pass shows the
/// steady cost rather than each path's first-time compilation; only the second pass is printed.
/// </summary>
internal static class EventBench
{
    private const float Dt = 1f / 60f;

    /// <summary>Seconds each pass runs.</summary>
    private const double Length = 24.0;

    /// <summary>Before this the contest is still on (the result panel, which builds its plot, comes later).</summary>
    private const double RaceOn = 19.0;

    // The objective's OK, the countdown (its steps each second from 1 s: "GO" at 4 s, the race's start at 5 s),
    // gas, a pause and a resume, then gas held to the finish on "Level 1" (the result panel shows near 20.8 s).
    private const string Script = """
        1.0 tap Btn_Specification
        6.0 press Gas
        7.0 release Gas
        8.0 tap Btn_Paused
        9.0 tap Btn_Resume
        10.0 press Gas
        11.0 release Gas
        12.0 press Gas
        """;

    public static void Run()
    {
        Pass(print: false);
        Pass(print: true);
    }

    private static void Pass(bool print)
    {
        var script = InputScript.Parse("contest-events", Script, out var errors) ?? throw new InvalidOperationException(string.Join("; ", errors));
        var list = GameScenes.Create();
        var engine = new GameEngine(list, new EngineOptions { Width = 1280, Height = 720, SimulateCosmetics = false });
        // As a headless run of the program: offline, so no advert is fetched.
        engine.Application.NetworkOverride = false;
        var player = new ScriptPlayer(script, engine);
        engine.Input.AddSource(player);
        var loaded = false;
        engine.SceneLoaded += _ => loaded = true;
        engine.Start(list.Find("Level 1"));
        if (print)
        {
            Console.WriteLine("time_s\tbytes\tevents");
        }
        long worst = 0, worstRace = 0;
        var worstAt = "";
        var worstRaceAt = "";
        var releaseDue = "";
        while (engine.Time.UnscaledTime < Length - 1e-9 && !engine.QuitRequested)
        {
            var before = engine.Time.UnscaledTime;
            loaded = false;
            var start = GC.GetAllocatedBytesForCurrentThread();
            engine.Frame(Dt);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - start;
            var events = Events(script, before, engine.Time.UnscaledTime, ref releaseDue);
            if (before == 0)
            {
                // The first frame sets the scene up (first-frame steps): the load's, shown but not counted.
                if (print)
                {
                    Console.WriteLine($"{engine.Time.UnscaledTime:F3}\t{bytes}\tthe scene's first frame (load, not counted)");
                }
                continue;
            }
            if (loaded || bytes == 0)
            {
                continue;
            }
            if (print)
            {
                Console.WriteLine($"{engine.Time.UnscaledTime:F3}\t{bytes}\t{events}");
            }
            if (engine.Time.UnscaledTime < RaceOn && bytes > worstRace)
            {
                worstRace = bytes;
                worstRaceAt = $"{engine.Time.UnscaledTime:F3} {events}";
            }
            if (bytes > worst)
            {
                worst = bytes;
                worstAt = $"{engine.Time.UnscaledTime:F3} {events}";
            }
        }
        if (player.Failure != null)
        {
            throw new InvalidOperationException(player.Failure);
        }
        if (print)
        {
            Console.WriteLine($"race_event_frame_alloc_max_bytes\t{worstRace}\t{worstRaceAt}");
            Console.WriteLine($"event_frame_alloc_max_bytes\t{worst}\t{worstAt}");
        }
    }

    // The steps whose time falls in this frame (as the player plays them), and a tap's release the frame after.
    private static string Events(InputScript script, double before, double after, ref string releaseDue)
    {
        var text = releaseDue;
        releaseDue = "";
        foreach (var step in script.Steps)
        {
            if (step.Time > before + 1e-6 && step.Time <= after + 1e-6)
            {
                text += (text.Length > 0 ? ", " : "") + step.Text;
                if (step.Action == ScriptAction.Tap)
                {
                    releaseDue = "release of " + step.Name;
                }
            }
        }
        return text.Length > 0 ? text : "-";
    }
}
