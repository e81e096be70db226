using System.Runtime.InteropServices;

namespace Mudhaul.Window;

/// <summary>
/// Opening connections to the X server. An X server resets itself when its last client leaves, and a connection
/// made while it resets is refused; a window opened just after another closed (the next test, the next run of the
/// game on a virtual screen) meets exactly that. The refusal passes within milliseconds, so an open is tried again
/// for a moment before the display counts as gone. Xlib is made thread-safe before the first of our calls.
/// </summary>
internal static partial class X11Connection
{
    /// <summary>Tries of an open before the display counts as gone.</summary>
    public const int Tries = 50;

    /// <summary>Milliseconds between two tries (a reset is over within a few; the whole wait is a second).</summary>
    public const int RetryMilliseconds = 20;

    private static readonly Lock Gate = new();
    private static bool threadsReady;
    private static nint spare;
    private static string? spareName;

    /// <summary>
    /// A connection to the display named by <c>DISPLAY</c>, or 0 when none opened within <see cref="Tries"/> tries.
    /// Throws <see cref="DllNotFoundException"/> where there is no Xlib.
    /// </summary>
    public static nint Open()
    {
        EnsureThreads();
        return Open(() => XOpenDisplay(0), Tries, () => Thread.Sleep(RetryMilliseconds));
    }

    /// <summary>A connection to the display <paramref name="name"/> (":0"), tried as <see cref="Open()"/> is; 0 when none opened.</summary>
    public static nint Open(string name)
    {
        EnsureThreads();
        return Open(() => XOpenDisplayNamed(name), Tries, () => Thread.Sleep(RetryMilliseconds));
    }

    /// <summary>
    /// A connection held while the window library makes its own: that library, failing to connect, goes on to
    /// draw into the window it did not make and takes the process down; while we are connected the server cannot
    /// reset under it. Throws with the reason when the display does not open.
    /// </summary>
    public static nint HoldForWindow()
    {
        nint display;
        try
        {
            display = TakeSpare(Environment.GetEnvironmentVariable("DISPLAY")) ?? Open();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            throw new InvalidOperationException($"the window could not be opened: the X client library (libX11) cannot be loaded ({e.Message})", e);
        }
        if (display == 0)
        {
            var name = Environment.GetEnvironmentVariable("DISPLAY");
            throw new InvalidOperationException(string.IsNullOrEmpty(name)
                ? "the window could not be opened: it needs an X display, and DISPLAY is not set"
                : $"the window could not be opened: no X server answered on DISPLAY={name}");
        }
        return display;
    }

    /// <summary>
    /// Keeps <paramref name="display"/>, a connection to <paramref name="name"/> that the display check made, for the
    /// window's <see cref="HoldForWindow"/>: closed in between, a virtual screen with no other client would reset, and
    /// the window's own connection would meet the reset (a retry's wait, 20 ms, on every start). One is kept at most.
    /// </summary>
    public static void KeepSpare(nint display, string name)
    {
        lock (Gate)
        {
            if (spare == 0)
            {
                (spare, spareName) = (display, name);
                return;
            }
        }
        Close(display);
    }

    private static nint? TakeSpare(string? name)
    {
        lock (Gate)
        {
            if (spare == 0 || spareName != name)
            {
                return null;
            }
            var kept = spare;
            spare = 0;
            return kept;
        }
    }

    /// <summary>Calls <paramref name="open"/> until it gives a connection, at most <paramref name="tries"/> times, waiting between.</summary>
    internal static nint Open(Func<nint> open, int tries, Action wait)
    {
        for (var i = 0; i < tries; i++)
        {
            if (i > 0)
            {
                wait();
            }
            var display = open();
            if (display != 0)
            {
                return display;
            }
        }
        return 0;
    }

    public static void Close(nint display)
    {
        if (display != 0)
        {
            _ = XCloseDisplay(display);
        }
    }

    // Xlib must hear XInitThreads before any other call to be safe across threads; the window library calls it
    // too, but our connections may come first.
    internal static void EnsureThreads()
    {
        lock (Gate)
        {
            if (!threadsReady)
            {
                threadsReady = true;
                _ = XInitThreads();
            }
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XInitThreads();

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplayNamed(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
