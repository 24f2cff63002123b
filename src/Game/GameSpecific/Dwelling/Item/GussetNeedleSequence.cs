using System.Collections;
using System.Numerics;
using Escape.Engine.Scenes;
using Escape.Engine.Timing;

namespace Escape.Game;

/// <summary>The gusset needle pricking the balloon: the needle comes, pokes in and back, and the balloon bursts on the card.</summary>
public class GussetNeedleSequence : ItemUseCutScene
{
    public SceneObject? GussetNeedle;

    public SceneObject? Panel_2_10_2;

    public RectTransform? needleRect;

    public float pokeDistance = 30f;

    /// <summary>The thrust, and the return, each.</summary>
    public float pokeDuration = 0.1f;

    /// <summary>Only its direction counts.</summary>
    public Vector2 pokeDirection = new(1, 1);

    protected override float FirstWait => 0.5f;

    [CutSceneStart]
    public void UseGussetNeedleSequence() => PlayCutScene(nameof(UseGussetNeedleSequence));

    protected override IEnumerator Steps()
    {
        FadeIn(GussetNeedle, 0.5f, nameof(GussetNeedle));
        yield return Wait.Seconds(0.8);
        if (needleRect is not null && needleRect.Owner.Alive())
            yield return Poke(needleRect);
        FadeOut(GussetNeedle, 0.5f, nameof(GussetNeedle));
        yield return Wait.Seconds(0.5);
    }

    // Driven frame by frame: the thrust, the burst in the frame it ends, the return, and the needle exactly back.
    private IEnumerator Poke(RectTransform rect)
    {
        var origin = rect.AnchoredPosition;
        var direction = pokeDirection.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(pokeDirection);
        var target = origin + direction * pokeDistance;
        foreach (var step in Move(rect, origin, target))
            yield return step;
        FadeIn(Panel_2_10_2, 0.1f, nameof(Panel_2_10_2));
        PlaySound("Baloon");
        foreach (var step in Move(rect, target, origin))
            yield return step;
        rect.AnchoredPosition = origin;
    }

    private IEnumerable<object?> Move(RectTransform rect, Vector2 from, Vector2 to)
    {
        var t = 0f;
        while (t < pokeDuration)
        {
            t += Host.Clock.DeltaTime;
            rect.AnchoredPosition = from + (to - from) * Math.Clamp(t / pokeDuration, 0f, 1f);
            yield return null;
        }
    }
}
