using System.Numerics;
using Escape.Engine.Scenes;

namespace Escape.Engine.Tweening;

/// <summary>Tweens of a rect transform; their target is the transform's scene object.</summary>
public static class RectTransformTweens
{
    /// <summary>Moves the pivot to a canvas position.</summary>
    public static Tween TweenPosition(this RectTransform t, Vector2 to, float duration) =>
        Tween.To(() => t.Position, v => t.Position = v, to, duration, t.Owner);

    public static Tween TweenAnchoredPosition(this RectTransform t, Vector2 to, float duration) =>
        Tween.To(() => t.AnchoredPosition, v => t.AnchoredPosition = v, to, duration, t.Owner);

    public static Tween TweenAnchoredX(this RectTransform t, float to, float duration) =>
        Tween.To(() => t.AnchoredPosition.X, v => t.AnchoredPosition = t.AnchoredPosition with { X = v }, to, duration, t.Owner);

    public static Tween TweenAnchoredY(this RectTransform t, float to, float duration) =>
        Tween.To(() => t.AnchoredPosition.Y, v => t.AnchoredPosition = t.AnchoredPosition with { Y = v }, to, duration, t.Owner);

    public static Tween TweenLocalPosition(this RectTransform t, Vector2 to, float duration) =>
        Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, to, duration, t.Owner);

    public static Tween TweenLocalX(this RectTransform t, float to, float duration) =>
        Tween.To(() => t.LocalX, v => t.LocalX = v, to, duration, t.Owner);

    public static Tween TweenLocalY(this RectTransform t, float to, float duration) =>
        Tween.To(() => t.LocalY, v => t.LocalY = v, to, duration, t.Owner);

    public static Tween TweenScale(this RectTransform t, Vector2 to, float duration) =>
        Tween.To(() => t.LocalScale, v => t.LocalScale = v, to, duration, t.Owner);

    /// <summary>Scales both axes to <paramref name="to"/>.</summary>
    public static Tween TweenScale(this RectTransform t, float to, float duration) => t.TweenScale(new Vector2(to, to), duration);

    /// <summary>Turns to <paramref name="degrees"/> the shortest way round (350 to 10 turns +20); ends exactly at the given angle.</summary>
    public static Tween TweenRotation(this RectTransform t, float degrees, float duration) =>
        Tween.Play(new PropertyTween<float>(() => t.Rotation, v => t.Rotation = v, degrees, duration, Tween.Lerp,
            (from, end) => (from + DeltaAngle(from, end), end)), t.Owner);

    /// <summary>Swings the scale out by <paramref name="punch"/> and back, <paramref name="vibrato"/> half-swings dying away; ends at the start scale.</summary>
    public static Tween TweenPunchScale(this RectTransform t, Vector2 punch, float duration, int vibrato = 5)
    {
        var swings = Math.Max(1, vibrato);
        return Tween.Play(new PropertyTween<Vector2>(() => t.LocalScale, v => t.LocalScale = v, punch, duration,
                (from, amount, p) => from + amount * (MathF.Sin(p * MathF.PI * swings) * (1 - p)),
                (from, end) => (end, from)), t.Owner)
            .SetEase(Ease.Linear);
    }

    /// <summary>The signed turn from <paramref name="from"/> to <paramref name="to"/> in -180..180 degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = ((to - from) % 360f + 540f) % 360f - 180f;
        return d;
    }
}
