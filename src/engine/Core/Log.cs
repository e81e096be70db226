namespace Mudhaul.Engine;

/// <summary>
/// The debug log: standard error plus an optional log file. Process-wide, like the game's class-level state.
/// Safe from any thread; the game itself only writes from the main thread.
/// </summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static TextWriter? file;
    private static TextWriter console = Console.Error;

    /// <summary>Errors logged since the process started (or since <see cref="ResetCounts"/>); the content sweep fails on any.</summary>
    public static int ErrorCount { get; private set; }

    /// <summary>Warnings logged since the process started (or since <see cref="ResetCounts"/>).</summary>
    public static int WarningCount { get; private set; }

    /// <summary>When false, info lines go only to the log file (tests and headless runs keep stderr quiet).</summary>
    public static bool InfoToConsole { get; set; } = true;

    private static readonly AsyncLocal<List<string>?> CaptureHere = new();
    private static readonly AsyncLocal<LogListener?> ListenerHere = new();

    /// <summary>
    /// Lines a test wants to inspect; null unless a test installs a list. It belongs to the caller's flow (and the
    /// threads and tasks it starts), so tests running side by side never see each other's lines.
    /// </summary>
    public static List<string>? Capture
    {
        get => CaptureHere.Value;
        set => CaptureHere.Value = value;
    }

    /// <summary>Starts counting and collecting what this flow logs (a test's own errors and warnings), until disposed.</summary>
    public static LogListener Listen()
    {
        var listener = new LogListener(ListenerHere.Value);
        ListenerHere.Value = listener;
        return listener;
    }

    internal static void StopListening(LogListener listener)
    {
        if (ListenerHere.Value == listener)
        {
            ListenerHere.Value = listener.Outer;
        }
    }

    /// <summary>Redirects the console side of the log (tests pass their own writer).</summary>
    public static void SetConsole(TextWriter writer)
    {
        lock (Gate)
        {
            console = writer;
        }
    }

    /// <summary>Opens (appends to) the log file; failures to open are reported once on the console and ignored.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            try
            {
                file?.Dispose();
                var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                file = new StreamWriter(stream) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file = null;
                console.WriteLine($"mudhaul: cannot open the log file {path}: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    public static void ResetCounts()
    {
        lock (Gate)
        {
            ErrorCount = 0;
            WarningCount = 0;
        }
    }

    /// <summary>Whether <see cref="Debug"/> lines go to standard error as well as the log file; off unless asked for.</summary>
    public static bool DebugToConsole { get; set; }

    /// <summary>A line for the log file only (a library's own chatter): standard error sees it when <see cref="DebugToConsole"/> is on.</summary>
    public static void Debug(string message) => Write("debug", message, DebugToConsole);

    /// <summary>A debug line ("Start veh").</summary>
    public static void Info(string message) => Write("info", message, InfoToConsole);

    /// <summary>Something the player or maintainer should know, that the game survives.</summary>
    public static void Warn(string message)
    {
        lock (Gate)
        {
            WarningCount++;
        }
        Write("warning", message, true);
    }

    /// <summary>A fault: content or code is wrong. Always shown.</summary>
    public static void Error(string message)
    {
        lock (Gate)
        {
            ErrorCount++;
        }
        Write("error", message, true);
    }

    private static void Write(string level, string message, bool toConsole)
    {
        for (var l = ListenerHere.Value; l != null; l = l.Outer)
        {
            l.Add(level, message);
        }
        lock (Gate)
        {
            Capture?.Add($"{level}: {message}");
            if (toConsole)
            {
                console.WriteLine($"mudhaul: {level}: {message}");
            }
            file?.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {level}: {message}");
        }
    }
}
