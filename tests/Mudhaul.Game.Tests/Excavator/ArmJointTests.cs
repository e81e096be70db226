using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Game.Excavator;

namespace Mudhaul.Game.Tests.Excavator;

/// <summary>
/// The arm's four joints on the yard's excavator: each moves only on its own stick axis while the other axis of that
/// stick rests in its dead band, stops at its snaps, and the working sound follows the sticks.
/// </summary>
[Collection("Scenes")]
public class ArmJointTests
{
    public enum Joint
    {
        Cab,
        Boom,
        Dipper,
        Bucket,
    }

    [Fact]
    public void With_no_stick_keys_stored_nothing_moves_and_the_sound_is_hidden_every_frame()
    {
        var rig = new YardRig(sticks: false);
        var start = Poses(rig);
        rig.Sound.SetActive(true);

        rig.Run(1f);

        Assert.False(rig.Sound.ActiveSelf);
        Assert.Equal(start, Poses(rig));
        Assert.False(rig.Store.HasKey("x"));
    }

    [Fact]
    public void The_model_starts_each_arm_joint_inside_its_moving_band()
    {
        var rig = new YardRig();

        Assert.True(JointLimits.Boom.InBand(YardRig.Pitch(rig.Boom)));
        Assert.True(JointLimits.Dipper.InBand(YardRig.Pitch(rig.Dipper)));
        Assert.True(JointLimits.Bucket.InBand(YardRig.Pitch(rig.Bucket)));
        Assert.Same(rig.Cab, rig.Boom.Parent);
        Assert.Same(rig.Boom, rig.Dipper.Parent);
        Assert.Same(rig.Dipper, rig.Bucket.Parent);
    }

