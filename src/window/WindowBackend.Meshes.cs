namespace Mudhaul.Window;

public sealed partial class WindowBackend
{
    private Run[] runs = new Run[64];

    /// <summary>
    /// Draws the opaque list as runs of one mesh and material (instanced when long enough), nearest run first, so
    /// the depth test turns away more of what lies behind before it is shaded.
    /// </summary>
    private void DrawOpaque(List<Renderer> list, Vector3 eye)
    {
        var count = 0;
        var i = 0;
        while (i < list.Count)
        {
            if (list[i] is not MeshRenderer first)
            {
                i++;
                continue;
            }
            var near = Vector3.DistanceSquared(first.WorldCentre, eye);
            var end = i + 1;
            while (end < list.Count && list[end] is MeshRenderer m && m.Mesh == first.Mesh && m.Material == first.Material)
            {
                near = MathF.Min(near, Vector3.DistanceSquared(m.WorldCentre, eye));
                end++;
            }
            if (count == runs.Length)
            {
                Array.Resize(ref runs, count * 2);
            }
            // Insertion by distance; equal distances keep the list's order, so the drawing order is fixed.
            var at = count;
            while (at > 0 && runs[at - 1].Near > near)
            {
                runs[at] = runs[at - 1];
                at--;
            }
            runs[at] = new Run(i, end - i, near);
            count++;
            i = end;
        }
        for (var r = 0; r < count; r++)
        {
            var run = runs[r];
            if (run.Count >= InstanceThreshold)
            {
                DrawInstanced(list, run.Start, run.Count, (MeshRenderer)list[run.Start]);
            }
            else
            {
                for (var k = run.Start; k < run.Start + run.Count; k++)
                {
                    DrawMesh((MeshRenderer)list[k]);
                }
            }
        }
    }

    private void DrawInstanced(List<Renderer> list, int start, int count, MeshRenderer first)
    {
        if (instanceMatrices.Length < count)
        {
            instanceMatrices = new Matrix4x4[Math.Max(count, instanceMatrices.Length * 2)];
        }
        for (var k = 0; k < count; k++)
        {
            instanceMatrices[k] = GlSpace.Model(list[start + k].Transform.LocalToWorld);
        }
        var material = Bind(first.Material, instanced: true);
        Raylib.DrawMeshInstanced(meshes!.Get(first.Mesh!), material, instanceMatrices, count);
        LastDrawCalls++;
    }

    private void DrawMesh(MeshRenderer r)
    {
        var material = Bind(r.Material, instanced: false);
        Raylib.DrawMesh(meshes!.Get(r.Mesh!), material, GlSpace.Model(r.Transform.LocalToWorld));
        LastDrawCalls++;
    }

    private unsafe RlMaterial Bind(Material material, bool instanced)
    {
        var target = shader!.Choose(instanced, !material.Lit);
        target.Maps[(int)MaterialMapIndex.Albedo].Color = GlSpace.ToRl(material.Color);
        target.Maps[(int)MaterialMapIndex.Albedo].Texture = material.Texture != null ? textures!.Get(material.Texture) : whiteTexture;
        return target;
    }

    private readonly record struct Run(int Start, int Count, float Near);
}
