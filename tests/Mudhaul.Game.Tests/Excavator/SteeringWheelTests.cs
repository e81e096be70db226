using System.Numerics;
using Mudhaul.Engine;

namespace Mudhaul.Game.Tests.Excavator;

/// <summary>
/// The steering wheel: a grip inside its area, the drag rule that applies each step one frame late and drops steps
/// across 0° and ±180°, the 270° lock, the spring back, and the desktop's keys and mouse.
/// </summary>
[Collection("Scenes")]
public class SteeringWheelTests
{
    [Theory]
    // Angles truncate toward zero: −30.4 → −30, −40.4 → −40, so the step adds 10 and steers 1° (divider 10).
    [InlineData(-30.4f, -40.4f, 10f)]
    [InlineData(45.4f, 30.4f, 15f)]
    [InlineData(-40.4f, -30.4f, -10f)] // anticlockwise turns the other way
    [InlineData(10.4f, -5.4f, 0f)] // across 0°: dropped
    [InlineData(170.4f, -170.4f, 0f)] // across ±180°: dropped
    [InlineData(0.6f, 20.4f, 0f)] // an angle that truncates to 0 drops the step
    [InlineData(-0.6f, -20.4f, 0f)]
    public void A_drag_step_adds_the_turn_between_the_last_two_recorded_points(float from, float to, float total)
    {
        var rig = new DriveRig(touchMode: true);

        rig.Finger(0, true, DriveRig.AtAngle(from)); // grip
        rig.Frame();
        rig.Finger(0, true, DriveRig.AtAngle(to)); // records the point; the turn comes a frame later
        rig.Frame();
        Assert.Equal(0f, rig.Wheel.Total);
        rig.Finger(0, true, DriveRig.AtAngle(to + 0.1f));
        rig.Frame();

        Assert.Equal(total, rig.Wheel.Total);
        Assert.Equal(total / 10f, rig.Truck.steer);
    }

    [Fact]
    public void A_finger_that_begins_outside_the_grip_area_never_turns_it()
    {
        var rig = new DriveRig(touchMode: true);
        var outside = new Vector2(330f, 110f); // the grip area ends at x 320 on this screen

        rig.Finger(0, true, outside);
        rig.Frame();
        rig.Finger(0, true, DriveRig.AtAngle(60.4f));
        rig.Frame();
        rig.Finger(0, true, DriveRig.AtAngle(30.4f));
        rig.Frame();
        rig.Finger(0, true, DriveRig.AtAngle(0.4f));
        rig.Frame();

        Assert.Equal(0f, rig.Wheel.Total);
    }

    [Fact]
    public void Turned_past_270_it_is_held_at_270_by_the_next_drag_and_by_the_drawing()
    {
        var rig = new DriveRig(touchMode: true);
        // Clockwise in 10° steps, round and round, from 170° downward, skipping the dropped steps near 0 and ±180.
        var angle = 170.4f;
        rig.Finger(0, true, DriveRig.AtAngle(angle));
        rig.Frame();
        for (var i = 0; i < 80; i++)
        {
            angle -= 10f;
            if (angle < -180f)
            {
                angle += 360f;
            }
            rig.Finger(0, true, DriveRig.AtAngle(angle));
            rig.Frame();
            Assert.InRange(rig.Wheel.Total, 0f, 280f);
        }
        rig.Frame(); // held still: no drag; the drawing pass clamps

        Assert.Equal(270f, rig.Wheel.Total);
        var drawn = ((HeadlessBackend)rig.Engine.Backend).Gui.Commands.Single();
        Assert.Equal(270f, drawn.AngleDegrees);
    }

    [Fact]
    public void Let_go_at_100_on_an_800_pixel_screen_it_returns_14_a_frame_and_is_centred_in_the_eighth()
    {
        var rig = new DriveRig(touchMode: true);
        rig.Finger(0, true, DriveRig.AtAngle(110.4f));
        rig.Frame();
        rig.Finger(0, true, DriveRig.AtAngle(10.4f));
        rig.Frame();
        rig.Finger(0, true, DriveRig.AtAngle(10.6f));
        rig.Frame();
        Assert.Equal(100f, rig.Wheel.Total);

        rig.Finger(0, false, DriveRig.AtAngle(10.6f));
        var seen = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            rig.Frame();
            seen.Add(rig.Wheel.Total);
        }

        Assert.Equal([86f, 72f, 58f, 44f, 30f, 16f, 2f, 0f], seen.Select(v => MathF.Round(v, 3)));
        Assert.Equal(0f, rig.Truck.steer);
    }

    [Fact]
    public void On_the_desktop_the_steering_keys_turn_it_and_it_springs_back_when_they_are_let_go()
    {
        var rig = new DriveRig(touchMode: false);

        rig.Feed.SetKey(Key.Right, true);
        rig.Frames(40); // the axis eases in
        Assert.True(rig.Wheel.Total > 100f, $"turned {rig.Wheel.Total}");
        Assert.Equal(rig.Wheel.Total / 10f, rig.Truck.steer);
        rig.Feed.SetKey(Key.Right, false);
        rig.Frames(60); // the axis eases out, then the wheel returns

        Assert.Equal(0f, rig.Wheel.Total);
    }

    [Fact]
    public void On_the_desktop_the_mouse_grips_it_only_inside_its_area_and_turns_it_wherever_it_goes()
    {
        var rig = new DriveRig(touchMode: false);
        // A click on the pedal does not grip the wheel, however the mouse moves after it.
        rig.Mouse(true, rig.On("raceTruck"));
        rig.Frame();
        rig.Mouse(true, DriveRig.AtAngle(60.4f));
        rig.Frame();
        rig.Mouse(true, DriveRig.AtAngle(30.4f));
        rig.Frame();
        rig.Mouse(false, DriveRig.AtAngle(30.4f));
        rig.Frame();
        Assert.Equal(0f, rig.Wheel.Total);

        rig.Mouse(true, DriveRig.AtAngle(60.4f));
        rig.Frame();
        rig.Mouse(true, DriveRig.AtAngle(30.4f));
        rig.Frame();
        rig.Frame(); // held still: the pending step comes in anyway

        Assert.Equal(30f, rig.Wheel.Total);
    }

    [Fact]
    public void A_paused_wheel_ignores_fingers()
    {
        var rig = new DriveRig(touchMode: true);
        rig.Wheel.Pause(true);

        rig.Finger(0, true, DriveRig.AtAngle(60.4f));
        rig.Frame();
        rig.Finger(0, true, DriveRig.AtAngle(30.4f));
        rig.Frame();
        rig.Finger(0, true, DriveRig.AtAngle(0.4f));
        rig.Frame();

        Assert.Equal(0f, rig.Wheel.Total);
    }
}
