namespace Mudhaul.Window.Audio;

/// <summary>
/// The sound device opened on a thread of its own while the window opens on the main thread: the two are
/// independent, and finding a device (asking the sound server, probing cards) can take as long as the window.
/// A sound server's client library may read the display's properties meanwhile, so Xlib is made safe for threads
/// first (as before any of our own X calls). <see cref="Take"/> hands the result
/// to the back end; <see cref="Abandon"/> closes a device nobody took (the window failed to open).
/// </summary>
public sealed class AudioDeviceOpening
{
    private readonly Task<bool> opening;

    private AudioDeviceOpening(Task<bool> opening) => this.opening = opening;

    /// <summary>Starts opening the default device; returns at once. Main thread.</summary>
    public static AudioDeviceOpening Start()
    {
        // raylib's log is routed before its first call; the sound library's lines are routed on the device's thread.
        NativeLogs.RouteRaylib();
        if (OperatingSystem.IsLinux())
        {
            try
            {
                X11Connection.EnsureThreads();
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // No Xlib here: nothing of it can run on two threads.
            }
        }
        return new AudioDeviceOpening(Task.Factory.StartNew(
            RaylibAudioBackend.OpenDevice, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));
    }

    /// <summary>The back end on the opened device (silent, with its warning, when there is none); waits for the opening.</summary>
    public RaylibAudioBackend Take() => new(() => opening.GetAwaiter().GetResult());

    /// <summary>Waits for the opening and closes the device again. Main thread.</summary>
    public void Abandon()
    {
        if (opening.GetAwaiter().GetResult())
        {
            Raylib.CloseAudioDevice();
        }
    }
}
