using Mudhaul.Engine;

namespace Mudhaul.Game.Tests.Excavator;

/// <summary>
/// On the desktop the on-screen controls and the keyboard live side by side: the keyboard's axes at rest leave the
/// pedal's and the steer button's values standing, and a key pressed drives at once, its release clearing only what it drove.
/// </summary>
[Collection("Scenes")]
public class DeviceSideBySideTests
{
    [Fact]
    public void A_held_steer_button_stands_against_idle_keys_and_a_key_takes_over_until_it_is_let_go()
    {
        var rig = new DriveRig(touchMode: false);
        var button = rig.On("raceButtonRight");
        rig.Mouse(true, button);
        rig.Frames(3);
        Assert.Equal(25f, rig.Truck.steer); // the arrows at rest do not overwrite the button

        rig.Feed.SetKey(Key.Left, true);
        rig.Frames(30);
        Assert.True(rig.Truck.steer < 0f); // the keyboard drives as soon as it is used

        rig.Feed.SetKey(Key.Left, false);
        rig.Frames(60);
        Assert.Equal(0f, rig.Truck.steer); // its return to rest clears its own steering once
        rig.Mouse(false, button);
        rig.Frame();
    }

    [Fact]
    public void A_held_accelerator_pedal_drives_while_the_keys_rest_and_the_up_key_drives_over_it()
    {
        var rig = new DriveRig(touchMode: false);
        rig.Truck.engineStart = 1f;
        var pedal = rig.On("raceTruck");
        rig.Mouse(true, pedal);
        rig.Frames(3);
        Assert.Equal(1f, rig.Truck.accelerator);
        Assert.Equal(rig.Truck.enginePower, rig.Truck.power);

        rig.Feed.SetKey(Key.Down, true);
        rig.Frames(30);
        Assert.True(rig.Truck.power < 0f);
        rig.Feed.SetKey(Key.Down, false);
        rig.Frames(60);
        Assert.Equal(rig.Truck.enginePower, rig.Truck.power); // the pedal, still held, drives again
    }
}
