using System.Collections.Concurrent;
using Mudhaul.Game.Content.Sounds;

namespace Mudhaul.App;

/// <summary>
/// Makes the game's synthesised clips on a few threads of their own while the program opens its folders and its
/// window and builds the first scene. A clip is a pure function of its recipe, so who makes it changes nothing but
/// when it can be heard: a window run waits for no clip (a play starts once its clip is made), and a headless run
/// waits where a clip is needed (an arena's sounds took over half a second one after another on the main thread).
/// One thread while the window opens and the first picture is made, the others once it is shown: three at once made
/// the window's opening 20-40 ms slower and the title's build and first frame slower again, and one makes the title's
/// music in time for the title all the same. The clips the title and the arenas build with come first, so their
/// scenes find them made.
/// </summary>
internal static class SoundWarmUp
{
    /// <summary>Threads that make clips once the first picture is shown (or at once in a run without a window).</summary>
    public const int Threads = 3;

    /// <summary>Made first, longest first: the title's music and the arenas' clips (other clips follow in list order).</summary>
    private static readonly string[] First =
    [
        SoundNames.MenuMusic, SoundNames.Crowd, SoundNames.VictoryTune, SoundNames.ButtonClick, SoundNames.CountdownBeep,
        SoundNames.GoCall, SoundNames.TractorEngine, SoundNames.TyreSkid,
    ];

    private static ConcurrentQueue<string>? queue;

    private static int started;

    /// <summary>Queues every clip and starts one thread on them; returns at once. Main thread, before the first scene is built.</summary>
    public static void Start()
    {
        queue = new ConcurrentQueue<string>(First.Concat(SoundLibrary.Names.Except(First)));
        started = 0;
        StartThreads(1);
    }

    /// <summary>Starts the rest of the threads (once; later calls start none). Main thread, after <see cref="Start"/>.</summary>
    public static void Widen() => StartThreads(Threads - started);

    private static void StartThreads(int count)
    {
        var q = queue;
        if (q == null)
        {
            return;
        }
        for (var i = 0; i < count; i++)
        {
            started++;
            Task.Factory.StartNew(() =>
            {
                while (q.TryDequeue(out var name))
                {
                    SoundLibrary.Get(name);
                }
            }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
    }
}
