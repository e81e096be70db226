namespace Mudhaul.Game.Tests.App;

/// <summary>
/// What the tests that run the program from input scripts share: a temporary folder of their own for the scripts
/// they write (numbered in the order written) and the data folders their runs keep, deleted after each test.
/// </summary>
public abstract class ScriptRunTests : IDisposable
{
    protected ScriptRunTests(string prefix) => Folder = Directory.CreateTempSubdirectory(prefix).FullName;

    /// <summary>The test's own folder.</summary>
    protected string Folder { get; }

    public void Dispose()
    {
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Writes <paramref name="text"/> as the next script in the folder and answers its path.</summary>
    protected string Script(string text)
    {
        var path = Path.Combine(Folder, $"s{Directory.GetFiles(Folder).Length}.txt");
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>A new empty data folder in the folder, for a run whose store is kept or looked at.</summary>
    protected string DataFolder() =>
        Directory.CreateDirectory(Path.Combine(Folder, $"data{Directory.GetDirectories(Folder).Length}")).FullName;
}
