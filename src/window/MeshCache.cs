namespace Mudhaul.Window;

/// <summary>
/// GPU copies of the engine's meshes, uploaded on first draw. A mesh not drawn for a while is released, so the
/// meshes of scenes left behind do not pile up. Main thread, inside the window.
/// </summary>
internal sealed class MeshCache : FrameAgedCache<Mesh, RlMesh>
{
    /// <summary>The GPU mesh for <paramref name="mesh"/>, uploading it the first time.</summary>
    public RlMesh Get(Mesh mesh) => Use(mesh)?.Value ?? Add(mesh, Upload(mesh)).Value;

    protected override void Release(RlMesh value) => Raylib.UnloadMesh(value);

    private static unsafe RlMesh Upload(Mesh mesh)
    {
        var n = mesh.VertexCount;
        var m = new RlMesh
        {
            VertexCount = n,
            TriangleCount = mesh.TriangleCount,
            Vertices = Raylib.New<float>((uint)(n * 3)),
            Normals = Raylib.New<float>((uint)(n * 3)),
            TexCoords = Raylib.New<float>((uint)(n * 2)),
            Indices = Raylib.New<ushort>((uint)mesh.Indices.Length),
        };
        // Positions and normals stay in the game's space; the model matrix does the mirroring.
        for (var i = 0; i < n; i++)
        {
            var p = mesh.Positions[i];
            var q = mesh.Normals[i];
            var t = mesh.Uvs[i];
            m.Vertices[(i * 3) + 0] = p.X;
            m.Vertices[(i * 3) + 1] = p.Y;
            m.Vertices[(i * 3) + 2] = p.Z;
            m.Normals[(i * 3) + 0] = q.X;
            m.Normals[(i * 3) + 1] = q.Y;
            m.Normals[(i * 3) + 2] = q.Z;
            m.TexCoords[(i * 2) + 0] = t.X;
            m.TexCoords[(i * 2) + 1] = t.Y;
        }
        if (mesh.Colors != null)
        {
            m.Colors = Raylib.New<byte>((uint)(n * 4));
            for (var i = 0; i < n; i++)
            {
                var c = mesh.Colors[i];
                m.Colors[(i * 4) + 0] = c.R8;
                m.Colors[(i * 4) + 1] = c.G8;
                m.Colors[(i * 4) + 2] = c.B8;
                m.Colors[(i * 4) + 3] = c.A8;
            }
        }
        for (var i = 0; i < mesh.Indices.Length; i++)
        {
            m.Indices[i] = mesh.Indices[i];
        }
        Raylib.UploadMesh(ref m, false);
        return m;
    }
}
