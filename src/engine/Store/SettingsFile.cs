using System.Globalization;
using System.Text;

namespace Mudhaul.Engine.Storage;

/// <summary>
/// The player's settings: <c>key=value</c> lines in the settings folder, meant to be readable and editable by
/// hand (<c>#</c> starts a comment). Values are escaped like saved strings. Written with the same atomic
/// replace as the progress (backup kept). Main thread.
/// </summary>
public sealed class SettingsFile
{
    public const string DefaultFileName = "settings.txt";

    private const string Header = "# Mudhaul settings: key=value, one a line. The game rewrites this file when a setting changes.";

    private readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedBadValues = new(StringComparer.Ordinal);
    private volatile bool failureReported;
    private volatile bool retry;
    private Task<bool> pending = Task.FromResult(true);
    private bool leaveAlone;

    private SettingsFile(string path) => Path = path;

    public string Path { get; }

    /// <summary>A message for the player when the file had lines the game could not read (the file was set aside), else null.</summary>
    public string? LoadNotice { get; private set; }

    /// <summary>True when a setting changed since the last <see cref="Save"/> or load.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Reads the settings (a missing file gives no settings). Lines it cannot read are reported and the file is set aside.</summary>
    public static SettingsFile Load(string folder, string fileName = DefaultFileName)
    {
        if (!System.IO.Path.IsPathFullyQualified(folder))
        {
            throw new ArgumentException($"the settings folder must be an absolute path, not '{folder}'", nameof(folder));
        }
        var settings = new SettingsFile(System.IO.Path.Combine(folder, fileName));
        settings.ReadFile();
        return settings;
    }

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) ? v : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i)
            ? i : BadValue(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
            ? f : BadValue(key, defaultValue);

    public bool GetBool(string key, bool defaultValue = false) =>
        values.TryGetValue(key, out var v) && bool.TryParse(v, out var b) ? b : BadValue(key, defaultValue);

    public void SetString(string key, string value)
    {
        CheckKey(key);
        ArgumentNullException.ThrowIfNull(value);
        if (values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }
        values[key] = value;
        IsDirty = true;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Written shortest round-trip, so a value comes back as it was set.</summary>
    public void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public void SetBool(string key, bool value) => SetString(key, value ? "true" : "false");

    /// <summary>
    /// Writes the file atomically if anything changed, waiting for the write. Returns false (and says so once) when
    /// the disk refuses; the settings stay in memory and the next save tries again. For exit and tests.
    /// </summary>
    public bool Save()
    {
        pending.Wait();
        if (!Begin(out var bytes))
        {
            return !leaveAlone;
        }
        return Write(bytes);
    }

    /// <summary>
    /// Starts the same write on a background thread, so no frame waits on the disk; writes happen in the order they
    /// were asked for. The task's result is false when the disk refused. Main thread.
    /// </summary>
    public Task<bool> SaveInBackground()
    {
        if (!Begin(out var bytes))
        {
            return Task.FromResult(!leaveAlone);
        }
        pending = pending.ContinueWith(_ => Write(bytes), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        return pending;
    }

    /// <summary>The file's bytes if there is something to write; the values count as saved from here on.</summary>
    private bool Begin(out byte[] bytes)
    {
        bytes = [];
        if (retry)
        {
            retry = false;
            IsDirty = true;
        }
        if (!IsDirty || leaveAlone)
        {
            // A file that was there but could not be read is never written over: it holds settings we never saw.
            return false;
        }
        var sb = new StringBuilder();
        sb.Append(Header).Append('\n');
        foreach (var (k, v) in values)
        {
            sb.Append(k).Append('=');
            TextEscape.Append(sb, v);
            sb.Append('\n');
        }
        bytes = Encoding.UTF8.GetBytes(sb.ToString());
        IsDirty = false;
        return true;
    }

    private bool Write(byte[] bytes)
    {
        try
        {
            AtomicFile.Write(Path, bytes, keepBackup: LoadNotice == null);
            failureReported = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            retry = true;
            if (!failureReported)
            {
                failureReported = true;
                Log.Warn($"cannot save the settings to {Path} ({e.Message}); they stay as they are for this run");
            }
            return false;
        }
    }

    private void ReadFile()
    {
        string[] lines;
        try
        {
            if (!File.Exists(Path))
            {
                return;
            }
            lines = File.ReadAllText(Path, Encoding.UTF8).Split('\n');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            leaveAlone = true;
            LoadNotice = $"The settings could not be read ({e.Message}); the game uses its defaults and leaves the file as it is.";
            Log.Warn(LoadNotice);
            return;
        }
        var bad = new List<int>();
        for (var n = 0; n < lines.Length; n++)
        {
            var line = lines[n].TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            var eq = line.IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0 || !IsValidKey(line[..eq]) || !TextEscape.TryUnescape(line.AsSpan(eq + 1), out var value))
            {
                bad.Add(n + 1);
                continue;
            }
            values[line[..eq]] = value;
        }
        if (bad.Count > 0)
        {
            SetAsideDamaged(bad);
        }
    }

    private void SetAsideDamaged(List<int> badLines)
    {
        var which = string.Join(", ", badLines);
        try
        {
            var aside = AtomicFile.MoveAside(Path, DateTime.UtcNow);
            // The readable lines are kept; saving writes them back in a clean file.
            IsDirty = true;
            LoadNotice = $"Some settings could not be read (line {which}); the file was kept as {System.IO.Path.GetFileName(aside)} and those settings use their defaults.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LoadNotice = $"Some settings could not be read (line {which}); those settings use their defaults.";
        }
        Log.Warn($"{LoadNotice} ({Path})");
    }

    private T BadValue<T>(string key, T defaultValue)
    {
        if (values.TryGetValue(key, out var text) && reportedBadValues.Add(key))
        {
            Log.Warn($"the setting {key}={text} in {Path} is not a valid value; using {defaultValue}");
        }
        return defaultValue;
    }

    private static bool IsValidKey(string key) =>
        key.Length > 0 && key.Trim() == key && !key.StartsWith('#')
        && key.AsSpan().IndexOfAny("=\\\n\r\t") < 0;

    private static void CheckKey(string key)
    {
        if (!IsValidKey(key))
        {
            throw new ArgumentException($"'{key}' cannot be a setting name: it must be non-empty, not start with #, and hold no '=', backslash, tab or line break", nameof(key));
        }
    }
}
