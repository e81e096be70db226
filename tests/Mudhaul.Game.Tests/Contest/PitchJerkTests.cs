using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Ui;
using Mudhaul.Engine.Vehicles;
using Mudhaul.Game.Contest;

namespace Mudhaul.Game.Tests.Contest;

/// <summary>Two tagged pivots with the jerk components in a bare scene; the window is (−20, 8) with a target of −8.</summary>
[Collection("Scenes")]
public class PitchJerkTests
{
    private const float Dt = 0.1f;

    private static (GameEngine Engine, T Player, T Enemy) World<T>(float playerPitch, float enemyPitch = 0f, bool onEnemy = true)
        where T : Component, new()
    {
        VehicleJump.ifplayerYes = false;
        VehicleJump.ifenemyYes = false;
        PlayerJump.ifplayerYes = false;
        EnemyJump.ifenemyYes = false;
        var list = new SceneList();
        T? player = null, enemy = null;
        list.Define(40, "Jerks", s =>
        {
            player = Pivot<T>(s, "Player", playerPitch);
            enemy = onEnemy ? Pivot<T>(s, "Enemy", enemyPitch) : null;
            if (!onEnemy)
            {
                var other = s.CreateObject("Enemy Pivot");
                other.Tag = "Enemy";
                other.Transform.LocalEulerAngles = new Vector3(enemyPitch, 0f, 0f);
            }
        });
        var engine = new GameEngine(list);
        engine.Start();
        engine.Frame(Dt);
        return (engine, player!, enemy ?? player!);
    }

    private static T Pivot<T>(Scene s, string tag, float pitch)
        where T : Component, new()
    {
        var go = s.CreateObject(tag + " Pivot");
        go.Tag = tag;
        go.Transform.LocalEulerAngles = new Vector3(pitch, 30f, 0f);
        var c = go.AddComponent<T>();
        dynamic d = c;
        d.MinValue = -20f;
        d.MaxValue = 8f;
        d.DesireValue = -8f;
        return c;
    }

    private static float Pitch(Component c) => JumpPitch.Read(c.Transform);

