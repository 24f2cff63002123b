using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Services;

namespace Escape.Game;

/// <summary>
/// A full-screen advert between two screens: the caller passes its scene change, which runs once the advert is
/// closed, or at once when none is ready. The music is off while the advert is on screen and restored before the
/// caller's operation runs. No frequency cap: every request shows an advert when one is ready.
/// </summary>
public class ShowInterstitialAds : Component
{
    /// <summary>Ad Unit ID for Android.</summary>
    public string adUnitId_Android = "";

    private string adUnitId = "";
    private readonly HeldAdvert<IFullScreenAd> interstitialAd = new();
    private readonly AdMusicHold _music = new();
    private bool wasBGMEnabled;

    private static ShowInterstitialAds? _instance;

    /// <summary>The live component of the current scene.</summary>
    public static ShowInterstitialAds? Instance => _instance;

    protected override void OnCreate()
    {
        if (!SingleInstance.Claim(this, ref _instance, destroyWholeObject: false, keepAcrossLoads: false))
            return;
        adUnitId = adUnitId_Android;
    }

    protected override void OnStart() => StartRoutine(AdManager.WaitForInitialization(LoadInterstitialAd));

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    /// <summary>Discards the held advert and starts loading a new one.</summary>
    public void LoadInterstitialAd()
    {
        interstitialAd.Discard();
        Log.Info("Loading the interstitial ad.");
        interstitialAd.Follow(this, Host.Services.Ads.LoadInterstitial(adUnitId), OnAdLoaded,
            error => Log.Error($"Interstitial ad failed to load: {error}"));
    }

    private void OnAdLoaded(IFullScreenAd ad)
    {
        RegisterEventHandlers(ad);
        Log.Info("Interstitial ad loaded successfully.");
    }

    private void RegisterEventHandlers(IFullScreenAd ad)
    {
        ad.FailedToShow += error =>
        {
            Log.Error($"Interstitial ad failed to show: {error}");
            _music.Restore(wasBGMEnabled);
            interstitialAd.Left(ad);
            LoadInterstitialAd();
        };
        ad.Paid += value => Log.Info($"Interstitial ad paid {value.ValueMicros} {value.CurrencyCode}.");
        ad.ImpressionRecorded += () => Log.Info("Interstitial ad recorded an impression.");
        ad.Clicked += () => Log.Info("Interstitial ad was clicked.");
    }

    /// <summary>Shows the held advert and runs <paramref name="onAdClosed"/> after its close; with none ready, runs it at once.</summary>
    public void ShowInterstitialAd(Action? onAdClosed)
    {
        if (interstitialAd.Held is { } ad && ad.CanShow())
        {
            wasBGMEnabled = _music.SwitchOff(Host);
            interstitialAd.Shown(ad);
            ad.Show();
            // Events arrive in a later frame, so the close handler of this show is in place before its close.
            ad.Closed += () =>
            {
                _music.Restore(wasBGMEnabled);
                Log.Info("Interstitial ad closed.");
                interstitialAd.Left(ad);
                onAdClosed?.Invoke();
                LoadInterstitialAd();
            };
            return;
        }
        Log.Info("Interstitial ad is not ready.");
        onAdClosed?.Invoke();
        LoadInterstitialAd();
    }

    internal static void ResetForTests() => _instance = null;
}
