namespace Mudhaul.Engine;

/// <summary>
/// The debug log: standard error plus an optional log file. Process-wide, like the game's class-level state.
/// Safe from any thread; the game itself only writes from the main thread.
/// </summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static TextWriter? file;
    private static string? filePath;
    private static TextWriter console = Console.Error;

    /// <summary>Errors logged since the process started (or since <see cref="ResetCounts"/>); the content sweep fails on any.</summary>
    public static int ErrorCount { get; private set; }

    /// <summary>Warnings logged since the process started (or since <see cref="ResetCounts"/>).</summary>
    public static int WarningCount { get; private set; }

    /// <summary>When false, info lines go only to the log file (tests and headless runs keep stderr quiet).</summary>
    public static bool InfoToConsole { get; set; } = true;

    /// <summary>When true (<c>--verbose</c>), debug lines also reach the console; they always go to the log file.</summary>
    public static bool DebugToConsole { get; set; }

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

    /// <summary>
    /// Opens (appends to) the log file. A file that cannot be opened, or later cannot be written (a full disk), is
    /// reported once on the console and dropped: the log never ends the game.
    /// </summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            DropFile();
            try
            {
                var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                file = new StreamWriter(stream) { AutoFlush = true };
                filePath = path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                ToConsole($"mudhaul: cannot open the log file {path}: {e.Message}; the log goes on without it");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            DropFile();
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

    /// <summary>A trace for whoever follows the game closely (a pedal let go): the log file, the console only when asked.</summary>
    public static void Debug(string message) => Write("debug", message, DebugToConsole);

    /// <summary>A line worth reading in an ordinary run ("Start veh").</summary>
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
                ToConsole($"mudhaul: {level}: {message}");
            }
            if (file != null)
            {
                try
                {
                    file.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {level}: {message}");
                }
                catch (Exception e) when (e is IOException or ObjectDisposedException)
                {
                    var path = filePath;
                    DropFile();
                    ToConsole($"mudhaul: cannot write the log file {path}: {e.Message}; the log goes on without it");
                }
            }
        }
    }

    /// <summary>Under <see cref="Gate"/>: closes the file, ignoring what its last flush says (the disk may be full).</summary>
    private static void DropFile()
    {
        var old = file;
        file = null;
        filePath = null;
        try
        {
            old?.Dispose();
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Under <see cref="Gate"/>: a line on the console, which may itself be a file on a full disk.</summary>
    private static void ToConsole(string line)
    {
        try
        {
            console.WriteLine(line);
        }
        catch (IOException)
        {
        }
    }
}
