using System.Text;

namespace Mudhaul.App;

/// <summary>Reads the text of a <c>--script</c> file, refusing what cannot be one before reading it all.</summary>
internal static class ScriptFile
{
    /// <summary>Largest script read, bytes: a script is a few lines a second of play, so anything near this is not one.</summary>
    public const long LargestScript = 16L * 1024 * 1024;

    /// <summary>
    /// The script's text, read no further than <see cref="LargestScript"/>: a folder, a device that never ends
    /// (/dev/zero) or a file far too large is refused with <paramref name="problem"/> set.
    /// </summary>
    public static string? Read(string path, out string? problem)
    {
        if (Directory.Exists(path))
        {
            problem = "is a folder, not an input script file";
            return null;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read);
            var buffer = new MemoryStream();
            var chunk = new byte[81920];
            int n;
            while ((n = stream.Read(chunk)) > 0)
            {
                buffer.Write(chunk, 0, n);
                if (buffer.Length > LargestScript)
                {
                    problem = $"is larger than {LargestScript / (1024 * 1024)} MB, too large to be an input script";
                    return null;
                }
            }
            buffer.Position = 0;
            using var reader = new StreamReader(buffer, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            problem = null;
            return reader.ReadToEnd();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"cannot be read as an input script: {e.Message}";
            return null;
        }
    }
}
