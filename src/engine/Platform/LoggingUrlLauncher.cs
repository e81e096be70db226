namespace Mudhaul.Engine;

/// <summary>Headless runs: an address is only logged, so a scripted run never starts a browser.</summary>
public sealed class LoggingUrlLauncher : IUrlLauncher
{
    public bool Launch(Uri address)
    {
        Log.Info($"would open {address.AbsoluteUri} (headless run)");
        return true;
    }
}
