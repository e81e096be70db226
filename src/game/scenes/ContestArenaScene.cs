using Mudhaul.Engine.Audio;
using Mudhaul.Engine.Vehicles;
using Mudhaul.Game.Content.Contest;
using Mudhaul.Game.Contest;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Scenes;

/// <summary>
/// A pull contest arena: flat ground, the player's tractor and every opponent (hidden) chained rear to rear across
/// the middle, each facing its own finish line, the contest HUD and panels, the sounds and the contest controller.
/// The player pulls toward −Z, the opponent toward +Z.
/// </summary>
public static partial class ContestArenaScene
{
    /// <summary>Clock minutes of the arena (with the controller's 59 s: a 1:59 contest).</summary>
    public const float ClockMinutes = 1f;

    /// <summary>Countdown start value.</summary>
    public const int CountDownFrom = 3;

    /// <summary>Distance of each tractor's centre from the middle, m.</summary>
    public const float StartOffset = 3f;

    /// <summary>Distance of each finish line's near face from the middle, m.</summary>
    public const float LineDistance = 22f;

    /// <summary>Depth of a finish line's trigger along the pull, m; far more than a tractor moves in a physics step.</summary>
    public const float LineDepth = 4f;

    /// <summary>Size of a tractor's hull box (width, height, length), m.</summary>
    public static readonly Vector3 HullSize = new(2.2f, 1.6f, 3.2f);

    /// <summary>Mass of a contest tractor, kg.</summary>
    public const float TractorMass = 3000f;

    /// <summary>The jerk of a tractor's pivot: window and target, degrees (negative lifts the front).</summary>
    public const float JumpMin = -20f, JumpMax = 8f, JumpDesire = -8f;

    public static void Build(Scene scene) => Build(scene, ArenaStyles.Dirt);

    /// <summary>The arena in the look and ground feel of <paramref name="style"/>, with its aids in place.</summary>
    public static void Build(Scene scene, ArenaStyle style)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(18f, 7f, 0f);
        camera.Transform.LookAt(new Vector3(0f, 0.5f, 0f));
        scene.MainCamera = camera.AddComponent<Camera>();
        camera.AddComponent<AudioListener>();

        // The arena's ground is flat: one box is a far cheaper floor for the physics than a field of triangles.
        var ground = scene.CreateObject("Terrain");
        ground.Transform.Position = new Vector3(0f, -1f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(80f, 2f, 80f);

        var player = ContestTractor.Build(scene, "Player Tractor", "Player", -StartOffset, facingPlus: false);
        var bodies = new GameObject[ContestTable.Vehicles.Count];
        var pivot = player.Transform.Find("Jump Pivot")!.GameObject;
        for (var i = 0; i < bodies.Length; i++)
        {
            bodies[i] = scene.CreateObject("Body " + ContestTable.Vehicles[i].Name, pivot);
        }

        var playerBody = player.GetComponent<Rigidbody>()!;
        var enemies = new GameObject[ContestTable.Opponents.Count];
        for (var i = 0; i < enemies.Length; i++)
        {
            var enemy = ContestTractor.Build(scene, "Enemy " + ContestTable.Opponents[i].Name, "Enemy", StartOffset, facingPlus: true);
            scene.CreateObject("Body", enemy.Transform.Find("Jump Pivot")!.GameObject);
            var engine = enemy.GetComponent<PlayerCarController>()!;
            engine.EngineTorque = ContestTable.Opponents[i].EngineTorque;
            engine.BrakeTorque = ContestTable.OpponentBrakeTorque;
            engine.MinEngineRPM = ContestTable.OpponentMinRPM;
            engine.MaxEngineRPM = ContestTable.OpponentMaxRPM;
            enemy.AddComponent<AICarController>().Enabled = false;
            // The chain: rear hitch to rear hitch, taut at the start.
            ContestTractor.Chain(enemy, playerBody);
            enemy.SetActive(false);
            enemies[i] = enemy;
        }

        Line(scene, "Finish Line Player", -LineDistance - (LineDepth / 2f));
        var enemyLine = Line(scene, "Finish Line Enemy", LineDistance + (LineDepth / 2f));
        foreach (var enemy in enemies)
        {
            enemy.GetComponent<AICarController>()!.Target = enemyLine.Transform;
        }

        scene.CreateObject("Ads").AddComponent<AdsManager>();
        var sounds = Sounds(scene);
        var hud = Hud(scene);

        var controllerObject = scene.CreateObject("GamePlayUi");
        var controller = controllerObject.AddComponent<GamePlayUi>();
        controller.minutes = ClockMinutes;
        controller.TotalCountDown = CountDownFrom;
        controller._playerList = bodies;
        controller.EngineTorque = [.. ContestTable.Vehicles.Select(v => v.EngineTorque)];
        controller.BrakeTorque = [.. ContestTable.Vehicles.Select(v => v.BrakeTorque)];
        controller.MinRPM = [.. ContestTable.Vehicles.Select(v => v.MinRPM)];
        controller.MaxRPM = [.. ContestTable.Vehicles.Select(v => v.MaxRPM)];
        controller._EnemyList = enemies;
        controller._CurrentPlayer = player;
        sounds.WireInto(controller);
        player.GetComponent<PlayerCarController>()!.EngineSound = sounds.Tractor;
        hud.WireInto(controller, player.GetComponent<PlayerCarController>()!);
        PullPlots(controllerObject, hud);
        Scenery(scene, bodies, enemies, hud.Victory, style);
        Aids(scene, style, player, bodies, enemies, controller, hud);
    }

    private static GameObject Line(Scene scene, string name, float z)
    {
        var line = scene.CreateObject(name);
        line.Transform.Position = new Vector3(0f, 1.5f, z);
        var box = line.AddComponent<BoxCollider>();
        box.Size = new Vector3(20f, 3f, LineDepth);
        box.IsTrigger = true;
        line.AddComponent<FinishLine>();
        return line;
    }
}
