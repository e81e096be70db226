/*
 * Checks how a mission's clock, pay and lives turn into the result kept in the store. Each test
 * builds its own MissionWorld with a chosen "Level", moves the truck or sets the HUD's fields,
 * steps time, then reads the HUD, the requested scene and the "GameOver", "Earning" and "Time"
 * keys. The level number fixes the limit and lives the figures rest on: 90 s and five lives for 0,
 * 500 s and two for 1, 500 s and one for 11. Ram stages the collisions, and the shared collection
 * keeps these tests from running in parallel with the other scene tests.
 */
using System.Numerics;
using Mudhaul.Engine.Physics;
using Mudhaul.Game.Content.Missions;

namespace Mudhaul.Game.Tests.Mission;

/// <summary>The clock and its bar, the earning bands, lives and the results the level hands to the game-over screen.</summary>
[Collection("Scenes")]
public class ClockAndResultTests
{
    [Fact]
    public void The_bar_waits_for_the_start_marker_then_shows_the_time_used_and_runs_at_double_rate()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        w.Run(10f);
        Assert.Equal(1f, w.Hud.timeBarValue);
        // Before the marker the clock already runs at single rate, 500 - 10 = 490, while the bar
        // stays full.
        Assert.Equal(490f, w.Hud.mytime, 0.1f);

        w.ReachStart();
        w.Frames(1);
        Assert.True(w.Hud.startPosition);
        // The first bar value takes in the time spent before the marker: 490 / 500 = 0.98.
        Assert.Equal(0.98f, w.Hud.timeBarValue, 0.002f);

