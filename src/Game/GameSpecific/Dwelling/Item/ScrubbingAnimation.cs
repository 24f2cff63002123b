using System.Collections;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;
using Escape.Engine.Tweening;

namespace Escape.Game;

/// <summary>
/// The dirty frying pan scrubbed clean at the sink: pan and brush fade in, the brush rubs and rocks to its sound,
/// the screen goes dark, and the inventory holds the clean pan in place of the dirty one, shown in the detail view.
/// It plays once per visit: its object switches itself off at the end.
/// </summary>
public class ScrubbingAnimation : ItemUseCutScene
{
    public const string DirtyPanId = "Pan";
    public const string CleanPanId = "CleanedPan";

    public SceneObject? Tawashi;

    public SceneObject? FryingPan;

    public RectTransform? tawashi;

    /// <summary>How far the brush rubs from where it rests.</summary>
    public float moveDistance = 200f;

    /// <summary>One stroke; one rock takes half.</summary>
    public float moveDuration = 0.5f;

    public string scrubbingSoundName = "ゴシゴシ音";

    public Tween? moveTween;

    public Tween? rotateTween;

    protected override float FirstWait => 0.5f;

    [CutSceneStart]
    public void StartScrubbing() => PlayCutScene(nameof(StartScrubbing));

    /// <summary>Stops the brush where it is; nothing to stop before it has started.</summary>
    public void StopScrubbing()
    {
        moveTween?.Kill();
        rotateTween?.Kill();
    }

    protected override void OnStart()
    {
        var inventory = Item.Instance;
        if (!inventory.Alive())
            return;
        foreach (var id in new[] { DirtyPanId, CleanPanId })
            if (inventory!.GetItemDefinition(id) is null)
                Log.Error($"ScrubbingAnimation on {SceneObject.Path}: the item catalogue has no \"{id}\"; the pan cannot be cleaned.");
        // A game quit while the pan was being scrubbed: the dirty pan is gone with its use, so the clean one is due.
        if (Host.Store.GetBool("use" + DirtyPanId) && !Host.Store.GetBool("get" + CleanPanId)
            && inventory!.GetItemDefinition(CleanPanId) is { } clean)
        {
            inventory.AddItem(clean);
            RefreshBar(inventory);
            Log.Info($"ScrubbingAnimation: the scrubbing was cut short last time; \"{CleanPanId}\" is handed over now.");
        }
    }

    protected override IEnumerator Steps()
    {
        FadeIn(FryingPan, 0.5f, nameof(FryingPan));
        yield return Wait.Seconds(0.5);
        FadeIn(Tawashi, 0.5f, nameof(Tawashi));
        yield return Wait.Seconds(0.5);
        PlaySound(scrubbingSoundName);
        StartLoops();
        yield return Wait.Seconds(3.0);
        UIFadeHelper.FadeInBlackPanel(0.5f);
        FadeOutEffects(1f);
        yield return Wait.Seconds(1.5);
        SetActive(Tawashi, false, nameof(Tawashi));
        SetActive(FryingPan, false, nameof(FryingPan));
        UIFadeHelper.FadeOutBlackPanel(0.5f);
        yield return Wait.Seconds(0.5);
        StopScrubbing();
        OnScrubbingCompleted();
        yield return Wait.Seconds(1.0);
    }

    // The brush rubs from where it rests to moveDistance to the right and back, and rocks twice as fast.
    private void StartLoops()
    {
        if (tawashi is null || !tawashi.Owner.Alive())
        {
            Log.Warning($"ScrubbingAnimation on {SceneObject.Path}: {nameof(tawashi)} is not set; the brush does not move.");
            return;
        }
        moveTween = tawashi.TweenLocalX(tawashi.LocalX + moveDistance, moveDuration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        rotateTween = tawashi.TweenRotation(15f, moveDuration * 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>The dirty pan out, the clean pan in, on the bar and in the detail view.</summary>
    public void OnScrubbingCompleted()
    {
        var inventory = Item.Instance;
        if (!inventory.Alive())
        {
            Log.Error($"ScrubbingAnimation on {SceneObject.Path}: no inventory; \"{CleanPanId}\" cannot be handed over.");
            return;
        }
        inventory!.RemoveItem(DirtyPanId);
        if (inventory.currentItemId == DirtyPanId)
            inventory.DeselectItem();
        var clean = inventory.GetItemDefinition(CleanPanId);
        if (clean is not null)
            inventory.AddItem(clean);
        RefreshBar(inventory);
        if (clean is null)
        {
            Log.Error($"ScrubbingAnimation on {SceneObject.Path}: the item catalogue has no \"{CleanPanId}\"; nothing is handed over.");
            return;
        }
        if (ItemDetailUI.Instance is { IsAlive: true } view)
            view.Show(CleanPanId);
        PlaySound("ItemGet");
        Log.Info("✨ フライパンが綺麗になった！");
    }

    private static void RefreshBar(Item inventory)
    {
        if (ItemUIController.Instance is { IsAlive: true } bar && bar.SceneObject.GetComponent<ItemScrollViewController>() is { } builder)
            builder.Refresh(inventory.GetAcquiredItems());
    }

    protected override void AfterGateOpens() => SceneObject.SetActive(false);
}
