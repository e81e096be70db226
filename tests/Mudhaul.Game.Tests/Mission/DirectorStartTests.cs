using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.Content.Missions;

namespace Mudhaul.Game.Tests.Mission;

/// <summary>The director's start on the real level: the per-level table, the keys it writes, the strip and the objective text.</summary>
[Collection("Scenes")]
public class DirectorStartTests
{
    [Theory]
    [InlineData(0, 90f, 5)] // free mode
    [InlineData(1, 500f, 2)] // first row of the 1–3 range
    [InlineData(4, 400f, 2)] // the one short level
    [InlineData(10, 500f, 2)] // last of the two-life levels
    [InlineData(11, 500f, 1)] // first of the one-life levels
    [InlineData(20, 500f, 1)] // the last level
    [InlineData(21, 300f, 3)] // beyond the table: the scene's own values
    [InlineData(-1, 300f, 3)] // negative: the unsigned test puts it beyond the table too
    [InlineData(null, 90f, 5)] // never written: reads as 0
    public void The_level_sets_the_time_limit_and_lives_without_an_error(int? level, float time, int lives)
    {
        Assert.Equal(300f, MissionLevels.Level1.SceneTime);
        Assert.Equal(3, MissionLevels.Level1.SceneLives);
        using var log = Log.Listen();

        var w = new MissionWorld(s =>
        {
            if (level is { } n)
            {
                s.SetInt("Level", n);
            }
        });

        Assert.Equal(time, w.Hud.totalTime);
        Assert.Equal(lives, w.Hud.lifes);
        Assert.Equal($" {time:0} Sec", w.Find("objectiveText").GetComponent<TextMesh>()!.Text);
        var strip = w.Find("levelStrip").GetComponent<SpriteRenderer>()!.Picture;
        Assert.Equal(level is null or (>= 0 and <= 20), strip != null);
        w.Seconds(3f);
        Assert.Equal(0, log.Errors);
    }

    [Fact]
    public void The_start_drives_the_truck_whatever_vehicle_was_stored_and_records_the_level_scene()
    {
        var w = new MissionWorld(s =>
        {
            s.SetInt("Vehicle", 3);
            s.SetInt("Level", 1);
        });

        Assert.Equal(1, w.Store.GetInt("Vehicle"));
        Assert.Equal(MissionLevels.Level1.Index, w.Store.GetInt("LoadLevel"));
        Assert.Same(w.Truck, w.Hud.Vehicle);
        Assert.Same(w.TruckDrive, w.Hud.driveScript);
        Assert.Equal(1f, w.TruckDrive.engineStart);
        Assert.Equal(2, w.Hud.cameraPosition);
        Assert.False(w.ExcavatorDrive.Enabled);
        Assert.True(w.Hud.objectiveDialog!.ActiveInHierarchy);
    }

    [Fact]
    public void The_level_strip_flies_in_during_the_second_second_and_out_during_the_third()
    {
        var w = new MissionWorld(s => s.SetInt("Level", 3));
        var strip = w.Find("levelStrip");

        w.Seconds(0.9f);
        Assert.True(strip.Transform.Position.X > 5f, "still off screen at 0.9 s");
        w.Seconds(1.05f);
        Assert.Equal(0f, strip.Transform.Position.X, 0.05f);
        w.Seconds(1.25f);
        Assert.Equal(-8f, strip.Transform.Position.X, 0.05f);
    }
}
