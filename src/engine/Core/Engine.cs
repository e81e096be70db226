using Mudhaul.Engine.Audio;

namespace Mudhaul.Engine;

/// <summary>Start-up values of an engine.</summary>
public sealed record EngineOptions
{
    /// <summary>Seed of the game's randomness (<c>--seed</c>).</summary>
    public ulong Seed { get; init; }

    /// <summary>Screen size in pixels (<c>--size</c>).</summary>
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>
    /// Simulate effects that only show on screen (particles). A headless run of the program, where nothing will ever
    /// be drawn, turns this off; tests leave it on so they can look at what a player would see.
    /// </summary>
    public bool SimulateCosmetics { get; init; } = true;
}

/// <summary>
/// The engine: the scene list, the active scene and the overlay, the clocks, input, the store, and the frame loop.
/// Everything runs on the thread that calls <see cref="Frame"/>.
/// </summary>
public sealed partial class GameEngine
{
    private long creationCounter;
    private float physicsAccumulator;
    private Scene? active;

    public GameEngine(SceneList scenes, EngineOptions? options = null, Store? store = null, IBackend? backend = null)
    {
        options ??= new EngineOptions();
        SceneList = scenes;
        Random = new GameRandom(options.Seed);
        // Cosmetic draws (particles) must never shift the game's sequence, so they get their own generator.
        CosmeticRandom = new GameRandom(options.Seed ^ 0xC05E71C5UL);
        Screen = new Screen(options.Width, options.Height);
        SimulateCosmetics = options.SimulateCosmetics;
        Store = store ?? new Store();
        Backend = backend ?? new HeadlessBackend();
        Scenes = new SceneManager(this);
        Overlay = new Scene(this, "Overlay", -1);
        Application = new Application(this);
    }

    public SceneList SceneList { get; }

    public SceneManager Scenes { get; }

    public Time Time { get; } = new();

    public Input Input { get; } = new();

    public Store Store { get; }

    public Screen Screen { get; }

    /// <summary>Quit, opening addresses, the platform code and network reachability.</summary>
    public Application Application { get; }

    /// <summary>The game's seeded generator; everything the game draws at random comes from here.</summary>
    public GameRandom Random { get; }

    /// <summary>A separate generator for looks only (particles), seeded from the same seed.</summary>
    public GameRandom CosmeticRandom { get; }

    public IBackend Backend { get; set; }

    /// <summary>Whether looks-only effects run (<see cref="EngineOptions.SimulateCosmetics"/>); they never touch the game's state.</summary>
    public bool SimulateCosmetics { get; }

    /// <summary>Sound: the audio back end (recording until the window sets its own), listener and master volume.</summary>
    public AudioOutput Audio { get; } = new();

    /// <summary>The scene being played.</summary>
    public Scene ActiveScene => active ?? throw new InvalidOperationException("no scene has been loaded yet");

    /// <summary>True once a scene is loaded.</summary>
    public bool HasScene => active != null;

    /// <summary>A layer above every scene (adverts, notices) that survives scene loads; the game supplies its content.</summary>
    public Scene Overlay { get; }

    /// <summary>Set by <see cref="Quit"/>; the runner ends after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Called when a scene has just been built and its components created (tools and tests hook here).</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Asks the program to end after this frame.</summary>
    public void Quit() => QuitRequested = true;

    internal long NextCreationOrder() => ++creationCounter;

    /// <summary>Loads the first scene (or the one given) at once, before the first frame.</summary>
    public void Start(SceneDefinition? first = null)
    {
        current = this;
        var target = first ?? SceneList.First ?? throw new InvalidOperationException("the scene list is empty");
        SwitchTo(target);
    }

    /// <summary>
    /// One frame: input, the physics steps due, frame steps, delayed calls and sequences, tweens, after-frame steps,
    /// drawing, and at the end a requested scene load and the store's flush.
    /// </summary>
    /// <param name="unscaledDt">Real seconds since the last frame; clamped to <see cref="Time.MaxFrameTime"/>.</param>
    public void Frame(float unscaledDt)
    {
        current = this;
        var scene = ActiveScene;
        Time.Advance(unscaledDt);
        Audio.Update(Time);
        Input.BeginFrame(Time.UnscaledDeltaTime);
        ForSystems(scene, static s => s.OnFrameStart());
        ForSystems(Overlay, static s => s.OnFrameStart());

        scene.RunFirstFrames();
        Overlay.RunFirstFrames();

        StepPhysics(scene);

        scene.RunFirstFrames();
        Overlay.RunFirstFrames();
        scene.RunFrameSteps();
        Overlay.RunFrameSteps();

        scene.Scheduler.Run(Time.DeltaTime);
        Overlay.Scheduler.Run(Time.DeltaTime);

        RunTweens(scene, Time.DeltaTime);
        RunTweens(Overlay, Time.DeltaTime);

        scene.RunAfterFrameSteps();
        Overlay.RunAfterFrameSteps();
        ForSystems(scene, static s => s.OnLateFrame());
        ForSystems(Overlay, static s => s.OnLateFrame());

        Backend.Draw(this);

        scene.Compact();
        Overlay.Compact();
        var due = Scenes.TakeDue();
        if (due != null)
        {
            SwitchTo(due);
        }
        Store.EndOfFrame(Time.UnscaledTime);
    }

    private void StepPhysics(Scene scene)
    {
        physicsAccumulator += Time.DeltaTime;
        // The clamp on frame time bounds this loop; the extra guard covers float drift.
        var steps = 0;
        while (physicsAccumulator >= Time.FixedStep - 1e-7f && steps < 12)
        {
            physicsAccumulator -= Time.FixedStep;
            steps++;
            Time.InFixedStep = true;
            scene.RunPhysicsSteps();
            Overlay.RunPhysicsSteps();
            var systems = scene.Systems;
            for (var i = 0; i < systems.Count; i++)
            {
                systems[i].OnPhysicsStep(Time.FixedStep);
            }
            Time.InFixedStep = false;
        }
        if (physicsAccumulator < 0f)
        {
            physicsAccumulator = 0f;
        }
        var alpha = physicsAccumulator / Time.FixedStep;
        var list = scene.Systems;
        for (var i = 0; i < list.Count; i++)
        {
            list[i].OnAfterPhysics(alpha);
        }
    }

    private static void RunTweens(Scene scene, float dt)
    {
        var systems = scene.Systems;
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].OnTweens(dt);
        }
    }

    private static void ForSystems(Scene scene, Action<SceneSystem> call)
    {
        var systems = scene.Systems;
        for (var i = 0; i < systems.Count; i++)
        {
            call(systems[i]);
        }
    }

    private void SwitchTo(SceneDefinition target)
    {
        active?.Unload();
        var scene = new Scene(this, target.Name, target.Index);
        active = scene;
        physicsAccumulator = 0f;
        Time.OnSceneLoaded();
        scene.BeginBatch();
        try
        {
            target.Build(scene);
        }
        finally
        {
            scene.EndBatch();
        }
        SceneLoaded?.Invoke(scene);
    }
}
