using System.Collections;
using Escape.Engine.Animation;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Game;

/// <summary>
/// An arrow button of a crank: the crank's turn animation plays forwards (right) or backwards from its end (left)
/// with the crank sound. While any crank turns (0.4 s) no crank gives feedback.
/// </summary>
public class CrankRotateEffect : Component, ISequenceInputEffect
{
    /// <summary>The animation state of the turn, played unless a button names another.</summary>
    public const string TurnState = "Rotate";

    /// <summary>The float of the turn state that sets its direction.</summary>
    public const string SpeedParameter = "SpeedMultiplier";

    private const float TurnSeconds = 0.4f;

    // One lock for every crank of the house.
    private static readonly ClassWideState State = new();

    private bool _holdsLock;

    public Animator? animator;

    /// <summary>The state played.</summary>
    public string animationTrigger = TurnState;

    /// <summary>This button turns the crank to the left, by playing the turn backwards.</summary>
    public bool reversePlay;

    public string inputSound = "";

    /// <summary>While true, no crank gives feedback.</summary>
    public static bool isAnyPlaying => State.Locked;

    public void PlayEffect()
    {
        State.Claim(SceneObject.Scene);
        if (State.Locked)
            return;
        StartRoutine(PlaySequence());
    }

    protected override void OnCreate() => State.Claim(SceneObject.Scene);

    // A turn cut off by switching the button off must not leave every crank mute.
    protected override void OnDisable() => Release();

    private IEnumerator PlaySequence()
    {
        State.Locked = true;
        _holdsLock = true;
        try
        {
            if (!animator.Alive())
            {
                Log.Warning("Animator 未設定");
                yield break;
            }
            if (!string.IsNullOrEmpty(inputSound))
                SoundManager.Instance?.PlaySFX(inputSound);
            animator!.SetFloat(SpeedParameter, reversePlay ? -1f : 1f);
            animator.Play(animationTrigger, reversePlay ? 1f : 0f);
            yield return Wait.Seconds(TurnSeconds);
            Log.Info("🎞 クランク回転: " + (reversePlay ? "左回転" : "右回転"));
        }
        finally
        {
            Release();
        }
    }

    private void Release()
    {
        if (!_holdsLock)
            return;
        _holdsLock = false;
        State.Locked = false;
    }

    internal static void ResetForTests() => State.Reset();
}
