namespace Mudhaul.Window;

/// <summary>
/// Whether a window can be opened at all. The native library crashes the process when it opens a window without a
/// display, so this is asked before any window call.
/// </summary>
public static class DisplayCheck
{
    /// <summary>
    /// Null when <c>DISPLAY</c> or <c>WAYLAND_DISPLAY</c> names a display (any platform but Linux needs neither);
    /// otherwise a message for the player naming both variables.
    /// </summary>
    public static string? Problem(Func<string, string?> environment, bool isLinux)
    {
        if (!isLinux)
        {
            return null;
        }
        if (!string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY")))
        {
            return null;
        }
        return "no display to open the window on: neither DISPLAY nor WAYLAND_DISPLAY is set "
            + "(start the game from a desktop session, run it under xvfb-run, or use --headless)";
    }

    /// <summary>The check against this process's environment.</summary>
    public static string? Problem() => Problem(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());
}
