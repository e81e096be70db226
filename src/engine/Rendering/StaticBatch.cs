namespace Mudhaul.Engine.Rendering;

/// <summary>
/// Merges the still geometry under an object into as few meshes as it can, since the window pays for every draw
/// call. Run it from a scene builder once the parts are placed; moving a merged part afterwards moves nothing.
/// </summary>
public static class StaticBatch
{
    /// <summary>
    /// Bakes every enabled, untextured, opaque <see cref="MeshRenderer"/> under <paramref name="root"/> (itself
    /// included) into meshes in <paramref name="root"/>'s local space, one per lit/unlit kind and per 65,535
    /// vertices, each part keeping its colour as vertex colours. The parts' renderers are disabled; new child
    /// objects named "Merged N" carry the result. Returns how many renderers were merged.
    /// </summary>
    public static int Merge(GameObject root)
    {
        var parts = new List<MeshRenderer>();
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Enabled && r.Mesh != null && r.Material.Texture == null && !r.Material.IsTransparent)
            {
                parts.Add(r);
            }
        }
        if (parts.Count < 2)
        {
            return 0;
        }
        Matrix4x4.Invert(root.Transform.LocalToWorld, out var toRoot);
        var made = 0;
        foreach (var lit in new[] { true, false })
        {
            MeshBuilder? builder = null;
            foreach (var r in parts)
            {
                if (r.Material.Lit != lit)
                {
                    continue;
                }
                if (builder != null && builder.VertexCount + r.Mesh!.VertexCount > Mesh.MaxVertices)
                {
                    Emit(root, builder, lit, made++);
                    builder = null;
                }
                builder ??= new MeshBuilder();
                builder.Append(r.Mesh!, r.Transform.LocalToWorld * toRoot, r.Material.Color);
                r.Enabled = false;
            }
            if (builder != null)
            {
                Emit(root, builder, lit, made++);
            }
        }
        return parts.Count;
    }

    private static void Emit(GameObject root, MeshBuilder builder, bool lit, int n)
    {
        var go = root.Scene.CreateObject($"Merged {n}", root);
        go.Layer = root.Layer;
        var mr = go.AddComponent<MeshRenderer>();
        mr.Mesh = builder.Build($"{root.Name} merged {n}");
        mr.Material = new Material(Color.White, lit);
    }
}
