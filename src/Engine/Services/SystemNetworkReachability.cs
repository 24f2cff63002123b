/*
 * Asks the operating system on each read whether a network is available and reports yes as a local
 * area link. If the query fails, it answers reachable, so an unknown state does not hold back
 * callers.
 */
using System.Net.NetworkInformation;
using Escape.Engine.Diagnostics;

namespace Escape.Engine.Services;

/// <summary>Reachable when the machine has any network interface up; a desktop has no carrier network.</summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    private bool _warned;

    public NetworkReachability Reachability
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ViaLocalAreaNetwork : NetworkReachability.NotReachable;
            }
            catch (Exception ex) when (ex is NetworkInformationException or PlatformNotSupportedException)
            {
                // One warning per instance, since a property read repeatedly would otherwise fill
                // the log.
                if (!_warned)
                    Log.Warning($"Network state unknown ({ex.Message}); treating the network as reachable.");
                _warned = true;
                return NetworkReachability.ViaLocalAreaNetwork;
            }
        }
    }
}
