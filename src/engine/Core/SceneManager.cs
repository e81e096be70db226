namespace Mudhaul.Engine;

/// <summary>A background scene load: its progress and whether it has switched over.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(SceneDefinition target, long requestedFrame)
    {
        Target = target;
        RequestedFrame = requestedFrame;
    }

    /// <summary>The scene being loaded.</summary>
    public SceneDefinition Target { get; }

    /// <summary>0 to 1; 1 once the scene has switched over.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>False when a later load replaced this one before it switched over.</summary>
    public bool IsCancelled { get; internal set; }

    internal long RequestedFrame { get; }
}

/// <summary>
/// Scene loading. A load takes effect at the end of the frame that asked for it; a background load switches over
/// <see cref="BackgroundFrames"/> frames after it was asked for. Main thread only.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Frames a background load takes to switch over (fixed, so runs are reproducible).</summary>
    public const int BackgroundFrames = 2;

    private readonly GameEngine engine;
    private SceneDefinition? pending;
    private SceneLoad? background;

    internal SceneManager(GameEngine engine) => this.engine = engine;

    /// <summary>The scene list.</summary>
    public SceneList List => engine.SceneList;

    /// <summary>The active scene's name.</summary>
    public string ActiveName => engine.ActiveScene.Name;

    /// <summary>The active scene's index in the scene list.</summary>
    public int ActiveIndex => engine.ActiveScene.Index;

    /// <summary>The scene switched to at the end of this frame, or by a background load, if any is pending.</summary>
    public SceneDefinition? Pending => pending ?? background?.Target;

    /// <summary>Loads the scene called <paramref name="name"/> at the end of this frame.</summary>
    /// <exception cref="ArgumentException">No scene has that name.</exception>
    public void Load(string name) => Request(List.Find(name) ?? throw Unknown($"\"{name}\""));

    /// <summary>Loads the scene at <paramref name="index"/> at the end of this frame.</summary>
    /// <exception cref="ArgumentException">That index is empty.</exception>
    public void Load(int index) => Request(List.Find(index) ?? throw Unknown($"at index {index}"));

    /// <summary>Starts a background load of the scene called <paramref name="name"/>.</summary>
    public SceneLoad LoadAsync(string name) => RequestBackground(List.Find(name) ?? throw Unknown($"\"{name}\""));

    /// <summary>Starts a background load of the scene at <paramref name="index"/>.</summary>
    public SceneLoad LoadAsync(int index) => RequestBackground(List.Find(index) ?? throw Unknown($"at index {index}"));

    /// <summary>Loads the active scene again at the end of this frame.</summary>
    public void Reload() => Load(ActiveIndex);

    private static ArgumentException Unknown(string what) => new($"there is no scene {what} in the scene list");

    private void Request(SceneDefinition target)
    {
        pending = target;
        if (background != null)
        {
            background.IsCancelled = true;
            background = null;
        }
        engine.Store.OnSceneLoadRequested();
    }

    private SceneLoad RequestBackground(SceneDefinition target)
    {
        if (background != null)
        {
            background.IsCancelled = true;
        }
        background = new SceneLoad(target, engine.Time.FrameCount);
        engine.Store.OnSceneLoadRequested();
        return background;
    }

    /// <summary>At the end of a frame: which scene to switch to now, if any.</summary>
    internal SceneDefinition? TakeDue()
    {
        if (pending != null)
        {
            var p = pending;
            pending = null;
            return p;
        }
        if (background == null)
        {
            return null;
        }
        var frames = engine.Time.FrameCount - background.RequestedFrame;
        if (frames >= BackgroundFrames)
        {
            var done = background;
            background = null;
            done.Progress = 1f;
            done.IsDone = true;
            return done.Target;
        }
        background.Progress = Math.Min(0.9f, (frames + 1) / (float)(BackgroundFrames + 1));
        return null;
    }
}
