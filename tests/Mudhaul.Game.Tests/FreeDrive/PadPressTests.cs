using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.Content.Pictures;

namespace Mudhaul.Game.Tests.FreeDrive;

/// <summary>Pressing and letting go of the pads by finger (the phone path) and by mouse (the desktop path).</summary>
[Collection("Scenes")]
public class PadPressTests
{
    private static Picture? GearPicture(FreeDriveWorld world) => world.Find("GearPad").GetComponent<SpriteRenderer>()!.Picture;

    [Theory]
    [InlineData(false)] // the mouse's press
    [InlineData(true)] // a finger's touch
    public void GearPadFlipsOnlyItsPicture(bool touch)
    {
        var world = new FreeDriveWorld(touch);
        world.Key(Key.W, down: true, frames: 30);
        var speed = world.ForwardSpeed;
        Assert.Same(PadPictures.GearForward, GearPicture(world));

        Press(world, touch, "GearPad");
        Assert.Same(PadPictures.GearReverse, GearPicture(world));
        Assert.False(world.Car.isForwardGear);
        // The car drives on forward: the direction comes from the gas and brake pads alone.
        Assert.Equal((true, false), world.Car.Pedals);
        Assert.Equal(9f, world.Car.power, 1e-4f);
        world.Frames(10);
        Assert.True(world.ForwardSpeed > speed);
        Lift(world, touch, "GearPad");

        Press(world, touch, "GearPad");
        Assert.Same(PadPictures.GearForward, GearPicture(world));
        Assert.True(world.Car.isForwardGear);
        Lift(world, touch, "GearPad");

        // Default shows the forward picture and leaves the flag as it is.
        Press(world, touch, "GearPad");
        world.Car.Default();
        Assert.Same(PadPictures.GearForward, GearPicture(world));
        Assert.False(world.Car.isForwardGear);
    }

    [Theory]
    [InlineData(false, "GasPad", 0.5f)] // the mouse let go over the pad it pressed
    [InlineData(false, "BreakPad", 0.5f)]
    [InlineData(true, "GasPad", 0.5f)] // a finger lifting off the gas pad before the idle sound starts
    [InlineData(true, "BreakPad", 0.5f)]
    [InlineData(true, "GasPad", 3f)] // and after it, while the sound step also listens
    public void LettingGoOverAPadReleasesBothPedals(bool touch, string pad, float at)
    {
        var world = new FreeDriveWorld(touch);
        world.Seconds(at);
        // A second finger stays down on the left, so only the lift itself can release the pedals on a phone.
        if (touch)
        {
            world.FingerDown(5, world.Empty);
        }
        Press(world, touch, pad);
        world.Frames(5);
        Assert.Equal((pad == "GasPad", pad == "BreakPad"), world.Car.Pedals);
        Lift(world, touch, pad);
        Assert.Equal((false, false), world.Car.Pedals);
        world.Frames(3);
        Assert.Equal((false, false), world.Car.Pedals);
        Assert.Equal(0f, world.Car.power);
    }

    [Fact]
    public void FingerSlidingOffTheGasKeepsItUntilTheIdleSoundStepLetsGo()
    {
        var world = new FreeDriveWorld(touch: true);
        world.FingerDown(0, world.PadPoint("GasPad"));
        world.FingerDown(0, world.Empty, frames: 30);
        // Before the idle sound plays nothing but a pad event or an empty screen releases the gas.
        Assert.False(world.Car.carIdle_audio!.IsPlaying);
        Assert.Equal((true, false), world.Car.Pedals);

        Assert.True(world.Until(() => world.Car.carIdle_audio!.IsPlaying, 3f));
        world.Frames(1);
        Assert.Equal((false, false), world.Car.Pedals);
        Assert.Equal(0f, world.Car.power);
    }

    [Theory]
    [InlineData(true)] // on a phone the empty screen releases both
    [InlineData(false)] // with the mouse, letting go anywhere does too, so a slid-off pointer never leaves a pedal down
    public void TouchEndingElsewhereReleasesThePedals(bool touch)
    {
        var world = new FreeDriveWorld(touch);
        Press(world, touch, "BreakPad");
        world.Frames(5);
        Assert.Equal((false, true), world.Car.Pedals);
        if (touch)
        {
            world.FingerDown(1, world.Empty);
            world.FingerUp(1, world.Empty);
        }
        else
        {
            world.Mouse(world.Empty, down: true);
            world.Mouse(world.Empty, down: false);
        }
        world.Frames(1);
        Assert.Equal((false, false), world.Car.Pedals);
        Assert.True(world.Car.power >= 0f);
    }

    [Fact]
    public void TwoFingersOnGasAndBrakeDriveOnTheGasWhileThePitchIsLow()
    {
        var world = new FreeDriveWorld(touch: true);
        Assert.True(world.Until(() => world.Car.carIdle_audio!.IsPlaying, 3f));
        world.FingerDown(0, world.PadPoint("GasPad"), frames: 3);
        world.FingerDown(1, world.PadPoint("BreakPad"));
        Assert.Equal((true, false), world.Car.Pedals);
        Assert.Equal(9f, world.Car.power, 1e-4f);
    }

    [Theory]
    [InlineData(true, false)] // after a crash the phone's touches no longer press the pads
    [InlineData(false, true)] // the mouse path does not look at the flag
    public void GameOverWithCrashIgnoresTouchesButNotTheMouse(bool touch, bool gasExpected)
    {
        var world = new FreeDriveWorld(touch);
        world.Car.SetGameOverWithCrash(true);
        Press(world, touch, "GasPad");
        world.Frames(3);
        Assert.Equal(gasExpected, world.Car.Pedals.Gas);
        Lift(world, touch, "GasPad");
        Press(world, touch, "GearPad");
        Assert.Equal(!touch, !world.Car.isForwardGear);
    }

    [Fact]
    public void AfterACrashAnEmptyPhoneScreenStillReleasesThePedals()
    {
        var world = new FreeDriveWorld(touch: true);
        world.FingerDown(0, world.PadPoint("GasPad"), frames: 3);
        world.Car.SetGameOverWithCrash(true);
        world.Frames(3);
        Assert.Equal((true, false), world.Car.Pedals);
        world.FingerUp(0, world.PadPoint("GasPad"));
        world.Frames(1);
        Assert.Equal((false, false), world.Car.Pedals);
    }

    // Finger 1: in touch mode finger 0 is also the mouse, which stands in for it whenever it is up.
    private static void Press(FreeDriveWorld world, bool touch, string pad)
    {
        if (touch)
        {
            world.FingerDown(1, world.PadPoint(pad));
        }
        else
        {
            world.Mouse(world.PadPoint(pad), down: true);
        }
    }

    private static void Lift(FreeDriveWorld world, bool touch, string pad)
    {
        if (touch)
        {
            world.FingerUp(1, world.PadPoint(pad));
        }
        else
        {
            world.Mouse(world.PadPoint(pad), down: false);
        }
    }
}
