using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Services;

namespace Escape.Game;

/// <summary>
/// A banner along the bottom edge of the screen in each scene that holds this component, loaded once the network
/// has started. The app-open advert takes it down while it is open and has it loaded again afterwards, through
/// <see cref="instance"/>. The banner goes with its scene.
/// </summary>
public class ShowBannerAds : Component
{
    /// <summary>The scene's banner component; null once it is gone.</summary>
    public static ShowBannerAds? instance;

    /// <summary>Ad Unit ID for Android.</summary>
    public string adUnitId_Android = "";

    private string _adUnitId = "";
    private IBannerAd? bannerView;

    protected override void OnCreate()
    {
        if (!SingleInstance.Claim(this, ref instance, destroyWholeObject: false, keepAcrossLoads: false))
            return;
        _adUnitId = adUnitId_Android;
    }

    protected override void OnStart() => StartRoutine(AdManager.WaitForInitialization(LoadAd));

    protected override void OnDestroy()
    {
        if (bannerView is not null)
            DestroyBanner();
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>Creates the banner when there is none and requests an advert for it.</summary>
    public void LoadAd()
    {
        if (bannerView is null)
            CreateBannerView();
        Log.Info("Loading banner ad.");
        bannerView!.Load();
    }

    /// <summary>Creates a new banner at the bottom of the screen, destroying the current one first.</summary>
    public void CreateBannerView()
    {
        Log.Info("Creating banner view");
        if (bannerView is not null)
            DestroyBanner();
        bannerView = Host.Services.Ads.CreateBanner(_adUnitId, BannerPosition.Bottom);
    }

    public void DestroyBanner()
    {
        Log.Info("Destroying banner view.");
        bannerView?.Destroy();
        bannerView = null;
    }

    internal static void ResetForTests() => instance = null;
}
