using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Services;

namespace Escape.Game;

/// <summary>
/// Starts the first app-open load once the network has started, and shows the advert when the app comes back to
/// the foreground (the window restored from minimised) while one is available.
/// </summary>
public class MainScene : Component
{
    private AppLifecycle? _app;

    protected override void OnCreate()
    {
        _app = Host.Services.App;
        _app.StateChanged += OnAppStateChanged;
    }

    protected override void OnDestroy()
    {
        if (_app is not null)
            _app.StateChanged -= OnAppStateChanged;
        _app = null;
    }

    protected override void OnStart() => StartRoutine(AdManager.WaitForInitialization(() => Manager()?.LoadAppOpenAd()));

    private void OnAppStateChanged(AppState state)
    {
        Log.Info("App State changed to : " + state);
        if (state == AppState.Foreground && Manager() is { IsAdAvailable: true } manager)
            manager.ShowAppOpenAd();
    }

    private AppOpenAdManager? Manager()
    {
        var manager = AppOpenAdManager.Instance;
        if (!manager.Alive())
        {
            Log.Warning($"MainScene {SceneObject.Path}: no AppOpenAdManager in the run; no app-open advert.");
            return null;
        }
        return manager;
    }
}
