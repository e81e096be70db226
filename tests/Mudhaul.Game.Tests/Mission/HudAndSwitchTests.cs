/*
 * Plays the HUD on the real level: its buttons, the camera views, the change of vehicle, the pause
 * menu and the sounds. Tests tap buttons at their on-screen positions or call the HUD's methods
 * directly, then read the HUD's fields, the store and which objects are active. The vehicle change
 * is the thread through most of them: ReachStart passes control to the excavator, and Load, or
 * VehicleSwitch with its key set to 1, passes it back. HUD buttons act on release and the pause
 * menu's on press, so the choice of Tap, Press or Release matters in each test.
 */
using System.Numerics;
using Mudhaul.Engine.Audio;
using Mudhaul.Engine.Physics;
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Content.Sounds;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Game.Tests.Mission;

/// <summary>The HUD's buttons, the six camera views, the switch between the vehicles, the pause menu and the hand-back after the loading.</summary>
[Collection("Scenes")]
public class HudAndSwitchTests
{
    /// <summary>
    /// cameraPosition holds the view that the next press will apply, not the one on show. It starts
    /// at 2, so the first press applies view 2 and leaves 3, and the sixth applies view 1 and
    /// leaves 2 again.
    /// </summary>
    [Fact]
    public void Six_camera_presses_give_views_two_to_six_then_one()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        var chase = w.Hud.smoothFollowScript!;
        var target = w.Find("targetCameratruck").Transform;
        // Each press: the view it applies (distance, height, target yaw or null when kept), and the cockpit shown.
        (int Next, float Distance, float Height, float? Yaw, bool Cockpit)[] views =
        [
            (3, 7f, 3.5f, null, false), // 2: close behind
            (4, 15f, 8f, 80f, false), // 3: one side
            (5, 15f, 8f, 280f, false), // 4: the other side
            (6, 7f, 10f, 0f, false), // 5: close and high
            (1, 7f, 10f, null, true), // 6: the cockpit
            (2, 15f, 8f, 0f, false), // 1: far behind, pitched down
        ];
        foreach (var v in views)
        {
            w.Tap("cameraButton");
            Assert.Equal(v.Next, w.Hud.cameraPosition);
            Assert.Equal(v.Distance, chase.distance);
            Assert.Equal(v.Height, chase.height);
            if (v.Yaw is { } yaw)
            {
                Assert.Equal(yaw, target.LocalEulerAngles.Y, 0.01f);
            }
            Assert.Equal(v.Cockpit, w.Find("InSideCamera1").ActiveSelf);
            Assert.Equal(!v.Cockpit, w.Find("OutSideCamera").ActiveSelf);
            Assert.Equal(v.Cockpit, w.Find("insideView").ActiveSelf);
            // This is the excavator's cockpit camera, which must stay off while the truck is
            // driven.
            Assert.False(w.Find("InSideCamera2").ActiveSelf);
        }
        // The last press was view 1, the one that pitches the target down, by 25 degrees.
        Assert.Equal(25f, target.LocalEulerAngles.X, 0.01f);
    }

    [Fact]
    public void A_tap_counts_where_it_is_released()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        var button = w.OnScreen(w.Find("cameraButton"));
        var empty = new Vector2(400f, 150f);

        // Pressed on the button but let go elsewhere: the counter stays at 2. The opposite order
        // below does count and moves it to 3.
        w.Press(button);
        w.Release(empty);
        Assert.Equal(2, w.Hud.cameraPosition);

        w.Press(empty);
        w.Release(button);
        Assert.Equal(3, w.Hud.cameraPosition);
    }

    [Fact]
    public void The_start_marker_hands_over_to_the_excavator_in_its_side_view()
    {
        // On a touch screen the truck stays braked (the desktop path lets go of the brake unless Space is held).
        var w = new MissionWorld(s => s.SetInt("Level", 1), touch: true);
        // One press makes 3 the next view before the hand-over. The switch then shows the side
        // view, whose yaw is 80, and leaves 4 as the next.
        w.Tap("cameraButton");
        w.ReachStart();

        Assert.Equal(2, w.Store.GetInt("Vehicle"));
        Assert.Equal(2, w.Store.GetInt("VehicleSwitch"));
        Assert.True(w.Hud.startPosition);
        Assert.Same(w.Excavator, w.Hud.Vehicle);
        Assert.Equal(4, w.Hud.cameraPosition);
        // The truck is held in three ways: braked with a twentieth of its mass, made kinematic,
        // and its drive disabled.
        Assert.Equal(MissionLevelScene.TruckRig.Mass * 0.05f, w.TruckDrive.brake);
        Assert.True(w.Truck.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(w.TruckDrive.Enabled);
        Assert.True(w.ExcavatorDrive.Enabled);
        // The truck's controls, its camera target and the start marker's guides go as one set, and
        // the excavator's controls and target take their place. The object's name is passed as the
        // message so that a failure says which one was wrong.
        foreach (var gone in new[] { "StartPoint", "MyArrow", "StartingPath", "steering", "race", "breakButton", "targetCameratruck", "pointingHand" })
        {
            Assert.False(w.Find(gone).ActiveSelf, gone);
        }
        foreach (var shown in new[] { "Joysticks", "excavatorRaceBtn", "excavatorReverseBtn", "excavatorLeftBtn", "excavatorRightBtn", "targetCameraexcavator" })
        {
            Assert.True(w.Find(shown).ActiveSelf, shown);
        }
        Assert.Equal(80f, w.Find("targetCameraexcavator").Transform.LocalEulerAngles.Y, 0.01f);
        // The follow camera has turned to the excavator's target.
        w.Frames(1);
        Assert.Same(w.Find("targetCameraexcavator"), w.Hud.smoothFollowScript!.tempObj);
    }

    /// <summary>
    /// The hand is hidden by the level number and not by the switch itself, so two levels with the
    /// same hand-over give different results.
    /// </summary>
    [Theory]
    [InlineData(1, false)] // the tutorial's hand goes with the truck
    [InlineData(2, true)] // any other level keeps it
    public void The_pointing_hand_leaves_at_the_switch_in_level_one_only(int level, bool stays)
    {
        var w = new MissionWorld(s => s.SetInt("Level", level));
        w.ReachStart();
        Assert.Equal(stays, w.Find("pointingHand").ActiveSelf);
    }

    [Fact]
    public void In_the_cockpit_the_switch_back_leaves_the_excavator_s_cockpit_until_the_next_press()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        // The switch leaves 4 as the next view even though no button was pressed before it, so
        // three presses reach the cockpit, view 6.
        w.ReachStart();
        w.Tap("cameraButton"); // 4
        w.Tap("cameraButton"); // 5
        w.Tap("cameraButton"); // 6: the excavator's cockpit
        Assert.True(w.Find("InSideCamera2").ActiveSelf);
        Assert.False(w.Find("InSideCamera1").ActiveSelf);

        w.Load();
        Assert.Equal(1, w.Store.GetInt("Vehicle"));
        // The truck is the driven vehicle again, yet the switch back does not touch the view. The
        // next press applies view 1, which turns the excavator's cockpit off and the outside
        // camera on.
        Assert.True(w.Find("InSideCamera2").ActiveSelf);

        w.Tap("cameraButton"); // 1
        Assert.False(w.Find("InSideCamera2").ActiveSelf);
        Assert.True(w.Find("OutSideCamera").ActiveSelf);
    }

    [Fact]
    public void The_loading_hands_back_to_the_truck_only_once_the_excavator_has_loaded_it()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        // The sticks' keys do nothing while the truck is driven: no arm moves, nothing is loaded.
        var boom = w.Find("Boom").Transform.LocalEulerAngles;
        var bucket = w.Find("Bucket").Transform.LocalEulerAngles;
        w.Hold(Mudhaul.Engine.Key.I, 1f);
        w.Hold(Mudhaul.Engine.Key.J, 1f);
        Assert.Equal(boom, w.Find("Boom").Transform.LocalEulerAngles);
        Assert.Equal(bucket, w.Find("Bucket").Transform.LocalEulerAngles);
        Assert.Equal(1, w.Store.GetInt("Vehicle"));
        // No switch has taken place yet, so the key still reads 0. It becomes 2 for the excavator
        // and 1 for the way back to the truck.
        Assert.Equal(0, w.Store.GetInt("VehicleSwitch"));
        Assert.False(w.Find("MudOnTruck").ActiveSelf);
        Assert.False(w.Find("EndPoint").ActiveSelf);

        w.ReachStart();
        w.Frames(1);
        Assert.Equal(2, w.Store.GetInt("Vehicle"));
        // The bucket has to be over the bed before it is tipped, so the swing comes first.
        w.SwingOver();
        w.TipUntilLoaded(); // and the tip held on: the hand-over repeats every frame for 2 s
        Assert.True(w.Find("MudOnTruck").ActiveSelf);
        Assert.True(w.Find("EndPoint").ActiveSelf);

        // The hand-over repeats while the tip is held, so it must be harmless to run again: the
        // state checked from here on is that of a single switch back.
        Assert.Equal(1, w.Store.GetInt("Vehicle"));
        Assert.Equal(1, w.Store.GetInt("VehicleSwitch"));
        Assert.Same(w.Truck, w.Hud.Vehicle);
        Assert.True(w.TruckDrive.Enabled);
        Assert.False(w.ExcavatorDrive.Enabled);
        // Dynamic again, or the truck could not be driven to the end marker that has just
        // appeared.
        Assert.False(w.Truck.GetComponent<Rigidbody>()!.IsKinematic);
        foreach (var shown in new[] { "steering", "race", "breakButton", "targetCameratruck" })
        {
            Assert.True(w.Find(shown).ActiveSelf, shown);
        }
        Assert.False(w.Find("Joysticks").ActiveSelf);
        // The objective panel slides in and out again, telling the next objective in its middle, with no time-limit line.
        w.Seconds(2.1f);
        var panel = w.Find("objectiveDialog").Transform.Position;
        // X 0 is the middle of the screen and -8 is out of view on the left. The panel is there
        // about 2 s after the loading and gone 2 s later, though it stays active after sliding
        // out.
        Assert.Equal(0f, panel.X, 0.05f);
        Assert.Equal(MissionLevelScene.PanelLines(MissionLevels.Level1.Objective2), w.Find("Objective").GetComponent<TextMesh>()!.Text);
        Assert.Equal(panel.Y, w.Find("Objective").Transform.Position.Y, 0.01f);
        Assert.Equal(string.Empty, w.Find("objectiveText").GetComponent<TextMesh>()!.Text);
        w.Seconds(2f);
        Assert.Equal(-8f, w.Find("objectiveDialog").Transform.Position.X, 0.05f);
        Assert.True(w.Find("objectiveDialog").ActiveSelf);
    }

    /// <summary>
    /// Checks that a pedal held onto the start marker is not remembered. If it were, the truck
    /// would drive off by itself when it is handed back.
    /// </summary>
    [Fact]
    public void On_the_touch_path_the_truck_handed_back_stands_unbraked_with_its_pedal_let_go()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1), touch: true);
        w.TruckDrive.accelerator = 1f; // the pedal held onto the start marker
        w.TruckDrive.raceOn = true;
        w.ReachStart();
        Assert.Equal(0f, w.TruckDrive.accelerator);
        Assert.False(w.TruckDrive.raceOn);
        Assert.True(w.TruckDrive.brake > 0f);

        // The key says which vehicle to switch to, so it is set before the call. This skips the
        // loading and tests the switch alone.
        w.Store.SetInt("VehicleSwitch", 1);
        w.Hud.VehicleSwitch();
        var at = w.Truck.Transform.Position;
        w.Seconds(2f);

        Assert.Equal(0f, w.TruckDrive.brake); // a pedal press drives at once
        // Two seconds without a brake or a pedal may move the truck by less than 5 cm.
        Assert.True(Vector3.Distance(at, w.Truck.Transform.Position) < 0.05f); // and nothing drives it off by itself
    }

    [Fact]
    public void A_pause_freezes_the_bar_but_not_the_clock_and_a_resume_moves_it_on()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        w.ReachStart();
        w.Seconds(2f);
        w.Tap("pauseButton");
        Assert.True(w.Hud.isPause);
        Assert.False(w.Find("hudObj").ActiveSelf);
        Assert.True(w.Find("pauseMenu").ActiveSelf);
        // Both values are read after the pause has begun, so the comparisons below cover the
        // paused time alone.
        var bar = w.Hud.timeBarValue;
        var clock = w.Hud.mytime;

        w.Seconds(30f);
        Assert.Equal(bar, w.Hud.timeBarValue);
        Assert.Equal(30f, clock - w.Hud.mytime, 0.1f); // single rate while paused
        Assert.Null(w.Requested);

        // The pause menu acts on the press: the resume is done before the finger lifts.
        w.Press(w.OnScreen(w.Find("resumeButton")));
        Assert.False(w.Hud.isPause);
        Assert.Equal(0f, w.TruckDrive.brake);
        w.Release(w.OnScreen(w.Find("resumeButton")));
        // The bar catches up with the clock at once: the 30 s that passed in the pause are 30 /
        // 500 = 0.06 of the limit, more than the 0.05 asked for.
        Assert.True(w.Hud.timeBarValue < bar - 0.05f);
        Assert.True(w.Find("hudObj").ActiveSelf);
        Assert.False(w.Find("pauseMenu").ActiveSelf);
    }

    [Fact]
    public void While_paused_taps_do_nothing_through_the_director()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        // The position is taken before the pause hides the HUD.
        var camera = w.OnScreen(w.Find("cameraButton"));
        w.Tap("pauseButton");

        // Released over the camera button and over the resume button (pressed elsewhere): neither acts.
        w.Press(new Vector2(400f, 60f));
        w.Release(camera);
        w.Press(new Vector2(400f, 60f));
        w.Release(w.OnScreen(w.Find("resumeButton")));

        Assert.Equal(2, w.Hud.cameraPosition);
        Assert.True(w.Hud.isPause);
    }

    /// <summary>
    /// The flag flips between 0 and 1 on a restart, and the main menu leaves it as it was. Both
    /// rows for the restart are needed to tell a flip from a plain write.
    /// </summary>
    [Theory]
    [InlineData("restartButton", 0, 1, "Level1")] // restart toggles the flag and reloads the level by its stored index
    [InlineData("restartButton", 1, 0, "Level1")]
    [InlineData("mainMenuButton", 0, 0, "Main Menu")]
    public void The_pause_menu_s_buttons_act_on_the_press(string button, int flagBefore, int flagAfter, string scene)
    {
        var w = new MissionWorld(s =>
        {
            s.SetInt("Level", 1);
            s.SetInt("LevelFlagsss", flagBefore);
        });
        w.Tap("pauseButton");
        var at = w.OnScreen(w.Find(button));
        w.Engine.Input.Feed.PointerPosition = at;
        w.Engine.Input.Feed.PointerPressed = true;
        var loaded = "";
        // Subscribed after the world is built, so the level's own first load is not caught and the
        // name comes from the button. One frame with the pointer down is enough, without a
        // release.
        w.Engine.SceneLoaded += s => loaded = s.Name;
        w.Frames(1);

        Assert.Equal(scene, loaded);
        Assert.Equal(flagAfter, w.Store.GetInt("LevelFlagsss"));
    }

    [Fact]
    public void A_restart_whose_stored_level_holds_no_scene_goes_home_instead_of_failing()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        // Written after the world is built, because the director's start stores the level scene's
        // own index under this key and would replace it.
        w.Store.SetInt("LoadLevel", 33);
        w.Tap("pauseButton");
        w.Press(w.OnScreen(w.Find("restartButton")));

        Assert.Equal("Main Menu", w.Requested);
    }

    [Fact]
    public void The_sounds_start_siren_crash_and_chime_play_on_the_truck()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        var rec = w.Engine.Audio.Recording!;
        // Building the world has already started the engine: its loop is playing, and the starting
        // sound is among the recorded events.
        Assert.Single(rec.Playing(SoundNames.TruckEngine));
        Assert.Contains(rec.Events, e => e.Clip == SoundNames.EngineStart);
        Assert.Empty(rec.Playing(SoundNames.ExcavatorEngine));

        // With the engine already on, a second start plays nothing.
        rec.ClearEvents();
        w.Hud.startFunction();
        Assert.Empty(rec.Events);

        // The same call turns the siren on and off, so the flag and the playing sound are checked
        // after each.
        w.Hud.sirenButtonFunction();
        Assert.True(w.Hud.IsSirenOn);
        Assert.Single(rec.Playing(SoundNames.Siren));
        w.Hud.sirenButtonFunction();
        Assert.False(w.Hud.IsSirenOn);
        Assert.Empty(rec.Playing(SoundNames.Siren));

        // Level 1 has two lives, so this crash leaves one and the mission goes on to the start
        // marker, where the chime plays and the engine sound changes vehicle.
        w.Hud.consumeLife();
        Assert.Contains(rec.Events, e => e.Clip == SoundNames.Crash);
        w.ReachStart();
        Assert.Contains(rec.Events, e => e.Clip == SoundNames.ParkingChime);
        Assert.Empty(rec.Playing(SoundNames.TruckEngine));
        Assert.Single(rec.Playing(SoundNames.ExcavatorEngine));
    }

    [Fact]
    public void The_engine_pitch_climbs_with_a_pedal_held_and_falls_back_without()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        var engine = w.Truck.GetComponent<AudioSource>()!;
        // The flag is set directly, as a held pedal would set it. The pitch climbs from about 1 to
        // about 2, and 2.5 s are enough for the whole way in either direction.
        w.TruckDrive.raceOn = true;
        w.Seconds(2.5f);
        // The ranges reach slightly past 2 and below 1, which leaves room for a last step that
        // overshoots the limit.
        Assert.InRange(engine.Pitch, 2f, 2.02f);
        w.TruckDrive.raceOn = false;
        w.Seconds(2.5f);
        Assert.InRange(engine.Pitch, 0.99f, 1f);
    }
}
