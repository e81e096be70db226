using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Content.Models;

namespace Mudhaul.Game.Scenes;

public static partial class MissionLevelScene
{
    /// <summary>The least extent of the ground, m, the margin round the route beyond it, and the spacing of its height samples.</summary>
    public const float GroundSize = 280f, GroundMargin = 60f, Cell = 2f;

    /// <summary>Half the dirt track's width, m; the ground is flat out to <see cref="FlatReach"/> from its middle (a level can ask for more).</summary>
    public const float TrackHalfWidth = 4.5f, FlatReach = 16f;

    /// <summary>Half the width of the traffic loop's road, m.</summary>
    public const float LoopHalfWidth = 3.5f;

    private static readonly Color Grass = Color.FromHex(0x6E9A45);
    private static readonly Color GrassDark = Color.FromHex(0x557A36);
    private static readonly Color Dirt = Color.FromHex(0x8A6A44);
    private static readonly Color Stone = Color.FromHex(0x8C8A84);

    /// <summary>The corners of the box round the route and the traffic loop.</summary>
    private static (Vector2 Min, Vector2 Max) Bounds(MissionLevel level)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in level.Route.Concat(level.Extras.TrafficLoop))
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>The middle of the level's ground: the middle of the route and the traffic loop.</summary>
    private static Vector2 GroundCentre(MissionLevel level)
    {
        var (min, max) = Bounds(level);
        return (min + max) / 2f;
    }

    /// <summary>The square ground's side, m: at least <see cref="GroundSize"/>, and a margin round a long route.</summary>
    public static float GroundExtent(MissionLevel level)
    {
        var (min, max) = Bounds(level);
        var reach = MathF.Max(max.X - min.X, max.Y - min.Y) + (2f * GroundMargin);
        return MathF.Max(GroundSize, MathF.Ceiling(reach / (2f * Cell)) * 2f * Cell);
    }

    /// <summary>Distance from (x, z) to the route's middle line, m.</summary>
    public static float RouteDistance(MissionLevel level, float x, float z) => MissionRoute.Distance(level.Route, new Vector2(x, z));

    /// <summary>Distance from (x, z) to the middle of the traffic loop's road, m (far when the level has none).</summary>
    public static float LoopDistance(MissionLevel level, float x, float z) =>
        level.Extras.TrafficLoop.Length < 2 ? float.MaxValue : MissionRoute.Distance(level.Extras.TrafficLoop, new Vector2(x, z), closed: true);

    /// <summary>The ground's height at (x, z): flat along the track and the traffic loop, rolling hills rising away from them.</summary>
    public static float GroundHeight(MissionLevel level, float x, float z)
    {
        var near = MathF.Min(RouteDistance(level, x, z) - level.Flat, LoopDistance(level, x, z) - FlatReach);
        var away = Math.Clamp(near / 30f, 0f, 1f);
        away = away * away * (3f - (2f * away));
        var hills = 4f + (3f * MathF.Sin(x * 0.045f) * MathF.Cos(z * 0.037f)) + (1.5f * MathF.Sin((x + z) * 0.11f));
        return away * MathF.Max(0f, hills) * (1f + (away * 1.5f));
    }

    /// <summary>The ground: its physics height field, its drawn mesh, and the dirt track painted into it.</summary>
    private static void Ground(Scene scene, MissionLevel level)
    {
        var centre = GroundCentre(level);
        var size = GroundExtent(level);
        var samples = (int)(size / Cell) + 1;
        var origin = centre - new Vector2(size / 2f);
        var heights = new float[samples, samples];
        for (var i = 0; i < samples; i++)
        {
            for (var j = 0; j < samples; j++)
            {
                heights[i, j] = GroundHeight(level, origin.X + (i * Cell), origin.Y + (j * Cell));
            }
        }
        var physics = scene.CreateObject("Terrain");
        physics.Transform.Position = new Vector3(origin.X, 0f, origin.Y);
        var (vertices, triangles) = GroundCollision.Build(heights, Cell);
        physics.AddComponent<MeshCollider>().SetMesh(vertices, triangles);

        var ground = scene.CreateObject("Ground");
        ground.Transform.Position = new Vector3(centre.X, 0f, centre.Y);
        var cells = samples - 1;
        ground.AddComponent<MeshRenderer>().Mesh = Meshes.Terrain(
            (x, z) => GroundHeight(level, x + centre.X, z + centre.Y), new Vector2(size), cells, cells,
            (x, z, y) => GroundColour(level, x + centre.X, z + centre.Y), "Level Ground");
    }

    private static Color GroundColour(MissionLevel level, float x, float z)
    {
        var d = RouteDistance(level, x, z);
        var n = DirtPicture.Noise((int)(x * 0.7f), (int)(z * 0.7f));
        if (d < TrackHalfWidth || LoopDistance(level, x, z) < LoopHalfWidth)
        {
            return Shade(Dirt, 0.9f + (0.15f * n));
        }
        var edge = Math.Clamp((d - TrackHalfWidth) / 2.5f, 0f, 1f);
        var grass = n > 0.5f ? Grass : GrassDark;
        return Color.Lerp(Dirt, grass, edge);
    }

    /// <summary>A colour made lighter or darker, its opacity kept.</summary>
    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>Trees and rocks around the level, never on the track; one mesh set for all.</summary>
    private static void Scenery(Scene scene, MissionLevel level)
    {
        var kit = new ModelKit();
        var placed = 0;
        for (var i = 0; placed < level.Trees && i < level.Trees * 20; i++)
        {
            var (x, z) = Scatter(level, i, 11);
            if (RouteDistance(level, x, z) < FlatReach - 4f || LoopDistance(level, x, z) < FlatReach - 4f || Near(level, x, z))
            {
                continue;
            }
            TreeModel.AddTo(kit, new Vector3(x, GroundHeight(level, x, z) - 0.2f, z), 6f + (DirtPicture.Noise(i, 31) * 6f), i);
            placed++;
        }
        placed = 0;
        for (var i = 0; placed < level.Rocks && i < level.Rocks * 20; i++)
        {
            var (x, z) = Scatter(level, i, 57);
            if (RouteDistance(level, x, z) < TrackHalfWidth + 3f || LoopDistance(level, x, z) < LoopHalfWidth + 3f || Near(level, x, z))
            {
                continue;
            }
            var size = 0.5f + (DirtPicture.Noise(i, 77) * 1.3f);
            kit.Sphere(new Vector3(x, GroundHeight(level, x, z) + (size * 0.25f), z), new Vector3(size * 1.3f, size * 0.8f, size), Shade(Stone, 0.85f + (0.3f * DirtPicture.Noise(i, 5))));
            placed++;
        }
        var root = scene.CreateObject("Scenery");
        var meshes = kit.BuildAll("Level Scenery");
        for (var i = 0; i < meshes.Length; i++)
        {
            ModelKit.Attach(scene, root.Transform, "Scenery " + i, meshes[i]);
        }
    }

    /// <summary>A place drawn from the level's ground by a fixed pattern (the same on every build).</summary>
    private static (float X, float Z) Scatter(MissionLevel level, int i, int salt)
    {
        var centre = GroundCentre(level);
        var reach = (GroundExtent(level) / 2f) - 10f;
        var x = centre.X + (((DirtPicture.Noise(i, salt) * 2f) - 1f) * reach);
        var z = centre.Y + (((DirtPicture.Noise(salt, i) * 2f) - 1f) * reach);
        return (x, z);
    }

    /// <summary>Too close to where the vehicles wait or the heap lies.</summary>
    private static bool Near(MissionLevel level, float x, float z)
    {
        var at = new Vector2(x, z);
        return Vector2.Distance(at, level.ExcavatorStart) < 12f || Vector2.Distance(at, level.MudHeap) < 10f;
    }
}
