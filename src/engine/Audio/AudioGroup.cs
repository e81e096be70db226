namespace Mudhaul.Engine.Audio;

/// <summary>Which of the player's volumes a source follows beside the master volume.</summary>
public enum AudioGroup
{
    /// <summary>Engines, clicks, crowds, calls: everything that is not music.</summary>
    Effects,

    /// <summary>The menus' and the arena's music.</summary>
    Music,
}
