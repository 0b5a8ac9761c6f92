using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace BrideStudio.Platform.Device;

/// <summary>Reads the machine's network state: reachable when an interface is up with a gateway or a routable address.</summary>
internal static class NetworkReachability
{
    public static bool Probe()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up) continue;
                if (nic.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel) continue;
                var props = nic.GetIPProperties();
                if (props.GatewayAddresses.Any(g => IsRoutable(g.Address))) return true;
                if (props.UnicastAddresses.Any(u => IsRoutable(u.Address))) return true;
            }
        }
        catch (NetworkInformationException) { }
        catch (PlatformNotSupportedException) { }
        return false;
    }

    internal static bool IsRoutable(IPAddress address)
    {
        if (IPAddress.IsLoopback(address) || address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any)) return false;
        if (address.AddressFamily == AddressFamily.InterNetworkV6)
            return !address.IsIPv6LinkLocal && !address.IsIPv6Multicast;
        var b = address.GetAddressBytes();
        // 169.254/16 is what an interface gives itself when no network answered.
        return !(b[0] == 169 && b[1] == 254);
    }
}
