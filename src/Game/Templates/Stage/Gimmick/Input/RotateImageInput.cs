using Escape.Engine.Scenes;
using Escape.Engine.Tweening;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>A dial: each step turns <see cref="target"/> on by <see cref="rotationStep"/>; the state wraps once round.</summary>
public class RotateImageInput : TapCollider, IInputElement
{
    private const float TurnDuration = 0.2f;
    private const float PressEffectSeconds = 0.2f;

    public RectTransform? target;

    /// <summary>Degrees per step, clockwise on screen.</summary>
    public float rotationStep = 90f;

    /// <summary>Optional picture flashed on each press.</summary>
    public Image? pressEffectImage;

    /// <summary>Optional; empty plays nothing.</summary>
    public string inputSound = "";

    /// <summary>Steps since creation or reset; only grows, so the picture keeps turning the same way.</summary>
    public int currentStep;

    protected override void OnTap() => OnInput();

    public void OnInput()
    {
        if (!HasTarget)
            return;
        currentStep++;
        UpdateVisual();
        ShowPressEffect();
        if (!string.IsNullOrEmpty(inputSound))
            SoundManager.Instance?.PlaySFX(inputSound);
    }

    public int GetState()
    {
        var quotient = 360f / rotationStep;
        // A step of 0 (or one so small that a turn never wraps) has no whole number of states: the steps are the state.
        if (!float.IsFinite(quotient) || MathF.Abs(quotient) >= int.MaxValue)
            return currentStep;
        var states = (int)MathF.Round(quotient, MidpointRounding.ToEven);
        return states == 0 ? currentStep : currentStep % states;
    }

    public void ResetState()
    {
        currentStep = 0;
        UpdateVisual();
    }

    private bool HasTarget => target is not null && target.Owner.IsAlive;

    private void UpdateVisual()
    {
        if (!HasTarget)
            return;
        var angle = rotationStep * currentStep;
        target!.TweenRotation(float.IsFinite(angle) ? angle : 0f, TurnDuration).SetEase(Ease.OutQuad);
    }

    private void ShowPressEffect()
    {
        if (!pressEffectImage.Alive())
            return;
        var image = pressEffectImage!;
        image.Enabled = true;
        Host.Tweens.DelayedCall(PressEffectSeconds, () =>
        {
            if (image.IsAlive)
                image.Enabled = false;
        }, unscaled: true);
    }
}
