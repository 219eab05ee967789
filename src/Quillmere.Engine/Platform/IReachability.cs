namespace Quillmere.Engine.Platform;

/// <summary>Reports how the device can reach the internet.</summary>
public interface IReachability
{
    /// <summary>The current reachability.</summary>
    NetworkReachability InternetReachability { get; }
}
