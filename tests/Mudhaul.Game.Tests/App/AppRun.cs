using Mudhaul.App;

namespace Mudhaul.Game.Tests.App;

/// <summary>Runs the program in process, never on the player's own folders: each run gets a fresh data folder.</summary>
internal static class AppRun
{
    public static (int Code, string Out, string Err) Run(params string[] args)
    {
        var dir = Directory.CreateTempSubdirectory("mudhaul-run-").FullName;
        try
        {
            return RunIn(dir, args);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>Runs with <paramref name="dataDir"/> as the data folder (kept, for runs that follow one another).</summary>
    public static (int Code, string Out, string Err) RunIn(string dataDir, params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var code = Program.Run([.. args, "--data-dir", dataDir], stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }
}
