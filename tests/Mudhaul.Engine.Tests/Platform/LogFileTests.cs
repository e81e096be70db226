/*
 * Checks that a log file which cannot be written is given up after one console notice, while
 * messages still reach the console.
 */
namespace Mudhaul.Engine.Tests.Platform;

[Collection("Log")]
public class LogFileTests
{
    [Fact]
    public void ALogFileOnAFullDiskIsDroppedWithOneLineOnTheConsoleAndLoggingGoesOn()
    {
        // Every write to /dev/full fails as a full disk does (Linux, where the game is tested).
        Assert.True(File.Exists("/dev/full"));
        var console = new StringWriter();
        Log.SetConsole(console);
        try
        {
            Log.OpenFile("/dev/full");
            Log.Warn("first");
            Log.Warn("second");
            Log.Error("third");
            Log.CloseFile();
        }
        finally
        {
            // Repeats the close for a run that threw before reaching the first one.
            Log.CloseFile();
            // The console writer is shared by the whole process, so later tests need it put back.
            Log.SetConsole(Console.Error);
        }
        var lines = console.ToString().Split('\n');
        Assert.Single(lines, l => l.Contains("cannot write the log file /dev/full", StringComparison.Ordinal));
        Assert.Contains("mudhaul: warning: second", lines);
        Assert.Contains("mudhaul: error: third", lines);
    }
}
