using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Tweening;

namespace Escape.Game;

/// <summary>A button picture pressed in and springing back out: down to <see cref="pressedScale"/> of its rest scale, then back.</summary>
public abstract class PressBounceEffect : Component, ISequenceInputEffect
{
    /// <summary>The button picture to press.</summary>
    public RectTransform? targetImage;

    /// <summary>The pressed size as a factor of the rest scale.</summary>
    public float pressedScale;

    /// <summary>Each half of the bounce, in seconds.</summary>
    public float pressDuration = 0.1f;

    /// <summary>Optional press sound.</summary>
    public string pressSfx = "";

    protected PressBounceEffect(float defaultPressedScale) => pressedScale = defaultPressedScale;

    /// <summary>The button's scale at rest, which the bounce returns to.</summary>
    protected abstract float RestScale { get; }

    public void PlayEffect()
    {
        if (targetImage is null || !targetImage.Owner.Alive())
            return;
        Log.Info("🔘 ボタン押下アニメ開始");
        if (!string.IsNullOrEmpty(pressSfx) && SoundManager.Instance.Alive())
            SoundManager.Instance!.PlaySFX(pressSfx);
        var picture = targetImage.Owner;
        SwitchBounce.Kill(picture);
        Sequence.Create(picture)
            .Append(targetImage.TweenScale(pressedScale * RestScale, pressDuration).SetEase(Ease.OutQuad))
            .Append(targetImage.TweenScale(RestScale, pressDuration).SetEase(Ease.OutBack));
    }
}
