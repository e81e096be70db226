using System.Collections.Concurrent;
using Mudhaul.Game.Content.Sounds;

namespace Mudhaul.App;

/// <summary>
/// Makes the game's synthesised clips on a few threads of their own while the program starts. A clip is a pure
/// function of its recipe, so who makes it changes nothing but when it can be heard: a window run waits for no clip
/// (a play starts once its clip is made), and a headless run waits where a clip is needed (an arena's sounds took over
/// half a second one after another on the main thread). A window run that opens on the title makes only the title's
/// clips (its music first) on one thread while the window opens, and the rest on several once the title has been up
/// for <see cref="WidenAfterSeconds"/>: making them meanwhile, with the garbage and the collections that come with
/// it, slowed the window's opening and the title's first frames by 20-40 ms. The clips the arenas build with come
/// first after the title's, longest first, so the arenas find them made.
/// </summary>
internal static class SoundWarmUp
{
    /// <summary>Threads that make the rest of the clips once the title is up (or at once in a run without a window).</summary>
    public const int Threads = 3;

    /// <summary>Seconds of the title on screen before the rest of the clips are made (a player needs longer to leave it).</summary>
    public const double WidenAfterSeconds = 0.25;

    /// <summary>The title's clips, made first by the thread that runs while the window opens.</summary>
    private static readonly string[] Title = [SoundNames.MenuMusic, SoundNames.ButtonClick];

    /// <summary>The arenas' clips, longest first, next (other clips follow in list order).</summary>
    private static readonly string[] First =
    [
        SoundNames.Crowd, SoundNames.VictoryTune, SoundNames.CountdownBeep, SoundNames.GoCall, SoundNames.TractorEngine,
        SoundNames.TyreSkid,
    ];

    private static ConcurrentQueue<string>? queue;

    private static bool widened;

    /// <summary>Queues every clip and starts one thread on the title's; returns at once. Main thread, before the first scene is built.</summary>
    public static void Start()
    {
        var q = new ConcurrentQueue<string>(Title.Concat(First).Concat(SoundLibrary.Names.Except(Title).Except(First)));
        queue = q;
        widened = false;
        Make(q, Title.Length);
    }

    /// <summary>Starts the threads that make the rest (once; later calls start none). Main thread, after <see cref="Start"/>.</summary>
    public static void Widen()
    {
        var q = queue;
        if (q == null || widened)
        {
            return;
        }
        widened = true;
        for (var i = 0; i < Threads; i++)
        {
            Make(q, int.MaxValue);
        }
    }

    /// <summary>A thread that makes up to <paramref name="count"/> clips from the queue, in its order.</summary>
    private static void Make(ConcurrentQueue<string> q, int count) =>
        Task.Factory.StartNew(() =>
        {
            for (var made = 0; made < count && q.TryDequeue(out var name); made++)
            {
                SoundLibrary.Get(name);
            }
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
}
