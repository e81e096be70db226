using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;

namespace Mudhaul.Game.Tests.Content.Models;

/// <summary>An empty headless scene to build models in, and measures of what a built model would draw.</summary>
internal static class ModelStage
{
    public static Scene Empty()
    {
        var list = new SceneList();
        list.Define(60, "Model Stage", _ => { });
        var engine = new GameEngine(list);
        engine.Start(list.Find("Model Stage"));
        return engine.ActiveScene;
    }

    /// <summary>The enabled renderers under <paramref name="root"/> that have a mesh.</summary>
    public static List<MeshRenderer> Drawn(GameObject root) =>
        [.. root.GetComponentsInChildren<MeshRenderer>().Where(r => r.Enabled && r.Mesh != null)];

    /// <summary>Draw calls the window would spend: one per distinct mesh and material (repeats are instanced).</summary>
    public static int DrawCalls(GameObject root) =>
        Drawn(root).Select(r => (r.Mesh!.Id, r.Material.Id)).Distinct().Count();

    /// <summary>The lowest and highest world points of everything drawn under <paramref name="root"/>.</summary>
    public static (Vector3 Min, Vector3 Max) WorldBounds(GameObject root)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in Drawn(root))
        {
            var m = r.Transform.LocalToWorld;
            foreach (var p in r.Mesh!.Positions)
            {
                var w = Vector3.Transform(p, m);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
        }
        return (min, max);
    }

    /// <summary>Triangles whose winding disagrees with their vertex normals (drawn inside out under back-face culling).</summary>
    public static int InsideOut(Mesh mesh)
    {
        var bad = 0;
        var p = mesh.Positions;
        var n = mesh.Normals;
        var ix = mesh.Indices;
        for (var i = 0; i < ix.Length; i += 3)
        {
            var face = Vector3.Cross(p[ix[i + 1]] - p[ix[i]], p[ix[i + 2]] - p[ix[i]]);
            if (face.LengthSquared() < 1e-12f)
            {
                continue;
            }
            if (Vector3.Dot(face, n[ix[i]] + n[ix[i + 1]] + n[ix[i + 2]]) <= 0f)
            {
                bad++;
            }
        }
        return bad;
    }
}
