using Mudhaul.Game.Content.Contest;
using Mudhaul.Game.Content.Models;
using Mudhaul.Game.Contest;

namespace Mudhaul.Game.Scenes;

public static partial class ContestArenaScene
{
    /// <summary>Half the width of the dirt pulling lane, m.</summary>
    public const float LaneHalfWidth = 7f;

    /// <summary>Half the length of the dirt lane, m (the physics ground ends at 40).</summary>
    public const float LaneHalfLength = 38f;

    /// <summary>Where the camera stands and what it looks at: a raised side view of both tractors and the chain, m.</summary>
    public static readonly Vector3 CameraPosition = new(27f, 12f, 0f), CameraTarget = new(0f, 0.4f, 0f);

    private static readonly Color PlayerColor = Color.FromHex(0x4CAF50);
    private static readonly Color RivalColor = Color.FromHex(0xD9534F);
    private static readonly Color Paint = Color.FromHex(0xF4F1E8);

    /// <summary>
    /// The arena's looks: an afternoon sky, the ground and the lane with its painted lines, fences, stands with a
    /// crowd, trees, bales, arches and flags, a tractor model on every body, and the victory confetti. Static
    /// scenery is baked into a few meshes; the crowd shares a few figure meshes and draws instanced.
    /// </summary>
    private static void Scenery(Scene scene, GameObject[] bodies, GameObject[] enemies, GameObject victory, ArenaStyle style)
    {
        scene.Sky.Top = style.Skies[0].Top;
        scene.Sky.Horizon = style.Horizon;
        scene.Sky.Bottom = style.Skies[0].Bottom;
        var light = SceneRendering.LightOf(scene);
        light.SunDirection = new Vector3(-0.55f, -0.8f, 0.3f);
        light.SunColor = style.Sun;
        light.Ambient = style.Ambient;
        var camera = scene.MainCamera!;
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(CameraTarget);
        camera.FieldOfView = 50f;
        // From 16 : 9 down to 4 : 3 the whole lane, both finish lines included, stays in view.
        camera.GameObject.AddComponent<WideView>().WideFieldOfView = 50f;
        camera.FogColor = scene.Sky.Horizon;
        camera.FogStart = 70f;
        camera.FogEnd = 240f;

        var ground = scene.CreateObject("Ground");
        var groundRenderer = ground.AddComponent<MeshRenderer>();
        (groundRenderer.Mesh, groundRenderer.Material) = ArenaGround.For(style, new Vector2(240f, 240f), GroundHeight, (x, z, y) => GroundColor(style, x, z, y));

        var lane = scene.CreateObject("Lane");
        lane.Transform.Position = new Vector3(0f, 0.01f, 0f);
        var laneRenderer = lane.AddComponent<MeshRenderer>();
        laneRenderer.Mesh = Meshes.Plane(new Vector2(LaneHalfWidth * 2f, LaneHalfLength * 2f), "Lane");
        // Ruts where the tractors' rear wheels run (about 1.3 m either side of the middle).
        laneRenderer.Material = new Material(Color.White, texture: DirtPicture.Draw(128, 512, style.LaneEarth, style.LaneRut, style.LaneDry, 0.5f - (1.3f / 14f), 0.5f + (1.3f / 14f)));

        var kit = new ModelKit();
        LanePaint(kit);
        Surroundings(kit, out var seats);
        Puddles(kit, style);
        var scenery = scene.CreateObject("Scenery");
        var meshes = kit.BuildAll("Arena Scenery");
        for (var i = 0; i < meshes.Length; i++)
        {
            ModelKit.Attach(scene, scenery.Transform, "Scenery " + i, meshes[i]);
        }
        CrowdModel.Build(scene, null, seats, 90f);
        ExcavatorModel.Build(scene, null).Transform.Position = new Vector3(-17f, 0f, 31f);
        var truck = DumpTruckModel.Build(scene, null);
        truck.Transform.Position = new Vector3(-18f, 0f, -31f);
        truck.Transform.LocalEulerAngles = new Vector3(0f, 35f, 0f);

        // Models stand on the ground, the bodies at the hull's centre.
        var drop = new Vector3(0f, -HullSize.Y / 2f, 0f);
        for (var i = 0; i < bodies.Length; i++)
        {
            var model = TractorModel.Build(scene, bodies[i].Transform, i);
            model.Transform.LocalPosition = drop;
            var look = TractorLooks.Vehicle(i);
            // Bodies hang under the player tractor's jump pivot.
            ModelWheelSpin.Link(bodies[i].Transform.Parent!.Parent!.GameObject, model, look.FrontRadius, look.RearRadius);
        }
        for (var i = 0; i < enemies.Length; i++)
        {
            var body = enemies[i].Transform.Find("Jump Pivot")!.Find("Body")!;
            var model = TractorModel.BuildRival(scene, body, i);
            model.Transform.LocalPosition = drop;
            var look = TractorLooks.Rival(i);
            ModelWheelSpin.Link(enemies[i], model, look.FrontRadius, look.RearRadius);
        }

        // Confetti over the player's line; it flies while the victory effects are shown.
        var confetti = scene.CreateObject("Confetti", victory);
        confetti.Transform.Position = new Vector3(0f, 0.5f, -LineDistance);
        confetti.Transform.LookAt(new Vector3(0f, 10f, -LineDistance));
        var burst = confetti.AddComponent<ParticleEmitter>();
        burst.Use(ParticleKind.Confetti);
        burst.Rate = 140f;
        burst.SpreadDegrees = 40f;
        burst.StartSize = burst.EndSize = 0.22f;
        burst.MaxParticles = 600;
    }

