using System.Numerics;
using Escape.Engine.Diagnostics;
using Escape.Engine.Mathematics;
using Escape.Engine.Scenes;
using Escape.Engine.Tweening;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>A marimba bar: its note sounds at the press while the mallet fades in, strikes and fades out (0.6 s with the defaults).</summary>
public class MarimbaHitEffect : Component, ISequenceInputEffect
{
    private const float RestScale = 0.4f;

    public Image? mallet;

    /// <summary>The note of this bar.</summary>
    public string inputSound = "";

    public float fadeDuration = 0.15f;

    public float hitScale = 0.8f;

    public float scaleDuration = 0.1f;

    public float delayBeforeFadeOut = 0.1f;

    public void PlayEffect()
    {
        Log.Info("鍵盤mae");
        if (!mallet.Alive())
            return;
        Log.Info("鍵盤");
        var picture = mallet!.SceneObject;
        picture.SetActive(true);
        mallet.Color = new Color(1, 1, 1, 0);
        picture.Transform.LocalScale = new Vector2(RestScale, RestScale);
        // An earlier strike of the same mallet runs on: its end switches the mallet off under this one.
        Sequence.Create(picture)
            .Append(mallet.TweenAlpha(1f, fadeDuration))
            .Append(picture.Transform.TweenScale(hitScale, scaleDuration).SetEase(Ease.OutQuad))
            .Append(picture.Transform.TweenScale(RestScale, scaleDuration).SetEase(Ease.OutQuad))
            .AppendInterval(delayBeforeFadeOut)
            .Append(mallet.TweenAlpha(0f, fadeDuration))
            .OnComplete(() =>
            {
                if (picture.Alive())
                    picture.SetActive(false);
            });
        if (!string.IsNullOrEmpty(inputSound))
            SoundManager.Instance?.PlaySFX(inputSound);
    }
}
