namespace Mudhaul.Engine.Storage;

/// <summary>Where the values a store started with came from.</summary>
public enum LoadSource
{
    /// <summary>Nothing was saved yet: a fresh install.</summary>
    Nothing,

    /// <summary>The progress file.</summary>
    File,

    /// <summary>The backup, because the progress file was damaged or missing.</summary>
    Backup,

    /// <summary>The defaults, because the saved files were damaged.</summary>
    Defaults,
}
