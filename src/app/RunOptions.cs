namespace Mudhaul.App;

/// <summary>Everything the command line can ask of a run.</summary>
public sealed record RunOptions
{
    public string? Scene { get; init; }

    public bool Headless { get; init; }

    /// <summary>Fixed frame time of a headless run, s.</summary>
    public float Dt { get; init; } = 1f / 60f;

    /// <summary>Unscaled seconds after which the run ends; null: no limit.</summary>
    public double? Seconds { get; init; }

    public string? Script { get; init; }

    public string? Record { get; init; }

    public string? DataDir { get; init; }

    public bool DumpStore { get; init; }

    public bool DumpScene { get; init; }

    public IReadOnlyList<string> Sets { get; init; } = [];

    public bool Stats { get; init; }

    public bool ListScenes { get; init; }

    public string? Platform { get; init; }

    public string? Network { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public ulong Seed { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>The log's debug lines also go to standard error.</summary>
    public bool Verbose { get; init; }

    /// <summary>The game's own driver plays each mission level through the input feed.</summary>
    public bool Autopilot { get; init; }

    /// <summary>
    /// Hold the game still while the window is minimised or has lost its focus (a window run the player plays; not one
    /// given <c>--seconds</c> or <c>--script</c>, which must end).
    /// </summary>
    public bool HoldWhenInactive { get; init; } = true;
}
