using System.Numerics;
using Mudhaul.Engine;
using Mudhaul.Engine.Storage;
using Mudhaul.Game.Scenes;

namespace Mudhaul.Game.Tests.Excavator;

/// <summary>The excavator yard, loaded headless on an 800 × 480 screen, stepped at a fixed 60 frames a second.</summary>
internal sealed class YardRig
{
    public const float Dt = 1f / 60f;

    /// <param name="storeBefore">Writes keys before the yard loads, as an earlier play would have left them.</param>
    /// <param name="sticks">Build the yard with the excavator's sticks; without them nothing writes the stick keys.</param>
    public YardRig(Action<Store>? storeBefore = null, bool touchMode = false, bool sticks = true)
    {
        var list = new SceneList();
        list.Define(0, ExcavatorYardScene.Name, s => ExcavatorYardScene.Build(s, sticks));
        Engine = new GameEngine(list, new EngineOptions { Width = 800, Height = 480 });
        Engine.Application.TouchMode = touchMode;
        storeBefore?.Invoke(Engine.Store);
        Engine.Start();
        // The truck stands on its start marker: its first frame hands the excavator over and shows the sticks,
        // which take the keys and the gamepad's sticks from the next.
        Engine.Frame(Dt);
        Engine.Frame(Dt);
        Scene = Engine.ActiveScene;
        Cab = Scene.Find("Cab")!.Transform;
        Boom = Scene.Find("Boom")!.Transform;
        Dipper = Scene.Find("Dipper")!.Transform;
        Bucket = Scene.Find("Bucket")!.Transform;
        Sound = Scene.FindIncludingInactive("ExcavatorSound")!;
    }

    public GameEngine Engine { get; }

    public Scene Scene { get; }

    public Store Store => Engine.Store;

    public InputFeed Feed => Engine.Input.Feed;

    public Transform Cab { get; }

    public Transform Boom { get; }

    public Transform Dipper { get; }

    public Transform Bucket { get; }

    public GameObject Sound { get; }

    /// <summary>The object called <paramref name="name"/>, shown or hidden.</summary>
    public GameObject Object(string name) => Scene.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no object '{name}'");

    public bool Shown(string name) => Object(name).ActiveSelf;

    /// <summary>Holds the gamepad's sticks: the left one at (x, y), the right one at (x1, y1), from the next frame.</summary>
    public void Sticks(float x, float y, float x1, float y1)
    {
        Feed.LeftStick = new Vector2(x, y);
        Feed.RightStick = new Vector2(x1, y1);
    }

    public void Frame() => Engine.Frame(Dt);

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Engine.Frame(Dt);
        }
    }

    public void Run(float seconds)
    {
        var frames = (int)MathF.Round(seconds / Dt);
        for (var i = 0; i < frames; i++)
        {
            Engine.Frame(Dt);
        }
    }

    public static float Pitch(Transform joint) => joint.LocalEulerAngles.X;

    public static void SetPitch(Transform joint, float degrees) => joint.LocalEulerAngles = new Vector3(degrees, 0f, 0f);
}
