namespace Mudhaul.Engine.Timing;

/// <summary>
/// The engine's clocks, in seconds. Scaled values follow <see cref="TimeScale"/>; 0 halts physics, delayed calls,
/// sequences and tweens. Read on the main thread.
/// </summary>
public sealed class Time
{
    /// <summary>Longest game time one frame may advance, so a stall or a restore from minimised does not jump.</summary>
    public const float MaxFrameTime = 0.1f;

    /// <summary>Fixed physics step, seconds (100 Hz).</summary>
    public const float FixedStep = 0.01f;

    private float timeScale = 1f;

    private float deltaTime;

    /// <summary>The frame's scaled delta time; inside a physics step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedStep : deltaTime;

    internal bool InFixedStep { get; set; }

    /// <summary>The frame's delta time, ignoring the time scale (still clamped).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>The game speed factor: 1 normal, 0.25 slow motion, 0 paused.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>The fixed physics step's delta (scaled time advanced by one step).</summary>
    public float FixedDeltaTime => FixedStep;

    /// <summary>Scaled game time since the program started.</summary>
    public double GameTime { get; private set; }

    /// <summary>Unscaled time since the program started, as input scripts count it.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled time since the active scene loaded.</summary>
    public float TimeSinceSceneLoad { get; private set; }

    /// <summary>Frames since the program started.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float unscaledDt)
    {
        if (float.IsNaN(unscaledDt) || unscaledDt < 0f)
        {
            unscaledDt = 0f;
        }
        UnscaledDeltaTime = MathF.Min(unscaledDt, MaxFrameTime);
        deltaTime = UnscaledDeltaTime * timeScale;
        GameTime += deltaTime;
        UnscaledTime += UnscaledDeltaTime;
        TimeSinceSceneLoad += deltaTime;
        FrameCount++;
    }

    internal void OnSceneLoaded() => TimeSinceSceneLoad = 0f;
}
