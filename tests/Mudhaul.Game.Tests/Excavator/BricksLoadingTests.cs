using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Physics;
using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Game.Tests.Excavator;

/// <summary>
/// The truck's loading trigger in a brick mission, on the level built from a brick row: only the load tagged "Bricks Collider" counts; it shows the load,
/// the route and the end marker, hides the barrier, hands over to the truck and, in level 1, slides the hint in and out.
/// </summary>
[Collection("Scenes")]
public class BricksLoadingTests
{
    /// <summary>
    /// "Level1" built from its row as a brick mission: the bricks ride in the excavator's bucket, the loading trigger
    /// stands over the truck's bed. Objects are read under the names the loading's fields give them.
    /// </summary>
    private sealed class Rig
    {
        private readonly GameObject bricks;
        private readonly GameObject crate;

        public Rig(int level)
        {
            var row = MissionLevels.Level1 with { Load = MissionLoad.Bricks };
            var list = new SceneList();
            list.Define(0, "Loading", s => MissionLevelScene.Build(s, row));
            Engine = new GameEngine(list, new EngineOptions { Width = 800, Height = 480 });
            Engine.Store.SetInt("Level", level);
            Engine.Start();
            Engine.Frame(Dt);
            bricks = Engine.ActiveScene.Find("Bricks")!;
            Trigger = Engine.ActiveScene.Find("Loading Trigger")!.Transform;
            crate = Engine.ActiveScene.CreateObject("Crate");
            crate.Transform.Position = new Vector3(-40f, 0.5f, 0f);
            crate.AddComponent<BoxCollider>().Size = Vector3.One;
        }

        public const float Dt = 1f / 60f;

        public GameEngine Engine { get; }

        public Transform Trigger { get; }

        /// <summary>The loading's objects by their field names: the bricks it hides, the marker and path it shows.</summary>
        public bool Shown(string field) => Engine.ActiveScene.FindIncludingInactive(field switch
        {
            "collider" => "Bricks",
            "endPoint" => "EndPoint",
            "path" => "EndPath",
            _ => field,
        })!.ActiveSelf;

        public float HintX => Engine.ActiveScene.FindIncludingInactive("objectiveDialog3")!.Transform.Position.X;

        public void BringBricks() => Bring(bricks);

        public void BringCrate() => Bring(crate);

        public void TakeBricksAway()
        {
            bricks.Transform.Position = Trigger.Position + new Vector3(12f, 0f, 0f);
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
            load.SetActive(true);
            load.Transform.Position = Trigger.Position;
            Run(0.05f);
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