    [Theory]
    [InlineData(-20f, "min", -20f, true)] // on the lower bound: outside, the flag stays up
    [InlineData(8f, "max", 8f, true)] // on the upper bound: outside
    [InlineData(-8f, "target", -8f, false)] // equal to the target: complete, and nothing to settle
    [InlineData(350f, "", -10f, false)] // 350° reads as −10°: inside and past the target, so complete
    [InlineData(0f, "", -1.6f, true)] // inside: one step of D · 2Δt
    public void PlayerJerkInsideTheExclusiveWindow(float start, string onBound, float after, bool stillRaised)
    {
        var (engine, player, _) = World<VehicleJump>(start);
        // The bound is set to the pitch exactly as the engine reads it back, so the test sits on the bound.
        var read = Pitch(player);
        _ = onBound switch
        {
            "min" => player.MinValue = read,
            "max" => player.MaxValue = read,
            "target" => player.DesireValue = read,
            _ => 0f,
        };
        VehicleJump.ifplayerYes = true;
        engine.Frame(Dt);
        Assert.Equal(after, Pitch(player), 2);
        Assert.Equal(stillRaised, VehicleJump.ifplayerYes);
        // Yaw is kept when the pitch is written.
        Assert.Equal(30f, player.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void LongFrameMovesTheWholeTargetInOneStep()
    {
        var (engine, player, _) = World<VehicleJump>(0f);
        VehicleJump.ifplayerYes = true;
        engine.Time.TimeScale = 6f; // Δt = 0.6 s: the blend is clamped at 1
        engine.Frame(Dt);
        Assert.Equal(-8f, Pitch(player), 2);
        engine.Frame(Dt);
        Assert.False(VehicleJump.ifplayerYes);
    }

    [Fact]
    public void EachFlagMovesOnlyItsOwnSide()
    {
        var (engine, player, enemy) = World<VehicleJump>(0f, 0f);
        VehicleJump.ifenemyYes = true;
        engine.Frame(Dt);
        Assert.Equal(0f, Pitch(player), 3);
        Assert.Equal(-1.6f, Pitch(enemy), 2);
    }

    [Fact]
    public void PositiveTargetSettlesToHalfItByTheDelayedChain()
    {
        var (engine, player, _) = World<VehicleJump>(3f);
        player.DesireValue = 4f;
        VehicleJump.ifplayerYes = true;
        engine.Frame(Dt);
        Assert.False(VehicleJump.ifplayerYes);
        for (var i = 0; i < 60; i++)
        {
            engine.Frame(Dt);
        }
        // The last step may pass half the target by up to one step (D · 2Δt).
        Assert.InRange(Pitch(player), 2f - 0.8f, 2f);
    }

    [Fact]
    public void PlayerJumpAlsoTipsTheOtherVehicle()
    {
        var (engine, player, _) = World<PlayerJump>(0f, 0f, onEnemy: false);
        Assert.Equal("Enemy Pivot", player.OtherObject?.Name);
        PlayerJump.ifplayerYes = true;
        engine.Frame(Dt);
        Assert.Equal(-1.6f, Pitch(player), 2);
        // The other vehicle: Lerp(q, q − D, Δt) = 0 + 8 · 0.1.
        Assert.Equal(0.8f, JumpPitch.Read(player.OtherObject!.Transform), 2);
    }

    [Fact]
    public void EnemyJumpJerksOnItsOwnFlagTipsThePlayerAndLogsEachStep()
    {
        VehicleJump.ifplayerYes = false;
        VehicleJump.ifenemyYes = false;
        PlayerJump.ifplayerYes = true; // another side's flag: it must not move this one
        EnemyJump.ifenemyYes = true; // left raised by an earlier run: lowered when the component starts
        var list = new SceneList();
        EnemyJump? enemy = null;
        list.Define(40, "Jerks", s =>
        {
            var player = s.CreateObject("Player Pivot");
            player.Tag = "Player";
            enemy = Pivot<EnemyJump>(s, "Enemy", 0f);
        });
        var engine = new GameEngine(list);
        engine.Start();
        engine.Frame(Dt);
        Assert.False(EnemyJump.ifenemyYes);
        Assert.Equal("Player Pivot", enemy!.OtherObject?.Name);
        Assert.Equal(0f, Pitch(enemy));

        EnemyJump.ifenemyYes = true;
        var lines = new List<string>();
        Log.Capture = lines;
        engine.Frame(Dt);
        engine.Frame(Dt);
        Log.Capture = null;
        // Lerp(p, p + D, 2Δt) twice: 0 → −1.6 → −3.2; the player tips the other way, Lerp(q, q − D, Δt).
        Assert.Equal(-3.2f, Pitch(enemy), 2);
        Assert.Equal(0.8f + 0.8f, JumpPitch.Read(enemy.OtherObject!.Transform), 2);
        // Each step logs the name and the pitch it started from.
        Assert.Equal(2, lines.Count);
        Assert.All(lines, l => Assert.StartsWith("debug: Enemy Pivot ", l, StringComparison.Ordinal));
        Assert.Equal([0f, -1.6f], lines.Select(l => MathF.Round(float.Parse(l["debug: Enemy Pivot ".Length..], System.Globalization.CultureInfo.InvariantCulture), 2)));

        for (var i = 0; i < 5 && EnemyJump.ifenemyYes; i++)
        {
            engine.Frame(Dt);
        }
        Assert.False(EnemyJump.ifenemyYes);
        Assert.Equal(-8f, Pitch(enemy), 2);
        Assert.True(PlayerJump.ifplayerYes);
    }

    [Fact]
    public void InARealArenaTheGasJerksTheDrawnRivalAndLettingGoTheDrawnPlayer()
    {
        using var w = new Arenas.StyledArena("Level 1");
        w.UntilRace();
        var rival = w.Ui.KexAI!.GameObject;
        var player = w.Player;
        Assert.Equal(0f, NoseLift(player), 1);
        Assert.Equal(0f, NoseLift(rival), 1);

        w.HoldGas();
        w.Seconds(0.3f);
        // The jerk raises the rival's drawn nose (about 16° a second toward 8°); the player's stays level.
        Assert.InRange(NoseLift(rival), 3f, 8.5f);
        Assert.Equal(0f, NoseLift(player), 1);

        w.ReleaseGas();
        w.Seconds(0.3f);
        Assert.InRange(NoseLift(player), 3f, 8.5f);
        // The rival's nose comes back down once its jerk is over.
        Assert.True(NoseLift(rival) < 8f);
        w.AssertNoFaults();
    }

    /// <summary>How far the drawn model's nose stands above its physics body's, degrees.</summary>
    private static float NoseLift(GameObject tractor)
    {
        var pivot = tractor.Transform.Find("Jump Pivot")!;
        var drawn = pivot.GameObject.GetComponentsInChildren<Mudhaul.Engine.Rendering.MeshRenderer>().First(r => r.GameObject.ActiveInHierarchy).Transform;
        var nose = Vector3.Transform(Vector3.UnitZ, drawn.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, tractor.Transform.Rotation);
        return MathF.Asin(Math.Clamp(Vector3.Dot(nose, up), -1f, 1f)) * 180f / MathF.PI;
    }

    [Fact]
    public void GasPedalRaisesFlagsOnlyOnceTheVehiclesAreFound()
    {
        VehicleJump.ifplayerYes = false;
        VehicleJump.ifenemyYes = false;
        var list = new SceneList();
        list.Define(40, "Pedal", s =>
        {
            s.CreateObject("Tractor").Tag = "Player";
            var canvas = UiBuild.Canvas(s).GameObject;
            var gas = UiBuild.Button(canvas, "Gas", UiBuild.Middle, Vector2.Zero, new Vector2(100f, 100f), Color.White);
            gas.GameObject.AddComponent<PedalButton>();
            gas.GameObject.AddComponent<GasPedalHooks>();
        });
        var engine = new GameEngine(list, new EngineOptions { Width = 800, Height = 480 });
        engine.Start();
        engine.Frame(Dt);
        var gasObject = engine.ActiveScene.Find("Gas")!;
        Assert.True(CanvasSystem.TryGetScreenCenter(gasObject, out var at));
        engine.Input.Feed.PointerPosition = at;

        engine.Input.Feed.PointerPressed = true;
        engine.Frame(Dt);
        Assert.False(VehicleJump.ifenemyYes);
        Assert.True(gasObject.GetComponent<PedalButton>()!.IsDown);

        engine.Input.Feed.PointerPressed = false;
        var lines = new List<string>();
        Log.Capture = lines;
        engine.Frame(Dt);
        Log.Capture = null;
        Assert.True(VehicleJump.ifplayerYes);
        Assert.Contains("debug: Un Pressed", lines);

        engine.ActiveScene.CreateObject("Rival").Tag = "Enemy";
        engine.Frame(Dt);
        engine.Input.Feed.PointerPressed = true;
        engine.Frame(Dt);
        Assert.True(VehicleJump.ifenemyYes);
        Assert.False(VehicleJump.ifplayerYes);
    }
}
