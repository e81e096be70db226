/*
 * Draws a pass's opaque meshes in as few calls as their order allows. DrawOpaque walks the list in
 * runs of neighbours with the same mesh and material: long runs go to DrawInstanced, short ones to
 * DrawMesh, and ground-like meshes from short runs wait in the shared grounds list until
 * DrawGrounds empties it. Both draw paths go through Bind for their material and add to
 * LastDrawCalls, which Draw sets to zero at the start of a frame.
 */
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
            // Only neighbours join a run, so the list's order decides how much is instanced. With
            // a threshold of 3, A A A B B becomes one instanced call for A and two single draws
            // for B.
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
                    var r = (MeshRenderer)list[k];
                    // Only short runs are tested: a run long enough to instance is drawn in its
                    // place, even if its meshes are ground-like.
                    if (IsGroundLike(r))
                    {
                        grounds.Add(r);
                    }
                    else
                    {
                        DrawMesh(r);
                    }
                }
            }
            i = end;
        }
        DrawGrounds();
    }

    /// <summary>
    /// Ground-like meshes go last, smallest first (a lane before the field it lies on): everything stands on them, so
    /// the depth test turns away their hidden pixels before the software GL shades them.
    /// </summary>
    private void DrawGrounds()
    {
        // Insertion sort: stable, allocation-free, and there are a handful.
        for (var a = 1; a < grounds.Count; a++)
        {
            var g = grounds[a];
            var area = GroundArea(g);
            var b = a - 1;
            // The strict comparison leaves equal areas in their list order.
            while (b >= 0 && GroundArea(grounds[b]) > area)
            {
                grounds[b + 1] = grounds[b];
                b--;
            }
            grounds[b + 1] = g;
        }
        for (var k = 0; k < grounds.Count; k++)
        {
            DrawMesh(grounds[k]);
        }
        // The list is shared by all passes, so without this the next camera would draw these
        // grounds again.
        grounds.Clear();
    }

    /// <summary>Large (600 m² or more), flat (at most a twentieth as high as it is long) and lying level.</summary>
    private static bool IsGroundLike(MeshRenderer r)
    {
        // The size comes from the mesh's own bounds and scale, so turning the object does not
        // change it. A 30 x 20 m mesh just reaches 600 and may be up to 1.5 m high; the last test
        // allows a tilt of about 25 degrees, either way up.
        var size = (r.Mesh!.BoundsMax - r.Mesh.BoundsMin) * Vector3.Abs(r.Transform.LossyScale);
        return size.X * size.Z >= 600f && size.Y <= MathF.Max(size.X, size.Z) / 20f && MathF.Abs(r.Transform.Up.Y) > 0.9f;
    }

    private static float GroundArea(MeshRenderer r)
    {
        var size = (r.Mesh!.BoundsMax - r.Mesh.BoundsMin) * Vector3.Abs(r.Transform.LossyScale);
        return size.X * size.Z;
    }

    private void DrawInstanced(List<Renderer> list, int start, int count, MeshRenderer first)
    {
        // The array only grows, to at least double: from 256, a run of 300 gets 512 and a run of
        // 600 gets 600. The old matrices need no copying because the loop below refills the first
        // count entries.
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

    /// <summary>
    /// Sets colour and texture through the material's map pointer, so both are written on every
    /// call and nothing from an earlier bind stays behind. Call it just before the draw that uses
    /// the result. A material without a texture gets the white one, which leaves its colour
    /// unchanged.
    /// </summary>
    private unsafe RlMaterial Bind(Material material, bool instanced)
    {
        var target = shader!.Choose(instanced, !material.Lit);
        target.Maps[(int)MaterialMapIndex.Albedo].Color = GlSpace.ToRl(material.Color);
        target.Maps[(int)MaterialMapIndex.Albedo].Texture = material.Texture != null ? textures!.Get(material.Texture) : whiteTexture;
        return target;
    }
}
