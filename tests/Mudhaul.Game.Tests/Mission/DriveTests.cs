/*
 * Drives the vehicles of the real level and checks what reaches their wheel colliders and bodies.
 * Tests that write the drive's fields by hand build the world with touch: true, because on the
 * desktop path the keys and the gamepad set those fields again while frames run. The others feed
 * keys, a stick or pointer presses and let the drive turn them into power, steering and brake. One
 * test goes through the command line instead and reads the printed store, and the last one checks
 * the chase camera that follows the truck.
 */
using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Physics;
using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Mission;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.Tests.App;

namespace Mudhaul.Game.Tests.Mission;

/// <summary>The drive on the real truck: wheel inputs from the controls, the desktop keys, the twin without contacts, a whole run from the command line.</summary>
[Collection("Scenes")]
public class DriveTests
{
    /// <summary>
    /// Colliders 0 and 1 are the steered front wheels, 2 and 3 the driven rear ones. The
    /// null-forgiving mark checks nothing at run time, so a missing collider shows up as a failure
    /// where the result is used.
    /// </summary>
    private static WheelCollider Wheel(DriveScript d, int n) => d.GetCollider(n)!;

    /// <summary>
    /// Full accelerator with the engine on gives 30 on each driven wheel, with the pedal's sign. A
    /// brake value turns the torque to zero even with the pedal down.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f, 30f)] // engine on: full torque on the driven wheels
    [InlineData(-1f, 1f, 0f, -30f)] // reverse
    [InlineData(1f, 0f, 0f, 0f)] // engine off: nothing
    [InlineData(1f, 1f, 700f, 0f)] // braking wins over the accelerator
    public void The_pedal_engine_and_brake_set_the_wheels(float accelerator, float engine, float brake, float torque)
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1), touch: true);
        var d = w.TruckDrive;
        d.accelerator = accelerator;
        d.engineStart = engine;
        d.brake = brake;
        w.Frames(1);

        Assert.Equal(torque, Wheel(d, 2).MotorTorque);
        Assert.Equal(torque, Wheel(d, 3).MotorTorque);
        // The brake goes to all four wheels, while the torque is checked on the driven pair.
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(brake, Wheel(d, i).BrakeTorque);
        }
    }

    [Fact]
    public void The_brake_is_a_twentieth_of_the_mass()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1), touch: true);
        // The mass is changed before the brake is applied, which shows that the force follows the
        // body's current mass: 2000 * 0.05 = 100.
        w.Truck.GetComponent<Rigidbody>()!.Mass = 2000f;
        w.TruckDrive.applyBreak();
        Assert.Equal(100f, w.TruckDrive.brake);
        w.TruckDrive.releaseBreak();
        Assert.Equal(0f, w.TruckDrive.brake);
    }

    [Fact]
    public void Steering_turns_the_front_wheels_and_their_tyres_but_not_the_rear_tyres()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1), touch: true);
        var d = w.TruckDrive;
        d.steer = 20f;
        d.accelerator = 1f;
        w.Seconds(1f);

        Assert.Equal(20f, Wheel(d, 0).SteerAngle);
        Assert.Equal(20f, Wheel(d, 1).SteerAngle);
        // Transforms 8 and 9 are the front tyres, which take the steering angle as yaw. The loop
        // below covers 4 to 7, the rear tyres.
        Assert.Equal(20f, d.wheels[8].LocalEulerAngles.Y, 0.01f);
        Assert.Equal(20f, d.wheels[9].LocalEulerAngles.Y, 0.01f);
        for (var i = 4; i < 8; i++)
        {
            // Spun about their axle only: the axle still points across the truck.
            var axle = Vector3.Transform(Vector3.UnitX, d.wheels[i].LocalRotation);
            // A tyre turned by the 20 degrees of steering would have an axle X of cos 20 = 0.94
            // and fail. The check after this one makes sure that the tyre has rolled at all.
            Assert.Equal(1f, axle.X, 0.001f);
            Assert.NotEqual(Quaternion.Identity, d.wheels[i].LocalRotation);
        }
        Assert.NotEqual(0f, w.Store.GetFloat("Rotatespeed"));
    }

    [Fact]
    public void On_the_desktop_the_arrows_drive_and_space_brakes()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        var d = w.TruckDrive;
        w.Engine.Input.Feed.SetKey(Key.Up, true);
        w.Engine.Input.Feed.SetKey(Key.Right, true);
        w.Seconds(1f);
        // One second of holding is enough to bring power and steering to within 0.5 of their full
        // values, 30 and 25.
        Assert.Equal(30f, d.power, 0.5f);
        Assert.Equal(25f, d.steer, 0.5f);
        Assert.True(w.Truck.GetComponent<Rigidbody>()!.Velocity.Z > 1f);

        w.Engine.Input.Feed.SetKey(Key.Space, true);
        w.Frames(1);
        // Space brakes with a twentieth of the mass and cuts the torque although Up is still held.
        // Letting go clears the brake by the next frame.
        Assert.Equal(MissionLevelScene.TruckRig.Mass * 0.05f, d.brake);
        Assert.Equal(0f, Wheel(d, 2).MotorTorque);
        w.Engine.Input.Feed.SetKey(Key.Space, false);
        w.Frames(1);
        Assert.Equal(0f, d.brake);
    }

    [Fact]
    public void On_the_desktop_a_pause_holds_the_brake_against_a_held_arrow_key()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        w.Engine.Input.Feed.SetKey(Key.Up, true);
        w.Seconds(1f);
        w.Tap("pauseButton");
        // Up stays down through the whole pause. Three seconds give the brake time to stop a truck
        // that was already moving.
        w.Seconds(3f);
        var body = w.Truck.GetComponent<Rigidbody>()!;
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity.Length()} m/s");
        Assert.Equal(MissionLevelScene.TruckRig.Mass * 0.05f, w.TruckDrive.brake);

        w.Press(w.OnScreen(w.Find("resumeButton")));
        w.Seconds(1f);
        // The resume takes the brake off, and the key that is still held pulls the truck away
        // again without a new press.
        Assert.Equal(0f, w.TruckDrive.brake);
        Assert.True(body.Velocity.Z > 0.5f);
    }

    [Fact]
    public void The_excavator_s_tracks_hold_it_while_it_works_and_nothing_drives_them()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        w.ReachStart();
        w.Seconds(1f);
        var from = w.Excavator.Transform.Position;
        // Reaching the start has made the excavator the driven vehicle, so W moves its dipper. The
        // push against the heap is what could shove the machine backwards.
        w.Hold(Key.W, 2f); // the dipper pushes into the heap
        w.Seconds(5f);

        Assert.True(Vector3.Distance(from, w.Excavator.Transform.Position) < 0.01f, $"crept {Vector3.Distance(from, w.Excavator.Transform.Position)} m");
        Assert.Equal(0f, w.ExcavatorDrive.brake); // the hold is the wheels', not a brake a pedal would have to take off
    }

    [Fact]
    public void After_the_switch_the_arrows_drive_the_excavator_at_a_crawl_and_the_truck_stays_parked()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        w.ReachStart();
        var parked = w.Truck.Transform.Position;
        var from = w.Excavator.Transform.Position;
        // Backwards, away from the heap it faces.
        w.Engine.Input.Feed.SetKey(Key.Down, true);
        w.Seconds(6f);

        // Reversing makes the speed along Forward negative, so the sign is turned, and 3.6
        // converts m/s to km/h. The crawl is thus 4 to 6 km/h, about 1.1 to 1.7 m/s.
        var speed = -Vector3.Dot(w.Excavator.GetComponent<Rigidbody>()!.Velocity, w.Excavator.Transform.Forward) * 3.6f;
        Assert.InRange(speed, 4f, 6f);
        Assert.True(from.Z - w.Excavator.Transform.Position.Z > 4f);
        // The start marker leaves the truck kinematic with its drive disabled, so the arrow keys
        // must not move it.
        Assert.True(Vector3.Distance(parked, w.Truck.Transform.Position) < 0.01f);
    }

    [Fact]
    public void On_the_desktop_the_gamepad_s_stick_drives_and_its_b_button_brakes()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        var d = w.TruckDrive;
        w.Engine.Input.Feed.LeftStick = new Vector2(-0.5f, 1f);
        w.Seconds(1f);
        Assert.Equal(30f, d.power, 0.5f);
        // The stick works in proportion: half left gives half of the full 25 degrees, with left
        // negative. The B button brakes with the same force as Space.
        Assert.Equal(-12.5f, d.steer, 0.5f);

        w.Engine.Input.Feed.SetGamepadButton(GamepadButton.B, true);
        w.Frames(1);
        Assert.Equal(MissionLevelScene.TruckRig.Mass * 0.05f, d.brake);
    }

    [Fact]
    public void The_twin_without_contacts_ignores_the_wreck_but_finishes_at_the_end_marker()
    {
        // The scene is changed through the tweak callback. The twin shares the wheel array of the
        // excavator's own drive, so it has the same wheels to work with.
        var w = new MissionWorld(s => s.SetInt("Level", 1), touch: true, tweak: s =>
        {
            // The excavator on the twin instead of its own drive.
            var excavator = s.Find("Vehicle2")!;
            var back = excavator.AddComponent<BackDriveScript>();
            back.wheels = excavator.GetComponent<DriveScript>()!.wheels;
        });
        var body = w.Excavator.GetComponent<Rigidbody>()!;
        var wreck = MissionLevels.Level1.Hazards[0];
        // At 5 m/s the 5 m to the wreck take 1 s at most, well within the 1.5 s stepped below. The
        // same wreck ends the mission when the truck hits it, whereas here no scene is requested
        // and both lives remain.
        w.Put(w.Excavator, wreck - new Vector2(0f, 5f));
        body.Velocity = new Vector3(0f, 0f, 5f);
        w.Frames(1);
        body.Velocity = new Vector3(0f, 0f, 5f);
        w.Seconds(1.5f);
        Assert.Null(w.Requested);
        Assert.Equal(2, w.Hud.lifes);

        w.PutAtEnd(w.Excavator);
        w.Frames(1);
        Assert.Equal("LevelComplete", w.Store.GetString("GameOver"));
        Assert.Equal(200, w.Store.GetInt("Earning"));
    }

    [Fact]
    public void Holding_up_from_the_command_line_brings_the_truck_to_the_start_and_hands_over_to_the_excavator()
    {
        var script = Path.GetTempFileName();
        // Each script line is a time in seconds followed by an action, so Up is held from 1 s to
        // 20 s of the 70 s run.
        File.WriteAllText(script, "1 key down Up\n20 key up Up\n");
        try
        {
            var (code, output, _) = AppRun.Run("--headless", "--scene", "Level1", "--set", "Level=int:1", "--script", script, "--seconds", "70", "--dump-store");
            Assert.Equal(0, code);
            // The line endings are made uniform because the expected text ends in a line feed.
            // That end matters: without it a stored 20 would also match the 2.
            Assert.Contains("Vehicle\tint\t2\n", output.ReplaceLineEndings("\n"));
            Assert.Contains("VehicleSwitch\tint\t2\n", output.ReplaceLineEndings("\n"));
            Assert.Contains("LoadLevel\tint\t7\n", output.ReplaceLineEndings("\n"));
            // No result key may be in the store, so the hand-over happened without a crash or a
            // time-up on the way.
            Assert.DoesNotContain("GameOver", output);
        }
        finally
        {
            // Runs after a failed assertion too, so the temporary script is not left behind.
            File.Delete(script);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_chase_camera_pulls_in_rather_than_sink_into_a_wall_behind_the_truck(bool wall)
    {
        const float wallZ = -6f;
        var w = new MissionWorld(s => s.SetInt("Level", 1), tweak: s =>
        {
            if (wall)
            {
                var go = s.CreateObject("Wall");
                // The box is 1 m deep and centred half a metre further back, so its near face lies
                // exactly at wallZ.
                go.Transform.Position = new Vector3(0f, 5f, wallZ - 0.5f);
                go.AddComponent<BoxCollider>().Size = new Vector3(30f, 30f, 1f);
            }
        });
        w.Seconds(2f);
        var camera = w.Find("OutSideCamera").Transform.Position;

        if (wall)
        {
            // Without the wall the camera settles beyond z -10, so staying in front of -6 shows
            // that it was pulled in. The height check below holds for both cases.
            Assert.True(camera.Z > wallZ, $"the camera stands at z {camera.Z}, behind the wall");
        }
        else
        {
            Assert.True(camera.Z < -10f, $"the camera stands at z {camera.Z}");
        }
        Assert.True(camera.Y > MissionLevelScene.GroundHeight(MissionLevels.Level1, camera.X, camera.Z), "above the ground");
    }
}
