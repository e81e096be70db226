using Mudhaul.Game.Content.Sounds;

namespace Mudhaul.App;

/// <summary>
/// Makes the game's synthesised clips on pool threads while the program opens its folders and builds the first
/// scene. A clip is a pure function of its recipe, so who makes it changes nothing but how long the main thread
/// waits: an arena's sounds took over half a second one after another on the main thread.
/// </summary>
internal static class SoundWarmUp
{
    /// <summary>Queues every clip; returns at once. Called once, on the main thread, before the first scene is built.</summary>
    public static void Start()
    {
        foreach (var name in SoundLibrary.Names)
        {
            ThreadPool.QueueUserWorkItem(static n => SoundLibrary.Get(n), name, preferLocal: false);
        }
    }
}
