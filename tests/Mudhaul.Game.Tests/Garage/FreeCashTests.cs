using Mudhaul.Engine.Ads;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.Garage;

/// <summary>The free-cash countdown, its label, and the rewarded video that pays it.</summary>
[Collection("Scenes")]
public sealed class FreeCashTests : IDisposable
{
    public FreeCashTests() => RewardSettings.Current = new RewardSettings();

    public void Dispose() => RewardSettings.Current = new RewardSettings();

    [Fact]
    public void A_first_visit_finds_the_free_cash_available_and_its_label_blank()
    {
        var rig = new GarageRig();
        Assert.True(rig.Timer.triger);
        Assert.Equal(" ", rig.TimerLabel);
        Assert.True(rig.Garage.freeCashButton.GetComponent<Mudhaul.Engine.Physics.BoxCollider>()!.Enabled);
    }

    [Fact]
    public void The_label_reads_minutes_down_to_60_seconds_and_seconds_below()
    {
        // Used up with 600 s to go: the label in the frame of the press.
        var rig = new GarageRig(online: true);
        rig.WatchFreeCashVideo();
        Assert.False(rig.Timer.triger);
        Assert.Equal(600f, rig.Timer.remaningTime);
        Assert.Equal(" 10 Min Remaning", rig.TimerLabel);
        rig.Frames(1);
        Assert.Equal(" 9 Min Remaning", rig.TimerLabel); // the first tick falls at once

        // Stored 62 s: each tick of the countdown takes one second off and stores it.
        var late = new GarageRig(s => s.SetFloat("RemaningTime", 62f));
        (float Left, string Label)[] rows =
        [
            (61f, " 1 Min Remaning"), // 61 s: still the minutes form
            (60f, " 1 Min Remaning"), // exactly a minute: the minutes form with 1
            (59f, "Remaning 59 Sec"), // below a minute: the seconds form
        ];
        foreach (var (left, label) in rows)
        {
            Assert.True(late.Until(() => late.Timer.remaningTime == left, 1.2f), $"never reached {left} s");
            Assert.Equal(label, late.TimerLabel);
            Assert.Equal(left, late.Store.GetFloat("RemaningTime"));
        }
        Assert.False(late.Garage.freeCashButton.GetComponent<Mudhaul.Engine.Physics.BoxCollider>()!.Enabled);
    }

    [Fact]
    public void The_countdown_goes_on_from_the_stored_value_and_only_while_in_the_garage()
    {
        var rig = new GarageRig(online: true);
        rig.WatchFreeCashVideo();
        rig.Seconds(100f);
        var left = rig.Store.GetFloat("RemaningTime");
        Assert.InRange(left, 499f, 501f);

        // Out of the garage for a while, then back: the countdown picks up where it stopped.
        rig.Tap(rig.Garage.backButton);
        Assert.Equal("Main Menu", rig.Scene);
        rig.Seconds(30f);
        Assert.Equal(left, rig.Store.GetFloat("RemaningTime"));
        rig.Engine.Scenes.Load("Vehicle Selection");
        rig.Frames(2);
        Assert.False(rig.Timer.triger);
        Assert.InRange(rig.Timer.remaningTime, left - 1f, left);
        Assert.Equal(" 8 Min Remaning", rig.TimerLabel);
    }

    [Fact]
    public void At_zero_the_free_cash_comes_back()
    {
        var rig = new GarageRig(s => s.SetFloat("RemaningTime", 2f));
        Assert.False(rig.Timer.triger);
        Assert.True(rig.Until(() => rig.Timer.triger, 3f));
        Assert.Equal(" ", rig.TimerLabel);
        Assert.Equal(600f, rig.Timer.remaningTime);
        // Available again: a later visit finds it so too.
        Assert.Equal(0f, rig.Store.GetFloat("RemaningTime"));
    }

    [Theory]
    [InlineData(float.NaN)] // a damaged save: never counts down, never comes back
    [InlineData(1e9f)] // more than the countdown's full length: over thirty years of waiting
    public void A_stored_countdown_no_countdown_could_leave_starts_again_at_ten_minutes(float stored)
    {
        var rig = new GarageRig(s => s.SetFloat("RemaningTime", stored));
        Assert.False(rig.Timer.triger);
        Assert.Equal(599f, rig.Timer.remaningTime);
        Assert.Equal(" 9 Min Remaning", rig.TimerLabel);
    }

    [Theory]
    [InlineData("finished", 300)] // watched to the end: the setting's pay, shown in the frame it is paid
    [InlineData("skipped", 0)] // closed early: nothing, but the offer is used
    public void The_free_cash_pays_earnings_only_for_a_finished_video(string how, int paid)
    {
        RewardSettings.Current = new RewardSettings { FreeCashEarning = 300 };
        var rig = new GarageRig(s =>
        {
            s.SetInt("TotalEarning", 40);
            s.SetInt("Coins", 7);
        }, online: true);
        rig.WatchFreeCashVideo();
        Assert.NotNull(rig.Engine.Ads.Card);
        Assert.False(rig.Timer.triger);

        if (how == "skipped")
        {
            rig.Seconds(3f);
            Assert.True(rig.Engine.Ads.Card!.Close());
            rig.Seconds(1f);
        }
        else
        {
            Assert.True(rig.Until(() => rig.Store.GetInt("TotalEarning") != 40, AdNetworks.VideoSeconds + 1f));
            Assert.Equal(" $ 340", rig.EarningLabel);
        }
        Assert.Null(rig.Engine.Ads.Card);
        Assert.Equal(40 + paid, rig.Store.GetInt("TotalEarning"));
        Assert.Equal($" $ {40 + paid}", rig.EarningLabel);
        Assert.Equal(7, rig.Store.GetInt("Coins"));
    }

    [Fact]
    public void With_no_video_to_show_the_offer_stays_and_the_dialog_says_so()
    {
        var rig = new GarageRig(s => s.SetInt("TotalEarning", 40));
        rig.WatchFreeCashVideo();
        Assert.True(rig.Timer.triger);
        Assert.True(rig.Garage.noVideoText!.ActiveInHierarchy);
        rig.Seconds(1.5f);
        Assert.True(GarageRig.IsUp(rig.Garage.freeCashDialog));
        Assert.Equal(40, rig.Store.GetInt("TotalEarning"));
        Assert.Equal(2, rig.Store.GetInt("rewardvdo"));

        // The body closes it.
        rig.Tap(rig.Garage.freeCashDialog);
        rig.Seconds(1.2f);
        Assert.Equal(-5f, rig.Garage.freeCashDialog.Transform.Position.Y, 2);
    }
}
