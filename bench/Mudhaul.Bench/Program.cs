namespace Mudhaul.Bench;

/// <summary>
/// Figures, not pass or fail. <c>dotnet run --project bench/Mudhaul.Bench -c Release -- NAME</c> runs one suite;
/// with no name, every suite runs in turn.
/// </summary>
public static class Program
{
    private static readonly Dictionary<string, Action> Suites = new(StringComparer.Ordinal)
    {
        ["core"] = CoreBench.Run,
        ["tweens"] = TweenBench.Run,
        ["ui"] = UiBench.Run,
        ["physics"] = PhysicsBench.Run,
        ["store"] = StoreBench.Run,
        ["store-crash"] = StoreBench.RunCrash,
        ["render"] = RenderBench.Run,
        ["wheels"] = WheelBench.Run,
        ["pull"] = PullBench.Run,
        ["balance"] = BalanceBench.Run,
        ["mission"] = MissionBench.Run,
        ["events"] = EventBench.Run,
        ["title-music"] = TitleMusicBench.Run,
        ["scene-clips"] = SceneClipsBench.Run,
    };

    public static int Main(string[] args)
    {
        if (args.Length > 0 && (args[0] is "--help" or "-h"))
        {
            Console.WriteLine("usage: Mudhaul.Bench [SUITE...]   (no suite: every suite in turn)");
            Console.WriteLine("suites: " + string.Join(", ", Suites.Keys));
            return 0;
        }
        // "mission Level6 Level20": the mission suite on the levels named.
        if (args.Length > 1 && args[0] == "mission")
        {
            Console.WriteLine("## mission");
            MissionBench.Run(args[1..]);
            return 0;
        }
        // "scene-clips \"Level 1\"": the build of the scene named with none of its clips made (one scene a process).
        if (args.Length > 1 && args[0] == "scene-clips")
        {
            Console.WriteLine("## scene-clips");
            SceneClipsBench.Run(args[1..]);
            return 0;
        }
        var names = args.Length > 0 ? args : Suites.Keys.ToArray();
        foreach (var name in names)
        {
            if (!Suites.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"bench: no suite '{name}'; usage: Mudhaul.Bench [SUITE...]; suites: {string.Join(", ", Suites.Keys)}");
                return 2;
            }
            Console.WriteLine($"## {name}");
            run();
        }
        return 0;
    }
}
