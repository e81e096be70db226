/*
 * Drives the on-screen pedals and steer buttons through a simulated rig and reads back what they
 * wrote to the vehicles. Each test builds its own DriveRig, sets finger or mouse states, and calls
 * Frame so that the game reacts to them before anything is asserted. A press, a slide and a lift
 * therefore each need their own frame. The last test adds the steering wheel, to show that two
 * fingers work two controls independently.
 */
using System.Numerics;

namespace Mudhaul.Game.Tests.Excavator;

/// <summary>
/// The HUD's pedal and steer buttons: a finger that begins on one sets its value, and only a finger lifted on a truck
/// pedal clears them; on the desktop the mouse does the same.
/// </summary>
[Collection("Scenes")]
public class PedalButtonTests
{
    /// <summary>
    /// Must lie off both truck pedals, or the rows that lift here would clear the pedal instead of
    /// leaving it down.
    /// </summary>
    private static readonly Vector2 Empty = new(400f, 400f);

    [Theory]
    [InlineData("raceTruck", "raceTruck", 0f, false)] // lifted on the pedal: cleared
    [InlineData("raceTruck", "breakTruck", 0f, false)] // lifted on the other truck pedal: cleared too
    [InlineData("raceTruck", null, 1f, true)] // lifted off the pedals: the pedal stays down
    [InlineData("breakTruck", null, -1f, true)] // the reverse pedal drives backwards, it does not brake
    public void A_truck_pedal_holds_until_a_finger_lifts_on_a_truck_pedal(string begin, string? end, float accelerator, bool raceOn)
    {
        var rig = new DriveRig(touchMode: true);
        // A non-zero brake shows whether the clearing ran: the rows that clear expect 0
        // afterwards, the rows that hold still expect 5.
        rig.Truck.brake = 5f;

        rig.Finger(0, true, rig.On(begin));
        rig.Frame();
        Assert.Equal(begin == "raceTruck" ? 1f : -1f, rig.Truck.accelerator);
        Assert.True(rig.Truck.raceOn);
        // The finger slides while still down and lifts a frame later at the same point, so the
        // outcome depends on where it lifts, not where it began.
        rig.Finger(0, true, end == null ? Empty : rig.On(end));
        rig.Frame();
        rig.Finger(0, false, end == null ? Empty : rig.On(end));
        rig.Frame();

        Assert.Equal(accelerator, rig.Truck.accelerator);
        Assert.Equal(raceOn, rig.Truck.raceOn);
        Assert.Equal(raceOn ? 5f : 0f, rig.Truck.brake);
    }

    [Fact]
    public void A_steer_button_sets_its_angle_and_half_opacity_until_a_finger_lifts_on_a_truck_pedal()
    {
        var rig = new DriveRig(touchMode: true);

        // The lift lands on the steer button itself, and the angle and tint still stay as set.
        rig.Tap(0, rig.On("raceButtonRight"), rig.On("raceButtonRight"));
        Assert.Equal(25f, rig.Truck.steer);
        Assert.Equal(0.5f, rig.TintOf("raceButtonRight").A);

        rig.Tap(0, rig.On("raceTruck"), rig.On("raceTruck"));
        Assert.Equal(0f, rig.Truck.steer);
        Assert.Equal(1f, rig.TintOf("raceButtonRight").A);
    }

    [Theory]
    [InlineData("raceButtonLeft", "raceButtonRight", 25f)]
    [InlineData("raceButtonRight", "raceButtonLeft", -25f)]
    public void Two_fingers_beginning_on_both_steer_buttons_in_one_frame_leave_the_higher_finger_s(string first, string second, float steer)
    {
        var rig = new DriveRig(touchMode: true);

        // Both touches begin before the one Frame call. Finger 1's button wins in both rows, 25
        // for right and -25 for left, so finger order decides, not the button.
        rig.Finger(0, true, rig.On(first));
        rig.Finger(1, true, rig.On(second));
        rig.Frame();

        Assert.Equal(steer, rig.Truck.steer);
    }

    [Theory]
    [InlineData("race", 1f)]
    [InlineData("breakButton", -1f)]
    public void The_second_vehicle_s_pedals_drive_it_and_start_the_selected_vehicle_s_engine(string button, float accelerator)
    {
        var rig = new DriveRig(touchMode: true, vehicle: 2);

        rig.Finger(0, true, rig.On(button));
        rig.Frame();

        Assert.Equal(accelerator, rig.Excavator.accelerator);
        Assert.True(rig.Excavator.raceOn);
        Assert.Equal(1f, rig.Excavator.engineStart);
        Assert.Equal(0f, rig.Truck.accelerator);
        Assert.Equal(0.5f, rig.TintOf(button).A);
    }

    [Fact]
    public void On_the_desktop_the_mouse_works_the_pedals()
    {
        var rig = new DriveRig(touchMode: false);

        rig.Mouse(true, rig.On("raceTruck"));
        rig.Frame();
        Assert.Equal(1f, rig.Truck.accelerator);
        rig.Mouse(false, rig.On("raceTruck"));
        rig.Frame();

        Assert.Equal(0f, rig.Truck.accelerator);
        Assert.False(rig.Truck.raceOn);
    }

    [Fact]
    public void A_finger_that_began_on_the_pedal_keeps_it_while_a_second_finger_turns_the_wheel()
    {
        var rig = new DriveRig(touchMode: true);
        rig.Finger(0, true, rig.On("raceTruck"));
        rig.Finger(1, true, DriveRig.AtAngle(60.4f));
        rig.Frame();
        rig.Finger(1, true, DriveRig.AtAngle(30.4f));
        rig.Frame();
        // A wheel step is applied one frame late, so this move only brings in the one before it.
        // Angles truncate, so 60.4 to 30.4 adds 60 − 30 = 30, which steers 30 / 10 = 3°, while
        // 30.6 still counts as 30.
        rig.Finger(1, true, DriveRig.AtAngle(30.6f));
        rig.Frame();

        Assert.Equal(1f, rig.Truck.accelerator);
        Assert.Equal(30f, rig.Wheel.Total);
        Assert.Equal(3f, rig.Truck.steer);
    }
}
