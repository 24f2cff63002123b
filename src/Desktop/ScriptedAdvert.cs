using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Services;
using Escape.Game;

namespace Escape.Desktop;

/// <summary>An advert asked for on a frame (<c>--advert KIND@FRAME</c>), as the game's own callers will ask for one.</summary>
public static class ScriptedAdvert
{
    /// <summary>The kinds a test can ask for: the full-screen ones.</summary>
    public static bool TryParseKind(string text, out AdKind kind)
    {
        var name = text.Replace("-", "", StringComparison.Ordinal);
        kind = Enum.GetValues<AdKind>().FirstOrDefault(k => k != AdKind.Banner && string.Equals(k.ToString(), name, StringComparison.OrdinalIgnoreCase), AdKind.Banner);
        return kind != AdKind.Banner;
    }

    public static void Request(AdKind kind, GameHost host)
    {
        switch (kind)
        {
            case AdKind.Interstitial when ShowInterstitialAds.Instance is { } interstitial:
                interstitial.ShowInterstitialAd(() => Log.Info("--advert interstitial: the caller goes on."));
                break;
            case AdKind.Rewarded when ShowRewardAds.Instance is { } rewarded:
                rewarded.ShowRewardedAd(granted => Log.Info($"--advert rewarded: granted {granted}."));
                break;
            case AdKind.AppOpen:
                // What a minimise and a restore of the window report.
                host.Services.App.NotifyBackground();
                host.Services.App.NotifyForeground();
                break;
            default:
                Log.Warning($"--advert {kind}: this scene has no component for it.");
                break;
        }
    }
}
