namespace Mudhaul.Engine.Rendering;

/// <summary>
/// The frame's drawing as data: each enabled camera of the scene and the overlay, in increasing depth (ties keep
/// the order they were enabled), with the renderers it draws. Both back ends build it in the draw phase; the window
/// then draws it, and headless tests ask it what would be on screen. Reuses its lists: no allocation per frame.
/// </summary>
public sealed class DrawPlan
{
    private static readonly Comparison<Renderer> OpaqueOrder = CompareOpaque;
    private readonly List<CameraPass> pool = [];
    private readonly List<CameraPass> passes = [];
    private readonly List<float> distances = new(64);
    private Vector3 sortEye;

    /// <summary>The passes in drawing order.</summary>
    public IReadOnlyList<CameraPass> Passes => passes;

    /// <summary>The pass of <paramref name="camera"/>, or null when it does not draw this frame.</summary>
    public CameraPass? PassOf(Camera camera)
    {
        foreach (var p in passes)
        {
            if (p.Camera == camera)
            {
                return p;
            }
        }
        return null;
    }

    /// <summary>Builds the passes for the active scene and the overlay. Draw phase, main thread.</summary>
    public void Build(GameEngine engine)
    {
        passes.Clear();
        var used = 0;
        if (engine.HasScene)
        {
            used = AddScene(engine.ActiveScene, used);
        }
        AddScene(engine.Overlay, used);
        // Insertion sort: stable, allocation-free, and the list is a handful of cameras.
        for (var i = 1; i < passes.Count; i++)
        {
            var p = passes[i];
            var j = i - 1;
            while (j >= 0 && passes[j].Camera.Depth > p.Camera.Depth)
            {
                passes[j + 1] = passes[j];
                j--;
            }
            passes[j + 1] = p;
        }
    }

    private int AddScene(Scene scene, int used)
    {
        var cameras = scene.Cameras;
        var rendering = scene.FindSystem<SceneRendering>();
        for (var c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            if (!camera.IsActiveAndEnabled)
            {
                continue;
            }
            if (used == pool.Count)
            {
                pool.Add(new CameraPass());
            }
            var pass = pool[used++];
            pass.Camera = camera;
            pass.Scene = scene;
            pass.Opaque.Clear();
            pass.Transparent.Clear();
            if (rendering != null)
            {
                Fill(pass, rendering.Renderers);
            }
            passes.Add(pass);
        }
        return used;
    }

    private void Fill(CameraPass pass, IReadOnlyList<Renderer> renderers)
    {
        var camera = pass.Camera;
        var view = new ViewVolume(camera);
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsActiveAndEnabled || !camera.DrawsLayer(r.GameObject.Layer) || IsEmpty(r))
            {
                continue;
            }
            if (r is MeshRenderer m && !view.MayShow(m))
            {
                continue;
            }
            (r.Queue == RenderQueue.Opaque ? pass.Opaque : pass.Transparent).Add(r);
        }
        pass.Opaque.Sort(OpaqueOrder);
        SortFarToNear(pass.Transparent, camera.Transform.Position);
    }

    private static bool IsEmpty(Renderer r) => r switch
    {
        MeshRenderer m => m.Mesh == null || m.Mesh.TriangleCount == 0,
        SpriteRenderer s => s.IsInvisible,
        TextMesh t => t.Chars.Length == 0 || t.Color.A <= 0f,
        ParticleEmitter p => p.ParticleCount == 0,
        _ => false,
    };

    private static int CompareOpaque(Renderer a, Renderer b)
    {
        if (a is MeshRenderer ma && b is MeshRenderer mb)
        {
            var byMaterial = ma.Material.Id.CompareTo(mb.Material.Id);
            if (byMaterial != 0)
            {
                return byMaterial;
            }
            var byMesh = ma.Mesh!.Id.CompareTo(mb.Mesh!.Id);
            if (byMesh != 0)
            {
                return byMesh;
            }
        }
        else if (a is MeshRenderer != b is MeshRenderer)
        {
            return a is MeshRenderer ? -1 : 1;
        }
        return a.CreationOrder.CompareTo(b.CreationOrder);
    }

    private void SortFarToNear(List<Renderer> list, Vector3 eye)
    {
        sortEye = eye;
        distances.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            distances.Add(Vector3.DistanceSquared(list[i].WorldCentre, sortEye));
        }
        // Insertion sort keeps equal distances in a fixed order and allocates nothing; transparent lists are short.
        for (var i = 1; i < list.Count; i++)
        {
            var r = list[i];
            var d = distances[i];
            var j = i - 1;
            while (j >= 0 && (distances[j] < d || (distances[j] == d && list[j].CreationOrder > r.CreationOrder)))
            {
                list[j + 1] = list[j];
                distances[j + 1] = distances[j];
                j--;
            }
            list[j + 1] = r;
            distances[j + 1] = d;
        }
    }
}
