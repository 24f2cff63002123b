using System.Collections;
using System.Numerics;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;
using Escape.Engine.Tweening;

namespace Escape.Game;

/// <summary>
/// The dust cloth wiping the mirror: the cloth comes, rubs left and right, the screen goes dark, and the dust is gone.
/// It plays once per visit: its object switches itself off at the end.
/// </summary>
public class DustClothSequence : ItemUseCutScene
{
    public SceneObject? Image_DustCloth;

    public SceneObject? Image_Dust;

    public RectTransform? dustCloth;

    /// <summary>Sideways reach from the start position.</summary>
    public float wipeDistance = 50f;

    /// <summary>One leftward stroke; the rightward stroke takes half.</summary>
    public float wipeDuration = 0.3f;

    public int wipeCount = 8;

    public Vector2 initialPosition;

    [CutSceneStart]
    public void UseDustClothSequence() => PlayCutScene(nameof(UseDustClothSequence));

    protected override IEnumerator Steps()
    {
        FadeIn(Image_DustCloth, 0.5f, nameof(Image_DustCloth));
        yield return Wait.Seconds(0.8);
        PlaySound("Zokin");
        PlayWipe();
        yield return Wait.Seconds(3.0);
        UIFadeHelper.FadeInBlackPanel(0.5f);
        FadeOutEffects(1f);
        yield return Wait.Seconds(2.0);
        SetActive(Image_Dust, false, nameof(Image_Dust));
        SetActive(Image_DustCloth, false, nameof(Image_DustCloth));
        UIFadeHelper.FadeOutBlackPanel(0.5f);
        yield return Wait.Seconds(0.5);
    }

    /// <summary>The rubbing: right, then <see cref="wipeCount"/> passes left and right, then back to the start.</summary>
    public void PlayWipe()
    {
        if (dustCloth is null || !dustCloth.Owner.Alive())
            return;
        Host.Tweens.Kill(dustCloth.Owner);
        initialPosition = dustCloth.AnchoredPosition;
        var x0 = initialPosition.X;
        var sequence = Sequence.Create(dustCloth.Owner);
        for (var i = 0; i < wipeCount; i++)
        {
            sequence.Append(dustCloth.TweenAnchoredX(x0 + wipeDistance, wipeDuration * 0.5f).SetEase(Ease.InOutSine));
            sequence.Append(dustCloth.TweenAnchoredX(x0 - wipeDistance, wipeDuration).SetEase(Ease.InOutSine));
        }
        sequence.Append(dustCloth.TweenAnchoredX(x0, wipeDuration * 0.5f).SetEase(Ease.OutSine));
    }

    protected override void AfterGateOpens() => SceneObject.SetActive(false);
}
