/*
 * Drives the car through keys, triggers, stick, mouse, fingers and tilt, and reads back its
 * pedals, power, steering, idle pitch and drawn wheels. Each test builds its own FreeDriveWorld,
 * and each theory case gets a fresh one. Values written straight to Feed take effect when frames
 * are stepped, so those tests write, step and then assert; Key, Mouse and FingerDown step frames
 * themselves. Tests that measure the pitch from its resting value first wait for the idle sound to
 * play.
 */
using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Audio;
using Mudhaul.Game.Content.Sounds;

namespace Mudhaul.Game.Tests.FreeDrive;

/// <summary>The idle sound's pitch steps, the keys and gamepad on the pads' pedals, the steering and the drawn wheels.</summary>
[Collection("Scenes")]
public class PitchAndControlsTests
{
    [Theory]
    [InlineData(false)] // the mouse held on the gas pad
    [InlineData(true)] // a finger on it, once the idle sound plays
    public void PitchRisesByHundredthsTo14AndFallsByTwoHundredthsTo1(bool touch)
    {
        var world = new FreeDriveWorld(touch);
        var idle = world.Car.carIdle_audio!;
        // The idle sound starts some time after the scene loads, and the phone path needs it
        // playing before the pitch is measured.
        Assert.True(world.Until(() => idle.IsPlaying, 3f));
        Assert.Equal(1f, idle.Pitch);
        var gas = world.PadPoint("GasPad");
        if (touch)
        {
            world.FingerDown(1, gas);
        }
        else
        {
            world.Mouse(gas, down: true);
        }
        // The press has already stepped one frame, hence one hundredth; nine more frames make 1.1.
        Assert.Equal(1.01f, idle.Pitch, 1e-4f);
        world.Frames(9);
        Assert.Equal(1.1f, idle.Pitch, 1e-4f);
        // About 30 steps lead from 1.1 to 1.4, so 60 frames also show that the pitch stops there.
        world.Frames(60);
        // It stops at the first step past 1.4 (floating sums land either side of it).
        Assert.InRange(idle.Pitch, 1.4f - 1e-4f, 1.41f + 1e-4f);
        var top = idle.Pitch;

        if (touch)
        {
            world.FingerUp(1, world.Empty);
        }
        else
        {
            world.Mouse(world.Empty, down: false);
        }
        // Letting go steps a frame too, so the first fall of 0.02 is already in. Some 20 steps
        // reach 1, and the last may land as low as 0.98.
        Assert.Equal(top - 0.02f, idle.Pitch, 1e-4f);
        world.Frames(60);
        Assert.InRange(idle.Pitch, 0.98f - 1e-4f, 1f + 1e-4f);
    }

    [Fact]
    public void As_a_window_run_a_finger_on_the_gas_works_while_the_idle_waits_for_its_clip()
    {
        var world = new FreeDriveWorld(touch: true, waitForClips: false);
        var idle = world.Car.carIdle_audio!;
        // The idle's clip still being made when the idle is due (2 s in).
        var making = new TaskCompletionSource<AudioClip>();
        // The task stays open until SetResult, so the test picks the moment the clip is ready. The
        // world must be built with waitForClips false, or it would be waiting for a clip that only
        // this test can finish.
        idle.SetClip(new PendingClip(SoundNames.CarIdle, making.Task));
        world.Seconds(2.5f);
        Assert.True(idle.IsWaitingForClip);

        // It settled a step under 1 meanwhile, as a playing idle does with no gas.
        var resting = idle.Pitch;
        world.FingerDown(1, world.PadPoint("GasPad"));
        Assert.Equal((true, false), world.Car.Pedals);
        Assert.Equal(resting + 0.01f, idle.Pitch, 1e-4f);
        making.SetResult(SoundLibrary.Get(SoundNames.CarIdle));
        world.Frames(1);
        Assert.True(idle.IsPlaying);
        // The pitch gained while waiting has to reach the sound that is really playing, not just
        // the source's property.
        Assert.Equal(idle.Pitch, world.Engine.Audio.Recording!.Playing(SoundNames.CarIdle).Single().Pitch, 1e-4f);
    }

