using System.Net.NetworkInformation;
using System.Net.Sockets;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Net;

/// <summary>Whether the internet looks reachable to the running engine: the system reports a usable network interface.</summary>
public static class Reachability
{
    private static ReachabilityProbe Now => ReachabilityProbe.Of(Engine.Current);

    /// <summary>Set by the headless host ("online on|off") to decide the answer; null asks the system.</summary>
    public static bool? Override
    {
        get => Now.Override;
        set => Now.Override = value;
    }

    /// <summary>The current answer; the system is asked at most once a second.</summary>
    public static bool IsInternetReachable => Now.IsInternetReachable;

    /// <summary>Replaces the system query (null restores it) and forgets the last answer; for tests.</summary>
    internal static void UseProbe(Func<bool>? probe) => Now.UseProbe(probe);
}

/// <summary>One engine's reachability: the host's override and the last answer of the system.</summary>
public sealed class ReachabilityProbe
{
    private const long ProbeEveryMs = 1000;
    private long? _probedAt;
    private bool _probed;
    private Func<bool> _probe = AskSystem;

    /// <summary>Set by the headless host ("online on|off") to decide the answer; null asks the system.</summary>
    public bool? Override { get; set; }

    public static ReachabilityProbe Of(Engine engine) => engine.Services.GetOrAdd<ReachabilityProbe>();

    /// <summary>The current answer; the system is asked at most once a second.</summary>
    public bool IsInternetReachable
    {
        get
        {
            if (Override is { } forced)
            {
                return forced;
            }
            var now = Environment.TickCount64;
            if (_probedAt is not { } at || now - at >= ProbeEveryMs)
            {
                _probed = _probe();
                _probedAt = now;
            }
            return _probed;
        }
    }

    internal void UseProbe(Func<bool>? probe)
    {
        _probe = probe ?? AskSystem;
        _probedAt = null;
    }

    private static bool AskSystem()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(IsUsable);
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    /// <summary>Up, not loopback, and with a gateway or an address beyond link-local.</summary>
    private static bool IsUsable(NetworkInterface nic)
    {
        if (nic.OperationalStatus != OperationalStatus.Up || nic.NetworkInterfaceType == NetworkInterfaceType.Loopback)
        {
            return false;
        }
        var properties = nic.GetIPProperties();
        return properties.GatewayAddresses.Count > 0
            || properties.UnicastAddresses.Any(a => !System.Net.IPAddress.IsLoopback(a.Address)
                && !(a.Address.AddressFamily == AddressFamily.InterNetworkV6 && a.Address.IsIPv6LinkLocal)
                && !(a.Address.AddressFamily == AddressFamily.InterNetwork && a.Address.GetAddressBytes() is [169, 254, ..]));
    }
}
