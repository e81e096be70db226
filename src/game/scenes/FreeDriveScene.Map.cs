using Mudhaul.Game.Content.Models;

namespace Mudhaul.Game.Scenes;

public static partial class FreeDriveScene
{
    /// <summary>Half the side of the square field, m; hills rise from <see cref="FlatHalf"/> to a bank at the edge.</summary>
    public const float FieldHalf = 200f, FlatHalf = 130f;

    /// <summary>The road loop: two straights along Z at x = ±radius, joined by half circles, m.</summary>
    public const float RoadRadius = 40f, RoadHalfLength = 60f, RoadHalfWidth = 4.5f;

    /// <summary>The boost pads ("forc"): centre on the ground and heading, degrees; size of each pad's zone, m.</summary>
    public static readonly (Vector3 At, float Yaw)[] BoostPads =
    [
        (new Vector3(-RoadRadius, 0f, 10f), 180f),
        (new Vector3(0f, 0f, RoadHalfLength + RoadRadius), 270f),
        (new Vector3(0f, 0f, -30f), 0f),
    ];

    public static readonly Vector3 BoostSize = new(6f, 2f, 6f);

    /// <summary>The ramps: foot on the ground, heading, length and rise, m.</summary>
    public static readonly (Vector3 Foot, float Yaw, float Length, float Rise)[] Ramps =
    [
        (new Vector3(0f, 0f, -12f), 0f, 12f, 2.2f),
        (new Vector3(95f, 0f, 30f), 0f, 14f, 3.2f),
        (new Vector3(-95f, 0f, -30f), 180f, 10f, 1.6f),
    ];

    private static readonly Color Grass = Color.FromHex(0x6E9A45);
    private static readonly Color GrassDark = Color.FromHex(0x557A35);
    private static readonly Color Earth = Color.FromHex(0x8A6A45);
    private static readonly Color Asphalt = Color.FromHex(0x3C3F44);
    private static readonly Color Line = Color.FromHex(0xF4F1E8);
    private static readonly Color Boost = Color.FromHex(0xFF8A1F);
    private static readonly Color RampWood = Color.FromHex(0xB0763E);

    /// <summary>The ground height at (x, z), m: flat inside the hills, rising to a bank the car cannot climb at the edge.</summary>
    public static float Height(float x, float z)
    {
        var d = MathF.Max(MathF.Abs(x), MathF.Abs(z));
        if (d <= FlatHalf)
        {
            return 0f;
        }
        var t = Math.Clamp((d - FlatHalf) / (FieldHalf - FlatHalf), 0f, 1f);
        var swell = 2.5f * (1f + MathF.Sin(x * 0.06f) * MathF.Cos(z * 0.05f));
        return (t * t * 9f) + (t * swell) + (MathF.Max(0f, t - 0.85f) * 120f);
    }

    private static void BuildMap(Scene scene)
    {
        scene.Sky.Top = Color.FromHex(0x3F7CC9);
        scene.Sky.Horizon = Color.FromHex(0xCFE3F1);
        scene.Sky.Bottom = Color.FromHex(0x7F9A62);
        var light = SceneRendering.LightOf(scene);
        light.SunDirection = new Vector3(-0.45f, -0.8f, 0.35f);

        const int Samples = 101;
        const float Cell = FieldHalf * 2f / (Samples - 1);
        var heights = new float[Samples, Samples];
        for (var i = 0; i < Samples; i++)
        {
            for (var j = 0; j < Samples; j++)
            {
                heights[i, j] = Height(-FieldHalf + (i * Cell), -FieldHalf + (j * Cell));
            }
        }
        var ground = scene.CreateObject("Terrain");
        ground.Transform.Position = new Vector3(-FieldHalf, 0f, -FieldHalf);
        ground.AddComponent<TerrainCollider>().SetHeights(heights, Cell);
        var look = scene.CreateObject("Ground");
        look.AddComponent<MeshRenderer>().Mesh = Meshes.Terrain(Height, new Vector2(FieldHalf * 2f, FieldHalf * 2f), 100, 100, GroundColor, "Free Drive Ground");

        var kit = new ModelKit();
        Road(kit);
        for (var i = 0; i < Ramps.Length; i++)
        {
            Ramp(scene, kit, i);
        }
        for (var i = 0; i < BoostPads.Length; i++)
        {
            BoostPad(scene, kit, i);
        }
        var scenery = scene.CreateObject("Scenery");
        var meshes = kit.BuildAll("Free Drive Scenery");
        for (var m = 0; m < meshes.Length; m++)
        {
            ModelKit.Attach(scene, scenery.Transform, "Scenery " + m, meshes[m]);
        }
        Trees(scene);
        Walls(scene);
    }

