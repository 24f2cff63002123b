/*
 * Maps a tween's linear progress to the progress it shows, keeping no state. PropertyTween asks
 * for a curve value strictly between the ends of a play, so a curve shapes the path but not the
 * first or last value written.
 */
namespace Escape.Engine.Tweening;

/// <summary>The easing curves: progress in 0..1 to eased progress (out-back overshoots past 1).</summary>
public static class Easing
{
    public const Ease Default = Ease.OutQuad;

    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        // Math.Clamp passes NaN through, so it has to be replaced first.
        if (float.IsNaN(t))
            t = 0;
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return t * (2 - t);
            case Ease.InOutQuad:
                // The second half mirrors the first: t = 0.75 gives 1 - 0.5 * 0.5 / 2 = 0.875.
                return t < 0.5f ? 2 * t * t : 1 - (-2 * t + 2) * (-2 * t + 2) / 2;
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
            {
                var u = 1 - t;
                return 1 - u * u * u;
            }
            case Ease.InOutCubic:
            {
                if (t < 0.5f)
                    return 4 * t * t * t;
                var u = -2 * t + 2;
                return 1 - u * u * u / 2;
            }
            case Ease.InSine:
                return 1 - MathF.Cos(t * MathF.PI / 2);
            case Ease.OutSine:
                return MathF.Sin(t * MathF.PI / 2);
            case Ease.InOutSine:
                return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            case Ease.OutBack:
            {
                var u = t - 1;
                // At t = 0 the terms cancel to 0; at t = 0.5 the result is already about 1.088.
                return 1 + (BackOvershoot + 1) * u * u * u + BackOvershoot * u * u;
            }
            default:
                return t;
        }
    }
}
