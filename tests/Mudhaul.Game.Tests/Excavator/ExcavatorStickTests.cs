/*
 * Checks the way from a device to the four floats the excavator's sticks keep in the store. Nearly
 * every test builds its own YardRig, sets raw key, pad, finger or mouse state on the rig's feed,
 * runs at least one frame so the sticks can read it, and then compares the stored values. Two
 * tests look at the recorded GUI drawing instead, and the last one runs the whole application on a
 * script and parses its store dump. The settings object outlives a rig, so the test that changes
 * it must put it back.
 */
using System.Globalization;
using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Game.Content.Pictures;
using Mudhaul.Game.State;
using Mudhaul.Game.Tests.App;

namespace Mudhaul.Game.Tests.Excavator;

/// <summary>
/// The excavator's two sticks write "x", "y", "x1", "y1" every frame from whichever device pushes them: the keys
/// (taken from the rest of the game while the sticks are shown), the gamepad's two sticks, and the on-screen sticks,
/// each held by its own finger. Released, every key reads 0.
/// </summary>
[Collection("Scenes")]
public class ExcavatorStickTests
{
    /// <summary>The sticks' middles on the 800 × 480 screen (reference layout), and a full push in pixels.</summary>
    private static readonly Vector2 LeftStick = new(110f, 120f), RightStick = new(690f, 120f);

    private const float Travel = 55f;

    /// <summary>
    /// The last four columns follow the order of Keys: left stick across and up, then right stick
    /// across and up. The tuple comparison is exact, so each row also proves that the other three
    /// axes stay at 0.
    /// </summary>
    [Theory]
    [InlineData(Key.D, 1f, 0f, 0f, 0f)]
    [InlineData(Key.A, -1f, 0f, 0f, 0f)]
    [InlineData(Key.W, 0f, 1f, 0f, 0f)]
    [InlineData(Key.S, 0f, -1f, 0f, 0f)]
    [InlineData(Key.L, 0f, 0f, 1f, 0f)]
    [InlineData(Key.J, 0f, 0f, -1f, 0f)]
    [InlineData(Key.I, 0f, 0f, 0f, 1f)]
    [InlineData(Key.K, 0f, 0f, 0f, -1f)]
    public void Each_key_pushes_one_axis_and_its_release_writes_0(Key key, float x, float y, float x1, float y1)
    {
        var rig = new YardRig();

        rig.Feed.SetKey(key, true);
        rig.Frame();
        Assert.Equal((x, y, x1, y1), Keys(rig));
        rig.Feed.SetKey(key, false);
        rig.Frame();

        Assert.Equal((0f, 0f, 0f, 0f), Keys(rig));
    }

    [Fact]
    public void A_rebound_stick_key_works_the_stick_and_the_old_key_goes_back_to_the_game()
    {
        var rig = new YardRig();
        rig.Engine.Input.Bindings.SetKeys(InputAction.LeftStickRight, [Key.H]);
        rig.Frame();
        rig.Feed.SetKey(Key.H, true);
        rig.Frame();
        Assert.Equal((1f, 0f, 0f, 0f), Keys(rig));
        // H is physically down here, yet the game reads it as up, because the stick now claims it.
        Assert.False(rig.Engine.Input.GetKey(Key.H));
        rig.Feed.SetKey(Key.H, false);
        // D is no longer the stick's: the sticks leave it alone and the game's steering hears it.
        rig.Feed.SetKey(Key.D, true);
        rig.Frames(2);
        Assert.Equal((0f, 0f, 0f, 0f), Keys(rig));
        Assert.Equal(1f, rig.Engine.Input.GetAxisRaw("Horizontal"));
        rig.Engine.Input.Bindings.ResetToDefaults();
    }

    [Fact]
    public void Opposite_keys_cancel_and_the_claimed_keys_leave_the_steering_axis_to_the_arrows()
    {
        var rig = new YardRig();
        // W and S held together add up to 1 − 1 = 0 on "y", while D alone still gives 1 on "x".
        rig.Feed.SetKey(Key.W, true);
        rig.Feed.SetKey(Key.S, true);
        rig.Feed.SetKey(Key.D, true);
        rig.Frames(2);

        Assert.Equal(0f, rig.Store.GetFloat("y"));
        Assert.Equal(1f, rig.Store.GetFloat("x"));
        Assert.False(rig.Engine.Input.GetKey(Key.D));
        // D would steer if the sticks had not claimed it. The right arrow is bound to no stick, so
        // it still reaches the axis below.
        Assert.Equal(0f, rig.Engine.Input.GetAxisRaw("Horizontal"));
        rig.Feed.SetKey(Key.Right, true);
        rig.Frame();
        Assert.Equal(1f, rig.Engine.Input.GetAxisRaw("Horizontal"));
    }