    /// <summary>Unseen walls just outside the bank, so a car flying over it stays on the field.</summary>
    private static void Walls(Scene scene)
    {
        const float Thick = 4f, High = 80f;
        var root = scene.CreateObject("Field Walls");
        for (var i = 0; i < 4; i++)
        {
            var along = i < 2;
            var sign = i % 2 == 0 ? -1f : 1f;
            var wall = scene.CreateObject("Wall " + (i + 1), root);
            var offset = sign * (FieldHalf + (Thick / 2f));
            wall.Transform.Position = along ? new Vector3(offset, High / 2f, 0f) : new Vector3(0f, High / 2f, offset);
            wall.AddComponent<BoxCollider>().Size = along
                ? new Vector3(Thick, High, (FieldHalf * 2f) + (Thick * 2f))
                : new Vector3((FieldHalf * 2f) + (Thick * 2f), High, Thick);
        }
    }

    private static Color GroundColor(float x, float z, float y)
    {
        var patch = 0.5f + (0.5f * MathF.Sin(x * 0.11f) * MathF.Sin(z * 0.13f));
        var grass = Color.Lerp(Grass, GrassDark, patch);
        return Color.Lerp(grass, Earth, Math.Clamp((y - 4f) / 10f, 0f, 1f));
    }

    /// <summary>A point of the loop's centre line at distance <paramref name="s"/> along it (m, anticlockwise from the right straight's start), with its heading.</summary>
    public static (Vector3 Point, Vector3 Along) RoadAt(float s)
    {
        var straight = RoadHalfLength * 2f;
        var arc = MathF.PI * RoadRadius;
        var lap = (2f * straight) + (2f * arc);
        s = ((s % lap) + lap) % lap;
        if (s < straight)
        {
            return (new Vector3(RoadRadius, 0f, -RoadHalfLength + s), Vector3.UnitZ);
        }
        s -= straight;
        if (s < arc)
        {
            var a = s / RoadRadius;
            return (new Vector3(RoadRadius * MathF.Cos(a), 0f, RoadHalfLength + (RoadRadius * MathF.Sin(a))), new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a)));
        }
        s -= arc;
        if (s < straight)
        {
            return (new Vector3(-RoadRadius, 0f, RoadHalfLength - s), -Vector3.UnitZ);
        }
        s -= straight;
        var b = s / RoadRadius;
        return (new Vector3(-RoadRadius * MathF.Cos(b), 0f, -RoadHalfLength - (RoadRadius * MathF.Sin(b))), new Vector3(MathF.Sin(b), 0f, -MathF.Cos(b)));
    }

    /// <summary>The asphalt loop with white edge lines and a dashed centre line, a few centimetres above the flat ground.</summary>
    private static void Road(ModelKit kit)
    {
        var lap = (4f * RoadHalfLength) + (2f * MathF.PI * RoadRadius);
        const float Step = 3f;
        var pieces = (int)MathF.Ceiling(lap / Step);
        for (var i = 0; i < pieces; i++)
        {
            var (p, along) = RoadAt((i + 0.5f) * Step);
            var yaw = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
            var side = Vector3.Cross(Vector3.UnitY, along);
            kit.Box(p + new Vector3(0f, 0.02f, 0f), new Vector3(RoadHalfWidth * 2f, 0.04f, Step + 0.25f), Asphalt, new Vector3(0f, yaw, 0f));
            kit.Box(p + (side * (RoadHalfWidth - 0.3f)) + new Vector3(0f, 0.045f, 0f), new Vector3(0.2f, 0.01f, Step + 0.25f), Line, new Vector3(0f, yaw, 0f));
            kit.Box(p - (side * (RoadHalfWidth - 0.3f)) + new Vector3(0f, 0.045f, 0f), new Vector3(0.2f, 0.01f, Step + 0.25f), Line, new Vector3(0f, yaw, 0f));
            if (i % 2 == 0)
            {
                kit.Box(p + new Vector3(0f, 0.045f, 0f), new Vector3(0.18f, 0.01f, Step * 0.6f), Line, new Vector3(0f, yaw, 0f));
            }
        }
    }
}
