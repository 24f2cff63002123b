namespace Escape.Engine.Services;

/// <summary>Reachability set by hand; reachable through a local network until told otherwise.</summary>
public sealed class ManualReachability : INetworkReachability
{
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ViaLocalAreaNetwork;

    public bool IsReachable
    {
        get => Reachability != NetworkReachability.NotReachable;
        set => Reachability = value ? NetworkReachability.ViaLocalAreaNetwork : NetworkReachability.NotReachable;
    }
}