    /// <summary>
    /// Outside the dead zone the pad's values arrive unscaled: 0.7 stays 0.7 and −0.3 stays −0.3.
    /// The corner push (1, 1) is not shortened to a length of 1 either.
    /// </summary>
    [Theory]
    [InlineData(0.7f, -0.3f, -0.9f, 0.5f, 0.7f, -0.3f, -0.9f, 0.5f)]
    [InlineData(0.1f, -0.1f, 0.1f, 0.14f, 0f, 0f, 0f, 0f)] // a resting pad's drift inside the dead zone writes 0
    [InlineData(1f, 1f, -1f, -1f, 1f, 1f, -1f, -1f)]
    public void The_gamepad_s_left_stick_works_the_left_stick_and_its_right_stick_the_right(
        float lx, float ly, float rx, float ry, float x, float y, float x1, float y1)
    {
        var rig = new YardRig();
        rig.Feed.LeftStick = new Vector2(lx, ly);
        rig.Feed.RightStick = new Vector2(rx, ry);
        rig.Frames(2);

        Assert.Equal((x, y, x1, y1), Keys(rig));
        Assert.Equal(0f, rig.Engine.Input.GetAxisRaw("Vertical")); // the tracks no longer drive on the left stick
        rig.Feed.LeftStick = Vector2.Zero;
        rig.Feed.RightStick = Vector2.Zero;
        rig.Frame();
        Assert.Equal((0f, 0f, 0f, 0f), Keys(rig));
    }

    [Fact]
    public void Two_fingers_work_the_two_on_screen_sticks_at_once_each_keeping_its_own()
    {
        var rig = new YardRig(touchMode: true);
        // Both fingers go down on the sticks' middles and get a frame of their own, so each stick
        // has its finger before the push starts. The push is then measured in pixels: 55 of 55
        // reads 1, and 27.5 of 55 reads 0.5.
        rig.Feed.SetFinger(0, true, LeftStick);
        rig.Feed.SetFinger(1, true, RightStick);
        rig.Frame();
        rig.Feed.SetFinger(0, true, LeftStick + new Vector2(Travel, 0f));
        rig.Feed.SetFinger(1, true, RightStick + new Vector2(0f, Travel / 2f));
        rig.Frame();
        Assert.Equal(1f, rig.Store.GetFloat("x"), 3);
        Assert.Equal(0f, rig.Store.GetFloat("y"), 3);
        Assert.Equal(0f, rig.Store.GetFloat("x1"), 3);
        Assert.Equal(0.5f, rig.Store.GetFloat("y1"), 3);

        // The left finger slides right across the screen onto the right stick: it still works the left one,
        // pushed as far as it goes.
        rig.Feed.SetFinger(0, true, RightStick + new Vector2(-Travel, 0f));
        rig.Frame();
        // The finger is now at 690 − 55 = 635, which is 525 pixels right of the left stick's
        // middle, and the value is capped at 1. Had the right stick taken the finger over, "x"
        // would not hold.
        Assert.Equal(1f, rig.Store.GetFloat("x"), 3);
        Assert.Equal(0.5f, rig.Store.GetFloat("y1"), 3);

        // The left stick's finger is lifted over the right stick, and its release must still clear
        // the left one.
        rig.Feed.SetFinger(0, false, RightStick);
        rig.Feed.SetFinger(1, false, RightStick);
        rig.Frame();
        Assert.Equal((0f, 0f, 0f, 0f), Keys(rig));
    }

    [Fact]
    public void On_the_desktop_the_mouse_works_an_on_screen_stick()
    {
        var rig = new YardRig();
        rig.Feed.MousePosition = RightStick;
        rig.Feed.SetMouseButton(0, true);
        rig.Frame();
        rig.Feed.MousePosition = RightStick + new Vector2(-Travel, 0f);
        rig.Frame();
        Assert.Equal(-1f, rig.Store.GetFloat("x1"), 3);

        rig.Feed.SetMouseButton(0, false);
        rig.Frame();
        Assert.Equal(0f, rig.Store.GetFloat("x1"));
    }

