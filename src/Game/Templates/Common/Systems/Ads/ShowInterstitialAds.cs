using System.Collections;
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

    /// <summary>The live component of the current scene.</summary>
    public static ShowInterstitialAds? Instance { get; private set; }

    protected override void OnCreate()
    {
        if (Instance.Alive() && !ReferenceEquals(Instance, this))
        {
            SceneObject.Destroy(this);
            return;
        }
        Instance = this;
        adUnitId = adUnitId_Android;
    }

    protected override void OnStart() => StartRoutine(WaitForInitialization());

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    private IEnumerator WaitForInitialization()
    {
        while (!AdManager.IsInitialized)
            yield return null;
        LoadInterstitialAd();
    }

    /// <summary>Discards the held advert and starts loading a new one.</summary>
    public void LoadInterstitialAd()
    {
        interstitialAd.Discard();
        Log.Info("Loading the interstitial ad.");
        var ad = Host.Services.Ads.LoadInterstitial(adUnitId);
        ad.Loaded += () => OnAdLoaded(ad);
        ad.FailedToLoad += error =>
        {
            Log.Error($"Interstitial ad failed to load: {error}");
            ad.Destroy();
        };
    }

    private void OnAdLoaded(IFullScreenAd ad)
    {
        if (!interstitialAd.Accept(this, ad))
            return;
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

    internal static void ResetForTests() => Instance = null;
}
