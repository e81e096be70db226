using Mudhaul.Engine.Vehicles;
using Mudhaul.Game.Content.Contest;
using Mudhaul.Game.Contest;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Scenes;

public static partial class ContestArenaScene
{
    /// <summary>Fraction of the way to its place behind the player the camera covers each frame.</summary>
    public const float CameraSmoothing = 0.08f;

    /// <summary>How near a hull comes to its line before the finish plays in slow motion, m.</summary>
    public const float SlowmoDistance = 3f;

    /// <summary>How long the pull hint stays up once the race starts, s.</summary>
    public const float HintSeconds = 4f;

    /// <summary>The hint shown as the race starts.</summary>
    public const string HintText = "Hold GAS to pull!";

    /// <summary>
    /// The contest aids, placed once the contest and its looks stand: the camera following the player, slow motion
    /// at a close finish, the ground's tyre effects and feel, a random scenery set with its sky, the fitted
    /// attachment set on every body, the pull hint, the sledge weight and, where the arena asks, the upgrade check
    /// at the race start. Built after the controller, so their frame steps run after its own.
    /// </summary>
    private static void Aids(Scene scene, ArenaStyle style, GameObject player, GameObject[] bodies, GameObject[] enemies, GamePlayUi controller, ArenaHud hud)
    {
        var follow = scene.MainCamera!.GameObject.AddComponent<CameraFollow>();
        follow.Target = player.Transform;
        follow.SmoothSpeed = CameraSmoothing;

        var slowmo = scene.CreateObject("Slowmo");
        var finish = slowmo.AddComponent<FinishSlowmo>();
        finish.Toggler = slowmo.AddComponent<SlowmoToggler>();
        finish.Contest = controller;
        finish.Distance = SlowmoDistance;
        finish.HalfLength = HullSize.Z / 2f;
        finish.LineDistance = LineDistance;
        finish.Outcome = [hud.Panels["pnl_Complete"], hud.Panels["pnl_Failed"]];

        TyreEffects(scene, style, player, controller);

        var feel = scene.Find("Terrain")!.AddComponent<GroundFeel>();
        feel.Grip = style.Grip;
        feel.Drag = style.Drag;
        feel.Vehicles = [player, .. enemies];

        var sets = scene.CreateObject("Scenery Sets").AddComponent<SpawnObjects>();
        sets.ObjectsToSpawn = SceneryTemplates(scene, style);
        sets.Skyboxz = [.. style.Skies.Select(s => new SkyMaterial { Top = s.Top, Horizon = style.Horizon, Bottom = s.Bottom })];

        Attachments(scene, bodies, scene.Engine.Store.GetInt(Prefs.EquippedSet));
        Hint(hud.Panels["pnl_Controls"]);
        SledgeWeight(scene);

        if (style.UpgradeCheckAtStart)
        {
            controller.GameObject.AddComponent<UpgradeCheckAtStart>().Contest = controller;
        }
    }

    /// <summary>Two emitters of each surface behind the player's rear wheels, switched by the pull and the ground.</summary>
    private static void TyreEffects(Scene scene, ArenaStyle style, GameObject player, GamePlayUi controller)
    {
        var effects = player.AddComponent<MoveCharacter>();
        effects._DustPS = [.. Sides(side => Emitter(scene, player, "_DustPS " + side, side, ParticleKind.Dust, style.DustColors))];
        effects._GrassPs = [.. Sides(side => Emitter(scene, player, "_GrassPs " + side, side, ParticleKind.Dust, GrassBits))];
        effects._WaterPs = [.. Sides(side => Emitter(scene, player, "_WaterPs " + side, side, ParticleKind.Spray, null))];
        var sw = player.AddComponent<TyreEffectSwitch>();
        sw.Dust = style.Dust;
        sw.Grass = style.Grass;
        sw.Water = style.Water;
        sw.Effects = effects;
        sw.Car = player.GetComponent<PlayerCarController>()!;
        sw.Contest = controller;
    }

    private static readonly Color[] GrassBits = [Color.FromHex(0x5C9A34, 0.9f), Color.FromHex(0x7DB545, 0.85f), Color.FromHex(0x6B5A3E, 0.7f)];

    private static IEnumerable<GameObject> Sides(Func<string, GameObject> make) => [make("L"), make("R")];

    private static GameObject Emitter(Scene scene, GameObject tractor, string name, string side, ParticleKind kind, Color[]? colors)
    {
        var go = scene.CreateObject(name, tractor);
        // Low behind a rear wheel, aimed back and up, in the tractor's own space (its nose is +Z).
        go.Transform.LocalPosition = new Vector3(side == "L" ? -0.95f : 0.95f, 0.25f - (HullSize.Y / 2f), -1.5f);
        go.Transform.LocalEulerAngles = new Vector3(kind == ParticleKind.Spray ? -35f : -25f, 180f, 0f);
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.Use(kind);
        if (colors != null)
        {
            emitter.Colors = colors;
        }
        emitter.MaxParticles = 120;
        go.SetActive(false);
        return go;
    }

    /// <summary>The pull hint over the pedals; it shows with the race controls and hides itself a few seconds on.</summary>
    private static void Hint(GameObject controls)
    {
        var card = UiBuild.Image(controls, "pnl_Hint", new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(300f, 52f), Card);
        card.BlocksHits = false;
        UiBuild.Label(card.GameObject, "txt_Hint", UiBuild.Middle, Vector2.Zero, new Vector2(300f, 52f), HintText, 24f).Color = Amber;
        card.GameObject.AddComponent<SceneItemStatus>();
        card.GameObject.AddComponent<HideAfter>().Seconds = HintSeconds;
    }
}
