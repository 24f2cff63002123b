using Escape.Engine.Diagnostics;
using Escape.Engine.Services;
using Escape.Engine.Settings;

namespace Escape.Game;

/// <summary>
/// How the simulated network answers, per kind of advert, from the settings file: <c>adverts.KIND.fill</c>
/// (false: no advert is found) and <c>adverts.KIND.failToShow</c> (a found advert fails as it is shown; banners
/// have no show of their own). Kinds: banner, interstitial, rewarded, appOpen. By default every kind fills and shows.
/// </summary>
public static class AdSettings
{
    /// <summary>The settings' name of each kind.</summary>
    public static string KeyOf(AdKind kind) => kind switch
    {
        AdKind.Banner => "banner",
        AdKind.Interstitial => "interstitial",
        AdKind.Rewarded => "rewarded",
        AdKind.AppOpen => "appOpen",
        _ => kind.ToString(),
    };

    /// <summary>Sets every kind's script of <paramref name="network"/> from <paramref name="settings"/>.</summary>
    public static void Apply(SettingsFile settings, SimulatedAdNetwork network)
    {
        foreach (var kind in Enum.GetValues<AdKind>())
        {
            var prefix = "adverts." + KeyOf(kind) + ".";
            var script = network.Script(kind);
            script.Load = settings.GetBool(prefix + "fill", true) ? AdLoadOutcome.Fill : AdLoadOutcome.NoFill;
            script.ShowFails = kind != AdKind.Banner && settings.GetBool(prefix + "failToShow", false);
            if (script.Load != AdLoadOutcome.Fill || script.ShowFails)
                Log.Info($"Simulated {KeyOf(kind)} adverts: {(script.Load == AdLoadOutcome.Fill ? "fill" : "no fill")}{(script.ShowFails ? ", fail to show" : "")} ({settings.Where}).");
        }
    }
}