        // Double rate: the bar reaches 0.9 about 20 s later, and the pay drops to the first band.
        var before = w.Hud.mytime;
        // 19.5 s at double rate use 39 s, so 451 / 500 = 0.902 is still above the band. One more
        // second gives 449 / 500 = 0.898, and the pay becomes 150.
        w.Run(19.5f);
        Assert.Equal(39f, before - w.Hud.mytime, 0.1f);
        Assert.True(w.Hud.timeBarValue > 0.9f);
        Assert.Equal(MissionLevels.Level1.SceneEarning, w.Hud.earning);
        w.Run(1f);
        Assert.True(w.Hud.timeBarValue <= 0.9f);
        Assert.Equal(150, w.Hud.earning);
    }

    [Theory]
    [InlineData(0.95f, 7)] // above the top band: the scene's value stays
    [InlineData(0.9f, 150)] // top band's upper bound
    [InlineData(0.7f, 150)]
    [InlineData(0.5f, 120)] // both bands hold; the later one wins
    [InlineData(0.4f, 120)]
    [InlineData(0.3f, 90)] // the same at the lower bound
    [InlineData(0.05f, 90)]
    public void The_earning_bands_follow_the_bar(float bar, int pay)
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        // No band pays 7, so finding it afterwards shows that the pay was left alone. The bar can
        // be set by hand because it is not worked out from the clock until the start marker is
        // reached.
        w.Hud.earning = 7;
        w.Hud.timeBarValue = bar;

        w.Hud.gameCalculation();

        Assert.Equal(pay, w.Hud.earning);
        Assert.Null(w.Requested);
    }

    [Theory]
    [InlineData(0.5f, 1)] // within the 1.2 s of protection: one life
    [InlineData(1.3f, 2)] // after it: two
    public void Two_crashes_cost_one_life_or_two_by_the_time_between_them(float apart, int lost)
    {
        // Level 0 has five lives, so losing two leaves three and the mission goes on. With level
        // 1's two lives the second loss would end it.
        var w = new MissionWorld(s => s.SetInt("Level", 0));
        w.Hud.consumeLife();
        w.Seconds(apart);
        w.Hud.consumeLife();
        w.Frames(1);

        Assert.Equal(5 - lost, w.Hud.lifes);
        Assert.Null(w.Requested);
    }

    [Fact]
    public void Running_into_a_rock_costs_a_life_and_pulses_the_counter()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        // Level 1 starts with two lives, so one hit leaves one and the mission continues.
        var rock = MissionLevels.Level1.Hardles[0];
        Ram(w, rock);

        Assert.Equal(1, w.Hud.lifes);
        Assert.Contains("x 1", w.Find("lifesNumber").GetComponent<Mudhaul.Engine.Rendering.TextMesh>()!.Text);
        // 0.1 is the label's resting scale. The pulse is still above it when Ram returns and has
        // settled back 1.3 s later.
        Assert.True(w.Find("lifesNumber").Transform.LocalScale.X > 0.1f);
        w.Seconds(1.3f);
        Assert.Equal(0.1f, w.Find("lifesNumber").Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void With_one_life_a_rock_ends_the_mission_with_crash()
    {
        // Level 11 is the first with a single life, so the same rock that costs a life in level 1
        // ends the mission here.
        var w = new MissionWorld(s => s.SetInt("Level", 11));
        Ram(w, MissionLevels.Level1.Hardles[0]);

        Assert.Equal("Game Over", w.Requested);
        Assert.Equal("Crash", w.Store.GetString("GameOver"));
        Assert.Equal(0, w.Store.GetInt("Earning"));
        Assert.Equal(0, w.Store.GetInt("Time"));
        Assert.True(w.Hud.gameOver);
    }

    /// <summary>
    /// A hazard ends the mission outright: both lives are still there afterwards, so the crash does
    /// not come from the lives running out.
    /// </summary>
    [Fact]
    public void The_wreck_ends_the_mission_with_crash_and_no_pay()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        Ram(w, MissionLevels.Level1.Hazards[0]);

        Assert.Equal("Game Over", w.Requested);
        Assert.Equal("Crash", w.Store.GetString("GameOver"));
        Assert.Equal(0, w.Store.GetInt("Earning"));
        Assert.Equal(0, w.Store.GetInt("Time"));
        Assert.Equal(2, w.Hud.lifes);
    }

    [Fact]
    public void The_clock_running_out_after_the_start_ends_with_time_up()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 0));
        w.ReachStart();
        // Double rate uses up the 90 s in about 45 s. After 44 s some 2 s are left, and the next 2
        // s step past zero.
        w.Run(44f);
        Assert.Null(w.Requested);
        w.Run(2f);

        Assert.Equal("Game Over", w.Requested);
        Assert.Equal("TimeUp", w.Store.GetString("GameOver"));
        Assert.Equal(0, w.Store.GetInt("Earning"));
        Assert.Equal(0, w.Store.GetInt("Time"));
    }

    [Fact]
    public void Reaching_the_start_after_the_whole_limit_ends_at_once_with_time_up()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 0));
        // 91 s at single rate pass the 90 s limit, yet nothing ends while the start marker is
        // unreached. The frame after reaching it does the check.
        w.Run(91f);
        Assert.Null(w.Requested);

        w.ReachStart();
        w.Frames(1);

        Assert.Equal("TimeUp", w.Store.GetString("GameOver"));
        Assert.Equal("Game Over", w.Requested);
    }

    [Fact]
    public void The_end_marker_completes_the_level_with_the_drive_s_pay_even_without_the_start()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        w.Run(5f);
        w.PutAtEnd(w.Truck);
        w.Frames(1);

        Assert.Equal("Game Over", w.Requested);
        Assert.Equal("LevelComplete", w.Store.GetString("GameOver"));
        Assert.Equal(200, w.Store.GetInt("Earning"));
        Assert.Equal((int)w.Hud.mytime, w.Store.GetInt("Time"));
        // About 495 s are left after 5 s at single rate. The cast drops the fraction, so 494.98 is
        // stored as 494, and the range allows for the frames around the run.
        Assert.InRange(w.Store.GetInt("Time"), 494, 495);
    }

    [Fact]
    public void After_the_start_the_end_marker_s_pay_of_200_stands_because_the_director_steps_first()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        w.ReachStart();
        w.Run(30f); // the bar is below 0.9: the director's own figure would be 150
        // The key must be set before the call, since it names the vehicle to switch to. This gives
        // the truck back without the loading, so that it can finish at the end marker.
        w.Store.SetInt("VehicleSwitch", 1);
        w.Hud.VehicleSwitch();
        w.PutAtEnd(w.Truck);
        w.Frames(1);

        // The HUD's own figure has fallen to 150 (60 s used, 440 / 500 = 0.88), while the stored
        // pay stays at the end marker's 200.
        Assert.Equal(150, w.Hud.earning);
        Assert.Equal("LevelComplete", w.Store.GetString("GameOver"));
        Assert.Equal(200, w.Store.GetInt("Earning"));
    }

    [Fact]
    public void A_completion_in_the_frame_of_a_time_up_leaves_time_up()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 1));
        w.Hud.startPosition = true;
        w.Hud.endPosition = true;
        // So little time is left that this single calculation runs the clock out while the end
        // flag is set as well. Both outcomes apply in one call, and the time-up has to be the one
        // left in the store.
        w.Hud.mytime = 0.01f;

        w.Hud.gameCalculation();

        Assert.Equal("TimeUp", w.Store.GetString("GameOver"));
        Assert.Equal(0, w.Store.GetInt("Earning"));
        Assert.Equal("Game Over", w.Requested);
    }

    [Fact]
    public void The_lives_label_shows_zero_in_the_frame_the_last_life_goes()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 11));
        var label = w.Hud.lifesNumber!.GetComponent<Mudhaul.Engine.Rendering.TextMesh>()!;
        w.Hud.consumeLife();
        w.Frames(1);
        Assert.Equal(" x 0", label.Text);
        Assert.Equal("Crash", w.Store.GetString("GameOver"));
    }

    /// <summary>Sets the truck 4 m short of an obstacle, heading for it at 6 m/s, and steps until the contact.</summary>
    private static void Ram(MissionWorld w, Vector2 obstacle)
    {
        // The run-up is along Z, the direction of the velocity below. At 6 m/s the 6 m take 1 s at
        // most, so the 1.5 s of stepping leave a margin.
        w.Put(w.Truck, obstacle - new Vector2(0f, 6f));
        w.Truck.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 6f);
        w.Frames(1);
        // Set again so that the run-in starts at full speed whatever the first frame did to it.
        w.Truck.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 6f);
        w.Seconds(1.5f);
    }
}
