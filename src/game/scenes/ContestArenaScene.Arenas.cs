using Mudhaul.Game.Content.Contest;
using Mudhaul.Game.Content.Models;

namespace Mudhaul.Game.Scenes;

public static partial class ContestArenaScene
{
    private static readonly Color Water = Color.FromHex(0x4B5D66);
    private static readonly Color WaterEdge = Color.FromHex(0x3A2C1F);

    /// <summary>Standing water on a wet arena: flat pools beside the ruts and out in the field, placed by a fixed hash.</summary>
    private static void Puddles(ModelKit kit, ArenaStyle style)
    {
        for (var i = 0; i < style.Puddles; i++)
        {
            var a = DirtPicture.Noise(i, 71);
            var b = DirtPicture.Noise(i, 83);
            // Every other pool lies on the lane, clear of the ruts and of the painted lines.
            var onLane = i % 2 == 0;
            var x = onLane ? (a < 0.5f ? -1f : 1f) * (2.6f + (a * 2.6f)) : (a < 0.5f ? -1f : 1f) * (LaneHalfWidth + 3f + (a * 12f));
            var z = -34f + (b * 68f);
            if (MathF.Abs(MathF.Abs(z) - LineDistance) < 2.5f)
            {
                z += 4f;
            }
            var r = 0.8f + (DirtPicture.Noise(i, 97) * 1.2f);
            kit.Cylinder(new Vector3(x, 0.025f, z), r + 0.25f, 0.01f, Axis.Y, WaterEdge);
            kit.Cylinder(new Vector3(x, 0.035f, z), r, 0.01f, Axis.Y, Water);
        }
    }

    /// <summary>
    /// The arena's alternative scenery sets, hidden as templates: a tent camp, a farm yard and a bale yard, each in
    /// the arena's colours, out beyond the fences where nothing drives. One is placed with its sky when the arena loads.
    /// </summary>
    private static GameObject[] SceneryTemplates(Scene scene, ArenaStyle style)
    {
        var root = scene.CreateObject("Scenery Templates");
        root.SetActive(false);
        var sets = new GameObject[style.Skies.Length];
        for (var i = 0; i < sets.Length; i++)
        {
            var kit = new ModelKit();
            switch (i % 3)
            {
                case 0:
                    Camp(kit);
                    break;
                case 1:
                    FarmYard(kit, style);
                    break;
                default:
                    BaleYard(kit);
                    break;
            }
            var set = scene.CreateObject("Scenery Set " + i, root);
            var meshes = kit.BuildAll("Scenery Set " + i);
            for (var m = 0; m < meshes.Length; m++)
            {
                ModelKit.Attach(scene, set.Transform, "Set Part " + m, meshes[m]);
            }
            sets[i] = set;
        }
        return sets;
    }

    private static readonly Color[] TentCloth = [Color.FromHex(0xE8E2D0), Color.FromHex(0xC0392B), Color.FromHex(0x2E86C1), Color.FromHex(0xF1C40F)];

    /// <summary>Pointed tents and a bunting line behind the far stands.</summary>
    private static void Camp(ModelKit kit)
    {
        for (var i = 0; i < 6; i++)
        {
            var z = -27f + (i * 10.5f);
            var x = -25f - (DirtPicture.Noise(i, 5) * 6f);
            var color = TentCloth[i % TentCloth.Length];
            kit.Box(new Vector3(x, 1f, z), new Vector3(3.6f, 2f, 3.6f), color);
            kit.Cone(new Vector3(x, 3f, z), 2.7f, 2f, TentCloth[(i + 1) % TentCloth.Length]);
            kit.Post(new Vector3(x, 4.4f, z), 0.05f, 1.2f, Paint);
        }
        for (var z = -30f; z <= 30f; z += 3f)
        {
            kit.Box(new Vector3(-21.5f, 3.2f, z), new Vector3(0.05f, 0.6f, 0.5f), TentCloth[(int)((z + 30f) / 3f) % TentCloth.Length], new Vector3(0f, 0f, 0f));
        }
        kit.Box(new Vector3(-21.5f, 3.5f, 0f), new Vector3(0.03f, 0.03f, 60f), Paint);
    }

    /// <summary>A barn and a silo past the player's end of the lane.</summary>
    private static void FarmYard(ModelKit kit, ArenaStyle style)
    {
        var wall = Color.Lerp(Color.FromHex(0x9E2B25), style.NearA, 0.15f);
        kit.Box(new Vector3(-14f, 3f, -52f), new Vector3(12f, 6f, 9f), wall);
        kit.Box(new Vector3(-14f, 6.9f, -52f), new Vector3(12.4f, 0.3f, 6.6f), Color.FromHex(0x55585C), new Vector3(0f, 0f, 0f));
        kit.Box(new Vector3(-14f, 7.6f, -54.2f), new Vector3(12.4f, 0.25f, 5f), Color.FromHex(0x55585C), new Vector3(-32f, 0f, 0f));
        kit.Box(new Vector3(-14f, 7.6f, -49.8f), new Vector3(12.4f, 0.25f, 5f), Color.FromHex(0x55585C), new Vector3(32f, 0f, 0f));
        kit.Box(new Vector3(-14f, 2f, -47.45f), new Vector3(4f, 4f, 0.1f), Paint);
        kit.Cylinder(new Vector3(-4f, 5f, -53f), 2.2f, 10f, Axis.Y, Color.FromHex(0xB8BEC4));
        kit.Sphere(new Vector3(-4f, 10f, -53f), new Vector3(4.4f, 2.4f, 4.4f), Color.FromHex(0x8C949C));
    }

    /// <summary>Stacks of square and round bales round the ends of the lane.</summary>
    private static void BaleYard(ModelKit kit)
    {
        foreach (var z in new[] { -44f, 44f })
        {
            for (var i = 0; i < 5; i++)
            {
                var x = -6f + (i * 3f);
                HayBaleModel.AddSquare(kit, new Vector3(x, 0f, z), 0f);
                HayBaleModel.AddSquare(kit, new Vector3(x + 1.2f, 0f, z), 0f);
                HayBaleModel.AddSquare(kit, new Vector3(x + 0.6f, 0f, z), 0f, 0.5f);
            }
            HayBaleModel.AddRound(kit, new Vector3(12f, 0f, z), 20f);
            HayBaleModel.AddRound(kit, new Vector3(14f, 0f, z + 1.5f), 70f);
        }
    }
}
