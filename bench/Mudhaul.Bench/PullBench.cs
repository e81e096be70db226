using System.Diagnostics;
using Mudhaul.Engine;
using Mudhaul.Engine.Vehicles;
using Mudhaul.Game.Content.Contest;
using Mudhaul.Game.Contest;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;

namespace Mudhaul.Bench;

/// <summary>
/// Real pulls on "Level 1" at 60 frames a second: the first tractor against an opponent whose torque sets the ratio
/// (player ÷ opponent): holding the gas from "GO", pumping the pedal from "GO" (a short lift every 0.4 s, so
/// the wheels never break loose), and holding the gas from a second after "GO", when the rival is already rolling. Each row gives the winner and the seconds from "GO" to the line, and the cost of
/// a frame of the pull.
/// </summary>
internal static class PullBench
{
    private const float Dt = 1f / 60f;

    /// <summary>Seconds from "GO" a pull may take before it counts as a stall (the clock runs out at 118).</summary>
    private const float Limit = 118f;

    /// <summary>How long after "GO" the late player floors the gas, s: the rival is already rolling.</summary>
    private const float LateStart = 1f;

    /// <summary>The pumping rhythm: the first press, s; then a beat, s, that starts with the pedal up for its lift, s.</summary>
    private const float FirstPress = 1.6f, Beat = 0.4f, Lift = 0.1f;

    public static void Run()
    {
        Console.WriteLine("ratio\thold_winner\thold_s\tworked_winner\tworked_s\tlate_winner\tlate_s");
        var frames = 0L;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i <= 12; i++)
        {
            var ratio = 0.7f + (i * 0.05f);
            var hold = Pull(ratio, worked: false, 0f, ref frames);
            var worked = Pull(ratio, worked: true, 0f, ref frames);
            var late = Pull(ratio, worked: false, LateStart, ref frames);
            Console.WriteLine($"{ratio:F2}\t{hold.Winner}\t{hold.Seconds:F1}\t{worked.Winner}\t{worked.Seconds:F1}\t{late.Winner}\t{late.Seconds:F1}");
        }
        Console.WriteLine($"frame_us\t{watch.Elapsed.TotalMicroseconds / frames:F1}");
    }

    /// <summary>One pull to its end or to the limit.</summary>
    public static (string Winner, float Seconds) Pull(float ratio, bool worked, float delay, ref long frames)
    {
        GamePlayUi.Instance = null;
        VehicleJump.ifplayerYes = VehicleJump.ifenemyYes = false;
        GameScenes.Create();
        var list = new SceneList();
        list.Define(27, "MainMenu", s => s.CreateObject("Menu"));
        var torque = ContestTable.Vehicles[0].EngineTorque / ratio;
        list.Define(28, "Level 1", s =>
        {
            ContestArenaScene.Build(s);
            s.FindIncludingInactive("Enemy " + ContestTable.Opponents[0].Name)!.GetComponent<PlayerCarController>()!.EngineTorque = torque;
        });
        var engine = new GameEngine(list, new EngineOptions { Width = 800, Height = 480 });
        engine.Start(list.Find("Level 1"));
        var ui = GamePlayUi.Instance!;
        while (!ui.isTimeStart)
        {
            engine.Frame(Dt);
            frames++;
        }
        var go = engine.Time.TimeSinceSceneLoad;
        var gas = engine.ActiveScene.Find(PedalButton.GasName)!.GetComponent<PedalButton>()!;
        var car = ui._CurrentPlayer.GetComponent<PlayerCarController>()!;
        var body = car.Body!;
        while (engine.Time.TimeSinceSceneLoad - go < delay)
        {
            engine.Frame(Dt);
            frames++;
        }
        gas.Press();
        var pressed = engine.Time.TimeSinceSceneLoad;
        while (!body.IsKinematic && engine.Time.TimeSinceSceneLoad - go < Limit)
        {
            if (worked)
            {
                Work(gas, engine.Time.TimeSinceSceneLoad - pressed);
            }
            engine.Frame(Dt);
            frames++;
        }
        var seconds = engine.Time.TimeSinceSceneLoad - go;
        var winner = !body.IsKinematic ? "stall" : engine.Store.GetInt(Prefs.Coins) > 0 ? "player" : "rival";
        return (winner, seconds);
    }

    /// <summary>
    /// A player pumping the gas: floored for <see cref="FirstPress"/>, then off for <see cref="Lift"/> in every
    /// <see cref="Beat"/>, so the engine hovers just below the point where the wheels break loose.
    /// </summary>
    internal static void Work(PedalButton gas, float sincePress)
    {
        var beat = (sincePress - FirstPress) % Beat;
        var down = sincePress < FirstPress || beat >= Lift;
        if (down && !gas.IsDown)
        {
            gas.Press();
        }
        else if (!down && gas.IsDown)
        {
            gas.Release();
        }
    }
}
