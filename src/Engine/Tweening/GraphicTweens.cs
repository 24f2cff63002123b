using Escape.Engine.Mathematics;
using Escape.Engine.Ui;

namespace Escape.Engine.Tweening;

/// <summary>Tweens of an image's or a text's colour; their target is the graphic component.</summary>
public static class GraphicTweens
{
    /// <summary>Tweens the colour's alpha, leaving red, green and blue as they are.</summary>
    public static Tween TweenAlpha(this Graphic g, float to, float duration) =>
        Tween.To(() => g.Alpha, v => g.Alpha = v, to, duration, g);

    public static Tween TweenColor(this Graphic g, Color to, float duration) =>
        Tween.To(() => g.Color, v => g.Color = v, to, duration, g);
}
