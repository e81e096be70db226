using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Physics;
using Mudhaul.Engine.Storage;
using Mudhaul.Engine.Ui;
using Mudhaul.Engine.Vehicles;
using Mudhaul.Game.Content.Contest;
using Mudhaul.Game.Contest;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Game.Tests.Contest;

/// <summary>
/// "Level 1" headless at 800 × 480 with a stand-in "MainMenu", stepped at 60 Hz. Class-level contest state is
/// reset first; keys are written before the scene loads. Buttons are pressed where a player's pointer would.
/// Another arena's look and ground may stand in, at its own index and name. It waits for clips still being made, as
/// runs without a window do, unless <c>waitForClips</c> is false (as a window run).
/// </summary>
internal sealed class ArenaWorld
{
    public const float Dt = 1f / 60f;

    public ArenaWorld(Action<Store>? keys = null, bool online = false, Action<Scene>? tweak = null, ArenaStyle? arena = null, bool houseAdverts = false, bool waitForClips = true)
    {
        ContestState.Reset();
        // The game's list registers the clips; the arena is rebuilt here so a test can tweak it.
        GameScenes.Create();
        var list = new SceneList();
        list.Define(27, "MainMenu", s => s.CreateObject("Menu"));
        // The tweak runs inside the build, so the controller's set-up already sees it.
        arena ??= ArenaStyles.Dirt;
        var index = 28 + Math.Max(0, ArenaStyles.All.ToList().IndexOf(arena));
        list.Define(index, arena.Name, s =>
        {
            ContestArenaScene.Build(s, arena);
            tweak?.Invoke(s);
        });
        Engine = new GameEngine(list, new EngineOptions { Width = 800, Height = 480 });
        Engine.Audio.WaitForClips = waitForClips;
        Engine.Ads.Online = online;
        Engine.Ads.Settings = Engine.Ads.Settings with { ShowHouseAdverts = houseAdverts };
        keys?.Invoke(Engine.Store);
        Engine.Start(list.Find(arena.Name));
    }

    public GameEngine Engine { get; }

    public Store Store => Engine.Store;

    public GamePlayUi Ui => GamePlayUi.Instance!;

    public GameObject Player => Ui._CurrentPlayer;

    public GameObject Enemy => Ui.KexAI!.GameObject;

    /// <summary>Scaled time since the arena loaded, s.</summary>
    public float Now => Engine.Time.TimeSinceSceneLoad;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Frame(Dt);
        }
    }

    /// <summary>Steps whole frames for about <paramref name="seconds"/> of unscaled time.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Dt));

    /// <summary>Steps until scaled time since the load reaches <paramref name="time"/>.</summary>
    public void Until(float time)
    {
        while (Now < time - 1e-4f)
        {
            Engine.Frame(Dt);
        }
    }

    /// <summary>The active object called <paramref name="name"/> (fails the test when there is none).</summary>
    public GameObject Find(string name) => Engine.ActiveScene.Find(name) ?? throw new Xunit.Sdk.XunitException($"no active '{name}'");

    public bool Shown(GameObject go) => go.ActiveInHierarchy;

    /// <summary>Presses the pointer on the named element's centre for one frame, then releases it.</summary>
    public void Tap(string name)
    {
        Press(name);
        Release();
    }

    public void Press(string name)
    {
        Assert.True(CanvasSystem.TryGetScreenCenter(Find(name), out var at), $"'{name}' is not on screen");
        Engine.Input.Feed.PointerPosition = at;
        Engine.Input.Feed.PointerPressed = true;
        Frames(1);
    }

    public void Release()
    {
        Engine.Input.Feed.PointerPressed = false;
        Frames(1);
    }

    /// <summary>Lets go of the chain and sets a vehicle (or any object) down at <paramref name="z"/> on the pull axis.</summary>
    public void Put(GameObject go, float z)
    {
        foreach (var chain in Engine.ActiveScene.FindAllWithTag("Enemy"))
        {
            chain.GetComponentInParent<DistanceLimit>()?.Enabled = false;
        }
        var p = go.Transform.Position;
        go.Transform.Position = new Vector3(p.X, p.Y, z);
    }

    /// <summary>In a tweak: the opponent of <paramref name="level"/>'s engine torque.</summary>
    public static void SetOpponentTorque(Scene scene, int level, float torque) =>
        scene.FindIncludingInactive("Enemy " + Mudhaul.Game.Content.Contest.ContestTable.Opponents[level].Name)!.GetComponent<PlayerCarController>()!.EngineTorque = torque;

    public PlayerCarController PlayerCar => Player.GetComponent<PlayerCarController>()!;
}
