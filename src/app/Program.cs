using System.Runtime.CompilerServices;
using Mudhaul.Game.Content.Missions;

namespace Mudhaul.App;

public static class Program
{
    public static int Main(string[] args)
    {
        // The mission table's static constructor (every level's row and layout, 15-25 ms) runs on the pool while the
        // command line is parsed, instead of on the main thread when the scene list is made. The runtime runs a
        // static constructor once, and whoever needs it meanwhile waits for it, so nothing can see it half made.
        _ = Task.Run(static () => RuntimeHelpers.RunClassConstructor(typeof(MissionLevels).TypeHandle));
        return Run(args, Console.Out, Console.Error);
    }

    /// <summary>The whole program with its output streams given, so tests can run it in process.</summary>
    /// <returns>0 after a normal end, 2 for bad usage, 1 when the game cannot run or fails.</returns>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var (options, code) = CommandLine.Parse(args, stdout, stderr);
        if (options == null)
        {
            return code;
        }
        try
        {
            return new GameHost(options, stdout, stderr).Run();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            stderr.WriteLine($"mudhaul: the game failed: {e}");
            return 1;
        }
    }
}
