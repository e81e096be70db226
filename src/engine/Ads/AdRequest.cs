using System.Collections.Immutable;

namespace Mudhaul.Engine.Ads;

/// <summary>
/// The standard display request: what every load carries. These are setting values only: the stand-in network
/// keeps them in the process, never logs or sends them.
/// </summary>
public sealed record AdRequest
{
    /// <summary>The test-device entry that stands for any emulator.</summary>
    public const string Emulator = "EMULATOR";

    /// <summary>Targeting keywords.</summary>
    public ImmutableArray<string> Keywords { get; init; } = ["game"];

    public AdGender Gender { get; init; } = AdGender.Male;

    public DateOnly Birthday { get; init; } = new(1985, 1, 1);

    /// <summary>Devices that get test adverts: the emulator and one fixed device (a placeholder id).</summary>
    public ImmutableArray<string> TestDevices { get; init; } = [Emulator, "house-test-device-0000"];

    /// <summary>Whether the request is tagged as directed at children; null leaves it untagged.</summary>
    public bool? ChildDirected { get; init; }

    /// <summary>Extra key/value parameters.</summary>
    public ImmutableDictionary<string, string> Extras { get; init; } =
        ImmutableDictionary<string, string>.Empty.Add("color_bg", "9B30FF");
}