    /// <summary>The centre line, both finish strips at the lines' near faces, the side lines and five-metre ticks.</summary>
    private static void LanePaint(ModelKit kit)
    {
        const float y = 0.02f;
        var width = LaneHalfWidth * 2f;
        kit.Box(new Vector3(0f, y, 0f), new Vector3(width, 0.02f, 0.3f), Paint);
        foreach (var (z, owner) in new[] { (-LineDistance, PlayerColor), (LineDistance, RivalColor) })
        {
            var outward = MathF.Sign(z);
            kit.Box(new Vector3(0f, y, z + (outward * 0.3f)), new Vector3(width, 0.02f, 0.6f), Paint);
            kit.Box(new Vector3(0f, y, z + (outward * 0.85f)), new Vector3(width, 0.02f, 0.35f), owner);
            FinishArchModel.AddTo(kit, new Vector3(0f, 0f, z + (outward * 0.3f)), (LaneHalfWidth * 2f) + 2.6f, owner);
        }
        foreach (var x in new[] { -LaneHalfWidth + 0.3f, LaneHalfWidth - 0.3f })
        {
            kit.Box(new Vector3(x, y, 0f), new Vector3(0.15f, 0.02f, LaneHalfLength * 2f - 1f), Paint);
            for (var z = -35; z <= 35; z += 5)
            {
                kit.Box(new Vector3(x - (MathF.Sign(x) * 0.6f), y, z), new Vector3(1.2f, 0.02f, 0.12f), Paint);
            }
        }
    }

