using System.Net.NetworkInformation;

namespace SipShake.Engine.Core;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}

/// <summary>Facts about the running application that the platform would report.</summary>
public sealed class Application
{
    private NetworkReachability? reachabilityOverride;

    public Application(string identifier)
    {
        if (string.IsNullOrWhiteSpace(identifier))
            throw new ArgumentException("The application identifier must not be empty.", nameof(identifier));
        Identifier = identifier;
    }

    /// <summary>The package identifier, as the platform reports it; part of every stored key.</summary>
    public string Identifier { get; }

    /// <summary>Internet reachability from the machine's network state, unless a test or setting overrides it.</summary>
    public NetworkReachability Reachability
    {
        get => reachabilityOverride ?? ReadMachineReachability();
        set => reachabilityOverride = value;
    }

    internal static NetworkReachability ReadMachineReachability()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up || nic.NetworkInterfaceType == NetworkInterfaceType.Loopback)
                    continue;
                return nic.NetworkInterfaceType is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 or NetworkInterfaceType.Ppp
                    ? NetworkReachability.ReachableViaCarrierDataNetwork
                    : NetworkReachability.ReachableViaLocalAreaNetwork;
            }
        }
        catch (NetworkInformationException)
        {
            // A machine that will not tell us counts as offline; the game then simply skips online features.
        }
        return NetworkReachability.NotReachable;
    }
}
