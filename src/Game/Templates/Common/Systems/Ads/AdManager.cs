using System.Collections;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>
/// Starts the advertising network once per run, after the consent step. The other advert components wait for
/// <see cref="IsInitialized"/> before their first load. The first instance lives for the run; a later copy (the
/// first scene loaded again) removes its object, so the network is started only once.
/// </summary>
public class AdManager : Component
{
    private static AdManager? _instance;
    // One completion callback for every start-up of the run.
    private static readonly Action OnInitializedCallback = OnInitialized;

    /// <summary>True once the network has reported its start-up; never false again in the run.</summary>
    public static bool IsInitialized { get; private set; }

    protected override void OnCreate()
    {
        if (!SingleInstance.Claim(this, ref _instance, destroyWholeObject: true, keepAcrossLoads: true))
            return;
        StartRoutine(InitializeAdsAfterATT());
    }

    private IEnumerator InitializeAdsAfterATT()
    {
        yield return ATTManager.RequestATTAndIDFA();
        // The network delivers every callback and event on the main thread already; there is no switch to set.
        Host.Services.Ads.Initialize(OnInitializedCallback);
    }

    /// <summary>The advert components' first-frame wait: tests the flag at once, then once a frame, and runs <paramref name="then"/> when it is up.</summary>
    internal static IEnumerator WaitForInitialization(Action then)
    {
        while (!IsInitialized)
            yield return null;
        then();
    }

    private static void OnInitialized()
    {
        Log.Info("Advertising SDK initialized.");
        IsInitialized = true;
    }

    internal static void ResetForTests()
    {
        _instance = null;
        IsInitialized = false;
    }
}
