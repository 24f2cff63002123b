/*
 * Turns a tap into one answer check on the linked judge, with an optional sound and pressed
 * picture. OnTap starts the feedback, calls CheckAnswer within the same tap and schedules
 * UnlockTap. Two flags hold back the next press: isProcessing for a fixed delay, isAnimating while
 * the pulse coroutine runs. OnDisable ends a pulse cut short, using the scale the coroutine
 * stored.
 */
using System.Collections;
using System.Numerics;
using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>The check button of a match-all judge that waits to be asked.</summary>
public class JudgeMatchAllTrigger : TapCollider
{
    private const float ShowOnlySeconds = 0.15f;
    private const float UnlockSeconds = 0.2f;
    private const float PulseSeconds = 0.05f;
    private const float PulseScale = 0.9f;

    public JudgeMatchAll? judge;

    /// <summary>The pressed-button picture; without it a press makes no sound and shows nothing.</summary>
    public SceneObject? PushImage;

    public string pushSound = "";

    public PushFeedbackType feedbackType = PushFeedbackType.AnimateScale;

    public bool isProcessing;

    public bool isAnimating;

    private Vector2 _restingScale;

    protected override void OnTap()
    {
        // Both flags are needed: each leg of the pulse takes at least one frame, so on long frames
        // it can outlast the unlock delay, and a second pulse would then take a shrunken scale as
        // its resting one.
        if (isProcessing || !judge.Alive() || isAnimating)
            return;
        isProcessing = true;
        if (PushImage.Alive())
        {
            SoundManager.Instance?.PlaySFX(pushSound ?? "");
            if (feedbackType == PushFeedbackType.AnimateScale)
            {
                PushImage!.SetActive(true);
                StartRoutine(AnimatePushImage());
            }
            else if (feedbackType == PushFeedbackType.ShowOnly)
            {
                PushImage!.SetActive(true);
                Host.Tweens.DelayedCall(ShowOnlySeconds, HidePushImage, target: this);
            }
        }
        judge!.CheckAnswer();
        // Scheduled whatever the check decided, so a wrong answer can be followed by another try.
        Host.Tweens.DelayedCall(UnlockSeconds, UnlockTap, target: this);
    }

    protected override void OnDisable()
    {
        // A pulse cut short by switching the button off must not leave it refusing presses, nor shrunk.
        if (!isAnimating)
            return;
        isAnimating = false;
        if (PushImage.Alive())
            PushImage!.Transform.LocalScale = _restingScale;
    }

    private IEnumerator AnimatePushImage()
    {
        isAnimating = true;
        var rect = PushImage!.Transform;
        var s0 = rect.LocalScale;
        _restingScale = s0;
        var s1 = s0 * PulseScale;
        var t = 0f;
        do
        {
            // The clamp lands the last step exactly on the target: with 0.02 s frames t is 0.02,
            // 0.04, 0.06, giving 96, 92 and 90 % of the resting scale.
            t += Host.Clock.DeltaTime;
            if (PushImage.Alive())
                rect.LocalScale = s0 + (s1 - s0) * Math.Clamp(t / PulseSeconds, 0f, 1f);
            yield return null;
        }
        while (t < PulseSeconds);
        t = 0f;
        do
        {
            t += Host.Clock.DeltaTime;
            if (PushImage.Alive())
                rect.LocalScale = s1 + (s0 - s1) * Math.Clamp(t / PulseSeconds, 0f, 1f);
            yield return null;
        }
        while (t < PulseSeconds);
        rect.LocalScale = s0;
        isAnimating = false;
    }

    private void HidePushImage()
    {
        if (PushImage.Alive())
            PushImage!.SetActive(false);
    }

    private void UnlockTap() => isProcessing = false;
}
