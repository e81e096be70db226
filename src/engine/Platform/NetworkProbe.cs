using System.Net.NetworkInformation;

namespace Mudhaul.Engine;

/// <summary>Reads locally whether the machine has a network: any interface up that is not the loopback. Sends nothing.</summary>
public static class NetworkProbe
{
    public static bool AnyInterfaceUp()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                {
                    return true;
                }
            }
            return false;
        }
        catch (NetworkInformationException e)
        {
            Log.Warn($"cannot read the network interfaces, taking the network as down: {e.Message}");
            return false;
        }
    }
}
