namespace Mudhaul.Engine;

/// <summary>Hands a checked http or https address to something that shows it. Main thread.</summary>
public interface IUrlLauncher
{
    /// <summary>
    /// Opens <paramref name="address"/> (absolute, http or https); a failure is logged, never thrown. Returns false
    /// when nothing could be started to show it, so the game can tell the player.
    /// </summary>
    bool Launch(Uri address);
}
