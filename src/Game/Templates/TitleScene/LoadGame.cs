using Escape.Engine.Data;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>Continue on the title: after an interstitial advert the stage loads behind the loading panel, in silence.</summary>
public class LoadGame : Component
{
    public const string NextScene = "Stage1Scene";

    [SceneField] internal SceneObject? _loadingUI;
    [SceneField] internal Slider? _slider;

    private RoutineHandle? _load;

    /// <summary>Bound to Continue: the interstitial first, then the stage.</summary>
    public void MoveToGameScene()
    {
        if (_load is { IsRunning: true })
            return;
        Interstitial.ThenRun(this, Continue);
    }

    public void LoadNextScene(string sceneName) => _load = SceneLoading.Begin(this, _load, sceneName, _loadingUI, _slider);

    // After the advert: the advert gave the music back, so stop it again before the stage takes over.
    private void Continue()
    {
        if (_load is { IsRunning: true })
            return;
        var sound = SoundManager.Instance;
        sound?.PlaySFX("MenuPanel");
        sound?.StopBGM();
        sound?.StopAmbience();
        LoadNextScene(NextScene);
    }
}
