/*
 * Makes a uniquely named directory under the system temp path and deletes it with its contents on
 * Dispose, so a using declaration bounds its life to one test.
 */
namespace Mudhaul.Engine.Tests.Saving;

/// <summary>A fresh temporary folder per test, removed afterwards.</summary>
internal sealed class StoreFolder : IDisposable
{
    public StoreFolder() => Path = Directory.CreateTempSubdirectory("mudhaul-store-").FullName;

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Ordinal sorting keeps the result independent of culture and of directory listing order.
    /// </summary>
    public string[] Names() => [.. Directory.GetFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal)!];

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
