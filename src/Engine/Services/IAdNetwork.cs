namespace Escape.Engine.Services;

/// <summary>The advertising network: start-up, then adverts by kind and unit identifier.</summary>
public interface IAdNetwork
{
    /// <summary>True once a start-up has completed; never false again.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the network; <paramref name="onDone"/> runs on the main thread in a later frame.</summary>
    void Initialize(Action? onDone);

    /// <summary>A banner that is not loaded yet; call <see cref="IAd.Load"/>.</summary>
    IBannerAd CreateBanner(string unitId, BannerPosition position);

    /// <summary>A new interstitial, already loading.</summary>
    IFullScreenAd LoadInterstitial(string unitId);

    /// <summary>A new rewarded advert, already loading.</summary>
    IRewardedAd LoadRewarded(string unitId);

    /// <summary>A new app-open advert, already loading.</summary>
    IFullScreenAd LoadAppOpen(string unitId);
}
