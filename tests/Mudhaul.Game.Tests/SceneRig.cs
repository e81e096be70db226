using Mudhaul.Engine;
using Mudhaul.Engine.Storage;

namespace Mudhaul.Game.Tests;

/// <summary>
/// What the scene rigs share: the engine headless at a chosen screen size on a scene list (the game's own, with
/// whatever stand-ins a rig adds), a fresh store whose keys are written before the first scene starts, and a fixed
/// 60 Hz clock stepped by frames, by seconds or until something holds. A rig sets up the engine in its constructor
/// between the base's and <see cref="Start"/>.
/// </summary>
internal abstract class SceneRig
{
    public const float Dt = 1f / 60f;

    protected SceneRig(SceneList list, int width, int height, Store? store = null) =>
        Engine = new GameEngine(list, new EngineOptions { Width = width, Height = height }, store);

    public GameEngine Engine { get; }

    public Store Store => Engine.Store;

    /// <summary>The active scene's name (a load asked for in a frame has happened by the frame's end).</summary>
    public string Scene => Engine.ActiveScene.Name;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Frame(Dt);
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Dt));

    /// <summary>Steps until <paramref name="done"/> holds (at most <paramref name="seconds"/>, 20 s unless told); false when it never did.</summary>
    public bool Until(Func<bool> done, float seconds = 20f)
    {
        for (var i = 0; i < seconds / Dt; i++)
        {
            if (done())
            {
                return true;
            }
            Frames(1);
        }
        return done();
    }

    /// <summary>Holds or lets go of <paramref name="key"/>, then steps <paramref name="frames"/> frames.</summary>
    public void Key(Key key, bool down, int frames = 1)
    {
        Engine.Input.Feed.SetKey(key, down);
        Frames(frames);
    }

    /// <summary>Writes <paramref name="keys"/> into the store, starts <paramref name="scene"/> and steps its first frame.</summary>
    protected void Start(SceneDefinition? scene, Action<Store>? keys)
    {
        keys?.Invoke(Engine.Store);
        Engine.Start(scene);
        Frames(1);
    }
}
