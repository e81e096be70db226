namespace Mudhaul.Window;

public sealed partial class WindowBackend
{
    private void DrawOpaque(List<Renderer> list)
    {
        var i = 0;
        while (i < list.Count)
        {
            if (list[i] is not MeshRenderer first)
            {
                i++;
                continue;
            }
            var end = i + 1;
            while (end < list.Count && list[end] is MeshRenderer m && m.Mesh == first.Mesh && m.Material == first.Material)
            {
                end++;
            }
            var run = end - i;
            if (run >= InstanceThreshold)
            {
                DrawInstanced(list, i, run, first);
            }
            else
            {
                for (var k = i; k < end; k++)
                {
                    DrawMesh((MeshRenderer)list[k]);
                }
            }
            i = end;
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
}
