using System.Diagnostics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Mudhaul.Bench;

/// <summary>
/// The ray bench's world built straight in the library, as a hand-written game would: the same terrain triangles and
/// props, each body tagged with its layer and trigger flag, and rays that pass the same filters ours do (layer mask,
/// triggers, not the shape the ray starts in). The yardstick for our ray cast.
/// </summary>
internal sealed class RawRays : IDisposable
{
    private readonly World world = new() { SolveMode = SolveMode.Deterministic };
    private readonly DynamicTree.RayCastFilterPre pre;
    private readonly DynamicTree.RayCastFilterPost post;
    private readonly uint mask;
    private readonly bool triggers;
    private readonly RigidBody mover = null!;

    public RawRays(float[,] heights, float cell, IReadOnlyList<JVector> props, uint mask, bool triggers)
    {
        this.mask = mask;
        this.triggers = triggers;
        var nx = heights.GetLength(0);
        var nz = heights.GetLength(1);
        var vertices = new JVector[nx * nz];
        for (var i = 0; i < nx; i++)
        {
            for (var j = 0; j < nz; j++)
            {
                vertices[(i * nz) + j] = new JVector(i * cell, heights[i, j], j * cell);
            }
        }
        var indices = new List<int>();
        for (var i = 0; i < nx - 1; i++)
        {
            for (var j = 0; j < nz - 1; j++)
            {
                var v00 = (i * nz) + j;
                var v10 = v00 + nz;
                indices.AddRange([v00, v00 + 1, v10, v10, v00 + 1, v10 + 1]);
            }
        }
        var ground = world.CreateRigidBody();
        ground.AddShapes(TriangleShape.CreateAllShapes(new TriangleMesh(vertices, indices.ToArray(), true)), MassInertiaUpdateMode.Preserve);
        ground.MotionType = MotionType.Static;
        ground.Tag = new Tag(1u, false);
        foreach (var p in props)
        {
            var body = mover = world.CreateRigidBody();
            body.Position = p;
            body.AddShape(new BoxShape(1f));
            body.MotionType = MotionType.Static;
            body.Tag = new Tag(1u, false);
        }
        pre = Pre;
        post = Post;
    }

    /// <summary>µs per ray straight down from <paramref name="origins"/> (4,096 of them, in turn); counts the hits into <paramref name="hits"/>.</summary>
    public double PerRay(JVector[] origins, int casts, ref int hits)
    {
        var down = new JVector(1e-6f, -1f, 1e-6f);
        var tree = world.DynamicTree;
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < casts; i++)
        {
            hits += tree.RayCast(origins[i & 4095], down, 300f, pre, post, out _, out _, out _) ? 1 : 0;
        }
        return sw.Elapsed.TotalMicroseconds / casts;
    }

    /// <summary>As <see cref="PerRay"/>, the last prop moved by a centimetre and back between rays, as the game's code would move it.</summary>
    public double PerRayAfterMove(JVector[] origins, int casts, ref int hits)
    {
        var down = new JVector(1e-6f, -1f, 1e-6f);
        var tree = world.DynamicTree;
        var home = mover.Position;
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < casts; i++)
        {
            mover.Position = home + new JVector(0f, (i & 1) * 0.01f, 0f);
            hits += tree.RayCast(origins[i & 4095], down, 300f, pre, post, out _, out _, out _) ? 1 : 0;
        }
        return sw.Elapsed.TotalMicroseconds / casts;
    }

    private bool Pre(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape { RigidBody.Tag: Tag t } && (triggers || !t.Trigger) && (mask & t.LayerBit) != 0;

    private static bool Post(DynamicTree.RayCastResult result) => result.Normal.LengthSquared() > 0f;

    public DynamicTree Tree => world.DynamicTree;

    public void Dispose() => world.Dispose();

    private sealed record Tag(uint LayerBit, bool Trigger);
}
