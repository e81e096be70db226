using System.Collections.Concurrent;
using Mudhaul.Engine.Audio;

namespace Mudhaul.Game.Content.Sounds;

/// <summary>
/// Every clip of the game, synthesised in code the first time it is asked for and then shared. The game ships no
/// sound files. Safe from any thread (a clip is immutable once made).
/// </summary>
public static class SoundLibrary
{
    /// <summary>Sample rate of every clip, Hz.</summary>
    public const int Rate = 44100;

    private static readonly Dictionary<string, Func<AudioClip>> Recipes = new(StringComparer.Ordinal)
    {
        [SoundNames.ButtonClick] = UiSounds.ButtonClick,
        [SoundNames.CountdownBeep] = UiSounds.CountdownBeep,
        [SoundNames.GoCall] = UiSounds.GoCall,
        [SoundNames.ParkingChime] = UiSounds.ParkingChime,
        [SoundNames.TractorEngine] = EngineSounds.Tractor,
        [SoundNames.TruckEngine] = EngineSounds.Truck,
        [SoundNames.ExcavatorEngine] = EngineSounds.Excavator,
        [SoundNames.ExcavatorArm] = ArmSounds.Hydraulics,
        [SoundNames.CarIdle] = EngineSounds.CarIdle,
        [SoundNames.EngineStart] = EngineSounds.Start,
        [SoundNames.Crowd] = RaceSounds.Crowd,
        [SoundNames.TyreSkid] = RaceSounds.TyreSkid,
        [SoundNames.Siren] = RaceSounds.Siren,
        [SoundNames.Crash] = RaceSounds.Crash,
        [SoundNames.VictoryTune] = Tunes.Victory,
        [SoundNames.LevelComplete] = Tunes.LevelComplete,
        [SoundNames.GameOver] = Tunes.GameOver,
        [SoundNames.MenuMusic] = MenuMusic.Make,
    };

    /// <summary>
    /// Each clip is made once, whichever thread asks first; others asking meanwhile wait for it. A slot of its own
    /// per name, rather than one lock for all, lets a program make several at once on other threads.
    /// </summary>
    private static readonly Dictionary<string, Lazy<AudioClip>> Made = Recipes.ToDictionary(
        r => r.Key, r => new Lazy<AudioClip>(r.Value, LazyThreadSafetyMode.ExecutionAndPublication), StringComparer.Ordinal);

    /// <summary>Clips asked for without waiting, one making task each however often they are asked for.</summary>
    private static readonly ConcurrentDictionary<string, PendingClip> Coming = new(StringComparer.Ordinal);

    /// <summary>Every clip name, in a fixed order.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Recipes.Keys];

    /// <summary>The clips meant to loop (whole cycles, or crossfaded so the seam does not click).</summary>
    public static IReadOnlyList<string> Loops { get; } =
    [
        SoundNames.TractorEngine, SoundNames.TruckEngine, SoundNames.ExcavatorEngine, SoundNames.ExcavatorArm, SoundNames.CarIdle,
        SoundNames.Crowd, SoundNames.TyreSkid, SoundNames.Siren, SoundNames.MenuMusic, SoundNames.CountdownBeep,
    ];

    /// <summary>The clip called <paramref name="name"/>; an unknown name throws, listing the names there are.</summary>
    public static AudioClip Get(string name)
    {
        if (!Made.TryGetValue(name, out var clip))
        {
            throw new KeyNotFoundException($"there is no sound '{name}'; the sounds are: {string.Join(", ", Names)}");
        }
        return clip.Value;
    }

    /// <summary>
    /// The clip called <paramref name="name"/> without waiting for it: made already, it is ready at once; otherwise its
    /// making goes on (or starts) on a worker thread, and a source handed it plays once it is made. An unknown name
    /// throws, as <see cref="Get"/>.
    /// </summary>
    public static PendingClip GetWhenReady(string name)
    {
        if (!Made.TryGetValue(name, out var clip))
        {
            throw new KeyNotFoundException($"there is no sound '{name}'; the sounds are: {string.Join(", ", Names)}");
        }
        if (HeldBack?.Invoke(name) is { } held)
        {
            return held;
        }
        return clip.IsValueCreated ? PendingClip.Ready(clip.Value) : Coming.GetOrAdd(name, n => new PendingClip(n, Task.Run(() => Made[n].Value)));
    }

    /// <summary>
    /// Tests only: the clip <see cref="GetWhenReady"/> hands out for a name in place of the library's (null: the
    /// library's), so a test can hold a scene's clips back as if they were still being made, though this process made
    /// them long ago.
    /// </summary>
    internal static Func<string, PendingClip?>? HeldBack { get; set; }

    /// <summary>
    /// Registers every clip as the resource "Sounds/NAME": loaded as an <see cref="AudioClip"/> it is made then and
    /// there; loaded as a <see cref="PendingClip"/> it is not waited for (<see cref="GetWhenReady"/>).
    /// </summary>
    public static void RegisterResources()
    {
        foreach (var name in Names)
        {
            var n = name;
            Resources.Register($"Sounds/{n}", () => Get(n));
            Resources.Register($"Sounds/{n}", () => GetWhenReady(n));
        }
    }
}
