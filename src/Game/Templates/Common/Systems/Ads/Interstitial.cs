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
        // A second ask while the advert is up (a double tap on Continue before the placard shows) would find no
        // advert ready and go on at once, under the advert; the way on of the first comes with its close.
        if (ads!.IsOnScreen)
        {
            Log.Info($"{caller.GetType().Name} on {caller.SceneObject.Path}: the interstitial is already on screen; the way on waits for its close.");
            return;
        }
        ads.ShowInterstitialAd(then);
    }
}
