using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Physics;
using Mudhaul.Game.Content.Models;

namespace Mudhaul.Game.Tests.Content.Models;

/// <summary>
/// The ground's collision with its level runs joined: the same surface as the plain height grid everywhere, solid
/// from above, and far fewer triangles where the ground is level.
/// </summary>
[Collection("Scenes")]
public class GroundCollisionTests
{
    private const float Cell = 2f;

    /// <summary>40 × 40 cells: level at 0 over most of it, a level shelf at 1.5 m, and a hill in one corner.</summary>
    private static float[,] Heights()
    {
        var h = new float[41, 41];
        for (var i = 0; i <= 40; i++)
        {
            for (var j = 0; j <= 40; j++)
            {
                var hill = MathF.Max(0f, 6f - Vector2.Distance(new Vector2(i, j), new Vector2(34f, 34f)));
                h[i, j] = hill > 0f ? hill * (1f + (0.1f * MathF.Sin(i * 1.3f))) : i is >= 4 and <= 9 && j is >= 4 and <= 30 ? 1.5f : 0f;
            }
        }
        return h;
    }

    private static GameEngine Ground(Action<GameObject> collider, Action<Scene>? more = null)
    {
        var list = new SceneList();
        list.Define(40, "Ground Test", s =>
        {
            var ground = s.CreateObject("Ground");
            ground.Transform.Position = new Vector3(-10f, 0f, -10f);
            collider(ground);
            more?.Invoke(s);
        });
        var engine = new GameEngine(list, new EngineOptions { Width = 800, Height = 480 });
        engine.Start();
        engine.Frame(1f / 60f);
        return engine;
    }

    private static float Down(GameEngine engine, float x, float z)
    {
        Assert.True(Physics.Raycast(engine.ActiveScene, new Vector3(x, 20f, z), -Vector3.UnitY, out var hit), $"nothing under ({x}, {z})");
        return hit.Point.Y;
    }

    [Fact]
    public void TheJoinedGroundIsTheGridsSurfaceEverywhereWithFarFewerTriangles()
    {
        var heights = Heights();
        var (vertices, triangles) = GroundCollision.Build(heights, Cell);
        var grid = Ground(g => g.AddComponent<TerrainCollider>().SetHeights(heights, Cell));
        var joined = Ground(g => g.AddComponent<MeshCollider>().SetMesh(vertices, triangles));

        // Corners, cell edges and cell middles alike, over the level ground, the shelf's edges and the hill.
        for (var x = -9.5f; x < 70f; x += 0.75f)
        {
            for (var z = -9.5f; z < 70f; z += 0.75f)
            {
                Assert.Equal(Down(grid, x, z), Down(joined, x, z), 3);
            }
        }
        // 1,600 cells make 3,200 triangles on the grid; level runs of up to 16 cells a side leave a small share.
        Assert.InRange(triangles.Length / 3, 100, 900);
    }

    [Fact]
    public void ABoxDroppedOnAJoinedRectangleRestsOnItsTop()
    {
        var (vertices, triangles) = GroundCollision.Build(Heights(), Cell);
        GameObject? box = null;
        var engine = Ground(g => g.AddComponent<MeshCollider>().SetMesh(vertices, triangles), s =>
        {
            box = s.CreateObject("Box");
            box.Transform.Position = new Vector3(20f, 3f, 14f);
            box.AddComponent<BoxCollider>().Size = Vector3.One;
            box.AddComponent<Rigidbody>().Mass = 100f;
        });
        for (var i = 0; i < 180; i++)
        {
            engine.Frame(1f / 60f);
        }

        Assert.Equal(0.5f, box!.Transform.Position.Y, 1);
    }
}
