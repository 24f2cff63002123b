using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Services;

namespace Escape.Game;

/// <summary>
/// Holds the app-open advert for the whole run: loads it, knows whether it may still be shown (for four hours
/// from its load, on the device's local clock), shows it, and takes the banner down while it is open. It leaves
/// the music alone. <see cref="MainScene"/> starts the first load and shows it on the return to the foreground.
/// </summary>
public class AppOpenAdManager : Component
{
    private static readonly TimeSpan Validity = TimeSpan.FromHours(4);
    private static AppOpenAdManager? _instance;

    /// <summary>Ad Unit ID for Android.</summary>
    public string adUnitId_Android = "";

    private string _adUnitId = "";
    private readonly HeldAdvert<IFullScreenAd> appOpenAd = new();
    private DateTime expireTime;

    public static AppOpenAdManager? Instance => _instance;

    /// <summary>An advert is held, can be shown, and was loaded less than four hours ago by the local clock.</summary>
    public bool IsAdAvailable => appOpenAd.Held is { } ad && ad.CanShow() && Host.Services.DateTime.Now < expireTime;

    protected override void OnCreate()
    {
        if (!SingleInstance.Claim(this, ref _instance, destroyWholeObject: true, keepAcrossLoads: true))
            return;
        _adUnitId = adUnitId_Android;
    }

    /// <summary>Discards the held advert and loads a new one.</summary>
    public void LoadAppOpenAd()
    {
        appOpenAd.Discard();
        Log.Info("Loading the app open ad.");
        appOpenAd.Follow(this, Host.Services.Ads.LoadAppOpen(_adUnitId), OnAdLoaded,
            error => Log.Error("app open ad failed to load an ad with error : " + error));
    }

    private void OnAdLoaded(IFullScreenAd ad)
    {
        Log.Info("App open ad loaded with response : " + ad.ResponseInfo);
        expireTime = Host.Services.DateTime.Now + Validity;
        RegisterEventHandlers(ad);
    }

    private void RegisterEventHandlers(IFullScreenAd ad)
    {
        ad.Paid += value => Log.Info($"App open ad paid {value.ValueMicros} {value.CurrencyCode}.");
        ad.ImpressionRecorded += () => Log.Info("App open ad recorded an impression.");
        ad.Clicked += () => Log.Info("App open ad was clicked.");
        ad.Opened += () =>
        {
            Log.Info("App open ad full screen content opened.");
            if (ShowBannerAds.instance.Alive())
                ShowBannerAds.instance!.DestroyBanner();
        };
        ad.Closed += () =>
        {
            Log.Info("App open ad full screen content closed.");
            appOpenAd.Left(ad);
            if (ShowBannerAds.instance.Alive())
                ShowBannerAds.instance!.LoadAd();
            LoadAppOpenAd();
        };
        ad.FailedToShow += error =>
        {
            Log.Error("App open ad failed to open full screen content with error : " + error);
            appOpenAd.Left(ad);
            LoadAppOpenAd();
        };
    }

    /// <summary>Shows the held advert if it can be shown; its age is the caller's to test (<see cref="IsAdAvailable"/>).</summary>
    public void ShowAppOpenAd()
    {
        if (appOpenAd.Held is not { } ad || !ad.CanShow())
        {
            Log.Error("App open ad is not ready yet.");
            return;
        }
        Log.Info("Showing app open ad.");
        appOpenAd.Shown(ad);
        ad.Show();
    }

    internal static void ResetForTests() => _instance = null;
}
