using System.Diagnostics;
using System.Globalization;
using Mudhaul.App;
using Mudhaul.Engine.Storage;

namespace Mudhaul.StoreCrash;

/// <summary>
/// Loads the store as the game does (lock first), says <c>ready FRAME NOTICE CLOCK</c> on standard output, then
/// writes every key each millisecond frame until it is killed. "storm" also asks for a save every frame, so kills
/// land in the middle of writes.
/// </summary>
internal static class CrashChild
{
    public static int Run(string dir, bool storm)
    {
        using var folderLock = FolderLock.TryTake(dir, out var held, out var error);
        if (folderLock == null)
        {
            Console.Out.WriteLine($"locked {held} {error}");
            return 1;
        }
        var store = new Store();
        using var file = StoreFile.Open(store, dir);
        var frame = store.GetInt("frame");
        var started = Stopwatch.GetTimestamp();
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ready {frame} {(file.LoadNotice == null ? 0 : 1)} {started}"));
        Console.Out.Flush();
        while (true)
        {
            frame++;
            CrashValues.Write(store, frame, Stopwatch.GetTimestamp());
            if (storm)
            {
                store.FlushNow();
            }
            store.EndOfFrame(Stopwatch.GetElapsedTime(started).TotalSeconds);
            Thread.Sleep(1);
        }
    }
}
