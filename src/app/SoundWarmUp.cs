using System.Collections.Concurrent;
using Mudhaul.Game.Content.Sounds;

namespace Mudhaul.App;

/// <summary>
/// Makes the game's synthesised clips on a few threads of their own while the program opens its folders and its
/// window and builds the first scene. A clip is a pure function of its recipe, so who makes it changes nothing but how
/// long the main thread waits: an arena's sounds took over half a second one after another on the main thread.
/// Few threads, not one per core: all the clips at once (a second of work) competed with the window's own start-up
/// for the processor. The clips the title and the arenas build with come first, so their scenes find them made.
/// </summary>
internal static class SoundWarmUp
{
    /// <summary>Threads that make clips.</summary>
    public const int Threads = 3;

    /// <summary>Made first, longest first: the title's music and the arenas' clips (other clips follow in list order).</summary>
    private static readonly string[] First =
    [
        SoundNames.MenuMusic, SoundNames.Crowd, SoundNames.VictoryTune, SoundNames.ButtonClick, SoundNames.CountdownBeep,
        SoundNames.GoCall, SoundNames.TractorEngine, SoundNames.TyreSkid,
    ];

    /// <summary>Queues every clip; returns at once. Called once, on the main thread, before the first scene is built.</summary>
    public static void Start()
    {
        var queue = new ConcurrentQueue<string>(First.Concat(SoundLibrary.Names.Except(First)));
        for (var i = 0; i < Threads; i++)
        {
            Task.Factory.StartNew(() =>
            {
                while (queue.TryDequeue(out var name))
                {
                    SoundLibrary.Get(name);
                }
            }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
    }
}
