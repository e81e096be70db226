namespace Mudhaul.Window;

/// <summary>
/// Whether a window can be opened at all. The native library crashes the process when it cannot open its display
/// (unset, or set but with no server there), so this is asked before any window call. The window library is built
/// for X11 alone: on Linux only an X display that really opens will do.
/// </summary>
public static partial class DisplayCheck
{
    private const string Hint = "start the game from a desktop session, run it under xvfb-run, or use --headless";

    /// <summary>
    /// Null when a window can open (any platform but Linux needs no display variable); otherwise a message for the
    /// player. <paramref name="openX"/> tries the X display named by its argument and returns null when it opened,
    /// or why not.
    /// </summary>
    public static string? Problem(Func<string, string?> environment, bool isLinux, Func<string, string?> openX)
    {
        if (!isLinux)
        {
            return null;
        }
        var display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"))
                ? $"no display to open the window on: neither DISPLAY nor WAYLAND_DISPLAY is set ({Hint})"
                : $"no X display to open the window on: only WAYLAND_DISPLAY is set, and the game's window needs an X display in DISPLAY, such as a Wayland desktop's XWayland gives ({Hint})";
        }
        var why = openX(display);
        return why == null ? null : $"cannot open the display DISPLAY={display}: {why} ({Hint})";
    }

    /// <summary>The check against this process's environment, opening the display to be sure.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(), TryOpenX);

    /// <summary>
    /// Opens the display through Xlib, which reports a missing server by returning null rather than ending the
    /// process as the window library does; the connection is kept for the window (<see cref="X11Connection.KeepSpare"/>).
    /// </summary>
    internal static string? TryOpenX(string display)
    {
        // Xlib is not thread-safe unless told so, and the window library uses it too: one probe at a time, and
        // none once a display has opened (the window library then opens it itself).
        lock (ProbeGate)
        {
            if (display == openedDisplay)
            {
                return null;
            }
            try
            {
                // Tried again for a moment: a virtual screen resetting after its last client left refuses at first.
                var handle = X11Connection.Open(display);
                if (handle == 0)
                {
                    return "no X server answers there, or it refused the connection";
                }
                // Kept open for the window about to be made, so the server stays up between the two.
                X11Connection.KeepSpare(handle, display);
                openedDisplay = display;
                return null;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return $"the X client library (libX11) cannot be loaded: {e.Message}";
            }
        }
    }

    private static readonly Lock ProbeGate = new();
    private static string? openedDisplay;
}
