using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Mudhaul.Engine.Scripting;
using Mudhaul.Engine.Storage;
using Mudhaul.Engine.Ui;
using Mudhaul.Game.MissionMenu;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Game.Tests.MissionMenu;

/// <summary>
/// A mission menu scene headless at 60 Hz with the game's scene list, where each mission level and the garage the
/// list does not hold yet is a bare stand-in of that name and index, so a load that screen asks for really
/// happens. Keys are written before the scene starts; taps go through the pointer, as a player's would, and an
/// address the game opens is recorded instead of shown. It waits for clips still being made, as runs without a window
/// do, unless <c>waitForClips</c> is false (as a window run).
/// </summary>
internal sealed class MissionMenuRig : SceneRig
{
    public MissionMenuRig(string scene, Action<Store>? keys = null, SceneList? list = null, int width = 1280, int height = 720, bool waitForClips = true)
        : base(list ?? WithStandIns(GameScenes.Create()), width, height)
    {
        Engine.Audio.WaitForClips = waitForClips;
        Engine.Application.UrlLauncher = Links;
        Start(Engine.SceneList.Find(scene) ?? throw new Xunit.Sdk.XunitException($"no scene '{scene}'"), keys);
    }

    public RecordingLinks Links { get; } = new();

    /// <summary>The scene list with a bare scene in each empty level slot and the garage's.</summary>
    public static SceneList WithStandIns(SceneList list)
    {
        for (var level = 0; level <= GameOver.LastLevel; level++)
        {
            StandIn(list, MissionScenes.FirstLevelIndex + level, MissionScenes.LevelName(level));
        }
        StandIn(list, 4, MissionScenes.VehicleSelection);
        return list;
    }

    /// <summary>Defines a bare scene at <paramref name="index"/> unless the list already holds one there.</summary>
    public static void StandIn(SceneList list, int index, string name)
    {
        if (list.Find(index) == null && list.Find(name) == null)
        {
            list.Define(index, name, static s => s.CreateObject("Stand-in"));
        }
    }

    public GameObject Find(string name) =>
        Engine.ActiveScene.FindIncludingInactive(name) ?? throw new Xunit.Sdk.XunitException($"no object '{name}' in {Scene}");

    public T Get<T>()
        where T : Component =>
        Engine.ActiveScene.FindComponent<T>() ?? throw new Xunit.Sdk.XunitException($"no {typeof(T).Name} in {Scene}");

    public bool Shown(string name) => Find(name).ActiveInHierarchy;

    public string Text(string name) => Find(name).GetComponent<TextMesh>()?.Text ?? Find(name).GetComponent<Label>()!.Text;

    /// <summary>Where a player would press to hit <paramref name="name"/> (as an input script's tap does).</summary>
    public Vector2 PointAt(string name)
    {
        Assert.True(ObjectScreenPoint.TryFind(Engine, name, out var point, out var error), error);
        return point;
    }

    /// <summary>Presses on the object and releases on it a frame later.</summary>
    public void Tap(string name)
    {
        var at = PointAt(name);
        Pointer(at, false);
        Pointer(at, true);
        Pointer(at, false);
    }

    /// <summary>Puts the pointer at <paramref name="at"/>, held or not, for one frame.</summary>
    public void Pointer(Vector2 at, bool down)
    {
        Engine.Input.Feed.PointerPosition = at;
        Engine.Input.Feed.PointerPressed = down;
        Engine.Frame(Dt);
    }

    /// <summary>World height of an object (the menus slide their dialogs on y).</summary>
    public float Y(string name) => Find(name).Transform.Position.Y;

    /// <summary>Addresses the game asked to open, in order.</summary>
    internal sealed class RecordingLinks : IUrlLauncher
    {
        public List<Uri> Opened { get; } = [];

        public bool Launch(Uri address)
        {
            Opened.Add(address);
            return true;
        }
    }
}
