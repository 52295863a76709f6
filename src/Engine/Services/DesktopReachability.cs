using System.Net.NetworkInformation;

namespace Engine;

/// <summary>
/// Network reachability of a desktop: reachable when any network interface other than the loopback is up
/// (through the carrier's data network when that interface is a mobile broadband one). A desktop host installs it
/// with <see cref="Install"/>; <see cref="Application.internetReachability"/> then reads it.
/// </summary>
public static class DesktopReachability
{
    /// <summary>Makes <paramref name="world"/> answer reachability from this machine's network interfaces.</summary>
    public static void Install(World world) => world.App.reachability = Read;

    /// <summary>Reads the machine's network interfaces now.</summary>
    public static NetworkReachability Read()
    {
        NetworkInterface[] all;
        try { all = NetworkInterface.GetAllNetworkInterfaces(); }
        catch (NetworkInformationException) { return NetworkReachability.NotReachable; }
        return Classify(all.Select(n => (n.NetworkInterfaceType, n.OperationalStatus)));
    }

    /// <summary>The reachability given by a list of interfaces: a local network when one that is up is neither the
    /// loopback nor mobile broadband, else the carrier's network when a mobile one is up, else not reachable.</summary>
    public static NetworkReachability Classify(IEnumerable<(NetworkInterfaceType type, OperationalStatus status)> interfaces)
    {
        var best = NetworkReachability.NotReachable;
        foreach (var (type, status) in interfaces)
        {
            if (status != OperationalStatus.Up || type == NetworkInterfaceType.Loopback) continue;
            if (type is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2) best = NetworkReachability.ReachableViaCarrierDataNetwork;
            else return NetworkReachability.ReachableViaLocalAreaNetwork;
        }
        return best;
    }
}
