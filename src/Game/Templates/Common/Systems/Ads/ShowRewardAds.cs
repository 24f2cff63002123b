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

    private static ShowRewardAds? _instance;

    /// <summary>The live component of the stage.</summary>
    public static ShowRewardAds? Instance => _instance;

    protected override void OnCreate()
    {
        if (!SingleInstance.Claim(this, ref _instance, destroyWholeObject: true, keepAcrossLoads: false))
            return;
        _adUnitId = adUnitId_Android;
    }

    protected override void OnStart() => StartRoutine(AdManager.WaitForInitialization(LoadRewardedAd));

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    private void LoadRewardedAd()
    {
        rewardedAd.Discard();
        Log.Info("Loading the rewarded ad.");
        rewardedAd.Follow(this, Host.Services.Ads.LoadRewarded(_adUnitId), OnAdLoaded,
            error => Log.Error("Rewarded ad failed to load an ad with error : " + error));
    }

    private void OnAdLoaded(IRewardedAd ad)
    {
        Log.Info("Rewarded ad loaded with response : " + ad.ResponseInfo);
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

    internal static void ResetForTests() => _instance = null;
}
