using System.Numerics;
using Mudhaul.Game.Mission;

namespace Mudhaul.Game.Tests.Excavator;

/// <summary>The throttle lever: five steps by height between its stops, dragged by a finger, and the horn flag.</summary>
[Collection("Scenes")]
public class ThrottleLeverTests
{
    [Theory]
    [InlineData(30.7061f, false, 15f)] // the bottom stop
    [InlineData(30.7061f, true, 0f)] // "onrunway" makes the lowest step 0
    [InlineData(31.7061f, false, 15f)] // on the edge the lower band wins
    [InlineData(31.7062f, false, 30f)]
    [InlineData(32.0f, false, 30f)]
    [InlineData(32.7061f, false, 45f)]
    [InlineData(33.7061f, false, 60f)]
    [InlineData(34.7061f, false, 60f)] // the top stop
    public void The_height_picks_the_step(float y, bool onRunway, float step) =>
        Assert.Equal(step, touchThrottle.Step(y, onRunway));

    [Fact]
    public void A_finger_on_the_lever_sounds_the_horn_and_drags_it_up_against_its_top_stop()
    {
        var rig = new DriveRig(touchMode: true);
        var lever = rig.Find("Throttle").Transform;
        Assert.Equal(30.7061f, lever.Position.Y, 4); // set below the bottom stop, held at it
        Assert.Equal(15f, rig.Engine.Store.GetFloat("throttle"));
        Assert.Equal(0, rig.Engine.Store.GetInt("horn"));

        var at = rig.On("Throttle");
        rig.Finger(0, true, at);
        rig.Frame();
        Assert.Equal(1, rig.Engine.Store.GetInt("horn"));
        rig.Finger(0, true, at + new Vector2(0f, 10f)); // 10 px up: one unit
        rig.Frame();
        Assert.Equal(31.7061f, lever.Position.Y, 3);
        for (var i = 2; i < 8; i++)
        {
            rig.Finger(0, true, rig.On("Throttle") + new Vector2(0f, 10f));
            rig.Frame();
        }
        rig.Frame();

        Assert.Equal(34.7061f, lever.Position.Y, 4);
        Assert.Equal(60f, rig.Engine.Store.GetFloat("throttle"));
    }

    [Fact]
    public void A_finger_that_began_elsewhere_does_not_drag_the_lever()
    {
        var rig = new DriveRig(touchMode: true);
        var at = rig.On("Throttle");

        rig.Finger(0, true, rig.On("raceTruck"));
        rig.Frame();
        rig.Finger(0, true, at);
        rig.Frame();
        rig.Finger(0, true, at + new Vector2(0f, 20f));
        rig.Frame();

        Assert.Equal(30.7061f, rig.Find("Throttle").Transform.Position.Y, 4);
        Assert.Equal(0, rig.Engine.Store.GetInt("horn"));
    }
}
