using System.Collections;
using System.Globalization;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Services;

namespace Escape.Game;

/// <summary>
/// A rewarded advert that tells its caller whether the reward was granted: true when the player earns it, and,
/// when no advert is ready, whether the network is reachable (a player with a connection but no advert still gets
/// the hint). Not called at all when the advert closes without a reward or fails to show. The music is off while
/// the advert is on screen and restored before the caller hears of the reward.
/// </summary>
public class ShowRewardAds : Component
{
    /// <summary>Ad Unit ID for Android.</summary>
    public string adUnitId_Android = "";

    private string _adUnitId = "";
    private readonly HeldAdvert<IRewardedAd> rewardedAd = new();
    private readonly AdMusicHold _music = new();
    private bool wasBGMEnabled;

    /// <summary>The live component of the stage.</summary>
    public static ShowRewardAds? Instance { get; private set; }

    protected override void OnCreate()
    {
        if (Instance.Alive() && !ReferenceEquals(Instance, this))
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = this;
        _adUnitId = adUnitId_Android;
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
        LoadRewardedAd();
    }

    private void LoadRewardedAd()
    {
        rewardedAd.Discard();
        Log.Info("Loading the rewarded ad.");
        var ad = Host.Services.Ads.LoadRewarded(_adUnitId);
        ad.Loaded += () => OnAdLoaded(ad);
        ad.FailedToLoad += error =>
        {
            Log.Error("Rewarded ad failed to load an ad with error : " + error);
            ad.Destroy();
        };
    }

    private void OnAdLoaded(IRewardedAd ad)
    {
        Log.Info("Rewarded ad loaded with response : " + ad.ResponseInfo);
        if (!rewardedAd.Accept(this, ad))
            return;
        RegisterEventHandlers(ad);
        Log.Info("Rewarded ad loaded successfully.");
    }

    private void RegisterEventHandlers(IRewardedAd ad)
    {
        ad.Opened += () =>
        {
            Log.Info("Rewarded ad opened.");
            AdMusicHold.SwitchOffAgain();
        };
        ad.Closed += () =>
        {
            Log.Info("Rewarded ad closed.");
            _music.Restore(wasBGMEnabled);
            rewardedAd.Left(ad);
            LoadRewardedAd();
        };
        ad.FailedToShow += error =>
        {
            Log.Error($"Rewarded ad failed to show: {error}");
            _music.Restore(wasBGMEnabled);
            rewardedAd.Left(ad);
            LoadRewardedAd();
        };
    }

    /// <summary>Shows the held advert; <paramref name="onAdFinished"/> hears true at the reward, or the network's reachability when none is ready.</summary>
    public void ShowRewardedAd(Action<bool>? onAdFinished)
    {
        if (rewardedAd.Held is { } ad && ad.CanShow())
        {
            wasBGMEnabled = _music.SwitchOff(Host);
            rewardedAd.Shown(ad);
            ad.Show(reward =>
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "Rewarded ad rewarded the user. Type: {0}, amount: {1}.", reward.Type, reward.Amount));
                _music.Restore(wasBGMEnabled);
                rewardedAd.Left(ad);
                onAdFinished?.Invoke(true);
                LoadRewardedAd();
            });
            return;
        }
        Log.Info("Rewarded ad is not ready.");
        var reachable = Host.Services.Reachability.Reachability != NetworkReachability.NotReachable;
        Log.Info(reachable ? "Network available, fallback to granting hint." : "No network. Hint will not be granted.");
        onAdFinished?.Invoke(reachable);
        LoadRewardedAd();
    }

    internal static void ResetForTests() => Instance = null;
}
