namespace Escape.Engine.Services;

/// <summary>Whether the device has a network connection, and of which kind.</summary>
public interface INetworkReachability
{
    NetworkReachability Reachability { get; }

    bool IsReachable => Reachability != NetworkReachability.NotReachable;
}
