using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Rendering;
using Mudhaul.Game.Mission;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Game.Tests.Excavator;

/// <summary>The driving-controls scene, headless on an 800 × 480 screen at 60 frames a second, in touch or desktop mode.</summary>
internal sealed class DriveRig
{
    public const float Dt = 1f / 60f;

    public DriveRig(bool touchMode, int vehicle = 1)
    {
        var list = new SceneList();
        list.Define(0, DriveControlsScene.Name, DriveControlsScene.Build);
        Engine = new GameEngine(list, new EngineOptions { Width = 800, Height = 480 });
        Engine.Application.TouchMode = touchMode;
        Engine.Store.SetInt("Vehicle", vehicle);
        Engine.Start();
        Engine.Frame(Dt);
        Truck = Find("Vehicle1").GetComponent<DriveScript>()!;
        Excavator = Find("Vehicle2").GetComponent<DriveScript>()!;
        Wheel = Find("steering").GetComponent<Rotation>()!;
    }

    public GameEngine Engine { get; }

    public InputFeed Feed => Engine.Input.Feed;

    public DriveScript Truck { get; }

    public DriveScript Excavator { get; }

    public Rotation Wheel { get; }

    /// <summary>The wheel's centre on screen (origin bottom left) on the 800 × 480 screen: x 10 + 110, y 480 − 260 − 110.</summary>
    public static readonly Vector2 WheelCentre = new(120f, 110f);

    public GameObject Find(string name) => Engine.ActiveScene.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no object '{name}'");

    /// <summary>Where the HUD object <paramref name="name"/> shows on screen.</summary>
    public Vector2 On(string name)
    {
        var camera = Find("HUD View").GetComponent<Camera>()!;
        var p = camera.WorldToScreenPoint(Find(name).Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    public Color TintOf(string name) => Find(name).GetComponent<SpriteRenderer>()!.Tint;

    /// <summary>A point on the circle of radius 100 about the wheel's centre at <paramref name="degrees"/>, counter-clockwise from the right.</summary>
    public static Vector2 AtAngle(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return WheelCentre + (100f * new Vector2(MathF.Cos(a), MathF.Sin(a)));
    }

    public void Finger(int id, bool down, Vector2 at) => Feed.SetFinger(id, down, at);

    public void Mouse(bool down, Vector2 at)
    {
        Feed.MousePosition = at;
        Feed.SetMouseButton(0, down);
    }

    public void Frame() => Engine.Frame(Dt);

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Engine.Frame(Dt);
        }
    }

    /// <summary>One finger down at <paramref name="at"/> for a frame and lifted at <paramref name="liftAt"/> the next.</summary>
    public void Tap(int id, Vector2 at, Vector2 liftAt)
    {
        Finger(id, true, at);
        Frame();
        Finger(id, false, liftAt);
        Frame();
    }
}
