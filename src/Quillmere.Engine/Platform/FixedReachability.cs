namespace Quillmere.Engine.Platform;

/// <summary>Reports whatever it is set to; the headless default (reachable over the local network) and a test fake.</summary>
public sealed class FixedReachability(NetworkReachability reachability = NetworkReachability.ReachableViaLocalAreaNetwork) : IReachability
{
    /// <summary>The value reported; tests change it to take the device off line.</summary>
    public NetworkReachability Value { get; set; } = reachability;

    /// <inheritdoc/>
    public NetworkReachability InternetReachability => Value;
}
