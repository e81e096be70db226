using System.Diagnostics;
using System.Text;
using Mudhaul.Engine;
using Mudhaul.Engine.Ui;
using Mudhaul.Engine.Vehicles;
using Mudhaul.Game.Content.Contest;
using Mudhaul.Game.Contest;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;

namespace Mudhaul.Bench;

/// <summary>
/// The contest's difficulty curve, played: every tractor of the content table against every level, each in its
/// own arena with the game's scene list, at 60 frames a second. First holding the gas from 6 s (a second after the
/// race starts, when the rival is already rolling); where that loses, a good player pumping the pedal from the
/// start. Prints the grid (H wins holding, P wins only pumping, – loses), the seconds each pull took, and what each
/// price costs in wins against the wins the levels a player can take by then.
/// </summary>
internal static class BalanceBench
{
    private const float Dt = 1f / 60f;

    /// <summary>Scaled seconds from the arena's load when the holding player floors the gas.</summary>
    private const float HoldFrom = 6f;

    /// <summary>Seconds from the race start a pull may take before it counts as a stall (the clock runs out at 119).</summary>
    private const float Limit = 118f;

    public static void Run()
    {
        // The pedals log every press; hundreds of pulls would bury the table.
        var info = Log.InfoToConsole;
        Log.InfoToConsole = false;
        var vehicles = ContestTable.Vehicles;
        var levels = ContestTable.Opponents.Count;
        var grid = new char[vehicles.Count, levels];
        var times = new StringBuilder();
        var frames = 0L;
        var watch = Stopwatch.StartNew();
        for (var v = 0; v < vehicles.Count; v++)
        {
            times.Append(v);
            for (var l = 0; l < levels; l++)
            {
                var hold = Play(v, l, pumped: false, ref frames);
                var mark = hold.Won ? 'H' : '–';
                var seconds = hold.Seconds;
                if (!hold.Won)
                {
                    var pump = Play(v, l, pumped: true, ref frames);
                    if (pump.Won)
                    {
                        mark = 'P';
                        seconds = pump.Seconds;
                    }
                }
                grid[v, l] = mark;
                times.Append($"\t{mark}{seconds:F0}");
            }
            times.AppendLine();
        }
        Log.InfoToConsole = info;

        Console.WriteLine("vehicle\tprice\ttorque\t" + string.Join("\t", Enumerable.Range(0, levels).Select(l => "L" + l)));
        for (var v = 0; v < vehicles.Count; v++)
        {
            var row = Enumerable.Range(0, levels).Select(l => grid[v, l].ToString());
            Console.WriteLine($"{v}\t{vehicles[v].Price}\t{vehicles[v].EngineTorque}\t{string.Join("\t", row)}");
        }
        Console.WriteLine("seconds from the race start to the line (mark then s)");
        Console.Write(times);

        // What a price costs: the wins it takes, against the levels the tractor before it can win at all.
        Console.WriteLine("vehicle\tprice\twins_to_buy\tlevels_open_before");
        for (var v = 0; v < vehicles.Count; v++)
        {
            var before = v == 0 ? 0 : Enumerable.Range(0, levels).Count(l => grid[v - 1, l] != '–');
            var wins = (vehicles[v].Price + GamePlayUi.WinCoins - 1) / GamePlayUi.WinCoins;
            Console.WriteLine($"{v}\t{vehicles[v].Price}\t{wins}\t{before}");
        }
        Console.WriteLine($"frame_us\t{watch.Elapsed.TotalMicroseconds / frames:F1}");
    }

    /// <summary>One pull of <paramref name="vehicle"/> on <paramref name="level"/>'s arena, to a line or the limit.</summary>
    public static (bool Won, float Seconds) Play(int vehicle, int level, bool pumped, ref long frames)
    {
        GamePlayUi.Instance = null;
        VehicleJump.ifplayerYes = VehicleJump.ifenemyYes = false;
        var list = GameScenes.Create();
        var engine = new GameEngine(list, new EngineOptions { Width = 800, Height = 480 });
        engine.Store.SetInt(Prefs.CharacterId, vehicle);
        engine.Store.SetInt(Prefs.CurrentLevel, level);
        engine.Start(list.Find(ContestLevels.SceneFor(level, list)));
        var ui = GamePlayUi.Instance!;
        while (!ui.isTimeStart)
        {
            Step(engine, ui, ref frames);
        }
        var start = engine.Time.TimeSinceSceneLoad;
        var gas = engine.ActiveScene.Find(PedalButton.GasName)!.GetComponent<PedalButton>()!;
        var body = ui._CurrentPlayer.GetComponent<PlayerCarController>()!.Body!;
        while (!pumped && engine.Time.TimeSinceSceneLoad < HoldFrom)
        {
            Step(engine, ui, ref frames);
        }
        gas.Press();
        var pressed = engine.Time.TimeSinceSceneLoad;
        while (!body.IsKinematic && engine.Time.TimeSinceSceneLoad - start < Limit)
        {
            if (pumped)
            {
                PullBench.Work(gas, engine.Time.TimeSinceSceneLoad - pressed);
            }
            Step(engine, ui, ref frames);
        }
        var won = body.IsKinematic && engine.Store.GetInt(Prefs.Coins) > 0;
        return (won, engine.Time.TimeSinceSceneLoad - start);
    }

    // The arena that asks for a better tractor halts the game; the player reads it and taps OK.
    private static void Step(GameEngine engine, GamePlayUi ui, ref long frames)
    {
        if (engine.Time.TimeScale == 0f && ui.pnl_UpgradeMessage.ActiveInHierarchy)
        {
            var ok = engine.ActiveScene.Find("Btn_MBOk")!.GetComponent<Button>()!;
            ui.FncButtonHandler(ok);
        }
        engine.Frame(Dt);
        frames++;
    }
}
