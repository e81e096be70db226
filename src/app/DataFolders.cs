namespace Mudhaul.App;

/// <summary>
/// Where the game keeps its files: progress in <c>$XDG_DATA_HOME/mudhaul</c>, settings in
/// <c>$XDG_CONFIG_HOME/mudhaul</c>, the log in <c>$XDG_STATE_HOME/mudhaul</c> (each under the home folder when the
/// variable is unset), or all three in the <c>--data-dir</c> folder. Always absolute, never the current folder.
/// </summary>
internal sealed record DataFolders(string Data, string Settings, string Log)
{
    public const string AppFolder = "mudhaul";

    public const string LogFileName = "mudhaul.log";

    /// <summary>
    /// Works out the folders and creates them. <paramref name="environment"/> reads a variable (tests pass their
    /// own). Returns null with <paramref name="error"/> set when there is nowhere sound to keep files.
    /// </summary>
    public static DataFolders? Create(string? dataDir, Func<string, string?> environment, out string? error)
    {
        DataFolders folders;
        if (dataDir != null)
        {
            if (dataDir.Trim().Length == 0)
            {
                error = "--data-dir needs a folder";
                return null;
            }
            var dir = Path.GetFullPath(dataDir);
            folders = new DataFolders(dir, dir, dir);
        }
        else
        {
            var home = environment("HOME");
            string? Base(string variable, string fallback)
            {
                // Relative values are invalid under the XDG rules and are ignored, so nothing lands in the current folder.
                var value = environment(variable);
                if (!string.IsNullOrEmpty(value) && Path.IsPathFullyQualified(value))
                {
                    return value;
                }
                return !string.IsNullOrEmpty(home) && Path.IsPathFullyQualified(home) ? Path.Combine(home, fallback) : null;
            }
            var data = Base("XDG_DATA_HOME", Path.Combine(".local", "share"));
            var config = Base("XDG_CONFIG_HOME", ".config");
            var state = Base("XDG_STATE_HOME", Path.Combine(".local", "state"));
            if (data == null || config == null || state == null)
            {
                error = "cannot find the home folder (HOME is unset or not absolute); give --data-dir DIR";
                return null;
            }
            folders = new DataFolders(Path.Combine(data, AppFolder), Path.Combine(config, AppFolder), Path.Combine(state, AppFolder));
        }
        foreach (var folder in new[] { folders.Data, folders.Settings, folders.Log })
        {
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = $"cannot create the folder {folder}: {e.Message}";
                return null;
            }
        }
        error = null;
        return folders;
    }

    /// <summary>The folders for this process's environment.</summary>
    public static DataFolders? Create(string? dataDir, out string? error) => Create(dataDir, Environment.GetEnvironmentVariable, out error);

    public string LogFile => Path.Combine(Log, LogFileName);
}
