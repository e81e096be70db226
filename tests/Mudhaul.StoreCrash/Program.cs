using System.Globalization;

namespace Mudhaul.StoreCrash;

/// <summary>
/// <c>child DIR steady|storm</c>: write keys until killed. <c>run KILLS [DIR]</c>: kill a child that many times and
/// print the figures.
/// </summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == "child" && args[2] is "steady" or "storm")
        {
            return CrashChild.Run(Path.GetFullPath(args[1]), args[2] == "storm");
        }
        if (args.Length is 2 or 3 && args[0] == "run" && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var kills))
        {
            var dir = args.Length == 3 ? Path.GetFullPath(args[2]) : Directory.CreateTempSubdirectory("mudhaul-crash-").FullName;
            var report = CrashLoop.Run(kills, dir, seed: 1, Console.Error);
            report.Write(Console.Out);
            return report.Failures.Count == 0 ? 0 : 1;
        }
        Console.Error.WriteLine("usage: child DIR steady|storm | run KILLS [DIR]");
        return 2;
    }
}
