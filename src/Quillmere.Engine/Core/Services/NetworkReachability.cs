namespace Quillmere.Engine;

/// <summary>How the device can reach the internet.</summary>
public enum NetworkReachability
{
    /// <summary>No connection.</summary>
    NotReachable = 0,

    /// <summary>Through the mobile data network.</summary>
    ReachableViaCarrierDataNetwork = 1,

    /// <summary>Through wi-fi or a cable.</summary>
    ReachableViaLocalAreaNetwork = 2,
}
