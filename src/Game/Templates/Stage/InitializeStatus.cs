using System.Collections;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;
using Escape.Engine.Tweening;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>
/// Stage start-up: registers the fade panels, then over three seconds behind a curtain restores the room from the
/// saved flags and hands it to the player with the music on (when the switch says so).
/// </summary>
public class InitializeStatus : Component
{
    public SceneObject? InitializePanel;
    public TapItemGet?[] tapItemGets = Array.Empty<TapItemGet?>();
    public TapItemUse?[] tapItemUses = Array.Empty<TapItemUse?>();
    public TapObjectInteract?[] tapObjectInteracts = Array.Empty<TapObjectInteract?>();
    public SceneObject? blackPanel;
    public SceneObject? whitePanel;
    public SceneObject? eventPanel;
    public List<Image> commonUIImages = new();

    protected override void OnCreate()
    {
        UIFadeHelper.SetBlackPanel(blackPanel);
        UIFadeHelper.SetWhitePanel(whitePanel);
        UIFadeHelper.SetEventPanel(eventPanel);
        UIFadeHelper.SetCommonUIImages(commonUIImages);
    }

    protected override void OnStart()
    {
        ControlTapObject.isOpenUI = false;
        ControlTapObject.onGoingEvent = false;
        StartRoutine(InitializePanelFade());
    }

    private IEnumerator InitializePanelFade()
    {
        var curtain = InitializePanel.Alive() ? InitializePanel : null;
        curtain?.SetActive(true);
        yield return Wait.Seconds(1);

        UIFadeHelper.FadeOutCommonUI(0.1f);
        curtain?.GetComponent<Image>()?.TweenAlpha(0f, 2f);
        InitializeItemStatus();
        yield return Wait.Seconds(2);

        if (curtain.Alive())
            curtain!.SetActive(false);
        UIFadeHelper.FadeInCommonUI(0.5f);
        var sound = SoundManager.Instance;
        if (sound.Alive())
        {
            sound!.ResetSoundStates();
            sound.SetBGMEnabled(Host.Store.GetBool("BGMEnabled", true), "BGM1");
        }
        else
        {
            Log.Warning("InitializeStatus: no SoundManager in the run; the stage starts without music.");
        }
    }

    private void InitializeItemStatus()
    {
        // Each spot is restored on its own: one broken spot must not stop the start-up, which would leave the
        // curtain blocking every tap and the music off.
        RestoreAll(tapItemGets, nameof(tapItemGets), s => s.ApplyStateFromSave());
        RestoreAll(tapItemUses, nameof(tapItemUses), s => s.ApplyUsedStateFromSave());
        RestoreAll(tapObjectInteracts, nameof(tapObjectInteracts), s => s.ApplyStateFromSave());
    }

    private void RestoreAll<T>(T?[]? spots, string field, Action<T> restore) where T : Component
    {
        if (spots is null)
            return;
        for (var i = 0; i < spots.Length; i++)
        {
            var spot = spots[i];
            if (!spot.Alive())
            {
                Log.Warning($"InitializeStatus on {SceneObject.Path}: {field}[{i}] names no spot; skipped.");
                continue;
            }
            try
            {
                restore(spot!);
            }
            catch (Exception ex)
            {
                Log.Error($"InitializeStatus on {SceneObject.Path}: restoring {field}[{i}] ({spot!.SceneObject.Path}) failed: {ex}");
            }
        }
    }
}
