using System.Runtime.InteropServices;

namespace Mudhaul.App;

/// <summary>
/// SIGTERM, SIGHUP and SIGINT (Ctrl+C) end the run as Quit does: the main loop stops after its frame and the usual
/// exit path writes the last snapshot, the settings and the dumps, and exits 0. A second signal ends the process at
/// once, for a run that no longer reaches the end of its frame. Handlers run on a pool thread; the loop only reads
/// <see cref="Requested"/>.
/// </summary>
internal sealed class ExitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    public ExitSignals()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
        ];
    }

    /// <summary>True once a signal asked the run to end.</summary>
    public bool Requested => requested;

    public void Dispose()
    {
        foreach (var r in registrations)
        {
            r.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (requested)
        {
            // Asked twice: the run did not get to its exit path, so the signal does what it does by default.
            return;
        }
        requested = true;
        context.Cancel = true;
        Mudhaul.Engine.Log.Info($"{context.Signal} received: the game ends as Quit does");
    }
}
