using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Physics;
using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.Mission;

/// <summary>The garage's choice is the truck "Level1" gives the player, driving as its row says on the drive as it is.</summary>
[Collection("Scenes")]
public class CareerVehicleTests
{
    [Theory]
    [InlineData(0, false, 1)] // nothing chosen yet: the dump truck
    [InlineData(2, true, 2)] // the crew bus, bought
    [InlineData(3, true, 3)] // the pickup, bought
    [InlineData(4, true, 4)] // the heavy tipper, bought
    [InlineData(4, false, 1)] // chosen but not owned (a hand-edited save): the dump truck
    public void The_level_s_truck_carries_the_chosen_vehicle_s_figures(int chosen, bool owned, int driven)
    {
        var w = new MissionWorld(s =>
        {
            s.SetInt("Level", 1);
            s.SetInt(Prefs.MissionVehicle, chosen);
            if (chosen > 0)
            {
                s.SetInt(MissionVehicles.OwnedKey(chosen), owned ? 1 : 0);
            }
        });
        var rig = MissionLevelScene.RigFor(MissionVehicles.Of(driven));

        Assert.Equal(rig.Mass, w.Truck.GetComponent<Rigidbody>()!.Mass);
        var rear = w.TruckDrive.GetCollider(2)!;
        Assert.Equal(rig.DriveGain, rear.DriveGain);
        Assert.Equal(rig.DrivePower, rear.MaxDrivePower);
        Assert.Equal(rig.BrakeGain, rear.BrakeGain);
    }

    [Fact]
    public void The_dump_truck_s_row_gives_the_tuned_truck_itself()
    {
        Assert.Equal(MissionLevelScene.TruckRig, MissionLevelScene.RigFor(MissionVehicles.Of(1)));
    }

    [Fact]
    public void From_rest_the_nimble_pickup_pulls_away_from_the_dump_truck_and_the_heavy_tipper_falls_behind()
    {
        var speeds = new float[5];
        foreach (var n in new[] { 1, 3, 4 })
        {
            var w = new MissionWorld(s =>
            {
                s.SetInt("Level", 1);
                s.SetInt(Prefs.MissionVehicle, n);
                s.SetInt(MissionVehicles.OwnedKey(n), 1);
            });
            w.Engine.Input.Feed.SetKey(Key.Up, true);
            w.Seconds(3f);
            speeds[n] = Vector3.Dot(w.Truck.GetComponent<Rigidbody>()!.Velocity, w.Truck.Transform.Forward);
        }

        Assert.True(speeds[3] > speeds[1] * 1.2f, $"pickup {speeds[3]} vs truck {speeds[1]}");
        Assert.True(speeds[4] < speeds[1] * 0.9f, $"tipper {speeds[4]} vs truck {speeds[1]}");
        Assert.True(speeds[4] > 2f, $"the tipper pulls away too: {speeds[4]}");
    }
}
