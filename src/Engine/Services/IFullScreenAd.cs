namespace Escape.Engine.Services;

/// <summary>An interstitial or app-open advert: shown once over the whole screen after it has loaded.</summary>
public interface IFullScreenAd : IAd
{
    event Action? Opened;

    event Action? Closed;

    event Action<AdError>? FailedToShow;
}