    [Theory]
    // Cab: "x" drives, "y" gates from −0.5 to 0.5 with both ends in.
    [InlineData(Joint.Cab, -1f, 0f, 0f, 0f, -1)]
    [InlineData(Joint.Cab, 1f, 0.5f, 0f, 0f, 1)] // the band's end still lets the cab go
    [InlineData(Joint.Cab, 1f, -0.5f, 0f, 0f, 1)]
    [InlineData(Joint.Cab, 1f, 0.51f, 0f, 0f, 0)]
    [InlineData(Joint.Cab, 0f, 0f, 0f, 0f, 0)] // exactly 0 drives neither way
    // Dipper: "y" drives, "x" strictly inside ±0.5.
    [InlineData(Joint.Dipper, 0f, 1f, 0f, 0f, -1)]
    [InlineData(Joint.Dipper, 0f, -1f, 0f, 0f, 1)]
    [InlineData(Joint.Dipper, 0.5f, 1f, 0f, 0f, 0)] // ±0.5 blocks the dipper
    [InlineData(Joint.Dipper, -0.5f, 1f, 0f, 0f, 0)]
    [InlineData(Joint.Dipper, 0.49f, 1f, 0f, 0f, -1)]
    // Boom: "y1" drives, "x1" strictly inside ±0.5.
    [InlineData(Joint.Boom, 0f, 0f, 0f, 1f, -1)]
    [InlineData(Joint.Boom, 0f, 0f, 0f, -1f, 1)]
    [InlineData(Joint.Boom, 0f, 0f, 0.5f, 1f, 0)]
    [InlineData(Joint.Boom, 0f, 0f, -0.5f, -1f, 0)]
    // Bucket: "x1" drives, "y1" from −0.5 to 0.6 with the stored 0.6 widening past the bound.
    [InlineData(Joint.Bucket, 0f, 0f, -1f, 0f, -1)]
    [InlineData(Joint.Bucket, 0f, 0f, 1f, 0f, 1)]
    [InlineData(Joint.Bucket, 0f, 0f, -1f, -0.5f, -1)] // −0.5 is inside
    [InlineData(Joint.Bucket, 0f, 0f, -1f, 0.59f, -1)]
    [InlineData(Joint.Bucket, 0f, 0f, -1f, 0.6f, 0)] // 0.6f reads 0.6000000238 in double precision: outside
    [InlineData(Joint.Bucket, 0f, 0f, -1f, -0.51f, 0)]
    public void A_joint_moves_on_its_own_axis_only_while_the_cross_axis_rests(Joint joint, float x, float y, float x1, float y1, int direction)
    {
        var rig = new YardRig();
        var j = Of(rig, joint);
        if (joint == Joint.Bucket)
        {
            YardRig.SetPitch(j, 20f); // room to go both ways for the half second
        }
        var before = Angle(j, joint);
        rig.Sticks(x, y, x1, y1);

        rig.Run(0.5f);

        var moved = Signed(Angle(j, joint) - before);
        if (direction == 0)
        {
            Assert.Equal(0f, moved, 3);
        }
        else
        {
            var speed = joint == Joint.Bucket ? 25f : 15f;
            Assert.Equal(direction * speed * 0.5f, moved, 1);
            Assert.True(rig.Sound.ActiveSelf, "the working sound shows while a joint moves");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_diagonal_push_on_the_left_stick_moves_neither_joint_and_leaves_the_sound_as_it_was(bool soundWasOn)
    {
        var rig = new YardRig();
        rig.Sound.SetActive(soundWasOn);
        var cab = rig.Cab.LocalEulerAngles.Y;
        var dipper = YardRig.Pitch(rig.Dipper);
        rig.Sticks(0.8f, -0.7f, 0f, 0f);

        rig.Run(0.5f);

        Assert.Equal(cab, rig.Cab.LocalEulerAngles.Y, 3);
        Assert.Equal(dipper, YardRig.Pitch(rig.Dipper), 3);
        Assert.Equal(soundWasOn, rig.Sound.ActiveSelf);
    }

    [Theory]
    // Inside the first window but outside the band: pushed toward that window, it snaps to its value at once.
    [InlineData(338f, 1f, 341f)]
    [InlineData(343f, 1f, 341f)]
    // Pushed the other way it has no band to move in and no window of that direction: it stays.
    [InlineData(338f, -1f, 338f)]
    // Outside the band and both windows: set back on the nearer stop and carried on from there.
    [InlineData(45f, -1f, 29.25f)]
    [InlineData(200f, 1f, 341f)]
    [InlineData(300f, 1f, 341f)]
    // Not pushed, nothing is put back.
    [InlineData(45f, 0f, 45f)]
    public void A_boom_off_its_band_is_brought_back_when_pushed(float start, float y1, float expected)
    {
        var rig = new YardRig();
        YardRig.SetPitch(rig.Boom, start);
        rig.Sticks(0f, 0f, 0f, y1);

        rig.Frame();

        Assert.Equal(expected, YardRig.Pitch(rig.Boom), 1);
    }

    [Fact]
    public void The_boom_travels_from_10_through_0_to_341_and_back_to_just_under_30()
    {
        var rig = new YardRig();
        YardRig.SetPitch(rig.Boom, 10f);
        rig.Sticks(0f, 0f, 0f, 1f);

        rig.Run(1.2f);
        Assert.InRange(YardRig.Pitch(rig.Boom), 350f, 360f); // through 0°, read as 360°
        rig.Run(4f);
        Assert.Equal(341f, YardRig.Pitch(rig.Boom), 2);
        Assert.True(rig.Sound.ActiveSelf, "held against its stop the boom keeps the sound going");

        rig.Sticks(0f, 0f, 0f, -1f);
        for (var i = 0; i < 600; i++)
        {
            rig.Frame();
            var a = YardRig.Pitch(rig.Boom);
            Assert.True(a < 30.01f || a > 340f, $"frame {i}: the boom left its travel at {a}°");
        }
        Assert.InRange(YardRig.Pitch(rig.Boom), 29f - 1e-3f, 30f);

        rig.Sticks(0f, 0f, 0f, 0f);
        rig.Frame();
        Assert.False(rig.Sound.ActiveSelf);
    }

    [Theory]
    // Held toward the first stop the joint is set back to it every frame; toward the second it creeps from the
    // snap value up to the band's edge and is set back, so it stays within a degree of it.
    [InlineData(Joint.Dipper, 0f, 1f, 0f, 0f, 291f, 291f)]
    [InlineData(Joint.Dipper, 0f, -1f, 0f, 0f, 29f, 30f)]
    [InlineData(Joint.Bucket, 0f, 0f, -1f, 0f, 301f, 301f)]
    [InlineData(Joint.Bucket, 0f, 0f, 1f, 0f, 69f, 70f)]
    public void The_dipper_and_the_bucket_rest_at_their_stops(Joint joint, float x, float y, float x1, float y1, float low, float high)
    {
        var rig = new YardRig();
        rig.Sticks(x, y, x1, y1);

        rig.Run(12f);

        Assert.InRange(YardRig.Pitch(Of(rig, joint)), low - 1e-3f, high + 1e-3f);
    }

    [Fact]
    public void The_cab_turns_without_limit_and_its_angle_wraps()
    {
        var rig = new YardRig();
        rig.Sticks(1f, 0f, 0f, 0f);

        rig.Run(26f); // 390°

        Assert.Equal(30f, rig.Cab.LocalEulerAngles.Y, 0);
    }

    private static Transform Of(YardRig rig, Joint joint) => joint switch
    {
        Joint.Cab => rig.Cab,
        Joint.Boom => rig.Boom,
        Joint.Dipper => rig.Dipper,
        _ => rig.Bucket,
    };

    private static float Angle(Transform t, Joint joint) => joint == Joint.Cab ? t.LocalEulerAngles.Y : t.LocalEulerAngles.X;

    private static float Signed(float degrees)
    {
        var a = degrees % 360f;
        return a > 180f ? a - 360f : a < -180f ? a + 360f : a;
    }

    private static (Vector3, Vector3, Vector3, Vector3) Poses(YardRig rig) =>
        (rig.Cab.LocalEulerAngles, rig.Boom.LocalEulerAngles, rig.Dipper.LocalEulerAngles, rig.Bucket.LocalEulerAngles);
}
