using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>How a scene change asks for the interstitial in front of it.</summary>
public static class Interstitial
{
    /// <summary>
    /// Runs <paramref name="then"/> after the scene's interstitial is closed, or at once when none is ready; not at
    /// all when the advert fails to show, so the caller stays where it is and can ask again. A scene without the
    /// advert component is reported and goes on at once, so the way on is never lost.
    /// </summary>
    public static void ThenRun(Component caller, Action then)
    {
        var ads = ShowInterstitialAds.Instance;
        if (!ads.Alive())
        {
            Log.Error($"{caller.GetType().Name} on {caller.SceneObject.Path}: no ShowInterstitialAds in the scene; going on without the advert.");
            then();
            return;
        }
        ads!.ShowInterstitialAd(then);
    }
}
