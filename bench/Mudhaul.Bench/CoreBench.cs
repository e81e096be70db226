namespace Mudhaul.Bench;

/// <summary>Frame-step cost per component and allocations per steady frame of the runner.</summary>
internal static class CoreBench
{
    public static void Run() => Console.WriteLine("core: to be written");
}