    [Fact]
    public void Hidden_mid_push_the_sticks_write_0_and_give_the_keys_back()
    {
        var rig = new YardRig();
        rig.Feed.SetKey(Key.I, true);
        rig.Frames(2);
        Assert.Equal(1f, rig.Store.GetFloat("y1"));

        rig.Object("Joysticks").SetActive(false);
        rig.Frames(2);

        Assert.Equal((0f, 0f, 0f, 0f), Keys(rig));
        Assert.True(rig.Engine.Input.GetKey(Key.I));
        // A "y1" left at 1 would go on turning the boom at 15° a second, so an unchanged angle
        // shows that the push really ended.
        var boom = YardRig.Pitch(rig.Boom);
        rig.Frames(10);
        Assert.Equal(boom, YardRig.Pitch(rig.Boom));
    }

    [Theory]
    [InlineData(true, 6)] // two bases, two knobs, two cards
    [InlineData(false, 4)]
    public void The_card_of_which_stick_moves_which_joint_follows_its_setting(bool shown, int pictures)
    {
        // The setting is shared by the whole test process; the finally block restores it even when
        // an assertion fails, so later tests see the old value.
        var was = GameSettings.Current.StickDiagram;
        try
        {
            GameSettings.Current.StickDiagram = shown;
            var rig = new YardRig();
            rig.Frame();

            // The count covers the whole GUI list, so any further picture drawn on the yard
            // changes the expected 4 and 6.
            var drawn = ((HeadlessBackend)rig.Engine.Backend).Gui.Commands;
            Assert.Equal(pictures, drawn.Count);
            Assert.Equal(shown, drawn.Any(c => c.Picture == StickPictures.LeftDiagram));
        }
        finally
        {
            GameSettings.Current.StickDiagram = was;
        }
    }

    [Fact]
    public void The_knob_shows_where_the_keys_push_the_stick()
    {
        var rig = new YardRig();
        rig.Feed.SetKey(Key.W, true);
        rig.Frames(2);

        // Takes the first knob in drawing order, so the test relies on the left stick's knob being
        // drawn before the right one's. Its middle is expected at x 110 and y 480 − 120 − 55 =
        // 305.
        var knob = ((HeadlessBackend)rig.Engine.Backend).Gui.Commands.First(c => c.Picture == StickPictures.KnobTop);
        // GUI y runs down: a full push up puts the knob's middle a full travel above the stick's middle.
        Assert.Equal(480f - LeftStick.Y - Travel, knob.Rect.Center.Y, 1);
        Assert.Equal(LeftStick.X, knob.Rect.Center.X, 1);
    }

    [Fact]
    public void An_input_script_works_the_sticks_through_keys_and_both_gamepad_sticks()
    {
        var script = Path.Combine(Directory.CreateTempSubdirectory("mudhaul-sticks-").FullName, "sticks.txt");
        File.WriteAllText(script, """
            # keys on the left stick, the gamepad's right stick on the right one
            0.1 key down A
            0.1 key down W
            0.1 axis RightStickX 0.8
            0.1 axis RightStickY -0.6
            0.5 quit
            """);

        // Nothing in the script lets go before the quit at 0.5, so the dump holds the values of
        // sticks still being pushed.
        var (code, output, error) = AppRun.Run("--headless", "--scene", "Excavator Yard", "--script", script, "--dump-store");

        Assert.True(code == 0, error);
        Assert.Equal(-1f, Stored(output, "x"));
        Assert.Equal(1f, Stored(output, "y"));
        Assert.Equal(0.8f, Stored(output, "x1"), 3);
        Assert.Equal(-0.6f, Stored(output, "y1"), 3);

        File.WriteAllText(script, """
            0.1 axis LeftStickX 0.9
            0.1 axis LeftStickY 0.2
            0.5 quit
            """);
        (code, output, error) = AppRun.Run("--headless", "--scene", "Excavator Yard", "--script", script, "--dump-store");
        Assert.True(code == 0, error);
        Assert.Equal(0.9f, Stored(output, "x"), 3);
        Assert.Equal(0.2f, Stored(output, "y"), 3);
        // The first run ended with "x1" at 0.8; the second never touches the right stick and must
        // end at 0.
        Assert.Equal(0f, Stored(output, "x1"));
    }

    /// <summary>
    /// Reads one float from the tab-separated dump, where a line holds key, type and value. The tab
    /// after the key keeps "x" from matching the line of "x1", and Single throws when the key is
    /// missing or listed twice.
    /// </summary>
    private static float Stored(string dump, string key)
    {
        var line = dump.Split('\n').Single(l => l.StartsWith(key + "\tfloat\t", StringComparison.Ordinal));
        return float.Parse(line.Split('\t')[2], CultureInfo.InvariantCulture);
    }

    private static (float, float, float, float) Keys(YardRig rig) =>
        (rig.Store.GetFloat("x"), rig.Store.GetFloat("y"), rig.Store.GetFloat("x1"), rig.Store.GetFloat("y1"));
}
