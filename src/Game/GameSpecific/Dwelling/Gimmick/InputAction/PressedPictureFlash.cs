using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>A button whose pressed picture shows for <see cref="pressDuration"/> seconds (unscaled) at each press.</summary>
public abstract class PressedPictureFlash : Component, ISequenceInputEffect
{
    /// <summary>The picture of the pressed button.</summary>
    public Image? pressedImage;

    public float pressDuration = 0.15f;

    /// <summary>Optional press sound.</summary>
    public string pressSfx = "";

    public void PlayEffect()
    {
        if (!pressedImage.Alive())
            return;
        Log.Info("📺 TVスイッチ押下エフェクト開始");
        var picture = pressedImage!.SceneObject;
        picture.SetActive(true);
        if (!string.IsNullOrEmpty(pressSfx) && SoundManager.Instance.Alive())
            SoundManager.Instance!.PlaySFX(pressSfx);
        // A picture gone by then is skipped; the end is still logged.
        Host.DelayedCalls.After(pressDuration, () =>
        {
            if (picture.Alive())
                picture.SetActive(false);
            Log.Info("📺 TVスイッチ押下エフェクト終了");
        }, unscaled: true);
    }
}
