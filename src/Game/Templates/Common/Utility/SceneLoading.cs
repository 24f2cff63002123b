using System.Collections;
using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>
/// The asynchronous scene load behind a loading panel that the title, the opening and the front-door finale share:
/// the panel goes on and the progress bar follows the load every frame until the new scene replaces the old one.
/// </summary>
public static class SceneLoading
{
    /// <summary>
    /// Shows <paramref name="loadingUI"/> and starts loading <paramref name="sceneName"/> on <paramref name="owner"/>.
    /// While <paramref name="running"/> still runs nothing happens and it is returned. A missing panel or bar is an
    /// error line and the load goes on without it; a refused load takes the panel away again and calls
    /// <paramref name="refused"/>, so the screen stays usable.
    /// </summary>
    public static RoutineHandle Begin(Component owner, RoutineHandle? running, string sceneName, SceneObject? loadingUI, Slider? slider,
        Action? done = null, Action? refused = null)
    {
        if (running is { IsRunning: true })
            return running;
        if (loadingUI.Alive())
            loadingUI!.SetActive(true);
        else
            Log.Error($"{owner}: no loading panel (_loadingUI); loading \"{sceneName}\" without it.");
        if (!slider.Alive())
            Log.Error($"{owner}: no progress bar (_slider); loading \"{sceneName}\" without it.");
        return owner.StartRoutine(LoadScene(owner.Host, sceneName, loadingUI, slider, done, refused));
    }

    private static IEnumerator LoadScene(GameHost host, string sceneName, SceneObject? loadingUI, Slider? slider, Action? done, Action? refused)
    {
        // The scene manager logs why it refuses (an unknown name, another load under way).
        var load = host.Scenes.LoadSceneAsync(sceneName);
        while (load is { IsDone: false })
        {
            if (slider.Alive())
                slider!.Value = load.Progress;
            yield return null;
        }
        if (load is null || load.Failed)
        {
            if (loadingUI.Alive())
                loadingUI!.SetActive(false);
            refused?.Invoke();
            yield break;
        }
        done?.Invoke();
    }
}
