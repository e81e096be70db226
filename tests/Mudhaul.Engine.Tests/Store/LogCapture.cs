namespace Mudhaul.Engine.Tests.Saving;

/// <summary>Tests that read the log run alone, in this collection.</summary>
[CollectionDefinition("Log", DisableParallelization = true)]
public class LogCapture
{
    /// <summary>Collects every log line from now on (thread-safe: the log writes under its own lock).</summary>
    public static List<string> Start()
    {
        var lines = new List<string>();
        Log.Capture = lines;
        Log.SetConsole(TextWriter.Null);
        return lines;
    }
}
