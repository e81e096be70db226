using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Physics;
using Mudhaul.Game.Content.Models;
using Mudhaul.Game.Mission;

namespace Mudhaul.Game.Tests.Excavator;

/// <summary>
/// The truck's loading trigger in a brick mission: only the load tagged "Bricks Collider" counts; it shows the load,
/// the route and the end marker, hides the barrier, hands over to the truck and, in level 1, slides the hint in and out.
/// </summary>
[Collection("Scenes")]
public class BricksLoadingTests
{
    private sealed class Rig
    {
        private GameObject bricks = null!;
        private GameObject crate = null!;

        public Rig(int level)
        {
            var list = new SceneList();
            list.Define(0, "Loading", Build);
            Engine = new GameEngine(list, new EngineOptions { Width = 800, Height = 480 });
            Engine.Store.SetInt("Level", level);
            Engine.Start();
            Engine.Frame(Dt);
        }

        public const float Dt = 1f / 60f;

        public GameEngine Engine { get; }

        public bool Shown(string name) => Engine.ActiveScene.FindIncludingInactive(name)!.ActiveSelf;

        public float HintX => Engine.ActiveScene.FindIncludingInactive("objectiveDialog3")!.Transform.Position.X;

        public void BringBricks() => Bring(bricks);

        public void BringCrate() => Bring(crate);

        public void TakeBricksAway()
        {
            bricks.Transform.Position = new Vector3(12f, 0f, 0f);
            Run(0.1f);
        }

        public void Run(float seconds)
        {
            for (var i = 0; i < (int)MathF.Round(seconds / Dt); i++)
            {
                Engine.Frame(Dt);
            }
        }

        private void Bring(GameObject load)
        {
            load.Transform.Position = new Vector3(0f, 0.2f, 0f);
            Run(0.05f);
        }

        private void Build(Scene scene)
        {
            var hud = scene.CreateObject("Hud Camera");
            hud.Tag = "Hud Camera";
            hud.AddComponent<HudCameraScript>();

            var trigger = scene.CreateObject("Loading Trigger");
            trigger.Transform.Position = new Vector3(0f, 1f, 0f);
            var box = trigger.AddComponent<BoxCollider>();
            box.Size = new Vector3(3f, 2f, 4f);
            box.IsTrigger = true;
            var loading = trigger.AddComponent<CollisionWithTruck>();
            loading.collider = scene.CreateObject("collider");
            loading.endPoint = Hidden(scene, "endPoint");
            loading.path = Hidden(scene, "path");
            var luggage = BricksModel.Build(scene, null, "Luggage");
            luggage.SetActive(false);
            loading.Luggage = luggage;
            var hint = scene.CreateObject("objectiveDialog3");
            hint.Transform.Position = new Vector3(-8f, 2f, 0f);
            loading.objectiveDialog3 = hint;

            bricks = BricksModel.Build(scene, null);
            bricks.Tag = "Bricks Collider";
            bricks.Transform.Position = new Vector3(12f, 0f, 0f);
            bricks.AddComponent<BoxCollider>().Size = BricksModel.Size;
            crate = scene.CreateObject("Crate");
            crate.Transform.Position = new Vector3(-12f, 0f, 0f);
            crate.AddComponent<BoxCollider>().Size = Vector3.One;
        }

        private static GameObject Hidden(Scene scene, string name)
        {
            var go = scene.CreateObject(name);
            go.SetActive(false);
            return go;
        }
    }

    [Fact]
    public void Any_other_load_entering_the_trigger_changes_nothing()
    {
        var rig = new Rig(level: 1);

        rig.BringCrate();
        rig.Run(7f);

        Assert.True(rig.Shown("collider"));
        Assert.False(rig.Shown("Luggage"));
        Assert.False(rig.Shown("endPoint"));
        Assert.False(rig.Engine.Store.HasKey("VehicleSwitch"));
        Assert.Equal(-8f, rig.HintX);
    }

    [Fact]
    public void The_bricks_arriving_load_the_truck_and_hand_over_to_it()
    {
        var rig = new Rig(level: 3);

        rig.BringBricks();

        Assert.False(rig.Shown("collider"));
        Assert.True(rig.Shown("Luggage"));
        Assert.True(rig.Shown("endPoint"));
        Assert.True(rig.Shown("path"));
        Assert.Equal(1, rig.Engine.Store.GetInt("VehicleSwitch"));
        rig.Run(12f);
        Assert.Equal(-8f, rig.HintX); // only level 1 shows the hint
    }

    [Fact]
    public void In_level_1_the_hint_arrives_5_s_after_the_load_and_leaves_10_s_after_it()
    {
        var rig = new Rig(level: 1);

        rig.BringBricks();
        rig.Run(4.9f);
        Assert.Equal(-8f, rig.HintX);
        rig.Run(1.2f); // 6 s: arrived
        Assert.Equal(0f, rig.HintX, 2);
        rig.Run(3.8f); // nearly 10 s: still there
        Assert.Equal(0f, rig.HintX, 2);
        rig.Run(1.2f); // 11 s: gone
        Assert.Equal(-8f, rig.HintX, 2);
    }

    [Fact]
    public void Every_entry_of_the_bricks_repeats_the_hand_over()
    {
        var rig = new Rig(level: 2);
        rig.BringBricks();
        rig.TakeBricksAway();
        rig.Engine.Store.SetInt("VehicleSwitch", 2);

        rig.BringBricks();

        Assert.Equal(1, rig.Engine.Store.GetInt("VehicleSwitch"));
    }
}
