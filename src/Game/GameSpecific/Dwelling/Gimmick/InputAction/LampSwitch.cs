using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;

namespace Escape.Game;

/// <summary>
/// What a switch press with lamps does, for the classes that keep a lamp counter and a lock of their own: the switch
/// bounces, the next lamp lights, and 0.5 s (unscaled) after the last lamp all lamps go out and the judge forgets the
/// presses so far. While the lock is set a press gets no feedback (it still reaches the judge).
/// </summary>
internal static class LampSwitch
{
    public const string PressSound = "Input3";

    public const float ResetSeconds = 0.5f;

    public static void Press(Component effect, ClassWideState state, SceneObject? picture, float restScale, float pressedFactor,
        SceneObject?[]? lamps, JudgeSequence? judge)
    {
        state.Claim(effect.SceneObject.Scene);
        if (state.Locked)
            return;
        state.Locked = true;
        var handedOver = false;
        try
        {
            PlaySound(PressSound);
            var count = lamps?.Length ?? 0;
            void Rested()
            {
                if (state.LampIndex < count)
                    state.Locked = false;
            }
            if (picture.Alive())
            {
                SwitchBounce.Play(picture!, restScale, restScale * pressedFactor, Rested);
                handedOver = true;
            }
            else
            {
                Log.Warning($"{effect.GetType().Name} on {effect.SceneObject.Path}: Image_Switch is not set; the press shows no bounce.");
            }
            if (state.LampIndex < count)
            {
                var lamp = lamps![state.LampIndex];
                if (lamp.Alive())
                    lamp!.SetActive(true);
                state.LampIndex++;
            }
            if (state.LampIndex >= count)
            {
                // No target: the call runs even when the lamps or the switch are gone, so the lock is always released.
                effect.Host.DelayedCalls.After(ResetSeconds, () => ResetLamps(state, lamps, judge), unscaled: true);
                handedOver = true;
            }
            else if (!handedOver)
            {
                state.Locked = false;
                handedOver = true;
            }
        }
        finally
        {
            if (!handedOver)
                state.Locked = false;
        }
    }

    private static void ResetLamps(ClassWideState state, SceneObject?[]? lamps, JudgeSequence? judge)
    {
        try
        {
            ObjectSwitch.SetAll(lamps, false);
            state.LampIndex = 0;
            if (judge.Alive())
                judge!.ResetSequence();
        }
        finally
        {
            state.Locked = false;
        }
    }

    private static void PlaySound(string clip) => SoundManager.Instance?.PlaySFX(clip);
}
