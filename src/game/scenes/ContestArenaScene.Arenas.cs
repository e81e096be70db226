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
    /// the arena's colours, out beyond the far fence where nothing drives and where the contest camera looks (from
    /// 16 : 9 down to 4 : 3). One is placed with its sky when the arena loads.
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

    /// <summary>
    /// A barn behind the left stand, its long side to the camera, and a silo behind the right one: both just clear of
    /// the stands' backs and in front of the tree belt, tall enough to rise over the stands.
    /// </summary>
    private static void FarmYard(ModelKit kit, ArenaStyle style)
    {
        var wall = Color.Lerp(Color.FromHex(0x9E2B25), style.NearA, 0.15f);
        var roof = Color.FromHex(0x55585C);
        // The barn is built along X in its own frame and turned a quarter so its ridge runs along the lane.
        kit.Frame = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-19.5f, 0f, -8.5f);
        kit.Box(new Vector3(0f, 3f, 0f), new Vector3(12f, 6f, 8f), wall);
        kit.Box(new Vector3(0f, 6.9f, 0f), new Vector3(12.4f, 0.3f, 5.8f), roof);
        kit.Box(new Vector3(0f, 7.5f, -2.1f), new Vector3(12.4f, 0.25f, 4.6f), roof, new Vector3(-32f, 0f, 0f));
        kit.Box(new Vector3(0f, 7.5f, 2.1f), new Vector3(12.4f, 0.25f, 4.6f), roof, new Vector3(32f, 0f, 0f));
        kit.Box(new Vector3(0f, 2f, 4.05f), new Vector3(4f, 4f, 0.1f), Paint);
        kit.Frame = Matrix4x4.Identity;
        kit.Cylinder(new Vector3(-19f, 5f, 8f), 2.2f, 10f, Axis.Y, Color.FromHex(0xB8BEC4));
        kit.Sphere(new Vector3(-19f, 10f, 8f), new Vector3(4.4f, 2.4f, 4.4f), Color.FromHex(0x8C949C));
        kit.Cylinder(new Vector3(-19.5f, 3.5f, 12.5f), 1.4f, 7f, Axis.Y, Color.FromHex(0xA9B0B7));
        kit.Sphere(new Vector3(-19.5f, 7f, 12.5f), new Vector3(2.8f, 1.6f, 2.8f), Color.FromHex(0x8C949C));
    }

    /// <summary>
    /// Stacked square bales and round bales on the far side past both stands, between the lane's fence and the
    /// trees, low enough to sit in the open where the camera sees them.
    /// </summary>
    private static void BaleYard(ModelKit kit)
    {
        foreach (var (x, z) in new[] { (-16f, 22f), (-16f, -21.5f) })
        {
            // A stepped stack: four bales long at the bottom, one fewer on each of the two tiers above, two rows deep.
            for (var tier = 0; tier < 3; tier++)
            {
                for (var i = 0; i < 4 - tier; i++)
                {
                    var along = z + ((i - ((3 - tier) / 2f)) * 1.25f);
                    foreach (var row in new[] { -0.35f, 0.35f })
                    {
                        HayBaleModel.AddSquare(kit, new Vector3(x + row, 0f, along), 90f, tier * 0.5f);
                    }
                }
            }
            HayBaleModel.AddRound(kit, new Vector3(x - 3f, 0f, z - 2f), 15f);
            HayBaleModel.AddRound(kit, new Vector3(x - 3.4f, 0f, z + 1.4f), 75f);
            HayBaleModel.AddRound(kit, new Vector3(x - 5.5f, 0f, z), 40f);
        }
    }
}