    /// <summary>
    /// The arguments come as brake, then gas, while Pedals compares as gas, then brake.
    /// </summary>
    [Theory]
    [InlineData(Key.W, false, true)] // Up/W: the gas pedal
    [InlineData(Key.Up, false, true)]
    [InlineData(Key.S, true, false)] // Down/S: the brake pedal, which reverses from rest
    [InlineData(Key.Down, true, false)]
    public void KeysWorkThePedalsLikeThePads(Key key, bool brake, bool gas)
    {
        foreach (var touch in new[] { false, true })
        {
            var world = new FreeDriveWorld(touch);
            world.Key(key, down: true, frames: 30);
            Assert.Equal((gas, brake), world.Car.Pedals);
            // Gas gives +9 and brake -9. The same sign turns the reverse speed positive for the
            // check below.
            Assert.Equal((gas ? 1f : -1f) * 9f, world.Car.power, 1e-4f);
            Assert.True(world.ForwardSpeed * (gas ? 1f : -1f) > 0.2f, $"touch {touch}: speed {world.ForwardSpeed}");
            world.Key(key, down: false);
            Assert.Equal((false, false), world.Car.Pedals);
        }
    }

    [Fact]
    public void GasKeyGoesThroughTheLatchAndThePitch()
    {
        var world = new FreeDriveWorld();
        Assert.True(world.Until(() => world.Car.carIdle_audio!.IsPlaying, 3f));
        // SetKey steps no frame, so the brake count below misses nothing after the press.
        world.Feed.SetKey(Key.W, true);
        var braked = 0;
        Assert.True(world.Until(() =>
        {
            // Counts the checks that find the brake on; exactly one is expected while the car
            // gathers speed on the gas.
            braked += world.Car.brake > 0f ? 1 : 0;
            return world.ForwardSpeed > 5f;
        }));
        Assert.Equal(1, braked);
        Assert.Equal((true, false), world.Car.Latch);
        Assert.True(world.Car.carIdle_audio!.Pitch > 1.3f);
    }

    /// <summary>
    /// The switching point lies somewhere between 0.3 and 0.9, and these rows do not pin it closer.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0f, true, false)] // right trigger: gas
    [InlineData(0f, 0.9f, false, true)] // left trigger: brake
    [InlineData(0.3f, 0f, false, false)] // a trigger barely touched does nothing
    public void TriggersWorkThePedals(float right, float left, bool gas, bool brake)
    {
        var world = new FreeDriveWorld();
        world.Feed.RightTrigger = right;
        world.Feed.LeftTrigger = left;
        world.Frames(2);
        Assert.Equal((gas, brake), world.Car.Pedals);
        world.Feed.RightTrigger = world.Feed.LeftTrigger = 0f;
        world.Frames(1);
        Assert.Equal((false, false), world.Car.Pedals);
    }

    [Fact]
    public void KeysAndTheStickSteerRightPositiveUpTo30Degrees()
    {
        var world = new FreeDriveWorld();
        world.Key(Key.D, down: true, frames: 60);
        Assert.Equal(30f, world.Car.steer, 1e-3f);
        // Wheels 0 and 1 are the front pair and take the steering angle; wheel 2, at the rear
        // left, stays straight.
        Assert.Equal(30f, world.Wheel(0).SteerAngle, 1e-3f);
        Assert.Equal(30f, world.Wheel(1).SteerAngle, 1e-3f);
        Assert.Equal(0f, world.Wheel(2).SteerAngle);
        world.Key(Key.D, down: false);
        world.Key(Key.Left, down: true, frames: 60);
        Assert.Equal(-30f, world.Car.steer, 1e-3f);
        world.Key(Key.Left, down: false, frames: 60);
        Assert.Equal(0f, world.Car.steer, 1e-3f);

        // Half the stick's travel gives half of the 30 degree lock, within one frame.
        world.Feed.LeftStick = new Vector2(0.5f, 0f);
        world.Frames(1);
        Assert.Equal(15f, world.Car.steer, 1e-3f);
    }

