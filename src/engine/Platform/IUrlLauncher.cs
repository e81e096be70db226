namespace Mudhaul.Engine;

/// <summary>Hands a checked http or https address to something that shows it. Main thread.</summary>
public interface IUrlLauncher
{
    /// <summary>Opens <paramref name="address"/> (absolute, http or https); a failure is logged, never thrown.</summary>
    void Launch(Uri address);
}
