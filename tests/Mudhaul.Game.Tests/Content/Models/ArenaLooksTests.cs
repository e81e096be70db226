/*
 * Builds the contest arena through ArenaWorld and checks that what is drawn agrees with what the
 * physics uses. Models must hang on the tractors without adding colliders, stand on the ground and
 * share meshes and materials enough to keep drawing cheap. Tests that depend on running state
 * first step the world with Frames, Until or Seconds; the others look at it as built.
 */
using Mudhaul.Engine.Physics;
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.Content.Contest;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.Tests.Contest;

namespace Mudhaul.Game.Tests.Content.Models;

[Collection("Scenes")]
public class ArenaLooksTests
{
    [Fact]
    public void Every_tractor_body_carries_a_model_and_models_add_no_colliders()
    {
        var w = new ArenaWorld();
        var scene = w.Engine.ActiveScene;

        foreach (var v in ContestTable.Vehicles)
        {
            // The search takes in inactive objects, so bodies that are not on show are checked
            // too.
            var body = scene.FindIncludingInactive("Body " + v.Name)!;
            Assert.NotNull(body.Transform.Find("Tractor Model"));
        }
        foreach (var o in ContestTable.Opponents)
        {
            var enemy = scene.FindIncludingInactive("Enemy " + o.Name)!;
            Assert.NotNull(enemy.Transform.Find("Jump Pivot")!.Find("Body")!.Find("Rival Model"));
            // One collider in the whole tree, inactive children included; a model that brought its
            // own would make it two.
            Assert.Single(enemy.GetComponentsInChildren<Collider>(includeInactive: true));
        }
        Assert.Single(w.Player.GetComponentsInChildren<Collider>(includeInactive: true));
    }

    [Fact]
    public void The_shown_tractors_stand_on_the_ground_at_the_start()
    {
        var w = new ArenaWorld();
        w.Frames(2);

        foreach (var tractor in new[] { w.Player, w.Enemy })
        {
            // The enabled renderer called Chassis tells which model is on show, and its parent is
            // the object whose bounds cover the whole model.
            var model = tractor.GetComponentsInChildren<MeshRenderer>().First(r => r.Enabled && r.GameObject.Name == "Chassis").Transform.Parent!.GameObject;
            var (min, _) = ModelStage.WorldBounds(model);
            Assert.Equal(0f, min.Y, 0.1f);
        }
    }

    [Fact]
    public void The_drawn_ground_is_flat_where_the_physics_ground_is()
    {
        var w = new ArenaWorld();
        var ground = w.Find("Ground").GetComponent<MeshRenderer>()!.Mesh!;

        foreach (var p in ground.Positions.Where(p => MathF.Abs(p.X) <= 40f && MathF.Abs(p.Z) <= 40f))
        {
            // The drawn ground may lie up to 0.05 below zero but not above it, or it would hide
            // the bottom of what stands there.
            Assert.InRange(p.Y, -0.05f, 0f);
        }
        Assert.True(ground.BoundsMax.Y > 3f, "hills rise past the edge of the arena");
    }

    [Fact]
    public void The_arena_draws_in_a_bounded_number_of_calls()
    {
        var w = new ArenaWorld();
        w.Frames(2);
        var drawn = w.Engine.ActiveScene.GetSystem<SceneRendering>().Renderers.OfType<MeshRenderer>()
            .Where(r => r.Mesh != null && r.GameObject.ActiveInHierarchy).ToList();

        // Ground, lane, the baked scenery, six crowd looks, two parked machines, and three calls a tractor.
        Assert.InRange(drawn.Select(r => (r.Mesh!.Id, r.Material.Id)).Distinct().Count(), 5, 30);
        // The count above takes each pair of mesh and material once, so many objects that share
        // both add one. Here each mesh must also have vertices and stay within the limit for a
        // single mesh.
        Assert.All(drawn, r => Assert.InRange(r.Mesh!.VertexCount, 1, Mesh.MaxVertices));
    }

    [Fact]
    public void Confetti_flies_over_the_players_line_only_after_a_win()
    {
        var w = new ArenaWorld();
        var confetti = w.Ui.VictoryEffects.GetComponentsInChildren<ParticleEmitter>(includeInactive: true).Single();
        w.Until(5.5f);
        Assert.Equal(0, confetti.ParticleCount);
        Assert.Equal(-ContestArenaScene.LineDistance, confetti.Transform.Position.Z, 0.01f);

        // The line lies on the negative Z side, so a further -3 puts the player past it, which
        // wins the contest.
        w.Put(w.Player, -ContestArenaScene.LineDistance - 3f);
        w.Seconds(0.5f);

        Assert.True(w.Ui.VictoryEffects.ActiveInHierarchy);
        Assert.True(confetti.ParticleCount > 20);
    }
}