    /// <summary>
    /// The second value is the share of full lock: 0.05 / 0.175 is about 0.29, or 8.6 degrees,
    /// while 0.5 / 0.175 is over 1 and is clamped.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.05f / 0.175f)] // a small drag steers a little
    [InlineData(0.5f, 1f)] // a drag past the full-lock width is held at 30°
    [InlineData(-0.1f, -0.1f / 0.175f)] // to the left is negative
    public void DragOnTheLeftHalfSteersInTouchMode(float dragShare, float expectedLock)
    {
        var world = new FreeDriveWorld(touch: true);
        var from = world.Empty;
        // The first call sets where the drag begins; the second moves the same finger, and the
        // distance between them steers.
        world.FingerDown(2, from);
        world.FingerDown(2, from + new Vector2(dragShare * world.Engine.Screen.Width, 0f));
        // Full lock is 140 reference pixels of drag: 0.175 of the screen's width.
        Assert.Equal(30f * Math.Clamp(expectedLock, -1f, 1f), world.Car.steer, 0.01f);
        world.FingerUp(2, from);
        world.Frames(1);
        Assert.Equal(0f, world.Car.steer);
    }

    [Fact]
    public void DragStartingOnTheRightHalfDoesNotSteer()
    {
        var world = new FreeDriveWorld(touch: true);
        var from = new Vector2(world.Engine.Screen.Width * 0.6f, world.Engine.Screen.Height * 0.6f);
        world.FingerDown(2, from);
        // On the 1280 wide screen the finger goes from 768 to 568, across the middle at 640, so it
        // is the starting point that decides.
        world.FingerDown(2, from - new Vector2(200f, 0f));
        Assert.Equal(0f, world.Car.steer);
    }

    [Fact]
    public void SteeringLockShrinksAtSpeedSoAFastCarTurnsRatherThanFlips()
    {
        var world = new FreeDriveWorld();
        world.Feed.SetKey(Key.W, true);
        Assert.True(world.Until(() => world.ForwardSpeed > 16f));
        world.Key(Key.D, down: true, frames: 30);
        // The full lock of 30 degrees is no longer reached above 16 m/s, although D is held as in
        // the slower test.
        Assert.InRange(world.Car.steer, 10f, 17f);
        // Two more seconds with gas and steering both held give the car time to tip; an Up.Y of
        // 0.8 is a lean of about 37 degrees.
        world.Frames(120);
        // Still on its wheels.
        Assert.True(world.Car.Transform.Up.Y > 0.8f);
    }

    [Fact]
    public void DisksFollowTheSteeringOrTheTiltAndTyresTurnWithTheirWheels()
    {
        var world = new FreeDriveWorld();
        world.Key(Key.A, down: true, frames: 60);
        var disk = world.Find("Disk FL").Transform;
        // Euler angles are read back from 0 to 360, so 30 degrees to the left appears as 330.
        Assert.Equal(360f - 30f, disk.LocalEulerAngles.Y, 0.01f);

        // With this setting at 1 the drawn disks show the tilt, while the wheel colliders still
        // follow the held A key at -30.
        world.Engine.Store.SetInt("steering", 1);
        world.Feed.Acceleration = new Vector3(0.5f, 0f, 0f);
        world.Frames(1);
        Assert.Equal(10f, disk.LocalEulerAngles.Y, 0.01f);
        Assert.Equal(10f, world.Find("Disk FR").Transform.LocalEulerAngles.Y, 0.01f);
        Assert.Equal(-30f, world.Wheel(0).SteerAngle, 0.01f);

        world.Key(Key.A, down: false);
        var tyre = world.Find("Tyre RL").Transform;
        var before = tyre.LocalRotation;
        world.Key(Key.W, down: true, frames: 20);
        var rpm = world.Wheel(2).Rpm;
        var turn = tyre.LocalRotation;
        world.Frames(1);
        // Undoing the earlier rotation leaves what one frame added, and the half angle about X
        // then gives the degrees turned. The rear tyre is used because no steering mixes into its
        // rotation.
        var step = Quaternion.Concatenate(Quaternion.Inverse(turn), tyre.LocalRotation);
        var degrees = 2f * MathF.Atan2(step.X, step.W) * 180f / MathF.PI;
        Assert.NotEqual(before, turn);
        // One turn a minute is 6 degrees a second, so 60 rpm at 60 Hz would be 6 degrees a frame.
        Assert.Equal(world.Wheel(2).Rpm * 6f * FreeDriveWorld.Dt, degrees, 0.5f);
        Assert.True(rpm > 0f);
    }
}
