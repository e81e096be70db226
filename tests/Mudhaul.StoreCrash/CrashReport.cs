using System.Globalization;

namespace Mudhaul.StoreCrash;

/// <summary>What the kill loop saw.</summary>
public sealed class CrashReport
{
    public int Kills { get; set; }

    /// <summary>Loads after a kill that gave a whole, consistent snapshot with no damage notice.</summary>
    public int CleanLoads { get; set; }

    /// <summary>Loads that fell back to the backup or the defaults although a good file had been written.</summary>
    public int Fallbacks { get; set; }

    /// <summary>Kills that left a temporary file behind: the kill landed while a snapshot was being written.</summary>
    public int KillsDuringWrite { get; set; }

    /// <summary>Seconds of writes lost per kill, for the steady runs (one save a second at most).</summary>
    public List<double> SteadyLoss { get; } = [];

    /// <summary>The same for the storm runs (a save asked for every frame).</summary>
    public List<double> StormLoss { get; } = [];

    public int LastFrame { get; set; }

    public List<string> Failures { get; } = [];

    public void Write(TextWriter output)
    {
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(inv, $"kills {Kills}"));
        output.WriteLine(string.Create(inv, $"clean_loads {CleanLoads}"));
        output.WriteLine(string.Create(inv, $"fallbacks {Fallbacks}"));
        output.WriteLine(string.Create(inv, $"kills_during_write {KillsDuringWrite}"));
        output.WriteLine(string.Create(inv, $"frames_saved {LastFrame}"));
        output.WriteLine(string.Create(inv, $"steady_lost_s_max {Max(SteadyLoss):F3}"));
        output.WriteLine(string.Create(inv, $"steady_lost_s_mean {Mean(SteadyLoss):F3}"));
        output.WriteLine(string.Create(inv, $"storm_lost_s_max {Max(StormLoss):F3}"));
        output.WriteLine(string.Create(inv, $"failures {Failures.Count}"));
        foreach (var f in Failures)
        {
            output.WriteLine($"failure {f}");
        }
    }

    private static double Max(List<double> xs) => xs.Count == 0 ? 0 : xs.Max();

    private static double Mean(List<double> xs) => xs.Count == 0 ? 0 : xs.Average();
}
