using Mudhaul.Engine.Physics;
using Mudhaul.Game.Content.Contest;
using Mudhaul.Game.Contest;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.State;

namespace Mudhaul.Game.Tests.Contest.Arenas;

/// <summary>Every arena plays a whole contest with the gas held, the aids doing their part on the way.</summary>
[Collection("Scenes")]
public class ArenaPlayTests
{
    public static TheoryData<string> Levels() => [.. ArenaStyles.All.Select(s => s.Name)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void GasHeldPlaysToAWinThroughSlowMotionAndBack(string level)
    {
        // Vehicle 1 pulls clearly harder than the first opponent, and is past the upgrade check of "Level 4".
        using var w = new StyledArena(level, s => s.SetInt(Prefs.CharacterId, 1));
        Assert.Equal(level, w.Engine.Scenes.ActiveName);
        w.UntilRace();
        var camera = w.Scene.MainCamera!.Transform;
        var follow = camera.GameObject.GetComponent<CameraFollow>()!;
        var start = camera.Position;
        w.HoldGas();

        var slowest = 1f;
        var panel = w.Ui.pnl_Complete;
        for (var i = 0; i < 60 * 90 && !panel.ActiveInHierarchy; i++)
        {
            w.Frames(1);
            slowest = MathF.Min(slowest, w.Engine.Time.TimeScale);
        }
        Assert.True(panel.ActiveInHierarchy, "the player never won");
        Assert.Equal(SlowmoToggler.SlowScale, slowest);
        w.Frames(2);
        Assert.Equal(1f, w.Engine.Time.TimeScale);

        // The camera came along with the tractor, keeping its side-on offset.
        Assert.True(start.Z - camera.Position.Z > 10f, $"the camera stayed at {camera.Position}");
        w.Seconds(3f);
        Assert.Equal(w.Player.Transform.Position + follow.Offset, camera.Position, new Vec3Near(0.05f));
        w.AssertNoFaults();
    }

    [Fact]
    public void SlowMotionEndsWhenThePullSwingsBackFromTheLine()
    {
        using var w = new StyledArena("Level 2", s => s.SetInt(Prefs.CharacterId, 1));
        w.UntilRace();
        var slowmo = w.Scene.Find("Slowmo")!.GetComponent<FinishSlowmo>()!;
        var near = -(ContestArenaScene.LineDistance - 1f) + (ContestArenaScene.HullSize.Z / 2f);
        Teleport(w, near);
        Assert.True(slowmo.Slowed);
        Assert.Equal(SlowmoToggler.SlowScale, w.Engine.Time.TimeScale);
        Teleport(w, 0f);
        Assert.False(slowmo.Slowed);
        Assert.Equal(1f, w.Engine.Time.TimeScale);
    }

    [Fact]
    public void PauseInSlowMotionIsLeftToThePauseAndResumeComesBackSlow()
    {
        using var w = new StyledArena("Level 3", s => s.SetInt(Prefs.CharacterId, 1));
        w.UntilRace();
        Teleport(w, -(ContestArenaScene.LineDistance - 1f) + (ContestArenaScene.HullSize.Z / 2f));
        w.Tap("Btn_Paused");
        w.Frames(5);
        Assert.Equal(0f, w.Engine.Time.TimeScale);
        w.Tap("Btn_Resume");
        w.Frames(2);
        Assert.Equal(SlowmoToggler.SlowScale, w.Engine.Time.TimeScale);
    }

    // Holds the tractors still at a point of the pull for a frame or two (the chain lets go, the bodies stop).
    private static void Teleport(StyledArena w, float playerZ)
    {
        foreach (var chain in w.Scene.FindAllWithTag("Enemy"))
        {
            chain.GetComponentInParent<DistanceLimit>()?.Enabled = false;
        }
        var p = w.Player.Transform.Position;
        w.Player.Transform.Position = new System.Numerics.Vector3(p.X, p.Y, playerZ);
        var e = w.Ui.KexAI!.GameObject.Transform;
        e.Position = new System.Numerics.Vector3(e.Position.X, e.Position.Y, playerZ + 6f);
        // A moved body keeps its speed: stop both, or the wheeled tractors roll on across a line.
        foreach (var body in new[] { w.Player.GetComponent<Rigidbody>(), e.GameObject.GetComponent<Rigidbody>() })
        {
            body!.Velocity = System.Numerics.Vector3.Zero;
            body.AngularVelocity = System.Numerics.Vector3.Zero;
        }
        w.Frames(2);
    }
}