    /// <summary>Fences, stands, bales, flags and trees round the lane, all still.</summary>
    private static void Surroundings(ModelKit kit, out List<Vector3> seats)
    {
        const float fence = LaneHalfWidth + 1.5f;
        foreach (var side in new[] { -1f, 1f })
        {
            FenceModel.AddTo(kit, new Vector3(side * fence, 0f, -LaneHalfLength), new Vector3(side * fence, 0f, LaneHalfLength));
            FenceModel.AddTo(kit, new Vector3(-fence, 0f, side * LaneHalfLength), new Vector3(fence, 0f, side * LaneHalfLength));
        }

        // Stands on the far side face the camera across the lane.
        seats = [];
        foreach (var z in new[] { -9f, 9f })
        {
            kit.Frame = Matrix4x4.CreateTranslation(-(fence + 2f), 0f, z);
            seats.AddRange(StandModel.AddTo(kit, 13f, 5));
        }
        kit.Frame = Matrix4x4.Identity;

        foreach (var z in new[] { -LineDistance, LineDistance })
        {
            var owner = z < 0f ? PlayerColor : RivalColor;
            FlagModel.AddTo(kit, new Vector3(fence + 0.8f, 0f, z), owner, z < 0f ? 180f : 0f);
            FlagModel.AddTo(kit, new Vector3(-(fence + 0.8f), 0f, z), owner, z < 0f ? 180f : 0f);
            HayBaleModel.AddRound(kit, new Vector3(fence + 2.2f, 0f, z - 2.5f), 10f);
            HayBaleModel.AddRound(kit, new Vector3(fence + 2.4f, 0f, z + 2.5f), -15f);
        }
        // Square bales line the near fence, low enough for the camera to look over.
        for (var z = -30f; z <= 30f; z += 6f)
        {
            if (MathF.Abs(MathF.Abs(z) - LineDistance) < 3f)
            {
                continue;
            }
            HayBaleModel.AddSquare(kit, new Vector3(fence + 1.1f, 0f, z), 0f);
            HayBaleModel.AddSquare(kit, new Vector3(fence + 1.1f, 0f, z + 1.25f), 0f);
            HayBaleModel.AddSquare(kit, new Vector3(fence + 1.1f, 0f, z + 0.6f), 0f, 0.5f);
        }
        foreach (var (x, z) in new[] { (-fence - 3f, 33f), (-fence - 5f, -34f), (fence + 4f, 36f), (fence + 4f, -36f) })
        {
            HayBaleModel.AddRound(kit, new Vector3(x, 0f, z), 40f);
            HayBaleModel.AddRound(kit, new Vector3(x + 1.5f, 0f, z + 1.4f), 80f);
        }

        // Trees: a belt behind the stands and past both ends of the lane, spread by a fixed hash.
        for (var i = 0; i < 70; i++)
        {
            var a = DirtPicture.Noise(i, 11);
            var b = DirtPicture.Noise(i, 29);
            var belt = i % 3;
            var (x, z) = belt switch
            {
                0 => (-24f - (a * 30f), -50f + (b * 100f)),
                1 => (-20f + (a * 55f), 46f + (b * 20f)),
                _ => (-20f + (a * 55f), -46f - (b * 20f)),
            };
            TreeModel.AddTo(kit, new Vector3(x, GroundHeight(x, z), z), 6f + (DirtPicture.Noise(i, 47) * 5f), i);
        }
    }

    /// <summary>Flat where the physics ground lies (±40 m), rising in gentle hills beyond it.</summary>
    private static float GroundHeight(float x, float z)
    {
        var edge = MathF.Max(MathF.Abs(x), MathF.Abs(z)) - 42f;
        if (edge <= 0f)
        {
            return -0.02f;
        }
        var hills = 0.6f + (0.4f * MathF.Sin(x * 0.07f) * MathF.Cos(z * 0.09f));
        return -0.02f + (MathF.Min(edge, 60f) * 0.12f * hills);
    }

    private static Color GroundColor(ArenaStyle style, float x, float z, float y)
    {
        var n = DirtPicture.Noise((int)MathF.Floor(x / 2.5f) + 500, (int)MathF.Floor(z / 2.5f) + 500);
        var grass = Color.Lerp(style.FieldA, style.FieldB, n);
        var dirt = Color.Lerp(style.NearA, style.NearB, n);
        // Trampled dirt round the lane fades into grass.
        var t = Math.Clamp((MathF.Abs(x) - (LaneHalfWidth + 3f)) / 6f, 0f, 1f);
        var c = Color.Lerp(dirt, grass, MathF.Abs(z) > LaneHalfLength + 3f ? 1f : t);
        return Color.Lerp(c, style.Hills, Math.Clamp(y / 8f, 0f, 0.6f));
    }
}
