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

    /// <summary>Bound to Continue.</summary>
    public void MoveToGameScene() => Continue();

    public void LoadNextScene(string sceneName) => _load = SceneLoading.Begin(this, _load, sceneName, _loadingUI, _slider);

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
