using Mudhaul.Engine.Physics;
using Mudhaul.Game.Content.Contest;
using Mudhaul.Game.Contest;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.Contest.Arenas;

/// <summary>Each arena's ground feel, and the upgrade check bound at the race start of "Level 4" only.</summary>
[Collection("Scenes")]
public class ArenaGroundTests
{
    [Theory]
    [InlineData("Level 1", 1f, 0f)] // packed dirt: the reference
    [InlineData("Level 2", 1.15f, 0.02f)] // grass holds the tyres better
    [InlineData("Level 3", 0.8f, 0.12f)] // wet mud slips and drags
    [InlineData("Level 4", 0.9f, 0.18f)] // soft sand drags most
    public void GroundScalesTyreGripAndDragsTheBodies(string level, float grip, float drag)
    {
        var baseDrag = 0f;
        using var w = new StyledArena(level, tweak: s =>
        {
            // A tyre on the player's tractor, as the wheeled tractors carry.
            var player = s.Find("Player Tractor")!;
            s.CreateObject("Test Wheel", player).AddComponent<WheelCollider>();
            baseDrag = player.GetComponent<Rigidbody>()!.LinearDamping;
        });
        w.Frames(1);
        var wheel = w.Player.GetComponentsInChildren<WheelCollider>()[0];
        Assert.Equal(WheelFrictionCurve.DefaultForward.PeakGrip * grip, wheel.ForwardFriction.PeakGrip, 5);
        Assert.Equal(WheelFrictionCurve.DefaultSideways.SlideGrip * grip, wheel.SidewaysFriction.SlideGrip, 5);
        Assert.Equal(baseDrag + drag, w.Player.GetComponent<Rigidbody>()!.LinearDamping, 5);
        // The level's opponent stands on the same ground.
        Assert.Equal(baseDrag + drag, w.Ui.KexAI!.GetComponent<Rigidbody>()!.LinearDamping, 5);
    }

    [Theory]
    [InlineData("Level 4", 0, true)] // the first vehicle in the sand arena: halted and asked to upgrade
    [InlineData("Level 4", 3, false)] // a better vehicle races on
    [InlineData("Level 3", 0, false)] // another arena never asks at the start
    public void UpgradeCheckAtTheRaceStart(string level, int character, bool halted)
    {
        // Level 0's opponent is weaker than every vehicle, so the set-up's own message stays away.
        using var w = new StyledArena(level, s => s.SetInt(Prefs.CharacterId, character));
        Assert.False(w.Ui.pnl_UpgradeMessage.ActiveInHierarchy);
        w.UntilRace();
        w.Frames(2);
        Assert.Equal(halted, w.Ui.pnl_UpgradeMessage.ActiveInHierarchy);
        Assert.Equal(halted ? 0f : 1f, w.Engine.Time.TimeScale);
        var check = w.Ui.GetComponent<UpgradeCheckAtStart>();
        Assert.Equal(level == ArenaStyles.Sand.Name, check != null);
        if (halted)
        {
            var clock = w.Ui.seconds;
            w.Seconds(1f);
            Assert.Equal(clock, w.Ui.seconds);
            w.Tap("Btn_MBOk");
            Assert.Equal(1f, w.Engine.Time.TimeScale);
            Assert.False(w.Ui.pnl_UpgradeMessage.ActiveInHierarchy);
            // Asked once: the race runs on (and the rival, unanswered, soon pulls it into slow motion).
            w.Seconds(0.5f);
            Assert.False(w.Ui.pnl_UpgradeMessage.ActiveInHierarchy);
            Assert.True(w.Ui.seconds < clock);
        }
    }
}
