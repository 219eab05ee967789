using System.Net.NetworkInformation;

namespace Quillmere.Engine.Platform;

/// <summary>Asks the operating system whether any network interface is up (a desktop reports it as the local network).</summary>
public sealed class SystemReachability : IReachability
{
    /// <inheritdoc/>
    public NetworkReachability InternetReachability
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable()
                    ? NetworkReachability.ReachableViaLocalAreaNetwork
                    : NetworkReachability.NotReachable;
            }
            catch (NetworkInformationException)
            {
                return NetworkReachability.NotReachable;
            }
        }
    }
}
