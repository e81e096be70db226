using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Physics;
using Mudhaul.Engine.Storage;
using Mudhaul.Game.Scenes;
using Mudhaul.Game.TouchCar;

namespace Mudhaul.Game.Tests.FreeDrive;

/// <summary>
/// "Free Drive" headless from the game's own scene list, stepped at 60 Hz, on the desktop path or the phone path
/// (touch mode), at a chosen screen size. Keys are written before the scene loads. Pads are pressed where a
/// player's finger or mouse would press them: at their centres seen through the HUD camera.
/// </summary>
internal sealed class FreeDriveWorld : SceneRig
{
    public FreeDriveWorld(bool touch = false, int width = 1280, int height = 720, Action<Store>? keys = null, bool waitForClips = true)
        : base(GameScenes.Create(), width, height)
    {
        // Waiting for clips still being made, as runs without a window do, unless told otherwise (as a window run).
        Engine.Audio.WaitForClips = waitForClips;
        Engine.Application.TouchMode = touch;
        Start(Engine.SceneList.Find(FreeDriveScene.Name), keys);
    }

    public InputFeed Feed => Engine.Input.Feed;

    public CarController Car => Find(FreeDriveScene.CarName).GetComponent<CarController>()!;

    public Rigidbody Body => Car.GetComponent<Rigidbody>()!;

    public WheelCollider Wheel(int i) => Car.GetCollider(i)!;

    /// <summary>Speed along the car's heading, m/s.</summary>
    public float ForwardSpeed => Vector3.Dot(Body.Velocity, Car.Transform.Forward);

    public GameObject Find(string name) => Engine.ActiveScene.Find(name) ?? throw new Xunit.Sdk.XunitException($"no active '{name}'");

    /// <summary>Where <paramref name="pad"/>'s centre is on the screen, pixels from the bottom left.</summary>
    public Vector2 PadPoint(string pad)
    {
        var p = Car.hcamera!.WorldToScreenPoint(Find(pad).Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A point on the left half of the screen, clear of every pad.</summary>
    public Vector2 Empty => new(Engine.Screen.Width * 0.3f, Engine.Screen.Height * 0.5f);

    /// <summary>Puts finger <paramref name="id"/> down at <paramref name="at"/> (or moves it there), and steps a frame.</summary>
    public void FingerDown(int id, Vector2 at, int frames = 1)
    {
        Feed.SetFinger(id, true, at);
        Frames(frames);
    }

    /// <summary>Lifts finger <paramref name="id"/> at <paramref name="at"/> (its ended touch is reported there), and steps a frame.</summary>
    public void FingerUp(int id, Vector2 at, int frames = 1)
    {
        Feed.SetFinger(id, false, at);
        Frames(frames);
    }

    public void Mouse(Vector2 at, bool down, int frames = 1)
    {
        Feed.MousePosition = at;
        Feed.PointerPressed = down;
        Frames(frames);
    }
}
