using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Physics;
using Mudhaul.Engine.Storage;
using Mudhaul.Game.Content.Missions;
using Mudhaul.Game.Mission;
using Mudhaul.Game.MissionMenu;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Game.Tests.Mission;

/// <summary>
/// A real mission level ("Level1" unless a test picks another) headless at 800 × 480 and 60 Hz, with stand-ins for the scenes it hands over to ("Game Over",
/// "Main Menu"), so a test reads the requested scene. The game's randomness takes the test's seed (0 unless given). Keys are written before the level loads; HUD buttons are
/// pressed where a player's finger would, seen through the HUD camera. It waits for clips still being made, as runs
/// without a window do, unless <c>waitForClips</c> is false (as a window run).
/// </summary>
internal sealed class MissionWorld
{
    public const float Dt = 1f / 60f;

    public MissionWorld(Action<Store>? keys = null, bool touch = false, Action<Scene>? tweak = null, MissionLevel? level = null, ulong seed = 0, bool waitForClips = true)
    {
        GameScenes.Create();
        var list = new SceneList();
        list.Define(2, "Main Menu", s => s.CreateObject("Menu"));
        list.Define(5, MissionScenes.GameOver, s => s.CreateObject("Result"));
        level ??= MissionLevels.Level1;
        Level = level;
        list.Define(level.Index, level.Name, s =>
        {
            MissionLevelScene.Build(s, level);
            tweak?.Invoke(s);
        });
        Engine = new GameEngine(list, new EngineOptions { Width = 800, Height = 480, Seed = seed });
        Engine.Audio.WaitForClips = waitForClips;
        Engine.Application.TouchMode = touch;
        keys?.Invoke(Engine.Store);
        Engine.Start(list.Find(level.Name));
        Frames(1);
        Hud = Scene.Find("Hud Camera")!.GetComponent<HudCameraScript>()!;
    }

    public GameEngine Engine { get; }

    /// <summary>The level played (the tutorial unless the test picks another).</summary>
    public MissionLevel Level { get; }

    public Store Store => Engine.Store;

    public Scene Scene => Engine.ActiveScene;

    /// <summary>The level's director (kept after the level has handed over, for its last state).</summary>
    public HudCameraScript Hud { get; }

    public GameObject Truck => Hud.Vehicle1!;

    public GameObject Excavator => Hud.Vehicle2!;

    public DriveScript TruckDrive => Truck.GetComponent<DriveScript>()!;

    public DriveScript ExcavatorDrive => Excavator.GetComponent<DriveScript>()!;

    /// <summary>The scene the level asked for (pending, or already switched to), if any.</summary>
    public string? Requested => Engine.Scenes.Pending?.Name ?? (Scene.Name == Level.Name ? null : Scene.Name);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Frame(Dt);
        }
    }

    /// <summary>Whole frames for about <paramref name="seconds"/>.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Dt));

    /// <summary>Frames until the director's clock has run <paramref name="seconds"/> more (or a scene load is due).</summary>
    public void Run(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / Dt) && Requested == null; i++)
        {
            Engine.Frame(Dt);
        }
    }

    /// <summary>Any object, shown or not.</summary>
    public GameObject Find(string name) => Scene.FindIncludingInactive(name) ?? throw new Xunit.Sdk.XunitException($"no '{name}'");

    /// <summary>Sets a vehicle down over a spot of the ground (at its ride height), at rest.</summary>
    public void Put(GameObject vehicle, Vector2 at)
    {
        var body = vehicle.GetComponent<Rigidbody>()!;
        var y = MissionLevelScene.GroundHeight(Level, at.X, at.Y) + (vehicle == Truck ? MissionLevelScene.TruckRig.RideHeight : MissionLevelScene.ExcavatorRig.RideHeight);
        vehicle.Transform.Position = new Vector3(at.X, y, at.Y);
        body.Velocity = Vector3.Zero;
    }

    /// <summary>Sets the truck on the end marker, shown first as the loading shows it.</summary>
    public void PutAtEnd(GameObject vehicle)
    {
        Find("EndPoint").SetActive(true);
        Put(vehicle, Level.EndPoint);
    }

    /// <summary>Where a HUD object is on screen, seen through the HUD camera.</summary>
    public Vector2 OnScreen(GameObject go)
    {
        var p = Hud.HudCamera!.WorldToScreenPoint(go.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    public void Press(Vector2 at)
    {
        Engine.Input.Feed.PointerPosition = at;
        Engine.Input.Feed.PointerPressed = true;
        Frames(1);
    }

    public void Release(Vector2 at)
    {
        Engine.Input.Feed.PointerPosition = at;
        Engine.Input.Feed.PointerPressed = false;
        Frames(1);
    }

    /// <summary>A tap (press, release a frame later) on the HUD object called <paramref name="name"/>.</summary>
    public void Tap(string name)
    {
        var at = OnScreen(Find(name));
        Press(at);
        Release(at);
    }

    public void Key(Key key, bool down)
    {
        Engine.Input.Feed.SetKey(key, down);
        Frames(1);
    }

    /// <summary>Drives onto the start marker by setting the truck on it, just inside its near edge, where a driven truck stops.</summary>
    public void ReachStart()
    {
        var start = Level.StartPoint;
        Put(Truck, new Vector2(start.X, start.Y - (MissionLevelScene.MarkerSize.Y / 2f) + 0.5f));
        Frames(1);
    }

    /// <summary>
    /// The loading as a player does it on the keyboard, with the excavator driven: the dipper out into the heap (W),
    /// the boom up (I), the cab a quarter turn right over the truck's bed (D), the bucket tipped out and held (J).
    /// </summary>
    public void Load()
    {
        SwingOver();
        TipUntilLoaded();
        Seconds(2.1f);
        Key(Mudhaul.Engine.Key.J, false);
    }

    /// <summary>Scoops from the heap and swings the full bucket over the truck's bed.</summary>
    public void SwingOver()
    {
        Hold(Mudhaul.Engine.Key.W, 2f);
        Hold(Mudhaul.Engine.Key.I, 4f);
        Hold(Mudhaul.Engine.Key.D, 6f);
    }

    /// <summary>Tips the bucket out (J) until the load is on the truck (at most 6 s: the tip swings 120° at 25°/s), and keeps J held.</summary>
    public void TipUntilLoaded()
    {
        Engine.Input.Feed.SetKey(Mudhaul.Engine.Key.J, true);
        for (var i = 0; i < 360 && !Find("MudOnTruck").ActiveSelf; i++)
        {
            Frames(1);
        }
    }

    /// <summary>Holds <paramref name="key"/> for about <paramref name="seconds"/>, then lets it go for a frame.</summary>
    public void Hold(Key key, float seconds)
    {
        Engine.Input.Feed.SetKey(key, true);
        Seconds(seconds);
        Key(key, false);
    }
}
