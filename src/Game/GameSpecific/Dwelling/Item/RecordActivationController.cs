/*
 * Supplies the base activation with two required item ids and a save key through its constructor,
 * and with a timed picture sequence through Steps. TryActivateRecord is the entry and passes its
 * own name to the inherited TryActivate. The waits in Steps add up to 5.0 s.
 */
using System.Collections;
using Escape.Engine.Animation;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Game;

/// <summary>The record player, once the record and its needle are in place: the arm lowers, the record turns, and after a dark moment it rests.</summary>
public class RecordActivationController : ActivationController
{
    public Animator? recordAnimator;

    public string spinTriggerName = "Rotate";

    public SceneObject? Image_RecordNeedleMove;

    public SceneObject? Image_RecordAnimation;

    public SceneObject? Image_RecordAfter;

    public RecordActivationController()
    {
        requiredItemIds = ["Record", "RecordNeedle"];
        activationSaveKey = "playRecord";
    }

    protected override float FirstWait => 0.5f;

    protected override string? SuccessLine => null;

    [CutSceneStart]
    public void TryActivateRecord() => TryActivate(nameof(TryActivateRecord));

    protected override IEnumerator Steps()
    {
        CutTo("2_7_1");
        yield return Wait.Seconds(0.5);
        FadeIn(Image_RecordNeedleMove, 0.5f, nameof(Image_RecordNeedleMove));
        yield return Wait.Seconds(0.5);
        // A missing or dead animator, or an empty trigger name, skips only the spin; the timing
        // stays the same.
        if (recordAnimator is { IsAlive: true } && !string.IsNullOrEmpty(spinTriggerName))
            recordAnimator.SetTrigger(spinTriggerName);
        yield return Wait.Seconds(1.5);
        UIFadeHelper.FadeInBlackPanel(0.5f);
        // The fade takes 0.5 s of this wait, leaving about 1.5 s fully black.
        yield return Wait.Seconds(2.0);
        UIFadeHelper.FadeOutBlackPanel(0.5f);
        // Swapped as the black panel starts to clear, so the change stays hidden.
        SetActive(Image_RecordAnimation, false, nameof(Image_RecordAnimation));
        SetActive(Image_RecordAfter, true, nameof(Image_RecordAfter));
        yield return Wait.Seconds(0.5);
        // No wait follows, so Steps ends while this fade is still running.
        FadeOut(Image_RecordNeedleMove, 0.5f, nameof(Image_RecordNeedleMove));
    }
}
