using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Physics;
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.Mission;

/// <summary>The garage's choice is the truck "Level1" gives the player, driving as its row says on the drive as it is.</summary>
[Collection("Scenes")]
public class CareerVehicleTests
{
    [Theory]
    [InlineData(0, false, 1, "Dump Truck")] // nothing chosen yet: the dump truck
    [InlineData(2, true, 2, "Bus")] // the crew bus, bought
    [InlineData(3, true, 3, "Pickup")] // the pickup, bought
    [InlineData(4, true, 4, "Heavy Tipper")] // the heavy tipper, bought
    [InlineData(4, false, 1, "Dump Truck")] // chosen but not owned (a hand-edited save): the dump truck
    public void The_level_s_truck_is_the_chosen_vehicle_on_its_figures(int chosen, bool owned, int driven, string model)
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

        Assert.NotNull(w.Truck.Transform.Find(model));
        Assert.Equal(rig.Mass, w.Truck.GetComponent<Rigidbody>()!.Mass);
        var rear = w.TruckDrive.GetCollider(2)!;
        // The same pull at the ground on the model's own wheel size.
        var size = rear.Radius / MissionLevelScene.TruckRig.WheelRadius;
        Assert.Equal(rig.DriveGain * size, rear.DriveGain, 3);
        Assert.Equal(rig.DrivePower, rear.MaxDrivePower);
        Assert.Equal(rig.BrakeGain * size, rear.BrakeGain, 3);
    }

    [Theory]
    [InlineData(1, "Dump Truck")]
    [InlineData(2, "Bus")]
    [InlineData(3, "Pickup")] // its cab is a metre lower than the dump truck's
    [InlineData(4, "Heavy Tipper")] // its cab sits over the front axle, a metre further forward
    public void The_cockpit_view_is_inside_each_vehicle_s_cab_and_the_arrow_over_it(int chosen, string model)
    {
        var w = new MissionWorld(s =>
        {
            s.SetInt("Level", 1);
            s.SetInt(Prefs.MissionVehicle, chosen);
            s.SetInt(MissionVehicles.OwnedKey(chosen), 1);
        });
        var chassis = w.Truck.Transform.Find(model)!.Find("Chassis")!;
        var mesh = chassis.GameObject.GetComponent<MeshRenderer>()!.Mesh!;
        var eye = chassis.InverseTransformPoint(w.Truck.Transform.Find("InSideCamera1")!.Position);
        var arrow = chassis.InverseTransformPoint(w.Truck.Transform.Find("MyArrow")!.Position);

        Assert.InRange(eye.X, mesh.BoundsMin.X, mesh.BoundsMax.X);
        Assert.InRange(eye.Y, mesh.BoundsMin.Y + 1f, mesh.BoundsMax.Y - 0.2f);
        // In the front half, where the cab is, and not out past the nose.
        Assert.InRange(eye.Z, (mesh.BoundsMin.Z + mesh.BoundsMax.Z) / 2f, mesh.BoundsMax.Z);
        // Clear of everything on the chassis, the exhaust stacks included, and not lost in the sky.
        Assert.InRange(arrow.Y, mesh.BoundsMax.Y + 0.1f, mesh.BoundsMax.Y + 1.5f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_excavator_loads_each_garage_vehicle_s_bed_from_where_it_stops(int chosen)
    {
        var w = new MissionWorld(s =>
        {
            s.SetInt("Level", 1);
            s.SetInt(Prefs.MissionVehicle, chosen);
            s.SetInt(MissionVehicles.OwnedKey(chosen), 1);
        });
        w.ReachStart();
        w.Frames(1);
        Assert.Equal(2, w.Store.GetInt("Vehicle"));

        w.Load();

        Assert.True(w.Find("MudOnTruck").ActiveSelf);
        Assert.Equal(1, w.Store.GetInt("Vehicle"));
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
