using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Vehicles;
using Mudhaul.Game.Contest;

namespace Mudhaul.Game.Tests.Contest.Pull;

/// <summary>Before the start nothing moves; after it, every device works the same pedals and the rival hears only its AI.</summary>
[Collection("Scenes")]
public class PullInputTests
{
    [Fact]
    public void NeitherTractorMovesBeforeTheAiIsEnabledWhateverThePlayerPresses()
    {
        var pull = new PullWorld();
        var w = pull.World;
        var player = w.Player.Transform.Position;
        var rival = w.Enemy.Transform.Position;
        var drift = 0f;
        // Keys and triggers during the countdown: the pedals are hidden, so nothing listens.
        w.Engine.Input.Feed.SetKey(Key.W, true);
        w.Engine.Input.Feed.RightTrigger = 1f;
        while (true)
        {
            w.Frames(1);
            if (w.Ui.KexAI!.Enabled)
            {
                break;
            }
            drift = MathF.Max(drift, MathF.Max(Along(player, w.Player.Transform.Position), Along(rival, w.Enemy.Transform.Position)));
            Assert.Equal(0f, pull.Player.Throttle);
            Assert.Equal(0f, pull.Rival.Throttle);
        }
        // The springs may settle a centimetre; over the ground nothing may creep.
        Assert.True(drift < 0.005f, $"a tractor drifted {drift:F3} m before the start");
        Assert.True(w.Now > 4.9f);
    }

    [Fact]
    public void TheTractorsStandStillAfterTheStartUntilSomeonePulls()
    {
        var pull = new PullWorld(0f);
        var w = pull.World;
        pull.ToStart();
        var rival = w.Enemy.Transform.Position;
        var player = w.Player.Transform.Position;
        // A rival with no torque, the player's feet off: the chain holds both where they stand.
        w.Seconds(5f);
        Assert.True(Along(rival, w.Enemy.Transform.Position) < 0.005f);
        Assert.True(Along(player, w.Player.Transform.Position) < 0.005f);
    }

    /// <summary>How far a tractor moved over the ground, m.</summary>
    private static float Along(Vector3 from, Vector3 to) => new Vector2(to.X - from.X, to.Z - from.Z).Length();

    [Fact]
    public void TheRivalListensOnlyToItsAi()
    {
        var pull = new PullWorld();
        var w = pull.World;
        pull.ToStart();
        w.Engine.Input.Feed.SetKey(Key.S, true);
        w.Engine.Input.Feed.LeftTrigger = 1f;
        w.Frames(2);
        Assert.Equal(1f, pull.Player.Brake);
        Assert.Equal(0f, pull.Rival.Brake);
        Assert.Equal(1f, pull.Rival.Throttle);
        w.Ui.KexAI!.Enabled = false;
        w.Engine.Input.Feed.SetKey(Key.Up, true);
        w.Frames(2);
        Assert.Equal(1f, pull.Player.Throttle);
        Assert.Equal(0f, pull.Rival.Throttle);
    }

    public static TheoryData<string> Devices => new() { "pointer", "Up", "W", "trigger" };

    [Theory]
    [MemberData(nameof(Devices))]
    public void EveryDeviceWorksTheGasPedalAndItsJerkHooks(string device)
    {
        var pull = new PullWorld();
        var w = pull.World;
        pull.ToStart();
        Hold(w, device, true);
        Assert.True(pull.Gas.IsDown);
        Assert.Equal(1f, pull.Player.Throttle);
        // Pressing the gas jerks the rival...
        Assert.True(VehicleJump.ifenemyYes);
        Assert.False(VehicleJump.ifplayerYes);
        w.Seconds(1f);
        Assert.True(pull.Player.EngineThrottle > 0.4f);

        Hold(w, device, false);
        Assert.False(pull.Gas.IsDown);
        Assert.Equal(0f, pull.Player.Throttle);
        // ...and letting go jerks the player's own tractor.
        Assert.True(VehicleJump.ifplayerYes);
        Assert.False(VehicleJump.ifenemyYes);
    }

    [Fact]
    public void ATriggerFeedsItsTravelAndPressesPastHalfway()
    {
        var pull = new PullWorld();
        var w = pull.World;
        pull.ToStart();
        var feed = w.Engine.Input.Feed;
        feed.RightTrigger = 0.4f;
        w.Frames(2);
        Assert.False(pull.Gas.IsDown);
        Assert.Equal(0.4f, pull.Player.Throttle, 3);
        feed.RightTrigger = 0.6f;
        w.Frames(2);
        Assert.True(pull.Gas.IsDown);
        Assert.Equal(0.6f, pull.Player.Throttle, 3);
        // Easing back a little does not let go: it takes a clear lift.
        feed.RightTrigger = 0.4f;
        w.Frames(2);
        Assert.True(pull.Gas.IsDown);
        feed.RightTrigger = 0.2f;
        w.Frames(2);
        Assert.False(pull.Gas.IsDown);
        Assert.Equal(0.2f, pull.Player.Throttle, 3);
    }

    private static void Hold(ArenaWorld w, string device, bool down)
    {
        var feed = w.Engine.Input.Feed;
        switch (device)
        {
            case "pointer" when down:
                w.Press(PedalButton.GasName);
                return;
            case "pointer":
                w.Release();
                return;
            case "trigger":
                feed.RightTrigger = down ? 1f : 0f;
                break;
            default:
                feed.SetKey(device == "W" ? Key.W : Key.Up, down);
                break;
        }
        w.Frames(2);
    }
}
