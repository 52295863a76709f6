using System.Net.NetworkInformation;

namespace Engine.Tests.Services;

public class DesktopReachabilityTests
{
    private const NetworkInterfaceType Loop = NetworkInterfaceType.Loopback, Eth = NetworkInterfaceType.Ethernet,
        Wifi = NetworkInterfaceType.Wireless80211, Mobile = NetworkInterfaceType.Wwanpp;
    private const OperationalStatus Up = OperationalStatus.Up, Down = OperationalStatus.Down;

    public static TheoryData<(NetworkInterfaceType, OperationalStatus)[], NetworkReachability> Cases => new()
    {
        { Array.Empty<(NetworkInterfaceType, OperationalStatus)>(), NetworkReachability.NotReachable },
        { new[] { (Loop, Up) }, NetworkReachability.NotReachable },
        { new[] { (Loop, Up), (Eth, Down), (Wifi, OperationalStatus.Dormant) }, NetworkReachability.NotReachable },
        { new[] { (Loop, Up), (Wifi, Up) }, NetworkReachability.ReachableViaLocalAreaNetwork },
        { new[] { (Mobile, Up) }, NetworkReachability.ReachableViaCarrierDataNetwork },
        { new[] { (Mobile, Up), (Eth, Up) }, NetworkReachability.ReachableViaLocalAreaNetwork },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnyNonLoopbackInterfaceThatIsUpMakesTheNetworkReachable((NetworkInterfaceType, OperationalStatus)[] interfaces, NetworkReachability expected)
    {
        Assert.Equal(expected, DesktopReachability.Classify(interfaces));
    }
}
