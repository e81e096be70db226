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

        var ground = scene.CreateObject("Terrain");
        ground.AddComponent<TerrainCollider>().SetHeights(new float[21, 21], 4f);
        ground.Transform.Position = new Vector3(-40f, 0f, -40f);

        var player = Tractor(scene, "Player Tractor", "Player", -StartOffset, facingPlus: false);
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
            var enemy = Tractor(scene, "Enemy " + ContestTable.Opponents[i].Name, "Enemy", StartOffset, facingPlus: true);
            scene.CreateObject("Body", enemy.Transform.Find("Jump Pivot")!.GameObject);
            enemy.GetComponent<PlayerCarController>()!.EngineTorque = ContestTable.Opponents[i].EngineTorque;
            enemy.AddComponent<AICarController>().Enabled = false;
            // The chain: rear hitch to rear hitch, taut at the start.
            var chain = enemy.AddComponent<DistanceLimit>();
            chain.Anchor = Hitch;
            chain.ConnectedBody = playerBody;
            chain.ConnectedAnchor = Hitch;
            enemy.SetActive(false);
            enemies[i] = enemy;
        }

        Line(scene, "Finish Line Player", -LineDistance - (LineDepth / 2f));
        Line(scene, "Finish Line Enemy", LineDistance + (LineDepth / 2f));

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
        hud.WireInto(controller, player.GetComponent<PlayerCarController>()!);
        Scenery(scene, bodies, enemies, hud.Victory, style);
        Aids(scene, style, player, bodies, enemies, controller, hud);
    }

    /// <summary>Where the chain ties on, in a tractor's own space: low at its rear, m.</summary>
    private static readonly Vector3 Hitch = new(0f, -0.3f, -1.7f);

    /// <summary>
    /// A physics tractor: the body (rigid body, controller) at the root, untagged; a drawn pivot and the hull box under
    /// it carry the tag, so the lines read the hull and the jerks find and turn the pivot.
    /// </summary>
    private static GameObject Tractor(Scene scene, string name, string tag, float z, bool facingPlus)
    {
        var root = scene.CreateObject(name);
        root.Transform.Position = new Vector3(0f, HullSize.Y / 2f, z);
        root.Transform.LocalEulerAngles = new Vector3(0f, facingPlus ? 0f : 180f, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = TractorMass;
        root.AddComponent<PlayerCarController>();

        var pivot = scene.CreateObject("Jump Pivot", root);
        pivot.Tag = tag;
        var jump = pivot.AddComponent<VehicleJump>();
        jump.MinValue = JumpMin;
        jump.MaxValue = JumpMax;
        jump.DesireValue = JumpDesire;
        pivot.AddComponent<PitchRecover>();

        var hull = scene.CreateObject("Hull", root);
        hull.Tag = tag;
        hull.AddComponent<BoxCollider>().Size = HullSize;
        return root;
    }

    private static void Line(Scene scene, string name, float z)
    {
        var line = scene.CreateObject(name);
        line.Transform.Position = new Vector3(0f, 1.5f, z);
        var box = line.AddComponent<BoxCollider>();
        box.Size = new Vector3(20f, 3f, LineDepth);
        box.IsTrigger = true;
        line.AddComponent<FinishLine>();
    }
}
