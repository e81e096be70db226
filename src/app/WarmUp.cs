using Mudhaul.Engine;

namespace Mudhaul.App;

/// <summary>
/// One piece of start-up work run on a thread of its own while the program opens its folders and its window, and
/// waited for before the first scene is built; a failure is a warning, never the end of the run.
/// </summary>
/// <param name="failed">The warning's words before the failure's own message, saying what the game does without it.</param>
internal sealed class WarmUp(string failed)
{
    private Task? running;

    /// <summary>Starts <paramref name="work"/> (once; later calls do nothing until it is finished); returns at once. Main thread.</summary>
    public void Start(Action work) =>
        running ??= Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Waits for the work to end (at once when it already has, or never started). Main thread.</summary>
    public void Finish()
    {
        var task = running;
        running = null;
        try
        {
            task?.Wait();
        }
        catch (AggregateException e)
        {
            Log.Warn($"{failed}: {e.InnerException?.Message}");
        }
    }
}
